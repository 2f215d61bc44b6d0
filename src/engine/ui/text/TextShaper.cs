/*
 * Walks a string once from front to back and fills the caller's list with cells ready for layout.
 * Shape drives the walk: ApplyTag changes the bold, italic or colour state or adds a cell itself,
 * and Add reads that state to choose each glyph's font and tint. Kerning comes one step late, on
 * the previous cell, once the next glyph is known. The colour stack is static, so two Shape calls
 * must not overlap.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>The settings of a text that decide its glyphs.</summary>
internal readonly record struct TextStyle(FontWeight Weight, bool Italic, bool UpperCase, bool RichText, float LetterSpacing);

/// <summary>A character or inline sprite, with its index in the source and its advance in ems.</summary>
internal record struct TextCell(int Index, Rune Rune, Glyph Glyph, float Advance, Color? Color, Sprite? Sprite = null)
{
    public readonly bool IsNewLine => Rune.Value == '\n';
    /// <summary>
    /// The zero-width space counts although its cell has no advance; the no-break space (U+00A0)
    /// does not count.
    /// </summary>
    public readonly bool IsSpace => Rune.Value is ' ' or '\t' or '\u200B' or '\u3000';
}

/// <summary>Turns a string and its markup into kerned cells. A tag that it does not know is shown as it stands.</summary>
internal struct TextShaper(List<TextCell> cells, TextStyle style)
{
    public const float SpriteSize = 1f;

    private const string SpriteFolder = "icons/";
    private const StringComparison Exact = StringComparison.Ordinal;
    private const float SpriteAdvance = 1.05f;

    private static readonly Rune SpriteRune = new('\uFFFC');
    private static readonly Stack<Color> Colors = new();

    private int boldDepth;
    private int italicDepth;

    private static Color? Tint => Colors.TryPeek(out var color) ? color : null;

    public void Shape(string value)
    {
        cells.Clear();
        Colors.Clear();
        for (int index = 0, length; index < value.Length; index += length)
        {
            var rest = value.AsSpan(index);
            // Length includes both brackets, so "<b>" gives 3 and the slice below is "b". Without
            // a '>' IndexOf returns -1, and the resulting 0 means that there is no tag.
            length = style.RichText && rest[0] == '<' ? rest.IndexOf('>') + 1 : 0;
            if (length == 0 || !ApplyTag(rest[1..(length - 1)], index))
            {
                // A refused tag ends up here too: decoding overwrites length, so only its '<' is
                // consumed and the walk resumes right after it. A lone surrogate decodes to U+FFFD
                // with length 1, so the loop still advances.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                Add(rune, index);
            }
        }
    }

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = Color.White;
        // Eight digits are read as RRGGBBAA before Skia sees them, as it would take the first pair
        // for alpha: "#FF000080" is red with alpha 128/255.
        if (text is ['#', .. { Length: 8 } digits] && uint.TryParse(digits, NumberStyles.HexNumber, null, out var rgba))
        {
            color = Color.FromRgb((int)(rgba >> 8)).WithAlpha((rgba & 0xFF) / 255f);
            return true;
        }

        if (text is ['#', ..] && SKColor.TryParse(text.ToString(), out var parsed))
        {
            color = Color.FromRgb((int)(uint)parsed);
            return true;
        }

        // FromName returns a colour even for an unknown name, so IsKnownColor decides whether the
        // tag is accepted.
        var named = System.Drawing.Color.FromName(text.ToString());
        color = Color.FromRgb(named.ToArgb());
        return named.IsKnownColor;
    }

    private bool ApplyTag(ReadOnlySpan<char> tag, int index)
    {
        var equals = tag.IndexOf('=');
        var argument = tag[(equals + 1)..].Trim("\"' ");
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "br" or "br/" or "br /":
                Add(new Rune('\n'), index);
                return true;
            case "b" or "/b":
                // The floor of zero keeps a stray "</b>" from cancelling a later "<b>".
                boldDepth = Math.Max(boldDepth + (tag[0] == '/' ? -1 : 1), 0);
                return true;
            case "i" or "/i":
                italicDepth = Math.Max(italicDepth + (tag[0] == '/' ? -1 : 1), 0);
                return true;
            case "color" when TryParseColor(argument, out var color):
                Colors.Push(color);
                return true;
            case "/color":
                Colors.TryPop(out _);
                return true;
            case "sprite" or "sprite name" when FindSprite(tag) is { } sprite:
                cells.Add(new TextCell(
                    index, SpriteRune, default, SpriteAdvance, tag.Contains("tint=1", Exact) ? Tint : Color.White, sprite));
                return true;
            default:
                return false;
        }
    }

    // "sprite=coin" and "sprite name=coin" name a picture of the shared folder; "sprite=Sheet name=coin" one of the sheet's
    // own folder inside it.
    private static Sprite? FindSprite(ReadOnlySpan<char> tag)
    {
        var nameAt = tag.IndexOf(" name=", Exact);
        var name = ValueAfter(tag[(nameAt < 0 ? 0 : nameAt + 1)..]);
        var sheet = tag.StartsWith("sprite=", Exact) && nameAt >= 0 ? ValueAfter(tag) : [];

        // Texts can come from other players, so a name must not reach outside the folder.
        if (name.IsEmpty || name.ContainsAny(@"./\:") || sheet.ContainsAny(@"./\:"))
        {
            return null;
        }

        return Sprite.Find(sheet.IsEmpty ? string.Concat(SpriteFolder, name) : string.Concat(SpriteFolder, sheet, "/", name));
    }

    private static ReadOnlySpan<char> ValueAfter(ReadOnlySpan<char> attribute)
    {
        var value = attribute[(attribute.IndexOf('=') + 1)..];
        // The value ends at the first space, even inside quotes, so in "name=coin tint=1" it is
        // "coin".
        return (value.IndexOf(' ') is >= 0 and var end ? value[..end] : value).Trim("\"'");
    }

    private readonly void Add(Rune rune, int index)
    {
        // ToUpperInvariant maps one rune to one rune and cannot yield "SS", so two cells share the
        // source index.
        if (style.UpperCase && rune.Value == 'ß')
        {
            Add(new Rune('S'), index);
            Add(new Rune('S'), index);
            return;
        }

        rune = style.UpperCase ? Rune.ToUpperInvariant(rune) : rune;
        // Inside a bold tag a style lighter than Bold becomes Bold; one already Bold or heavier
        // becomes Black.
        var weight = boldDepth == 0 ? style.Weight : style.Weight < FontWeight.Bold ? FontWeight.Bold : FontWeight.Black;
        var isInvisible = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;
        var glyph = Font.Get(weight, style.Italic || italicDepth > 0).GetGlyph(isInvisible ? ' ' : rune.Value);
        // A previous cell without advance, such as a line break, is skipped so that kerning cannot
        // give it a width.
        if (cells is [.., var previous] && previous.Glyph.Font == glyph.Font && previous.Advance > 0f)
        {
            cells[^1] = previous with { Advance = previous.Advance + glyph.Font.Kerning.Between(previous.Glyph.Id, glyph.Id) };
        }

        var advance = isInvisible && rune.Value != '\t' ? 0f : glyph.Advance + style.LetterSpacing;
        cells.Add(new TextCell(index, rune, glyph, advance, Tint));
    }
}
