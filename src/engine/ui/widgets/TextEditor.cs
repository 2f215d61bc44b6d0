using System.Globalization;

namespace Velmora.Engine.UI;

/// <summary>A line of text with a caret and a selection. Positions are in 16-bit units and never split a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void SetText(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int position, bool extend = false) => Select(extend ? Anchor : position, position);

    public void Select(int anchor, int caret) => (Anchor, Caret) = (anchor, caret);

    public void SelectAll() => Select(0, Text.Length);

    public void SelectWordAt(int position)
    {
        var (start, end) = (position, position);
        while (start > 0 && IsWordPart(start - 1))
        {
            start = Before(start);
        }

        while (end < Text.Length && IsWordPart(end))
        {
            end = After(end);
        }

        Select(start, end);
    }

    /// <summary>Replaces the selection with as much of the text as the limit has room for; 0 is no limit.</summary>
    public void Insert(string text, int limit)
    {
        var rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var inserted = limit > 0 ? Truncate(text, limit - rest.Length) : text;
        Text = rest.Insert(SelectionStart, inserted);
        MoveTo(SelectionStart + inserted.Length);
    }

    /// <summary>Removes the selection or, without one, what lies between the caret and the position.</summary>
    public void DeleteTo(int position)
    {
        if (!HasSelection)
        {
            MoveTo(position, extend: true);
        }

        Insert("", limit: 0);
    }

    public int After(int position) => position + StringInfo.GetNextTextElementLength(Text.AsSpan(position));

    public int Before(int position)
    {
        var start = 0;
        while (After(start) < position)
        {
            start = After(start);
        }

        return start;
    }

    public int WordBefore(int position)
    {
        while (position > 0 && !IsWordPart(position - 1))
        {
            position = Before(position);
        }

        while (position > 0 && IsWordPart(position - 1))
        {
            position = Before(position);
        }

        return position;
    }

    public int WordAfter(int position)
    {
        while (position < Text.Length && !IsWordPart(position))
        {
            position = After(position);
        }

        while (position < Text.Length && IsWordPart(position))
        {
            position = After(position);
        }

        return position;
    }

    public static string Truncate(string text, int length)
    {
        var end = 0;
        while (end < text.Length && end + StringInfo.GetNextTextElementLength(text.AsSpan(end)) is var next && next <= length)
        {
            end = next;
        }

        return text[..end];
    }

    private bool IsWordPart(int index) => char.IsLetterOrDigit(Text[index]);
}
