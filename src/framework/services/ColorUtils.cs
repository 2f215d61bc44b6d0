using Velmora.Engine.UI;

namespace PLENK.Utils;

/// <summary>Conversions between colours and integers, and tinting.</summary>
public static class ColorUtils
{
    private const float ChannelMax = byte.MaxValue;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color IntToColor(int intColor, float alpha = 1f) => Color.FromRgb(intColor).WithAlpha(alpha);

    public static Color IntToColor(int r, int g, int b, int alpha = byte.MaxValue) =>
        new(r / ChannelMax, g / ChannelMax, b / ChannelMax, alpha / ChannelMax);

    public static Color32 IntToColor32(int r, int g, int b, int alpha = byte.MaxValue) =>
        new((byte)r, (byte)g, (byte)b, (byte)alpha);

    /// <summary>From 0xRRGGBBAA.</summary>
    public static Color32 IntToColor32(uint intColor) =>
        new((byte)(intColor >> 24), (byte)(intColor >> 16), (byte)(intColor >> 8), (byte)intColor);

    /// <summary>To 0xRRGGBB; alpha is dropped.</summary>
    public static int ColorToInt(Color color) => ToByte(color.R) << 16 | ToByte(color.G) << 8 | ToByte(color.B);

    public static Color FadeColor(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>The mean of the colours, each weighted by its alpha; clear when none of them is visible.</summary>
    public static Color MergeColors(params ReadOnlySpan<Color> colors)
    {
        var sum = Vector4.Zero;
        foreach (var color in colors)
        {
            sum += new Vector4(color.R, color.G, color.B, 1f) * color.A;
        }

        return sum.W > 0f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / colors.Length) : Color.Clear;
    }

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Replaces the given channels and keeps the others.</summary>
    public static void SetColor(
        this Graphic graphic, float? red = null, float? green = null, float? blue = null, float? alpha = null)
    {
        var (r, g, b, a) = graphic.Color;
        graphic.Color = new Color(red ?? r, green ?? g, blue ?? b, alpha ?? a);
    }

    private static int ToByte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * ChannelMax);
}
