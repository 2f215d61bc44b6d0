/*
 * Paints a card pack's foil wrapper and holds the table of designs it comes in. Picture makes a
 * fresh Drawing and hands it to Draw, which can also paint into a drawing the caller already has.
 * Draw works from back to front: the foil with its toothed ends, rays and glow, the name band, the
 * motif, the title and the two seals, with the side shading last so that it lies over them.
 */
namespace Velmora.Service.Art;

/// <summary>The foil wrapper of a pack of cards.</summary>
/// <param name="Name">The distribution whose packs come in it.</param>
internal sealed record PackWrapper(string Name, string Title, string Colour, Action<Drawing> Motif)
{
    public const double Width = 400;
    public const double Height = 620;

    /// <summary>Every wrapper; the first is the one for packs of no known distribution.</summary>
    public static IReadOnlyList<PackWrapper> All { get; } =
    [
        new("core", "Ostrel League", "#2563EB", Motifs.Ball),
        new("extra", "Ostrel Extra", "#E0561B", Motifs.Bolt),
        new("kestle", "Kestle Shield", "#C81E6E", Motifs.Cup),
        new("gold", "Star Pack", "#D9990F", Motifs.Star),
        new("tactics", "Tactics Pack", Ink.Violet, Motifs.Tactics),
        new("reward", "Reward Pack", "#0E9F8A", Motifs.Gift),
        new("legend", "Legend Pack", "#B0153A", Motifs.Crown),
        new("showcase", "Showcase Pack", "#12A36B", Motifs.CardFan),
    ];

    public Drawing Picture()
    {
        var d = new Drawing(Width, Height, 1.5);
        Draw(d);
        return d;
    }

    /// <summary>Draws from the origin to (<see cref="Width"/>, <see cref="Height"/>).</summary>
    public void Draw(Drawing d)
    {
        const int Teeth = 19;
        // Each tooth is 20 wide, so 19 of them run from x = 10 to 390, where the right side
        // starts, and 19 more lead back to 10. Another count or tooth width would pull the ends
        // away from the sides.
        var outline = "M10,12" + Shapes.Repeat(Teeth, _ => "l10,-10l10,10") + "V56Q380,76 384,110V510Q380,544 390,564V608"
            + Shapes.Repeat(Teeth, _ => "l-10,10l-10,-10") + "V564Q20,544 16,510V110Q20,76 10,56Z";
        d.Fill(outline, d.Diagonal(Colour.Lighter(0.2), Colour.Darker(0.15), Colour.Darker(0.72)));
        using (d.Inside(outline))
        {
            d.Fill(Shapes.Rays(200, 316, 480, 18), Ink.White, 0.09);
            d.Glow(200, 316, 220, Colour.Lighter(0.7), 0.85);
            d.Fill("M0,90L400,56V168L0,202Z", Ink.Night, 0.92);
            d.Fill("M0,202L400,168V176L0,210Z", Ink.Lime);
            // The band climbs 34 over a width of 400, about 4.9 degrees, so this turn keeps the
            // lettering parallel to it.
            using (d.At(200, 130, turn: -4.9))
            {
                d.Heading("Velmora", -4, 16, 70, Ink.White, 330);
                d.Heading("Football trading cards", -4, 42, 18, Ink.Lime);
            }

            using (d.At(200, 334, 1.08))
            {
                Motif(d);
            }

            d.Fill(Shapes.Sparkle(62, 270, 18) + Shapes.Sparkle(338, 240, 13) + Shapes.Sparkle(330, 420, 20), Ink.White);
            d.Swell(Shapes.Slant(200, 504, 300, 52), Ink.White, 5);
            d.Heading(Title, 198, 517, 36, Ink.Night, 280);
            DrawSeal(d, 0);
            DrawSeal(d, Height - 54);
            d.Fill("M30,60Q46,310 30,560H48Q66,310 48,60Z", Ink.White, 0.16);
            d.Fill("M400,54H366Q350,310 366,566H400Z", Ink.Night, 0.22);
        }
    }

    private static void DrawSeal(Drawing d, double y)
    {
        d.Box(0, y, Width, 54, 0, d.Horizontal(Ink.SilverFoil));
        // The 38 ribs stand at x = 15, 25 and so on to 385, and stop 4 short of the strip's edges
        // above and below.
        d.Stroke(Shapes.Repeat(38, i => Markup.Of($"M{15 + (i * 10)},{y + 4}v46")), Ink.Panel, 2, 0.25);
    }
}
