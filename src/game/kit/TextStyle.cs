namespace Velmora.Kit;

/// <summary>The type scale. Capitals are black italics on one line; the rest wraps.</summary>
public sealed record TextStyle(float Size, bool IsCapitals, Color Color, FontWeight Weight = FontWeight.Black)
{
    public static readonly TextStyle Giant = new(176f, true, Theme.White);
    public static readonly TextStyle Display = new(96f, true, Theme.White);
    public static readonly TextStyle Title = new(60f, true, Theme.White);
    public static readonly TextStyle Heading = new(42f, true, Theme.White);
    public static readonly TextStyle Label = new(32f, true, Theme.White);
    public static readonly TextStyle Tag = new(24f, true, Theme.Quiet);
    public static readonly TextStyle Lead = new(36f, false, Theme.White, FontWeight.Medium);
    public static readonly TextStyle Body = new(30f, false, Theme.White, FontWeight.Regular);
    public static readonly TextStyle Note = new(26f, false, Theme.Quiet, FontWeight.Regular);

    // A text that is too long shrinks to this share of its size before it is cut short.
    private const float SmallestShare = 0.6f;

    public void ApplyTo(Text text)
    {
        text.FontSize = Size;
        text.MinFontSize = Size * SmallestShare;
        text.AutoSize = text.Ellipsis = true;
        text.Weight = Weight;
        text.Italic = text.UpperCase = IsCapitals;
        text.Wrap = !IsCapitals;
        text.LineSpacing = IsCapitals ? 1f : 1.12f;
        text.Color = Color;
    }
}
