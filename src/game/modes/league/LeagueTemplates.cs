/*
 * Builds the league screens: the division widget, the full league page that embeds it, and the
 * promotion notice. Widget hands LeagueView its texts, colours and ladder of rungs. LeagueScreen
 * lays out the club panel, the widget, the top clubs and the play button, and passes
 * LeagueScreenView a crest template that is used later, in its Initialize. References are written
 * into the views while the tree is built, so a step that reads such a field has to come after the
 * part that sets it.
 */
using Velmora.CorePlatform.Leaderboard;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.League;

internal static class LeagueTemplates
{
    /// <summary>
    /// Places on the ladder, numbered 0 to 10 from left to right: one more than
    /// LeagueDefines.LEAGUE_COUNT.
    /// </summary>
    private const int Rungs = 11;
    /// <summary>
    /// The size the widget is laid out at before ScaleToFit. In the league page its box is 1216 by
    /// 521, about 1.085 times this in both directions, so the proportions match and hardly any room
    /// is left over.
    /// </summary>
    private const float WidgetWidth = 1120f;
    private const float WidgetHeight = 480f;
    private const float MainWidth = 1216f;
    private const float SideWidth = 552f;

    /// <summary>
    /// White on its face so that a colour set later shows much as given; the rungs and the banner
    /// use it, and LeagueScreenView sets the banner's colour by prestige.
    /// </summary>
    private static readonly PlateStyle Tintable = new(Theme.White, Theme.Silver, Color.Clear, Theme.Night, Theme.Night);

    /// <summary>A panel that scales to fit whatever it is put in.</summary>
    [Template(LeagueDefines.Views.LEAGUE_VIEW)]
    private static SceneObject Widget(LeagueView view)
    {
        // The stops are fractions from 0 to 1: red at 0, gold at 0.3 and lime at 0.75.
        view.activeLeaguePositionColors = new([(0f, Theme.Red), (0.3f, Theme.Gold), (0.75f, Theme.Lime)], new Curve((0f, 1f)));
        view.inactiveLeaguePositionColor = Theme.Edge.WithAlpha(0.55f);
        (view.updatedStatScale, view.animateLeagueIndexDuration) = (1.18f, 0.25f);
        return Box(
                Panel(
                        Box(Display().Align(Alignment.Left).As(out view.currentLeagueTier))
                            .Size(480f, 104f)
                            .At(Anchor.TopLeft, 40f, 16f),
                        // White, so that the rank still reads when it is dimmed for want of a standing.
                        Box(Tag().Align(Alignment.Left).Tint(Theme.White).As(out view.leaderboardRankText))
                            .Size(440f, 40f)
                            .At(Anchor.TopLeft, 40f, 116f),
                        Ladder(view).Size(840f, 232f).At(Anchor.TopLeft, 40f, 48f),
                        Tag(Keys.profile_relagation)
                            .Tint(Theme.Red)
                            .Size(400f, 40f)
                            .Align(Alignment.Left)
                            .At(Anchor.TopLeft, 40f, 284f),
                        Tag(Keys.profile_promotion)
                            .Tint(Theme.Lime)
                            .Size(400f, 40f)
                            .Align(Alignment.Right)
                            .At(Anchor.TopLeft, 456f, 284f),
                        WinsToPromotion(view).Size(184f, 276f).At(Anchor.TopRight, 32f, 32f),
                        Row(
                                Figure(Keys.profile_played, out view.playedText),
                                Figure(Keys.profile_won, out view.winsText),
                                Figure(Keys.profile_drawn, out view.drawText),
                                Figure(Keys.profile_lost, out view.lossText))
                            .Gap(16f)
                            .Size(WidgetWidth - 64f, 112f)
                            .At(Anchor.Bottom, y: 32f))
                    .As(out view.leagueScreenViewContent))
            .Sized(WidgetWidth, WidgetHeight)
            .With<ScaleToFit>();
    }

    private static SceneObject Ladder(LeagueView view)
    {
        // Made before the rungs, because Rung writes its graphic into the slot for its index. The
        // spread in the return runs the query at once, so the array is full when this method ends.
        view.leaguePositions = new Graphic[Rungs];
        return Box([.. Enumerable.Range(0, Rungs).Select(Rung)]);

        // The rungs rise slowly at first, which leaves the top left to the division's name.
        SceneObject Rung(int index)
        {
            // The power keeps the left side low: index 0 gives 32, index 5 about 89 and index 10
            // gives 232, the height of the box that Widget gives the ladder.
            var height = 32f + 200f * MathF.Pow(index / (Rungs - 1f), 1.8f);
            return Slab(Tintable)
                .Size(62f + height * Theme.Slant, height)
                .At(Anchor.BottomLeft, index * 73f)
                .As(out view.leaguePositions[index]);
        }
    }

    private static SceneObject WinsToPromotion(LeagueView view)
    {
        var panel = Panel(
            PlateStyle.Well,
            Icon(Icons.ChevronUp, 48f).Tint(Theme.Lime).At(Anchor.Top, y: 20f),
            Display().Tint(Theme.Lime).Inset(8f, 64f, 8f, 104f).As(out Text wins),
            Tag(Loc.Key("modes_wins_to_promotion")).Wrapping().Inset(12f, 168f, 12f, 16f));
        view.winsToPromotionText = wins;
        return panel;
    }

