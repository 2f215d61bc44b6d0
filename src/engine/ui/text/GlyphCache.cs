using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>A rasterised glyph. Its bounds are in pixels from the pen's position on the baseline, y up.</summary>
internal readonly record struct GlyphImage(TextureRegion Region, Rect Bounds);

/// <summary>Rasterises each glyph into the atlas once for every size and horizontal position within a pixel.</summary>
internal static class GlyphCache
{
    public const int PhasesPerPixel = 3;

    // Enough sizes for every style on a screen, and for text that grows or shrinks.
    private const int FontsKept = 64;

    private static readonly Dictionary<(Font, ushort, float, int), GlyphImage> Images = [];
    private static readonly Dictionary<(Font, float), SKFont> SkiaFonts = [];
    private static int generation;

    public static GlyphImage Get(in Glyph glyph, float pixelSize, int phase)
    {
        if (generation != Atlas.Generation)
        {
            Images.Clear();
            generation = Atlas.Generation;
        }

        var key = (glyph.Font, glyph.Id, pixelSize, phase);
        return Images.TryGetValue(key, out var image)
            ? image
            : Images[key] = Rasterise(glyph, pixelSize, (float)phase / PhasesPerPixel);
    }

    // From the outline, as Skia's own glyph masks are tuned for the colour of the text and these are tinted later.
    private static GlyphImage Rasterise(Glyph glyph, float pixelSize, float shift)
    {
        var font = SkiaFontFor(glyph.Font, pixelSize);
        using var _ = FrameProfile.Measure("glyphs");
        using var outline = font.GetGlyphPath(glyph.Id);
        if (outline is null || outline.IsEmpty)
        {
            return default;
        }

        var bounds = outline.Bounds;
        bounds.Offset(shift, 0f);
        var box = SKRectI.Inflate(SKRectI.Ceiling(bounds, outwards: true), 1, 1);
        var region = Atlas.Add(box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Translate(shift - box.Left, -box.Top);
            canvas.DrawPath(outline, paint);
        });
        return new GlyphImage(region, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private static SKFont SkiaFontFor(Font font, float pixelSize)
    {
        if (SkiaFonts.TryGetValue((font, pixelSize), out var skiaFont))
        {
            return skiaFont;
        }

        if (SkiaFonts.Count >= FontsKept)
        {
            foreach (var kept in SkiaFonts.Values)
            {
                kept.Dispose();
            }

            SkiaFonts.Clear();
        }

        return SkiaFonts[(font, pixelSize)] = font.CreateSkiaFont(pixelSize);
    }
}
