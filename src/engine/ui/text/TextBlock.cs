/*
 * Turns a string into cells, then fits them into a frame by trying font sizes. Shape must run
 * first, and a changed string or style discards what CountLines and Arrange remembered. Widths are
 * in ems, so another font size needs new line breaks but no new shaping. Lines, FontSize and
 * Overflows come from the last Arrange and are out of date after a new Shape until it runs again.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine.UI;

/// <summary>The room that a text has, and the settings that decide how it makes do with it.</summary>
internal readonly record struct TextFrame(
    Vector2 Size, float MinFontSize, float MaxFontSize, float LineSpacing, bool Wrap, bool Ellipsis);

/// <summary>A shaped string, and its lines within a frame. Each is worked out again only when its input changes.</summary>
internal sealed class TextBlock
{
    private const float AutoSizeStep = 0.5f;

    /// <summary>
    /// Shared by all blocks, so its lines hold only until the next Break and must be read at once.
    /// </summary>
    private static readonly List<TextLine> Scratch = [];

    private readonly List<TextCell> cells = [];
    private (string Value, TextStyle Style)? shaped;
    private TextFrame? arranged;
    private (float Width, int Count)? counted;

    public ReadOnlySpan<TextCell> Cells => CollectionsMarshal.AsSpan(cells);
    public List<TextLine> Lines { get; } = [];
    public Glyph EllipsisGlyph { get; private set; }

    /// <summary>The width in ems of the longest line, unwrapped.</summary>
    public float NaturalWidth { get; private set; }

    public float FontSize { get; private set; }
    public bool Overflows { get; private set; }

    /// <summary>In ems.</summary>
    public static float HeightOf(int lineCount, float lineSpacing) => Font.LineHeight * (1f + (lineCount - 1) * lineSpacing);

    public void Shape(string value, TextStyle style)
    {
        if (shaped == (value, style))
        {
            return;
        }

        using var _ = FrameProfile.Measure("text shaping");
        (shaped, arranged, counted) = ((value, style), null, null);
        new TextShaper(cells, style).Shape(value);
        EllipsisGlyph = Font.Get(style.Weight, style.Italic).GetGlyph('…');
        LineBreaker.Break(Cells, float.PositiveInfinity, Scratch);
        NaturalWidth = 0f;
        foreach (var line in Scratch)
        {
            NaturalWidth = MathF.Max(NaturalWidth, line.Width);
        }
    }

    public int CountLines(float widthInEms)
    {
        if (counted?.Width != widthInEms)
        {
            LineBreaker.Break(Cells, widthInEms, Scratch);
            counted = (widthInEms, Scratch.Count);
        }

        return counted.Value.Count;
    }

    public void Arrange(in TextFrame frame)
    {
        if (arranged == frame)
        {
            return;
        }

        arranged = frame;
        Overflows = !TrySize(frame, frame.MaxFontSize);
        if (Overflows && frame.MinFontSize < frame.MaxFontSize)
        {
            // The search leaves the lines of its last attempt, so the chosen size is applied
            // again. This also tests the minimum, which the search takes for granted.
            Overflows = !TrySize(frame, LargestFittingSize(frame));
        }

        if (Overflows && frame.Ellipsis)
        {
            Truncate(frame);
        }
    }

    private float LargestFittingSize(in TextFrame frame)
    {
        // Counts steps above the minimum. The high end is known not to fit, as Arrange has tried
        // the maximum: 14 to 28 gives 28 steps, and at most 27.5 as the result.
        var (low, high) = (0, (int)MathF.Ceiling((frame.MaxFontSize - frame.MinFontSize) / AutoSizeStep));
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = TrySize(frame, frame.MinFontSize + middle * AutoSizeStep) ? (middle, high) : (low, middle);
        }

        return frame.MinFontSize + low * AutoSizeStep;
    }

    /// <summary>Breaks the lines at that size; true if they fit with every word whole.</summary>
    private bool TrySize(in TextFrame frame, float fontSize)
    {
        // Size and lines stay set on failure, and Truncate starts from them. A frame 280 wide at
        // size 28 has room for 10 ems.
        FontSize = fontSize;
        var room = frame.Size / fontSize;
        LineBreaker.Break(Cells, frame.Wrap ? room.X : float.PositiveInfinity, Lines);
        foreach (var line in Lines)
        {
            if (line.SplitsWord || (!frame.Wrap && line.Width > room.X + LineBreaker.Slack))
            {
                return false;
            }
        }

        // A single line needs no room for the leading around it.
        return (Lines.Count == 1 ? 1f : HeightOf(Lines.Count, frame.LineSpacing)) <= room.Y + LineBreaker.Slack;
    }

    private void Truncate(in TextFrame frame)
    {
        var room = frame.Size / FontSize;
        var count = Lines.Count;
        // At normal spacing, 3 ems of height hold two lines (2.34) but not three (3.51). One line
        // is kept however low the frame is.
        while (count > 1 && HeightOf(count, frame.LineSpacing) > room.Y + LineBreaker.Slack)
        {
            count--;
        }

        for (var i = 0; i < count; i++)
        {
            // When lines are dropped, the last one kept gets an ellipsis even if it fits. This
            // test needs the full count, so the removal comes after the loop.
            if (Lines[i].Width > room.X + LineBreaker.Slack || (i == count - 1 && count < Lines.Count))
            {
                Lines[i] = LineBreaker.Truncate(Cells, Lines[i], room.X, EllipsisGlyph.Advance);
            }
        }

        Lines.RemoveRange(count, Lines.Count - count);
    }
}
