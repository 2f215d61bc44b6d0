/*
 * Builds the sign-in dialog and hands its controls to the page's feature through read-only
 * properties. Build creates the scene tree and fills the view's fields through out arguments on
 * the way, so the properties are null until the template has been built.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.PlayMenu;

/// <summary>The parts of the sign-in page.</summary>
public sealed class SignInFeatureView : Component
{
    internal Button backButton = null!;
    internal TextField emailInput = null!;
    internal TextField passwordInput = null!;
    internal Button loginButton = null!;
    internal Button registerButton = null!;
    internal Button playAsGuestButton = null!;

    public Button BackButton => backButton;
    public TextField EmailInput => emailInput;
    public TextField PasswordInput => passwordInput;
    public Button LoginButton => loginButton;
    public Button RegisterButton => registerButton;
    public Button PlayAsGuestButton => playAsGuestButton;

    /// <summary>
    /// The template's path ends in the class name through nameof, so renaming the class changes the
    /// path too. Each control has to be captured with As here, or its property stays null; the
    /// password field is also switched to masked input.
    /// </summary>
    [Template(MainMenuDefines.Views.FEATURES + nameof(SignInFeatureView))]
    private static SceneObject Build(SignInFeatureView view) =>
        Overlay(
            Scrim(0.4f),
            PageBody(
                DialogPanel(
                    960f,
                    Row(IconButton(Icons.ChevronLeft).As(out view.backButton), Title(Keys.login).Align(Alignment.Left).Grow()),
                    Field(Loc.Key("play_menu_email")).As(out view.emailInput),
                    Field(Loc.Key("play_menu_password"))
                        .Set<TextField>(field => field.IsPassword = true).As(out view.passwordInput),
                    PrimaryButton(Keys.login).As(out view.loginButton),
                    Row(
                        SecondaryButton(Keys.register).Grow().As(out view.registerButton),
                        SecondaryButton(Keys.play_as_guest).Grow().As(out view.playAsGuestButton)))
                    .Stretch()));
}
