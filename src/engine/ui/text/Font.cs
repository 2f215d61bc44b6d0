using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmora.Engine.UI;

public enum FontWeight
{
    Regular,
    Medium,
    Bold,
    Black,
}

/// <summary>A character as some font draws it. The advance is in ems.</summary>
internal readonly record struct Glyph(Font Font, ushort Id, float Advance);

/// <summary>A face of the built-in font, or one of the system's that stands in for the characters which that lacks.</summary>
public sealed class Font
{
    // The built-in font's metrics in ems. They set every line, so that a stand-in character does not move its neighbours.
    internal const float Ascent = 0.94f;
    internal const float LineHeight = 1.17f;
    internal const float CapHeight = 0.71f;

    private const float MeasuringSize = 256f;

    // Han characters are drawn differently from region to region, and without a hint the system picks the Japanese forms.
    private static readonly string[] HanForms = ["zh-CN"];

    private static readonly ConcurrentDictionary<(FontWeight, bool), Lazy<Font>> BuiltIn = [];
    private static readonly Dictionary<(string Family, int Weight, bool Slanted), Font> StandIns = [];

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly SKFont measurer;
    private readonly bool isSlanted;

    private Font(SKTypeface typeface, bool isSlanted = false)
    {
        Typeface = typeface;
        this.isSlanted = isSlanted;
        measurer = CreateSkiaFont(MeasuringSize);
    }

    public SKTypeface Typeface { get; }

    internal KerningTable Kerning => field ??= new KerningTable(Typeface);

    /// <summary>Safe on any thread.</summary>
    public static Font Get(FontWeight weight, bool italic = false) =>
        BuiltIn.GetOrAdd((weight, italic), static face => new Lazy<Font>(() => Load(face.Item1, face.Item2))).Value;

    /// <summary>This face for drawing with Skia, unhinted so that text keeps its proportions at every size.</summary>
    public SKFont CreateSkiaFont(float size) => new(Typeface, size, skewX: isSlanted ? -0.2f : 0f)
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        LinearMetrics = true,
        Subpixel = true,
    };

    internal Glyph GetGlyph(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            var font = measurer.ContainsGlyph(codePoint) ? this : FindStandIn(codePoint) ?? this;
            var id = font.measurer.GetGlyph(codePoint);
            glyph = glyphs[codePoint] = new Glyph(font, id, font.measurer.MeasureText([id]) / MeasuringSize);
        }

        return glyph;
    }

    private static Font Load(FontWeight weight, bool italic)
    {
        var face = !italic ? $"{weight}" : weight == FontWeight.Regular ? "Italic" : $"{weight}Italic";
        var file = Path.Combine(Assets.Folder, "fonts", $"Roboto-{face}.ttf");
        return new Font(SKTypeface.FromFile(file) ?? throw new FileNotFoundException("A built-in font is missing.", file));
    }

    private Font? FindStandIn(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter("sans-serif", Typeface.FontStyle, HanForms, codePoint) is not { } typeface)
        {
            return null;
        }

        var key = (typeface.FamilyName, typeface.FontWeight, Slanted: Typeface.IsItalic && !typeface.IsItalic);
        return StandIns.TryGetValue(key, out var font) ? font : StandIns[key] = new Font(typeface, key.Slanted);
    }
}
