using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>White shapes for glows, shadows and particles, to be tinted by their material.</summary>
public static class Textures
{
    private const int ShapeSize = 64;

    /// <summary>A round light that fades out towards its rim.</summary>
    public static Texture Glow { get; } = Shape(nameof(Glow), point => MathF.Pow(Maths.Clamp01(1f - point.LengthSquared()), 3f));

    /// <summary>A four-pointed glint.</summary>
    public static Texture Spark { get; } = Shape(nameof(Spark), point =>
        MathF.Pow(Maths.Clamp01(1.2f * (1f - MathF.Sqrt(MathF.Abs(point.X))) - MathF.Sqrt(MathF.Abs(point.Y))), 1.2f)
        + 0.35f * MathF.Pow(Maths.Clamp01(1f - point.Length()), 3f));

    /// <summary>A square whose outer quarter fades out: the shadow or the halo of a card.</summary>
    public static Texture SoftSquare { get; } = Shape(nameof(SoftSquare), point =>
        MathF.Pow(Maths.Clamp01(1f - 2.5f * Vector2.Max(Vector2.Abs(point) - new Vector2(0.6f), Vector2.Zero).Length()), 2f));

    /// <summary>The pixels of a picture worked out from each one's uv.</summary>
    public static byte[] Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var bytes = new byte[width * height * Texture.BytesPerPixel];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = colorAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height)).ToPremultiplied();
        }

        return bytes;
    }

    private static Texture Shape(string name, Func<Vector2, float> alphaAt) =>
        new(ShapeSize, ShapeSize, Paint(ShapeSize, ShapeSize, uv => Color.White.WithAlpha(alphaAt(uv * 2f - Vector2.One))))
        {
            Name = name,
        };
}
