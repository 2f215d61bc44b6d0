/*
 * Holds a chosen lower and upper bound within fixed limits, and converts between values and
 * fractions from 0 to 1. SetBound snaps and clamps each new bound, and IsWithinRange tests values
 * against the result.
 */
namespace Velmora.CorePlatform.Utils;

/// <summary>The steps that a bound snaps down to.</summary>
public enum RoundValueTarget
{
    None,
    WholeNumber,

    /// <summary>Whole numbers up to ten, and halves above.</summary>
    Cost,
}

public enum FilteredValueBound
{
    Min,
    Max,
}

/// <summary>A chosen range inside fixed limits; at first all of it.</summary>
public sealed class FilteredValue
{
    private const float HalfStepsAbove = 10f;

    private readonly RoundValueTarget roundValueTarget;
    private float minBound;
    private float maxBound;

    public FilteredValue(float min, float max, RoundValueTarget roundValueTarget = RoundValueTarget.None)
    {
        this.roundValueTarget = roundValueTarget;
        InitializeBounds(min, max);
    }

    public FilteredValue(int min, int max)
        : this(min, max, RoundValueTarget.WholeNumber)
    {
    }

    public float ClampedMin { get; private set; }

    public float ClampedMax { get; private set; }

    /// <summary>
    /// Sets limits and choice together, so an earlier choice is lost.
    /// </summary>
    public void InitializeBounds(float min, float max) => (ClampedMin, ClampedMax) = (minBound, maxBound) = (min, max);

    public bool IsWithinRange(float value, bool isInclusive) =>
        isInclusive ? value >= minBound && value <= maxBound : value > minBound && value < maxBound;

    public float GetBound(FilteredValueBound bound) => bound == FilteredValueBound.Min ? minBound : maxBound;

    /// <summary>
    /// With Cost, 12.7 doubles to 25.4, floors to 25 and gives 12.5, while 7.8 gives 7. Clamping
    /// comes last, because snapping can fall below the limit: with a lower limit of 3.5, 3.9 snaps
    /// to 3 and returns to 3.5.
    /// </summary>
    public void SetBound(FilteredValueBound bound, float value)
    {
        var snapped = roundValueTarget switch
        {
            RoundValueTarget.None => value,
            RoundValueTarget.Cost when value > HalfStepsAbove => MathF.Floor(value * 2f) / 2f,
            _ => MathF.Floor(value),
        };
        (bound == FilteredValueBound.Min ? ref minBound : ref maxBound) = Math.Clamp(snapped, ClampedMin, ClampedMax);
    }

    public float Lerp(float t) => Maths.Lerp(ClampedMin, ClampedMax, t);

    /// <summary>
    /// Counts down from the upper limit, as a right-to-left slider does: between 3.5 and 19.5, 0.25
    /// gives 15.5.
    /// </summary>
    public float ReverseLerp(float t) => Maths.Lerp(ClampedMax, ClampedMin, t);

    public float InverseLerp(float value) => Maths.InverseLerp(ClampedMin, ClampedMax, value);
}
