/*
 * Lays out the score bar and, on a separate overlay, the frost bars and tactic card of a freeze
 * frame. Build fills the fields of MatchScoreView and embeds Scores, which does the same for the
 * ScoreIndicator inside it. Player A's half and player B's half come from the same methods, Side
 * and Goals, called with -1 for the left and 1 for the right. The freeze frame's parts start
 * hidden, with the frost bars placed beyond the edges for MatchScoreView to move in.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Views;

internal static class MatchScoreTemplate
{
    private const float BarWidth = 1160f;
    private const float BarHeight = 92f;
    private const float ScoreWidth = 272f;
    /// <summary>
    /// A name's box is centred (272 + 324 + Theme.Gap) / 2 from the middle, so it ends at 460 plus
    /// half the gap. The crest begins at 580 - 32 - 76 = 472, so widening either number eats into
    /// that space.
    /// </summary>
    private const float NameWidth = 324f;
    private const float NamePulseRoom = 16f;
    /// <summary>
    /// MatchScoreView moves the bars by 268 through ffTopEnd and ffBottomEnd. These must match this
    /// height, or the bars stop short of the screen's edge or go past it.
    /// </summary>
    private const float FrostHeight = 268f;

    // From the plate's middle to where each score begins: half the dash and a gap.
    private const float DashClearance = 30f;

    /// <summary>
    /// A score begins 30 from the middle and ends at 126, inside the plate's half width of 136.
    /// </summary>
    private static readonly Vector2 GoalsSize = new(96f, 96f);

    [Template(MatchDefines.Views.MATCH_SCORE_VIEW)]
    private static SceneObject Build(MatchScoreView view) =>
        Node("Score",
            Overlay(
                CanvasOrder.Screen - 1,
                Box(
                    Frost(Anchor.Top).As(out view.topFreezeFrame),
                    Frost(Anchor.Bottom).As(out view.bottomFreezeFrame))
                    .Named("FreezeFrame").Group(out view.freezeFrameOverlay).Hidden(),
                Box(
                    Halo(Theme.Cyan, 900f),
                    Rays(Theme.Cyan.WithAlpha(0.5f), 900f),
                    Fill(Theme.White).As(out view.ffCardImage).Set<Image>(card => card.Texture = CardLook.Blank))
                    .Size(336f, 336f * CardLook.Proportion).At(Anchor.Center, y: -140f).Group(out view.ffCardTexture).Hidden()),
            Overlay(
                Box(
                    Template.Embed(out view.scoreIndicator, Scores),
                    CrestTemplates.ClubCrest(out view.leftCrest, 76f).At(Anchor.Left, 32f),
                    CrestTemplates.ClubCrest(out view.rightCrest, 76f).At(Anchor.Right, 32f))
                    .Size(BarWidth, BarHeight).At(Anchor.Top, y: 24f).EaseIn(from: new Vector2(0f, 120f))));

    /// <summary>
    /// The order of the chain matters: the two Goals calls and As assign the score texts and the
    /// plate before ScoreFlash is built from them. The light plate is 112 high on a bar of 92, so
    /// it stands out by 10 above and below.
    /// </summary>
    private static SceneObject Scores(ScoreIndicator view) =>
        Slab(
            Side(-1f, out view.playerAName, out view.playerATurnIndicator),
            Side(1f, out view.playerBName, out view.playerBTurnIndicator),
            Slab(
                PlateStyle.Light,
                Goals(-1f, out view.playerAScore, out view.playerAExtraGoalGlow),
                Slab(PlateStyle.Solid(Theme.Night, Theme.White)).Named("Dash").Size(24f, 10f),
                Goals(1f, out view.playerBScore, out view.playerBExtraGoalGlow))
                .Size(ScoreWidth, 112f)
                .As(out Plate plate)
                .Set<Plate>(light => light.GlowWidth = 56f)
                .With(new ScoreFlash(plate, view.playerAScore, view.playerBScore)));

    // The name keeps clear of its box's ends by as much as the winner's pulse makes it grow.
    private static SceneObject Side(float side, out Text name, out SceneObject turn) =>
        Box(
            Label().Inset(NamePulseRoom, 0f).As(out name),
            turn = Slab(PlateStyle.Lime).Dock(Anchor.Bottom, 8f, offset: -3f).Hidden()
                .Set<Plate>(marker => marker.Glow = Theme.Lime.WithAlpha(0.4f)))
            .Size(NameWidth, BarHeight).At(Anchor.Center, side * (ScoreWidth + NameWidth + Theme.Gap) / 2f);

    /// <summary>
    /// The side's sign mirrors the layout around the dash. The dash is 24 wide, so a clearance of
    /// 30 leaves a gap of 18 next to it.
    /// </summary>
    private static SceneObject Goals(float side, out Text score, out SceneObject? glow) =>
        ScoreLayout.Goals(side, Title("0").Tint(Theme.Night), DashClearance, GoalsSize, out score, out glow);

    // Each bar waits just off the screen, with its icicles pointing in.
    private static SceneObject Frost(Anchor edge) =>
        Box(Picture("match/frost").Set<Image>(ice => ice.PreserveAspect = false).Rotated(edge == Anchor.Top ? 0f : 180f))
            .Dock(edge, FrostHeight, offset: -FrostHeight);
}
