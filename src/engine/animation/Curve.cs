namespace Velmora.Engine;

/// <summary>A smooth line through (time, value) keys that never overshoots them. Beyond its ends it holds their values.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    /// <summary>At least one key, in order of time.</summary>
    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
    }

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = (1f - t) * SlopeAt(next - 1) - t * SlopeAt(next);
        return float.Lerp(from.Value, to.Value, t * t * (3f - 2f * t)) + t * (1f - t) * span * bend;
    }

    // The harmonic mean of the slopes on either side, and level at a peak, keeps each stretch between its two keys.
    private float SlopeAt(int key)
    {
        var before = SlopeAfter(Math.Max(key - 1, 0));
        var after = SlopeAfter(Math.Min(key, keys.Length - 2));
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }

    private float SlopeAfter(int key)
    {
        var (from, to) = (keys[key], keys[key + 1]);
        return to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0f;
    }
}
