namespace Velmora.Engine;

/// <summary>A colour that changes over 0..1: straight blends between colour keys, and a curve of its own for alpha.</summary>
public sealed record ColorGradient(IReadOnlyList<(float Time, Color Color)> ColorKeys, Curve Alpha)
{
    /// <summary>White that comes in quickly and fades away.</summary>
    public static ColorGradient FadeInOut { get; } =
        new([(0f, Color.White)], new Curve((0f, 0f), (0.1f, 1f), (0.6f, 0.9f), (1f, 0f)));

    public Color Evaluate(float time)
    {
        var next = 0;
        while (next < ColorKeys.Count - 1 && ColorKeys[next].Time < time)
        {
            next++;
        }

        var (from, to) = (ColorKeys[Math.Max(next - 1, 0)], ColorKeys[next]);
        return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time)).WithAlpha(Alpha.Evaluate(time));
    }

    /// <summary>The same gradient with the colour of one key replaced.</summary>
    public ColorGradient WithColor(int keyIndex, Color color) =>
        this with { ColorKeys = [.. ColorKeys.Select((key, index) => index == keyIndex ? (key.Time, color) : key)] };
}
