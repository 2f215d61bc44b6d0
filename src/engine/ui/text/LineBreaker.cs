namespace Velmora.Engine.UI;

/// <summary>The cells from Start up to End. The width, in ems, leaves out the spaces at which the line was wrapped.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool SplitsWord = false, bool HasEllipsis = false);

/// <summary>
/// Breaks cells into lines: at spaces, after hyphens, between CJK characters, and inside a word that is too long. A CJK
/// character is not left alone on the last line when an earlier break gives it company, so that "Kestle 盾杯" does not
/// end in a lone "杯".
/// </summary>
internal static class LineBreaker
{
    // Text that is given exactly its preferred width must not wrap through rounding.
    public const float Slack = 0.002f;

    private const string NeverStartsLine = "、。，．！？：；）」』】〉》ー々ゃゅょっャュョッ,.!?:;)";
    private const string NeverEndsLine = "（「『【〈《(";

    /// <summary>Fills the list with at least one line.</summary>
    public static void Break(ReadOnlySpan<TextCell> cells, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var (start, width) = (0, 0f);
        var lastBreak = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].IsNewLine)
            {
                lines.Add(new TextLine(start, i, width));
                (start, width) = (i + 1, 0f);
                continue;
            }

            lastBreak = i > start && CanBreakBetween(cells[i - 1], cells[i]) ? i : lastBreak;
            width += cells[i].Advance;
            if (width > maxWidth + Slack && i > start && !cells[i].IsSpace)
            {
                var end = lastBreak > start ? lastBreak : i;
                lines.Add(Trimmed(cells, start, end) with { SplitsWord = lastBreak <= start });
                (start, width, i) = (end, 0f, end - 1);
            }
        }

        lines.Add(new TextLine(start, cells.Length, width));
        KeepOrphanCompany(cells, maxWidth, lines);
    }

    /// <summary>Shortens the line until it fits with an ellipsis after it.</summary>
    public static TextLine Truncate(ReadOnlySpan<TextCell> cells, TextLine line, float maxWidth, float ellipsisWidth)
    {
        var (end, width) = (line.Start, ellipsisWidth);
        while (end < line.End && width + cells[end].Advance <= maxWidth + Slack)
        {
            width += cells[end++].Advance;
        }

        var kept = Trimmed(cells, line.Start, end);
        return kept with { Width = kept.Width + ellipsisWidth, HasEllipsis = true };
    }

    public static float WidthOf(ReadOnlySpan<TextCell> cells)
    {
        var width = 0f;
        foreach (ref readonly var cell in cells)
        {
            width += cell.Advance;
        }

        return width;
    }

    // Moves the last wrapped break back to the one before it when the last line is a single CJK character.
    private static void KeepOrphanCompany(ReadOnlySpan<TextCell> cells, float maxWidth, List<TextLine> lines)
    {
        if (lines.Count < 2)
        {
            return;
        }

        var (previous, last) = (lines[^2], lines[^1]);
        if (previous.SplitsWord || cells[last.Start - 1].IsNewLine || !IsOrphan(cells[last.Start..last.End]))
        {
            return;
        }

        for (var i = previous.End - 1; i > previous.Start; i--)
        {
            if (!CanBreakBetween(cells[i - 1], cells[i]))
            {
                continue;
            }

            var moved = new TextLine(i, last.End, WidthOf(cells[i..last.End]));
            if (moved.Width <= maxWidth + Slack)
            {
                (lines[^2], lines[^1]) = (Trimmed(cells, previous.Start, i), moved);
            }

            return;
        }
    }

    // One CJK character, perhaps with the punctuation that may not start a line after it.
    private static bool IsOrphan(ReadOnlySpan<TextCell> line) =>
        line.Length is 1 or 2 && IsCjk(line[0].Rune.Value)
            && (line.Length == 1 || NeverStartsLine.Contains((char)line[1].Rune.Value));

    private static TextLine Trimmed(ReadOnlySpan<TextCell> cells, int start, int end)
    {
        while (end > start && cells[end - 1].IsSpace)
        {
            end--;
        }

        return new TextLine(start, end, WidthOf(cells[start..end]));
    }

    private static bool CanBreakBetween(in TextCell before, in TextCell after)
    {
        var (left, right) = (before.Rune.Value, after.Rune.Value);
        if (after.IsSpace || NeverStartsLine.Contains((char)right) || NeverEndsLine.Contains((char)left))
        {
            return false;
        }

        return before.IsSpace || (left is '-' or '–' or '—' && System.Text.Rune.IsLetter(after.Rune))
            || IsCjk(left) || IsCjk(right);
    }

    private static bool IsCjk(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x3FFFF);
}
