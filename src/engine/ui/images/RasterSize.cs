namespace Velmora.Engine.UI;

/// <summary>
/// Chooses the pixel size at which a graphic is rasterised: its real size while that holds still, and one of a few steps
/// while it changes, so that a tween does not rasterise in every frame.
/// </summary>
internal struct RasterSize
{
    private const int FramesToRest = 3;
    private const float StepsPerDoubling = 2f;
    private const float MaxMagnification = 1.15f;
    private const float MaxReduction = 2f;

    private Vector2 lastWanted;
    private Vector2 chosen;
    private int stillFrames;

    /// <summary>Whether it has stopped following a change, so that it will choose the same while the wanted size holds.</summary>
    public readonly bool IsSettled => chosen == lastWanted;

    public Vector2 Choose(Vector2 wanted)
    {
        stillFrames = wanted == lastWanted ? Math.Min(stillFrames + 1, FramesToRest) : 0;
        lastWanted = wanted;
        chosen = chosen == default || stillFrames == FramesToRest
            ? wanted
            : new Vector2(Follow(chosen.X, wanted.X), Follow(chosen.Y, wanted.Y));
        return chosen;
    }

    private static float Follow(float current, float wanted) =>
        wanted <= current * MaxMagnification && wanted * MaxReduction >= current
            ? current
            : MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(wanted, 1f)) * StepsPerDoubling) / StepsPerDoubling);
}
