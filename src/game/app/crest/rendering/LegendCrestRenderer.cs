/*
 * Draws a shield and an emblem, each with a shine clipped to its picture, and sweeps both shines
 * downwards in an endless loop. Full and Mini differ only in art and sizes and share Build, which
 * hands the two shine rects to the fields. OnCreated needs those rects to put the sequence
 * together, OnStarted plays it and OnDestroying aborts it.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>The golden crest that stands in for a legendary player's own. A shine runs over it now and again.</summary>
public sealed class LegendCrestRenderer : Component
{
    private const float SHIELD_Y_OFFSET = 350f;
    private const float EMBLEM_Y_OFFSET = 250f;
    private const float Pause = 2f;
    private const float ShieldSweep = 0.5f;
    private const float EmblemLag = 0.1f;

    private static readonly Vector3 ShieldStart = Vector3.UnitY * SHIELD_Y_OFFSET;
    private static readonly Vector3 EmblemStart = Vector3.UnitY * EMBLEM_Y_OFFSET;

    internal RectTransform shieldShineRect = null!;
    internal RectTransform emblemShineRect = null!;

    private SequencedAnimation? shineAnimation;

    protected override void OnCreated()
    {
        // One round lasts 2.5 seconds: 2 of pause, then 0.5 of sweep. The emblem's shine starts
        // 0.1 later and runs 0.4, so both end together and ResetShines hides them for the next
        // pause.
        shineAnimation = new SequencedAnimation()
            .Wait(Pause)
            .Activate(shieldShineRect.SceneObject)
            .Activate(emblemShineRect.SceneObject)
            .Parallel(sweep => sweep
                .MoveLocal(shieldShineRect, ShieldStart, -ShieldStart, ShieldSweep)
                .Sequence(emblem => emblem
                    .Wait(EmblemLag)
                    .MoveLocal(emblemShineRect, EmblemStart, -EmblemStart, ShieldSweep - EmblemLag)))
            .Invoke(ResetShines);
        // Hides the shines for the first pause too, before the loop has reached its own reset.
        ResetShines();
    }

    protected override void OnStarted() => shineAnimation?.Play(AbstractAnimation.Endless);

    protected override void OnDestroying() => shineAnimation?.Abort();

    [Template(CrestDefines.LEGENDARY_CREST_RENDERER)]
    private static SceneObject Full(LegendCrestRenderer view) => Build(view, "crest/legend", size: 540f, emblemSize: 190f);

    [Template(CrestDefines.LEGENDARY_CREST_RENDERER_MINI)]
    private static SceneObject Mini(LegendCrestRenderer view) => Build(view, "crest/legend_mini", size: 520f, emblemSize: 200f);

    // The art leaves a margin, as the renderer enlarges a legendary crest.
    private static SceneObject Build(LegendCrestRenderer view, string shield, float size, float emblemSize) =>
        Box(
            Shining(shield, out view.shieldShineRect).Size(size, size),
            Shining("crest/legend_emblem", out view.emblemShineRect).Size(emblemSize, emblemSize).At(Anchor.Center, y: -22f))
        .Sized(600f, 600f).With<ScaleToFit>();

    /// <summary>
    /// The mask cuts the band to the picture's outline; without it the 760 wide band would stick
    /// out past a shield of 540.
    /// </summary>
    private static SceneObject Shining(string picture, out RectTransform shine) =>
        Picture(picture).With<AlphaMask>().Add(
            Picture("crest/shine").Set<Image>(image => image.PreserveAspect = false).Size(760f, 150f).Rotated(20f).As(out shine));

    private void ResetShines()
    {
        shieldShineRect.SetActive(false);
        emblemShineRect.SetActive(false);
        (shieldShineRect.LocalPosition, emblemShineRect.LocalPosition) = (ShieldStart, EmblemStart);
    }
}
