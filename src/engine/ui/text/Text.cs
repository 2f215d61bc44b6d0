using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velmora.Engine.UI;

/// <summary>A copy of a text drawn behind it; the offset is in layout units, y up.</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);

/// <summary>
/// Shows a string in its rectangle. Its markup is <c>br</c>, <c>b</c>, <c>i</c>, <c>color=#RRGGBB</c> and
/// <c>sprite name="coin"</c> (a picture in "icons/", or with <c>sprite="Sheet" name="coin"</c> in "icons/Sheet/"; with
/// <c>tint=1</c>, in the text's colour), each in angle brackets.
/// </summary>
public class Text : Graphic
{
    private const float MaxPixelSize = 320f;
    private const float SizesPerPixel = 4f;
    private const float MaxPhasedPixelSize = 40f;
    private const float MaxSharpStretch = 0.005f;

    // Glyphs that cannot lie on the pixel grid stay crisper when they are rasterised a little larger.
    private const float Oversampling = 1.4f;

    private readonly TextBlock block = new();
    private RasterSize rasterSize;
    private float rasterisedFontSize;

    [AllowNull]
    public string Value { get; set => Set(ref field, value ?? ""); } = "";

    /// <summary>In layout units; with <see cref="AutoSize"/>, the largest size.</summary>
    public float FontSize { get; set => Set(ref field, value); } = 28f;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    public bool AutoSize { get; set => SetAndRedraw(ref field, value); }

    public float MinFontSize { get; set => SetAndRedraw(ref field, value); } = 14f;
    public FontWeight Weight { get; set => Set(ref field, value); }
    public bool Italic { get; set => Set(ref field, value); }
    public bool UpperCase { get; set => Set(ref field, value); }

    /// <summary>Off, tags are shown as they stand: for what players have typed.</summary>
    public bool RichText { get; set => Set(ref field, value); } = true;

    public Alignment Alignment { get; set => SetAndRedraw(ref field, value); } = Alignment.Center;
    public bool Wrap { get; set => Set(ref field, value); } = true;

    /// <summary>Ends what does not fit with "…" in place of overflowing.</summary>
    public bool Ellipsis { get; set => SetAndRedraw(ref field, value); }

    /// <summary>A multiple of the normal distance between lines.</summary>
    public float LineSpacing { get; set => Set(ref field, value); } = 1f;

    /// <summary>Room added after each character, in ems.</summary>
    public float LetterSpacing { get; set => Set(ref field, value); }