    [Template(LeagueDefines.Views.LEAGUE_SCREEN_VIEW)]
    private static SceneObject LeagueScreen(LeagueScreenView view)
    {
        var screen = Overlay(
                PageBody(
                    Club(view).Size(MainWidth, 296f).At(Anchor.TopLeft),
                    Box(Template.Embed(out view.leagueView, LeagueDefines.Views.LEAGUE_VIEW))
                        .Size(MainWidth, 521f)
                        .At(Anchor.BottomLeft),
                    Template.Embed(out LeagueLeaderboardView rankings, LeaderboardTemplates.TopClubs)
                        .Size(SideWidth, 712f)
                        .At(Anchor.TopRight),
                    PrimaryButton()
                        .Width(SideWidth)
                        .At(Anchor.BottomRight)
                        .EaseIn()
                        .As(out view.playButton)
                        .As(out view.playButtonText)),
                Header(
                    Box(BackButton().EaseIn(from: Vector2.Zero).As(out view.homeButton)).Size(112f, Theme.ControlHeight),
                    Title(Keys.profile_league)));
        // Points the widget's content field at the whole page, header and play button included,
        // where Widget sets it to its own panel. It has to wait until the page exists.
        view.leagueView.leagueScreenViewContent = screen;
        view.leagueLeaderboardView = rankings;
        // Nothing is built yet: the crest is made when LeagueScreenView instantiates the template,
        // and its size of 240 matches the container in Club.
        view.crestRendererTemplate = new Template(() => MenuTemplates.OwnCrest(240f));
        // The camera target stands beside the page, not in it, because it is a place in the
        // stadium and not part of the layout.
        return Node(
            "League", StadiumCameraTarget.Marker(out view.cameraTarget, new Vector3(0f, 0.95f, -14.8f), Vector3.Zero), screen);
    }

    /// <summary>
    /// The rays are 900 across in a panel 296 high, so they are clipped. The crest container stays
    /// an empty box until LeagueScreenView puts a crest in it.
    /// </summary>
    private static SceneObject Club(LeagueScreenView view) =>
        Panel(
            PlateStyle.Panel with { Top = Color.Lerp(Theme.PanelLight, Theme.Blue, 0.45f) },
            Box(Rays(Theme.White.WithAlpha(0.2f), 900f).At(Anchor.Left, -274f)).Inset(4f).Clipped(),
            Box().Size(240f, 240f).At(Anchor.Left, 56f, 8f).As(out view.crestRendererContainer),
            Column(Display().Align(Alignment.Left).Size(832f, 112f).Shadowed().As(out view.teamName), Banner(view))
                .Gap(8f)
                .Align(Alignment.Left)
                .Inset(344f, 0f, 40f, 0f));

    /// <summary>
    /// Root and image are the same slab, so hiding the root hides the shine and the title with it.
    /// The moving shine is 64 wide and travels between -400 and 400, past the edges of a banner 320
    /// wide, and the clipped box cuts it off there.
    /// </summary>
    private static SceneObject Banner(LeagueScreenView view) =>
        Slab(
                Tintable with { Bottom = Theme.White },
                Box(
                        Gradient(Theme.White.WithAlpha(0.55f), Theme.White.WithAlpha(0f))
                            .Dock(Anchor.Top, 32f)
                            .As(out view.bannerStaticShineSprite),
                        Slab(PlateStyle.Solid(Theme.White.WithAlpha(0.8f), Theme.Night))
                            .Size(64f, 64f)
                            .As(out view.bannerMovingShineSprite))
                    .Inset(12f, 0f)
                    .Clipped(),
                Heading().As(out view.masterBannerText))
            .Size(320f, 64f)
            .As(out view.masterBannerRoot)
            .As(out view.masterBannerImage);

    // An underlay, so that the confetti falls in front of it.
    [Template(LeagueDefines.Views.PROMOTION_NOTIFICATION)]
    private static SceneObject Promotion(LeaguePromotionView view) =>
        Node(
            "Promotion",
            Node("Confetti", Celebration.Confetti().Scaled(0.28f).Positioned(0f, -0.75f, 0f))
                .InForeground()
                .Hidden()
                .As(out view.confetti),
            Underlay(
                Scrim(),
                Rays(Theme.Gold.WithAlpha(0.55f), 1040f).At(Anchor.Center, y: 56f),
                Styled(TextStyle.Giant, Loc.Key("modes_promoted")).Tint(Theme.Gold).Shadowed().At(Anchor.Top, y: 8f).EaseIn(),
                MenuTemplates.OwnCrest(440f).At(Anchor.Center, y: 72f).EaseIn(0.1f).As(out view.crestRenderer),
                Column(
                        Slab(PlateStyle.Gold, Title().Tint(Theme.Night).Inset(32f, 0f).As(out view.leagueText)).Size(440f, 88f),
                        Lead().Shadowed().As(out view.congratulationsText),
                        PrimaryButton(Keys.continue_text).OnBackKey().As(out view.continueButton))
                    .Width(1200f)
                    .At(Anchor.Bottom, y: Theme.Margin)
                    .EaseIn(0.25f)));
}
