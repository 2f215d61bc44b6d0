/*
 * Builds the scene trees for CompareCardsViewController and for the two MatchRoundResult panels,
 * and hands their parts to the controllers: the As and Group calls write the view's fields through
 * out arguments. What the animations bring in later starts hidden, transparent or at scale 0. Left
 * and right panel both come from Result and differ in the sign of their offset.
 */
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The stage of the showdown, and the result panels at either side of its two cards.</summary>
internal static class ShowdownTemplates
{
    private const float PanelWidth = 272f;
    private const float PanelHeight = 296f;
    /// <summary>
    /// Distance of a panel's resting place from the centre; with the card's centre at 300 a panel
    /// slides 464 outwards.
    /// </summary>
    private const float PanelOffset = 764f;
    /// <summary>
    /// Sets the height of the clash sparks, 2, and the length of the vector they are given, 2 * 0.8
    /// = 1.6.
    /// </summary>
    private const float CardHeight = 2f;

    [Template(MatchDefines.Views.COMPARE_CARDS)]
    private static SceneObject Showdown(CompareCardsViewController view)
    {
        (view.winSFX, view.loseSFX) = (Sounds.RoundWon, Sounds.RoundLost);

        // Towards the card's upper corner, clear of its name and figures.
        view.tacticsCardOffset = new Vector3(0.4f, 0.32f, -0.15f);
        // Made before the tree, since the out arguments below write into its fields; With then
        // attaches it to the root.
        var effects = view.effects = new ShowdownEffects();
        return Node("Showdown",
            Underlay(
                Box(
                    SoftPicture("match/spotlights").Set<Image>(stage => stage.PreserveAspect = false),
                    Halo(Theme.Lime, 1300f).At(Anchor.Center).As(out effects.winnerLight).Hidden())
                    .Group(out view.background).Set<CanvasGroup>(stage => stage.Alpha = 0f))
                .As(out view.canvas),
            Overlay(
                Fill(Theme.White).As(out effects.flash).Set<Image>(flash => flash.Material.Blend = BlendMode.Additive).Hidden(),
                SoftPicture("match/shock_wave").Size(512f, 512f).At(Anchor.Center).As(out effects.shockWave).Hidden(),
                Slab(Display(Loc.Key("match_goal")).Inset(48f, 0f).As(out effects.stampText))
                    .Named("Goal").Size(560f, 116f).At(Anchor.Center, y: -470f)
                    .As(out effects.stampPlate).Set<Plate>(plate => plate.GlowWidth = 56f).Group(out effects.stamp).Hidden()),
            effects.confetti = Node("Confetti",
                Celebration.Cannon().Positioned(-2.3f, 0.5f, -0.4f).Rotated(0f, 0f, -24f),
                Celebration.Cannon().Positioned(2.3f, 0.5f, -0.4f).Rotated(0f, 0f, 24f))
                .InForeground().Hidden(),
            effects.clashSparks = Celebration.SparkBurst(Vector3.UnitY * CardHeight * 0.8f, speed: 4.5f)
                .Positioned(0f, CardHeight, -0.3f).InForeground().Hidden())
            .With(effects);
    }

    /// <summary>
    /// Fits the local player: PlayResult starts his panel at negative x, so on this side it slides
    /// from -300 to -764 without crossing the middle.
    /// </summary>
    [Template(MatchDefines.LEFT_PLAYER_RESULT)]
    private static SceneObject LeftResult(MatchRoundResult view) => Result(view, -PanelOffset);

    [Template(MatchDefines.RIGHT_PLAYER_RESULT)]
    private static SceneObject RightResult(MatchRoundResult view) => Result(view, PanelOffset);

    private static SceneObject Result(MatchRoundResult view, float x)
    {
        (view.centerOfCardX, view.scaleSize) = (300f, 1.2f);
        // The empty box marks the resting place that PlayResult reads; the two figures get no
        // position here because the animation moves them. The verdict does not slide: it stands at
        // x, 148 + 80 = 228 off the centre line, and with half its height, 40, it stays clear of
        // the panel's edge at 148.
        return Overlay(
            Box().Size(PanelWidth, PanelHeight).At(Anchor.Center, x).As(out view.targetTransform),
            Figure(
                out view.statBackground,
                Label().Dock(Anchor.Top, 48f, 24f).As(out view.statText),
                Number().Tint(Theme.Red).As(out view.attackValueText),
                Number().Tint(Theme.Blue).As(out view.defenceValueText),
                Row(
                    Picture().Size(72f, 72f).As(out view.preTrainingImage).Hidden(),
                    Title().As(out view.modifierText).Hidden(),
                    Picture("match/stat_swap").Size(72f, 72f).As(out view.statSwapImage).Hidden())
                    .Gap(8f).Dock(Anchor.Bottom, 72f, 8f))
                .Named("Stat").As(out view.content),
            Figure(
                out view.goalsScoredBackground,
                Label().Size(PanelWidth - 32f, 48f).At(Anchor.Top, y: 24f).As(out view.goalsScoredText),
                Number().As(out view.goalsValueText),
                Icon(Icons.Ball).At(Anchor.Bottom, y: 20f))
                .Named("Goals").Scaled(0f).As(out view.goalsScoredContent),
            Slab(Heading().Inset(24f, 0f).As(out view.resultText))
                .Size(PanelWidth + 24f, 80f).At(Anchor.Center, x, PanelHeight / 2f + 80f)
                .As(out view.resultBackground).Group(out view.resultGroup));
    }

    /// <summary>
    /// Shared by stat and goals, so the two match in size when one replaces the other; ShowStat
    /// later changes just the edge colour of the stat plate.
    /// </summary>
    private static SceneObject Figure(out Plate background, params SceneObject[] children) =>
        Panel(children).Size(PanelWidth, PanelHeight).As(out background)
            .Set<Plate>(plate => (plate.EdgeWidth, plate.Glow, plate.GlowWidth) = (4f, Theme.Night.WithAlpha(0.7f), 40f));

    /// <summary>
    /// The attack and defence figures occupy the same place, which works because ShowStat leaves
    /// one of them active.
    /// </summary>
    private static SceneObject Number() => Styled(TextStyle.Giant).Size(PanelWidth - 32f, 208f).At(Anchor.Center).Shadowed();
}
