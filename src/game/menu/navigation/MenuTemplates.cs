/*
 * Builds the scene trees of the menu's frame: the header, the navigation bar with its buttons, and
 * the welcome for a player without an account. A method marked with Template takes a view, ties it
 * to a resource path and fills the view's fields through out arguments while the tree is being
 * built. The header and the navigation bar are separate overlays, so the header only keeps room
 * for the back button that the bar draws. PageHeader and OwnCrest are shared pieces for other
 * pages.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Navigation;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.MainMenu;

internal static class MenuTemplates
{
    /// <summary>
    /// The room kept for the back button, both in PageHeader and in the menu's own header, so the
    /// title starts at the same place in the two.
    /// </summary>
    private const float CornerButtonWidth = 112f;

    /// <summary>The header of a page that hides the menu's own. The navigation bar's back button lies on it.</summary>
    public static SceneObject PageHeader(SceneObject title, params SceneObject[] trailing) =>
        Header(Spacer(CornerButtonWidth), title, trailing);

    /// <summary>The crest of whoever is signed in.</summary>
    public static SceneObject OwnCrest(float size) =>
        CrestTemplates.ClubCrest(out _, size).Set<CrestRenderer>(crest => crest.selfInitialize = true);

    /// <summary>
    /// The back button's room, the title, the league logos and the sign-in buttons start hidden,
    /// and whoever drives the view shows them when a page needs them. The sign-in buttons are a
    /// sibling of the header and not part of its row, so showing them does not push the row's
    /// contents aside.
    /// </summary>
    [Template(MainMenuDefines.Views.MAIN_MENU_HEADER)]
    private static SceneObject MenuHeader(MainMenuHeaderView view) =>
        Overlay(
            CanvasOrder.Header,
            Header(
                Spacer(CornerButtonWidth).Hidden().As(out view.backButtonRoom),
                Title().Hidden().As(out view.title),
                Row(Team(view).As(out view.teamExperiencePanel)).As(out view.userContent),
                Spacer().As(out view.homeSpacer),
                LeagueLogos().Hidden().As(out view.leagueLogosPanel),
                CoinPanel(view),
                Spacer(CornerButtonWidth - Theme.Gap).As(out view.settingsButtonRoom)),
            SignInButtons(view).Hidden().As(out view.signInButtons));

    private static SceneObject CoinPanel(MainMenuHeaderView view)
    {
        // The counter has to be built first, because it sets the currencyPanel from which the next
        // two lines take the plus button and its scene object.
        var counter = MenuWidgets.CoinCounter(out view.currencyPanel);
        view.currencyPurchaseButton = view.currencyPanel.PlusButton;
        view.currencyPurchasePanel = view.currencyPurchaseButton.SceneObject;
        return counter;
    }

    /// <summary>
    /// The crest, the name and the experience bar form one button. FadesWhenDisabled is off so that
    /// they keep their full look where the profile can't be opened.
    /// </summary>
    private static SceneObject Team(MainMenuHeaderView view) =>
        Pressable(
            Row(
                OwnCrest(96f),
                Column(
                    Label().Align(Alignment.Left).As(out view.teamName),
                    MenuWidgets.ExperienceBar(out view.xpBar, width: 316f, captioned: true))
                    .Gap(8f)
                    .Stretch()
                    .Grow())
                .Gap(16f))
            .Named("profile")
            .Size(520f, 104f)
            .Set<ControlSkin>(skin => skin.FadesWhenDisabled = false)
            .As(out view.profileButton);

    /// <summary>
    /// Makes one picture for each binder release known when the header is built; a release defined
    /// later gets none until the header is built again. A release with the texture name "gold"
    /// loads "gold_logo".
    /// </summary>
    private static SceneObject LeagueLogos() =>
        Row([.. CardsStore.BinderReleaseDefinitions.Select(release => Picture()
            .With(new DownloadedImage($"{release.TextureName}_logo", ContentDefines.Label.BinderReleases))
            .Size(88f, 88f))])
            .Gap(8f);

    private static SceneObject SignInButtons(MainMenuHeaderView view)
    {
        var row = Row(
                SecondaryButton(Keys.login).Width(280f).As(out view.loginButton),
                StyledButton(PlateStyle.Cyan, Keys.register).Width(280f).As(out view.registerButton))
            .Gap(8f)
            .At(Anchor.TopRight, Theme.Margin, -MainMenuHeaderView.SIGN_IN_Y_POSITION_WITH_XP);
        // A horizontal pivot of 1 places the row by its right edge, so its width of 280 + 8 + 280
        // = 568 runs to the left from the margin.
        row.RectTransform.Pivot = new Vector2(1f, 0.36f);
        return row;
    }

    /// <summary>
    /// The back button's offset is half of what the header's height leaves over, which centres it
    /// there: a header of 120 and a control of 80 would give 20 above and below. The button
    /// container starts as an empty row without gaps, and its height of 104 matches that of a
    /// NavigationButton, so change the two together.
    /// </summary>
    [Template(MainMenuDefines.Views.MAIN_MENU_NAVIGATION_VIEW)]
    private static SceneObject NavigationBar(MainMenuNavigationView view) =>
        Node(
            "Navigation bar",
            StadiumCameraTarget.Marker(out view.cameraTarget, new Vector3(-3f, 2f, -8f), new Vector3(-3f, 31f, 0f)),
            Overlay(
                CanvasOrder.HeaderControls,
                BackButton()
                    .At(Anchor.TopLeft, Theme.Margin, (Theme.HeaderHeight - Theme.ControlHeight) / 2f)
                    .As(out view.backButton),
                Row().Gap(0f).Dock(Anchor.Bottom, 104f, offset: Theme.Gap).As(out view.buttonContainer)));

    /// <summary>
    /// Both icons have the same size and the selected one starts hidden, so the view can swap them
    /// without a shift in the layout. The padlock starts visible, so a button that is open to the
    /// player needs it hidden.
    /// </summary>
    [Template(MainMenuDefines.Views.MAIN_MENU_NAVIGATION_BUTTON)]
    private static SceneObject NavigationButton(MainMenuNavigationButtonView view) =>
        Pressable(
            Slab(
                Picture(MainMenuDefines.Icons.PLAY).Size(64f, 64f).As(out view.icon),
                Picture(MainMenuDefines.Icons.PLAY + MainMenuDefines.Icons.SELECTED)
                    .Size(64f, 64f)
                    .Hidden()
                    .As(out view.selectedIcon),
                Icon(Icons.Lock, 32f).Tint(Theme.Gold).At(Anchor.TopRight, 16f, 8f).As(out view.padlock)))
            .Size(184f, 104f)
            .As(out view.button);

    // It takes the home screen's place over the stadium, which the scrim tones down so that its words read.
    [Template(MainMenuDefines.Views.MAIN_MENU_NO_ACCOUNT_VIEW)]
    private static SceneObject NoAccount(MainMenuNoAccountView view) =>
        Overlay(
            Scrim(0.5f),
            Column(
                Picture("art/logo").Size(880f, 448f),
                Lead(Keys.guest_starter_cards).Shadowed(),
                Row(
                    SecondaryButton(Keys.register).Height(104f).As(out view.registerButton),
                    PrimaryButton(Keys.play).As(out view.playButton)))
                .Gap(40f)
                .At(Anchor.Center)
                .Width(1040f)
                .EaseIn());
}
