/*
 * Builds the full play menu, with its header, play button and destination tiles, and stores each
 * widget in PlayMenuView. Build sets up the camera marker and the overlay, and the smaller methods
 * supply its parts. Widgets marked Hidden start out of sight and wait for other code to show them.
 */
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.PlayMenu;

internal static class PlayMenuTemplate
{
    [Template(PlayMenuDefines.Views.PLAY_MENU)]
    private static SceneObject Build(PlayMenuView view)
    {
        // Only the recipe for the experience bar is stored here; the lambda builds a bar when the
        // template is used. At 400 wide it fits the 480 that the header reserves in
        // xpBarContainer.
        view.xpBarTemplate = new Template(() => MenuWidgets.ExperienceBar(out _, width: 400f));
        return Node(
            "Play menu",
            StadiumCameraTarget.Marker(out view.cameraTarget, new Vector3(0f, 2f, -12f), Vector3.Zero),
            Overlay(
                Scrim(0.4f),
                Header(
                    Box().Size(480f, Theme.ControlHeight).As(out view.xpBarContainer),
                    Title(),
                    SecondaryButton(Keys.login).Width(280f).As(out view.loginButton),
                    StyledButton(PlateStyle.Cyan, Keys.register).Width(280f).As(out view.registerButton),
                    IconButton(Icons.Mail).As(out view.inboxButton)
                        .Add(NewsBadge().As(out view.newsAvailableIcon)),
                    IconButton(Icons.Help).As(out view.helpButton),
                    IconButton(Icons.Gear).As(out view.settingsButton)),
                PageBody(Column(Picture("art/logo").Size(800f, 408f), PlayButton(view), Destinations(view)).Gap(48f)),
                HitArea().Hidden().As(out view.blockingPanel)));
    }

    /// <summary>
    /// The offset of -8 on both axes shifts the badge from the inbox button's top right corner.
    /// </summary>
    private static SceneObject NewsBadge() => Disc(PlateStyle.Red).Size(32f, 32f).At(Anchor.TopRight, -8f, -8f).Hidden();

    /// <summary>
    /// Both captions lie on the same slab and neither is hidden here, so the view's code has to
    /// choose between them.
    /// </summary>
    private static SceneObject PlayButton(PlayMenuView view) =>
        Pressable(
            Slab(
                PlateStyle.Lime,
                Display(Keys.play).Tint(Theme.Night).As(out view.playLoggedInText),
                Title(Keys.play_as_guest).Tint(Theme.Night).Inset(48f, 0f).As(out view.playAsGuestText)))
            .Size(824f, 160f)
            .As(out view.playButton);

    /// <summary>
    /// The row is as wide as the screen less a margin on each side. The tiles have no gap and equal
    /// Grow calls, so each takes a sixth of that width.
    /// </summary>
    private static SceneObject Destinations(PlayMenuView view) =>
        Row(
            TileButton(Keys.redeem_scancode, Icons.Scan).Grow().As(out view.qrButton),
            TileButton(Keys.binder, Icons.Binder).Grow().As(out view.binderButton),
            TileButton(Keys.transfers, Icons.Transfer).Grow().As(out view.swapShopButton),
            TileButton(Loc.Key("play_menu_league"), Icons.Podium).Grow().As(out view.leagueButton),
            TileButton(Loc.Key("play_menu_tournament"), Icons.Trophy).Grow().As(out view.tournamentButton),
            TileButton(Loc.Key("play_menu_prizes"), Icons.Gift).Grow().As(out view.winButton))
            .Gap(0f)
            .Width(Screen.Width - 2f * Theme.Margin);
}
