/*
 * Builds the object tree of the home screen. Home answers for the path MAIN_MENU_VIEW, which
 * MainMenuNavigation passes to AddView, and joins the sections that its helpers return. While the
 * sections are built, As(out ...) stores their objects in the view's fields, and Showcase sets
 * ClubLogos. MainMenuNavigation attaches the button handlers afterwards, so a new button needs a
 * field here and a handler there.
 */
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.MainMenu;

namespace Velmora.Vexil.MainMenu.Navigation;

internal static class HomeTemplate
{
    private const float ColumnWidth = 720f;
    private const float CrestSize = 240f;
    /// <summary>
    /// Width over height of a card, so that a height alone sizes it: 552 gives a width of 386, and
    /// 472 gives 330.
    /// </summary>
    private const float CardAspect = 358f / 512f;
    /// <summary>
    /// The corner radius as a share of the height, which keeps corners in proportion: 552 gives
    /// 25.875, and 472 gives 22.125.
    /// </summary>
    private const float CardCornerShare = 24f / 512f;

    private static readonly Vector2 FromLeft = new(-64f, 0f);
    private static readonly Vector2 FromRight = new(96f, 0f);
    private static readonly string[] Clubs = ["1", "2", "3", "4", "5", "6", "7", "10"];

    /// <summary>
    /// The club ends at 184 + 264 = 448 from the top, 40 above the actions at 488. The bottom row
    /// takes its width from Screen.Width at the moment of building.
    /// </summary>
    [Template(MainMenuDefines.Views.MAIN_MENU_VIEW)]
    private static SceneObject Home(MainMenuView view) =>
        Overlay(
            Gradient(Theme.Night.WithAlpha(0.7f), Theme.Night.WithAlpha(0f), horizontal: true).Dock(Anchor.Left, 1000f),
            Club(view).Size(ColumnWidth + 80f, 264f).At(Anchor.TopLeft, 112f, 184f).EaseIn(from: FromLeft),
            Actions(view).Width(ColumnWidth).At(Anchor.TopLeft, 96f, 488f).EaseIn(0.06f, FromLeft),
            Showcase(view).Size(920f, 680f).At(Anchor.TopRight, 96f, 168f).EaseIn(0.1f, FromRight),
            Destinations(view).Size(Screen.Width - 2f * Theme.Margin, 136f).At(Anchor.Bottom, y: Theme.Margin).EaseIn(0.16f),
            Overlay(CanvasOrder.HeaderControls, TopControls(view)));

    /// <summary>
    /// The logo spans 48 to 648 from the left and the crest 0 to 240, so they overlap; the view
    /// gets them as separate fields and can show one without the other. The name's left inset
    /// starts its text beyond the crest.
    /// </summary>
    private static SceneObject Club(MainMenuView view) =>
        Box(
            Picture("art/logo").Size(600f, 304f).At(Anchor.Left, 48f, 8f).As(out view.velmoraLogo),
            Box(Pressable(MenuTemplates.OwnCrest(CrestSize)).Named("crest").As(out view.crestProfileButton))
                .Size(CrestSize, CrestSize)
                .At(Anchor.Left)
                .As(out view.crestContainer),
            Styled(TextStyle.Title with { Size = 76f })
                .Align(Alignment.Left)
                .Inset(CrestSize + Theme.Gap, 0f, 0f, 0f)
                .Shadowed()
                .As(out view.teamNameText));

    private static SceneObject Actions(MainMenuView view) =>
        Column(
            StyledButton(PlateStyle.Lime, Keys.play, text: TextStyle.Display)
                .Height(160f)
                .Set<Plate>(plate => (plate.Glow, plate.GlowWidth) = (Theme.Lime.WithAlpha(0.4f), 32f))
                .As(out view.playButton),
            Row(
                SecondaryButton(Keys.redeem_enter_code, Icons.Code).Size(344f, 104f).As(out view.enterCodeButton),
                SecondaryButton(Keys.redeem_scancode, Icons.Scan).Size(344f, 104f).As(out view.scanCodeButton))
                .Gap(0f)
                .Align(Alignment.Left))
            .Stretch();

