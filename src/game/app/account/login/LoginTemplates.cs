/*
 * Builds the login screen and the two welcome-back screens in code. Each template receives its
 * controller and stores the controls it makes in that controller's fields, which must be filled
 * before the controller's Initialize subscribes to them. Both welcome screens are laid out by
 * Welcome and differ only in art, light and texts.
 */
using PLENK.UI;
using Velmora.CorePlatform.Content;
using static Velmora.CorePlatform.Form.FormTemplates;

namespace Velmora.CorePlatform.Login;

internal static class LoginTemplates
{
    [Template(LoginViewController.ViewPath)]
    private static SceneObject LoginScreen(LoginViewController view)
    {
        view.successMessageColor = Theme.Lime;
        // The Overlay call is evaluated before the arguments of AsFormOf, so Credentials has
        // already set view.loginButton when it is read here. Reading the field any earlier would
        // give null.
        return Overlay(
                Dimmer(),
                Header(BackButton().Set<AdvancedButton>(back => view.backButton = back), Title(Keys.login)),
                PageBody(Spread(Invitation(view), Credentials(view))))
            .AsFormOf(view, view.loginButton);
    }

    private static SceneObject Invitation(LoginViewController view) =>
        Column(
                Picture("art/logo").Size(640f, 326f),
                Heading(Loc.Key("account_new_here")),
                Body(Keys.create_account_message).Tint(Theme.Silver),
                StyledButton(PlateStyle.Cyan, Keys.register, Icons.User).Width(440f).As(out view.registerButton))
            .Gap(32f);

    /// <summary>
    /// The message line starts hidden and red. LoginViewController reads that red in Initialize as
    /// its colour for errors, so a change of tint here changes it there too.
    /// </summary>
    private static SceneObject Credentials(LoginViewController view) =>
        Sheet(
            Heading(Keys.enter_email_and_password).Height(64f),
            EmailInput(out view.emailField, Keys.register_create_email),
            PasswordInput(out view.passwordField, Loc.Key("account_password")),
            Body().Tint(Theme.Red).Height(80f).Hidden().As(out view.errorMessage),
            Row(PrimaryButton(Keys.login).Width(520f).Named("Submit").As(out view.loginButton)),
            Row(
                    QuietButton(Keys.forgot_password).Width(472f).As(out view.forgotPasswordButton),
                    QuietButton(Keys.got_a_reset_code).Width(440f).As(out view.resetPasswordButton))
                .Gap(0f));

    [Template(SeasonTransitionPopupView.ViewPath)]
    private static SceneObject NewSeason(SeasonTransitionPopupView view) =>
        Welcome(
            view, Picture("art/logo").Size(800f, 408f), Theme.Cyan,
            Keys.season_transition_service_title, Keys.welcome_back_message, Keys.continue_text);

    /// <summary>
    /// The picture starts without art of its own, since DownloadedImage supplies it.
    /// </summary>
    [Template(SeasonTransitionPopupView.PackViewPath)]
    private static SceneObject WelcomePack(SeasonTransitionPopupView view) =>
        Welcome(
            view,
            Picture().With(new DownloadedImage("reward", ContentDefines.Label.PackWrappers)).Size(320f, 496f).Rotated(-6f),
            Theme.Gold, Keys.login_welcome_back, Loc.Key("account_welcome_pack"), Keys.open_free_pack);

    /// <summary>
    /// The art box is 528 high, which holds both the 408 high logo and the 496 high wrapper, so the
    /// art takes the same room on either screen. The back key is bound to the continue button, so
    /// it too leads on through OnContinue.
    /// </summary>
    private static SceneObject Welcome(
        SeasonTransitionPopupView view, SceneObject art, Color light, Keys title, Keys body, Keys action) =>
        Overlay(
            Scrim(),
            Column(
                    Box(Rays(light.WithAlpha(0.35f), 880f), art.With(new Bob(8f, 3f))).Height(528f),
                    Display(title).Shadowed(),
                    Lead(body).Tint(Theme.Silver),
                    Row(PrimaryButton(action).Width(560f).OnBackKey().As(out view.continueButton)).Pad(0f, 16f))
                .Stretch()
                .At(Anchor.Center)
                .Width(1500f)
                .EaseIn());
}
