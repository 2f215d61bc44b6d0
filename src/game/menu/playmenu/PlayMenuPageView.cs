/*
 * Builds the play page and keeps its buttons for PlayMenuPage, which subscribes to them.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.PlayMenu;

/// <summary>The buttons of the play page.</summary>
public sealed class PlayMenuPageView : Component
{
    internal Button playButton = null!;
    internal Button redeemCodeButton = null!;
    /// <summary>
    /// May be null, unlike the other two, so PlayMenuPage subscribes to it with "?.".
    /// </summary>
    internal Button? storeButton;

    public Button PlayButton => playButton;
    public Button RedeemCodeButton => redeemCodeButton;
    public Button? StoreButton => storeButton;

    /// <summary>
    /// Registered under the pages path plus this class's name, so renaming the class also changes
    /// the path that the template is found by.
    /// </summary>
    [Template(MainMenuDefines.Views.PAGES + nameof(PlayMenuPageView))]
    private static SceneObject Build(PlayMenuPageView view) =>
        Overlay(
            Scrim(0.4f),
            PageBody(
                Column(
                    Picture("art/logo").Size(880f, 448f),
                    StyledButton(PlateStyle.Lime, Keys.play, text: TextStyle.Display).Size(824f, 160f).As(out view.playButton),
                    Row(
                        SecondaryButton(Keys.redeem_code, Icons.Code).As(out view.redeemCodeButton),
                        SecondaryButton(Keys.store, Icons.Store).As<Button>(out view.storeButton)))));
}