    private static SceneObject Destinations(MainMenuView view) =>
        Row(
            TileButton(Keys.binder, Icons.Binder).Grow().As(out view.binderButton),
            TileButton(Keys.transfers, Icons.Transfer).Grow().As(out view.transfersButton),
            TileButton(Keys.store, Icons.Store).Grow().As(out view.storeButton),
            TileButton(Keys.trophies, Icons.Trophy).Grow().As(out view.trophiesButton),
            TileButton(Keys.news, Icons.News).Grow().As(out view.newsButton))
            .Gap(0f);

    // These lie on the header, where the club and the coins of an account would be.
    private static SceneObject TopControls(MainMenuView view) =>
        Row(
            Row(Icon(Icons.Ball, 56f), Heading(Loc.Key("home_welcome"))).As(out view.noAccountNote),
            Spacer(),
            Row(
                SecondaryButton(Keys.login).Width(280f).As(out view.loginButton),
                StyledButton(PlateStyle.Cyan, Keys.register).Width(280f).As(out view.registerButton))
                .Gap(8f)
                .As(out view.signInButtonsContainer),
            IconButton(Icons.Gear).As(out view.settingsButton))
            .Gap(8f)
            .Pad(Theme.Margin, 0f)
            .Dock(Anchor.Top, Theme.HeaderHeight);

    /// <summary>A fan of the season's cover stars above the emblems of its clubs.</summary>
    private static SceneObject Showcase(MainMenuView view)
    {
        // ToArray matters: the emblems are used twice, for ClubLogos and for the row. A lazy query
        // would build a second set, and the view would hold images that are not on the screen.
        var emblems = Clubs.Select(club => Downloaded(ContentDefines.Label.ClubEmblems, club).Size(64f, 64f)).ToArray();
        view.ClubLogos = [.. emblems.Select(emblem => emblem.GetComponent<Image>()!)];
        // The middle card is 386 wide and the outer ones 330, centred 250 to each side, so they
        // overlap by about 108 before the tilt. They share one bobbing period, and only their
        // phases keep them out of step.
        return Box(
            CoverStar("S021", Theme.Silver, height: 472f, phase: 0.33f).Rotated(12f).At(Anchor.Center, -250f, 28f),
            CoverStar("S011", Theme.Silver, height: 472f, phase: 0.66f).Rotated(-12f).At(Anchor.Center, 250f, 28f),
            CoverStar("E04", Theme.Gold, height: 552f, phase: 0f).At(Anchor.Center, 0f, 52f),
            Row(emblems).Gap(16f).Pad(40f, 8f).On(PlateStyle.Glass, slanted: true).At(Anchor.Bottom, y: -8f));
    }

    // The plate stands in until the picture arrives, and then gives it a shadow and a smooth edge.
    private static SceneObject CoverStar(string cardID, Color rim, float height, float phase) =>
        Box(
            Panel(PlateStyle.Panel with { Edge = rim }, Downloaded(ContentDefines.Label.CardTexturesFront, cardID).Inset(2f))
                .Set<Plate>(plate =>
                {
                    (plate.Radius, plate.EdgeWidth) = (height * CardCornerShare, 6f);
                    (plate.Glow, plate.GlowWidth) = (Theme.Night.WithAlpha(0.7f), 32f);
                })
                .With(new Bob(height: 6f, period: 6f, phase)))
            .Size(height * CardAspect, height);

    /// <summary>
    /// The picture starts without an image, and the added DownloadedImage is told which one to get.
    /// Callers set the size, so the layout does not wait for the download.
    /// </summary>
    private static SceneObject Downloaded(ContentDefines.Label label, string identifier) =>
        Picture().With(new DownloadedImage(identifier, label));
}
