/*
 * Frames a card and supplies the fittings its face may use, in the coordinates of a 358 by 512
 * card. Draw lays the foil, runs the given painter clipped to the inner window, then adds a sheen
 * and two keylines. Plate, Tag and CornerEmblem paint over whatever is there, so call them after
 * the background.
 */
namespace Velmora.Service.Art;

/// <summary>The parts that all cards share: the foil frame, the slanted name plate and its ribbon.</summary>
internal static class CardFrame
{
    public const double Width = 358;
    public const double Height = 512;
    public const double Middle = Width / 2;

    public const double Density = 1.5;
    private const double Border = 9;

    /// <summary>A whole card, with <paramref name="drawFace"/> drawn inside its frame.</summary>
    public static Drawing Draw(string[] foil, Action<Drawing> drawFace)
    {
        var d = new Drawing(Width, Height, Density);
        var window = Shapes.Box(Border, Border, Width - (2 * Border), Height - (2 * Border), 14);
        d.Box(0, 0, Width, Height, 22, d.Diagonal(foil));
        using (d.Inside(window))
        {
            // The clip lets a painter draw past the edges without touching the foil.
            drawFace(d);
            d.Fill("M0,0H150L0,230Z", d.Fade(Ink.White, 0.1, 0));
        }

        // Stroked after the clip ends, otherwise the outer half of the line would be cut off.
        d.Stroke(window, Ink.Night, 1.5, 0.6);
        d.Stroke(Shapes.Box(1.5, 1.5, Width - 3, Height - 3, 20.5), Ink.White, 1.2, 0.5);
        return d;
    }

    public static void Plate(Drawing d, CardStyle style, string ribbon)
    {
        // The top edge rises 24 over 358, about 3.8 degrees, which the ribbon's turn below
        // matches; change them together.
        d.Fill("M0,376L358,352V512H0Z", d.Vertical(style.Plate, style.Plate.Darker(0.7)));
        d.Fill("M0,372L358,348V354L0,378Z", d.Horizontal(style.Foil));
        using (d.At(Middle, 362, turn: -3.8))
        {
            // The ribbon is 28 wider than its text, up to 328.
            var shape = Shapes.Slant(0, 0, Math.Min(300, Drawing.HeadingWidth(ribbon, 16)) + 28, 24);
            d.Swell(shape, style.Plate, 4);
            d.Fill(shape, style.Accent);
            d.Heading(ribbon, -1, 6, 16, Ink.Night, 300);
        }
    }

    /// <summary>A dark label in the top right corner.</summary>
    public static void Tag(Drawing d, string text, string colour)
    {
        d.Swell(Shapes.Slant(302, 40, 66, 32), Ink.Night, 4);
        d.Heading(text, 301, 49, 25, colour, 60);
    }

    public static void CornerEmblem(Drawing d, Cards.Club club)
    {
        using (d.At(50, 54, 0.31))
        {
            Emblem.Draw(d, club);
        }
    }
}