    public TextShadow? Shadow { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The width that it needs so as not to wrap.</summary>
    public float PreferredWidth => Shaped().NaturalWidth * FontSize;

    public float PreferredHeight => GetPreferredHeight(RectTransform.Size.X);

    /// <summary>The size in use, after auto-sizing.</summary>
    public float FittedFontSize => Arranged().FontSize;

    public int LineCount => Arranged().Lines.Count;

    /// <summary>True when it is cut short, spills out of its rectangle or has a word split across lines.</summary>
    public bool Overflows => Arranged().Overflows;

    /// <summary>The characters as they are shown, without markup.</summary>
    public string PlainText
    {
        get
        {
            var plain = new StringBuilder();
            foreach (var cell in Shaped().Cells)
            {
                plain.Append(cell.Sprite is null ? cell.Rune.ToString() : "");
            }

            return plain.ToString();
        }
    }

    private float LinePitch => Font.LineHeight * LineSpacing * block.FontSize;

    /// <summary>The size that plain text takes, wrapped at the width, without an element to show it.</summary>
    public static Vector2 Measure(string value, FontWeight weight, float fontSize, float width = float.PositiveInfinity)
    {
        var measured = new TextBlock();
        measured.Shape(value, new TextStyle(weight, Italic: false, UpperCase: false, RichText: false, LetterSpacing: 0f));
        var height = TextBlock.HeightOf(measured.CountLines(width / fontSize), lineSpacing: 1f);
        return new Vector2(MathF.Min(measured.NaturalWidth * fontSize, width), height * fontSize);
    }

    public float GetPreferredHeight(float width) =>
        TextBlock.HeightOf(Shaped().CountLines(Wrap ? width / FontSize : float.PositiveInfinity), LineSpacing) * FontSize;

    /// <summary>
    /// Where a caret before that index of <see cref="Value"/> stands: a local rectangle a line high, without width.
    /// </summary>
    public Rect GetCaretRect(int index)
    {
        var cells = Arranged().Cells;
        var cell = 0;
        while (cell < cells.Length && cells[cell].Index < index)
        {
            cell++;
        }

        var row = block.Lines.Count - 1;
        while (block.Lines[row].Start > cell)
        {
            row--;
        }

        var size = block.FontSize;
        var caret = LineOrigin(row) + new Vector2(LineBreaker.WidthOf(cells[block.Lines[row].Start..cell]), Font.Ascent) * size;
        return new Rect(caret.X, caret.Y - Font.LineHeight * size, 0f, Font.LineHeight * size);
    }

    /// <summary>Once the size at which its glyphs are rasterised has settled.</summary>
    protected internal override bool CanRepeat => rasterSize.IsSettled;

    protected internal override void Emit(Painter painter)
    {
        if (Value.Length == 0 || FontSize <= 0f)
        {
            return;
        }

        if (Arranged().FontSize != rasterisedFontSize)
        {
            (rasterSize, rasterisedFontSize) = (default, block.FontSize);
        }

        var wanted = Quantise(block.FontSize * painter.PixelsPerUnit * (painter.IsPixelAligned ? 1f : Oversampling));
        var pixelSize = MathF.Min(Quantise(rasterSize.Choose(new Vector2(wanted)).X), MaxPixelSize);
        var isSquare = MathF.Abs(painter.PixelScale.X / painter.PixelScale.Y - 1f) < MaxSharpStretch;
        var isSharp = painter.IsPixelAligned && isSquare && pixelSize == wanted;
        var unitsPerPixel = isSharp ? Vector2.One / painter.PixelScale : new Vector2(block.FontSize / pixelSize);
        var pen = new Pen(painter, pixelSize, unitsPerPixel, isSharp);
        if (Shadow is var (color, offset))
        {
            EmitLines(pen, offset, color);
        }

        EmitLines(pen, Vector2.Zero, shadow: null);
    }

    private static float Quantise(float pixelSize) => MathF.Max(MathF.Round(pixelSize * SizesPerPixel) / SizesPerPixel, 1f);

    private void EmitLines(in Pen pen, Vector2 offset, Color? shadow)
    {
        // A colour tag replaces the text's own colour, so the painter keeps only its alpha.
        var own = Color.WithAlpha(1f);
        pen.Painter.KeepOnlyAlphaOfTint();
        for (var row = 0; row < block.Lines.Count; row++)
        {
            var line = block.Lines[row];
            var origin = LineOrigin(row) + offset;
            origin = pen.IsSharp ? pen.Painter.Snap(origin) : origin;
            var x = 0f;
            foreach (ref readonly var cell in block.Cells[line.Start..line.End])
            {
                if (cell.Sprite is not null)
                {
                    EmitSprite(pen, cell, origin + new Vector2(x, 0f), shadow ?? cell.Color ?? own);
                }
                else if (!cell.IsSpace)
                {
                    pen.Draw(cell.Glyph, origin, x, shadow ?? cell.Color ?? own);
                }

                x += cell.Advance * block.FontSize;
            }

            if (line.HasEllipsis)
            {
                pen.Draw(block.EllipsisGlyph, origin, x, shadow ?? own);
            }
        }
    }

    private void EmitSprite(in Pen pen, in TextCell cell, Vector2 origin, Color color)
    {
        var natural = cell.Sprite!.Size;
        var ems = natural / MathF.Max(natural.X, natural.Y) * TextShaper.SpriteSize;
        var corner = origin + (new Vector2(cell.Advance, Font.CapHeight) - ems) / 2f * block.FontSize;
        pen.Painter.Quad(
            pen.Painter.Snap(new Rect(corner, ems * block.FontSize)), color, pen.Painter.Region(cell.Sprite, ems * pen.PixelSize));
    }

    /// <summary>The local point at which the line's baseline starts.</summary>
    private Vector2 LineOrigin(int row)
    {
        var (rect, shares, size) = (RectTransform.Rect, Alignment.Shares(), block.FontSize);
        var spare = rect.Size - new Vector2(block.Lines[row].Width, TextBlock.HeightOf(block.Lines.Count, LineSpacing)) * size;
        return new Vector2(rect.X + spare.X * shares.X, rect.Top - spare.Y * shares.Y - Font.Ascent * size - row * LinePitch);
    }

    private TextBlock Shaped()
    {
        block.Shape(Value, new TextStyle(Weight, Italic, UpperCase, RichText, LetterSpacing));
        return block;
    }

    private TextBlock Arranged()
    {
        var minSize = AutoSize ? MathF.Min(MinFontSize, FontSize) : FontSize;
        Shaped().Arrange(new TextFrame(RectTransform.Size, minSize, FontSize, LineSpacing, Wrap, Ellipsis));
        return block;
    }

    private void Set<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Redraw();
            RequestLayout();
        }
    }

    /// <summary>Draws glyphs of one pixel size. Sharp, their pixels fall exactly on the window's.</summary>
    private readonly record struct Pen(Painter Painter, float PixelSize, Vector2 UnitsPerPixel, bool IsSharp)
    {
        public void Draw(in Glyph glyph, Vector2 lineOrigin, float x, Color color)
        {
            var (pixel, phase) = (x / UnitsPerPixel.X, 0);
            if (IsSharp && PixelSize <= MaxPhasedPixelSize)
            {
                (pixel, phase) = Math.DivRem(
                    (int)MathF.Round(MathF.Max(pixel, 0f) * GlyphCache.PhasesPerPixel), GlyphCache.PhasesPerPixel);
            }
            else if (IsSharp)
            {
                pixel = MathF.Round(pixel);
            }

            var (region, bounds) = GlyphCache.Get(glyph, PixelSize, phase);
            if (!bounds.IsEmpty)
            {
                var corner = lineOrigin + (bounds.Min + new Vector2(pixel, 0f)) * UnitsPerPixel;
                Painter.Quad(new Rect(corner, bounds.Size * UnitsPerPixel), color, region);
            }
        }
    }
}
