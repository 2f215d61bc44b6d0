/*
 * Builds the scene objects for the match overlay, the countdown, the turn banners and their move
 * badges. Each Template method is tied to a view path, and it hands the parts it creates to the
 * controller through out arguments, so a controller's fields are filled by its template and not by
 * its own code. Banner, Move and Faded hold the layout that several templates share.
 */
namespace Velmora.CorePlatform.Match.Views;

/// <summary>What surrounds the score bar: the quit button, the timer, and below them the notices and banners of a turn.</summary>
internal static class TurnTemplates
{
    private const float NoticeTop = 148f;

    // Under the opponent's name, and clear of his goalkeeper.
    private const float OpponentNoticeX = 340f;
    private const float BannerWidth = 920f;
    private const float BadgeSize = 152f;
    /// <summary>
    /// Measured from the banner's centre: 920 / 2 + 64 = 524. A 152-wide badge there spans 448 to
    /// 600, so it overlaps the banner's edge at 460 by 12 units.
    /// </summary>
    private const float BadgeOffset = BannerWidth / 2f + 64f;

    /// <summary>
    /// The two notices start transparent through Faded, while the quit button only receives a group
    /// and keeps its visibility.
    /// </summary>
    [Template(MatchDefines.Views.MATCH_GAME)]
    private static SceneObject GameView(GameViewController view) =>
        Overlay(
            IconButton(Icons.Exit).Named("Quit").At(Anchor.TopLeft, Theme.Margin, 26f)
                .As(out view.quitButton).Group(out view.quitButtonGroup),
            Row(Spinner(32f), Label(Keys.cta_opponents_turn))
                .Gap(16f).Pad(40f, 8f).On(PlateStyle.Glass, slanted: true).At(Anchor.Top, OpponentNoticeX, NoticeTop)
                .Faded(out view.opponentTurnIndicator),
            Row(Icon(Icons.Whistle).Tint(Theme.Lime), Lead().OneLine().As(out view.tutorialTurnPromptText))
                .Pad(48f, 20f).On(PlateStyle.Selected, slanted: true).At(Anchor.Top, y: NoticeTop + 16f)
                .Faded(out view.tutorialTurnPrompt));

    /// <summary>
    /// The tinted ring is the full track; the one above it is the part that TimerViewController
    /// fills clockwise. The dial is captured apart from the outer box, so the beat scales it
    /// without moving its anchor.
    /// </summary>
    [Template(MatchDefines.Views.TIMER)]
    private static SceneObject Countdown(TimerViewController view) =>
        Overlay(
            Box(
                Disc(
                    PlateStyle.Well,
                    Picture("kit/ring").Tint(Theme.PanelLight).Inset(6f),
                    Picture("kit/ring").Inset(6f).As(out view.fill).Set<Image>(ring => ring.FillMethod = FillMethod.Clockwise),
                    Heading().Inset(20f).As(out view.timerText))
                    .As(out view.dial))
                .Size(128f, 128f).At(Anchor.TopRight, Theme.Margin, 16f))
        .Faded(out view.canvasGroup);

    /// <summary>
    /// The overlay starts empty because TurnStartViewController adds the banners itself in
    /// Initialize.
    /// </summary>
    [Template(MatchDefines.Views.TURN_START)]
    private static SceneObject TurnStart(TurnStartViewController view) => Overlay(CanvasOrder.Announcement);

    [Template(MatchDefines.Views.BANNER_TEXT)]
    private static SceneObject UpperBanner(BannerTextViewController view) => Banner(view, PlateStyle.Light, top: 220f);

    [Template(MatchDefines.Views.BANNER_TEXT_LOWER)]
    private static SceneObject LowerBanner(BannerTextViewController view) => Banner(view, PlateStyle.Lime, top: 252f);

    /// <summary>
    /// Reuses the player's badge, with its icon at +524, and adds the opponent's crest at -524 on
    /// the other side of the banner.
    /// </summary>
    [Template(MatchDefines.Views.BANNER_OVERLAY_OPPONENT_MOVE)]
    private static SceneObject OpponentMove(BannerOverlayOpponentMoveView view) =>
        Move(view)
            .Add(CrestTemplates.ClubCrest(out view.crest, BadgeSize).At(Anchor.Center, -BadgeOffset).As(out view.crestContainer));

    [Template(MatchDefines.Views.BANNER_OVERLAY_PLAYER_MOVE)]
    private static SceneObject Move(BannerOverlayPlayerMoveView view)
    {
        (view.attack, view.defend) = (Sprite.Load("match/attack"), Sprite.Load("match/defend"));
        return Box(Picture("match/attack").Size(BadgeSize, BadgeSize).At(Anchor.Center, BadgeOffset).As(out view.moveIcon))
            .Hidden();
    }

    private static SceneObject Banner(BannerTextViewController view, PlateStyle style, float top)
    {
        view.style = style;
        return Box(
                Fill(Theme.Night).As(out view.background),
                Slab(style, Heading().Tint(style.Ink).Inset(40f, 0f).As(out view.text))
                    .Size(BannerWidth, 88f).Group(out view.label).As(out view.plate))
            .Dock(Anchor.Top, 120f, top)
            .Hidden();
    }

    /// <summary>
    /// Sets only the alpha to zero and leaves the element active, so its controller can fade it in
    /// through the group.
    /// </summary>
    private static SceneObject Faded(this SceneObject element, out CanvasGroup group)
    {
        element.Group(out group);
        group.Alpha = 0f;
        return element;
    }
}
