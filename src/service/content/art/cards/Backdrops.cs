/*
 * Paints card backgrounds in layers from back to front: a full cover first, then pattern, glow and
 * details, so the order of calls decides what stays visible. The methods that take ClubColours fit
 * the Backdrop delegate of CardStyle and use card coordinates around FocusX and FocusY. Floodlit
 * works from the drawing's own size and is also the base of Chalkboard. Sparkles and Halftone only
 * add to what is already there.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>What lies behind the subject of a card. The first three fill a drawing of any size.</summary>
internal static class Backdrops
{
    private const double FocusX = CardFrame.Middle;
    private const double FocusY = 190;

    public static void Floodlit(Drawing d, string colour)
    {
        // The light's centre is at mid-height on wide drawings but higher on tall ones: a 358 by
        // 512 card gives 200.48 instead of 256.
        var (x, y) = (d.Width / 2, Math.Min(d.Height / 2, d.Width * 0.56));
        d.Cover(d.Diagonal(colour, colour.Darker(0.42), colour.Darker(0.9)));
        // Width plus height is longer than the distance to any corner, so the rays run off the
        // drawing.
        d.Fill(Shapes.Rays(x, y, d.Width + d.Height, 18), colour.Lighter(0.3), 0.13);
        d.Glow(x, y, y * 1.1, colour.Lighter(0.4), 0.9);
        Halftone(d, colour.Lighter(0.5));
    }

    public static void Chalkboard(Drawing d, string colour)
    {
        Floodlit(d, colour);
        using (d.At(d.Width / 2, FocusY + 10))
        {
            // The side lines start on the circle's rim and end at 180, just past a card's half
            // width of 179.
            d.Stroke(Shapes.Circle(0, 0, 136) + "M-180,0H-136M136,0H180", Ink.White, 3, 0.2);
            d.Stroke(
                "M-150,-122l18,18m0,-18l-18,18M128,112l18,18m0,-18l-18,18" + Shapes.Circle(140, -112, 11),
                Ink.White,
                4,
                0.3);
        }
    }

    public static void Sparkles(Drawing d, string seed, string colour, int count)
    {
        var dice = new Dice(seed);
        // Even sparkles go to the left side and odd ones to the right, leaving the middle free.
        // Each has its own slice of the height: with a count of 10, number 3 falls between 0.335
        // and 0.38 of it.
        d.Fill(
            Shapes.Repeat(count, i => Shapes.Sparkle(
                d.Width * (i % 2 == 0 ? dice.Between(0.06, 0.24) : dice.Between(0.76, 0.94)),
                d.Height * (0.2 + (0.45 * (i + dice.Between(0, 1)) / count)),
                Math.Min(d.Width, d.Height) * dice.Between(0.014, 0.04))),
            colour,
            0.9);
    }

    public static void Ascent(Drawing d, ClubColours club)
    {
        d.Cover(d.Vertical("#0B6B6B", "#12B38C", "#0A4A50"));
        for (var i = 0; i < 7; i++)
        {
            // Chevrons 62 apart peak at the card's middle and grow stronger downwards, from 0.08
            // to 0.38.
            d.Fill($"M0,{110 + (i * 62)}l179,-130l179,130v30l-179,-130l-179,130Z", Ink.Lime, 0.08 + (i * 0.05));
        }

        d.Glow(FocusX, FocusY, 190, "#D5FFF0", 0.5);
        Halftone(d, club.Primary.Lighter(0.6));
    }

    public static void Armband(Drawing d, ClubColours club)
    {
        d.Cover(d.Diagonal(club.Primary.Darker(0.3), club.Primary.Darker(0.85)));
        d.Glow(FocusX, FocusY, 220, club.Primary.Lighter(0.3), 0.8);
        using (d.At(FocusX, FocusY, turn: -18))
        {
            // The band is longer than the card is wide, so its ends stay out of sight after the
            // turn.
            d.Box(-260, -58, 520, 116, 0, d.Horizontal(Ink.BronzeFoil));
            d.Fill("M-260,-48h520v7h-520ZM-260,41h520v7h-520Z", Ink.Night, 0.55);
            // These thin lines lie outside the band, whose edges are at -58 and 58; the dark ones
            // above lie within it.
            d.Fill("M-260,-76h520v6h-520ZM-260,70h520v6h-520Z", Ink.BronzeFoil[0], 0.6);
            d.Heading("C", -128, 24, 68, "#4A230C");
            d.Heading("C", 124, 24, 68, "#4A230C");
        }
    }

    public static void Starburst(Drawing d, ClubColours club)
    {
        string[] bands = ["#2B1784", "#4A23B8", "#7B36DE", "#C04BE0", "#FF7AC8", "#FFD9A0"];
        d.Cover("#170C52");
        // Goes from the largest star, 450, down to 160, because each one covers the middle of the
        // one before.
        for (var i = 0; i < bands.Length; i++)
        {
            d.Swell(Shapes.Star(FocusX, FocusY + 14, 450 - (i * 58), waist: 0.52), bands[i], 6);
        }

        // A radius of 248 puts this line between the fourth star, 276, and the fifth, 218.
        d.Stroke(Shapes.Star(FocusX, FocusY + 14, 248, waist: 0.52), Ink.Cyan, 2.5, 0.9);
        Sparkles(d, club.Primary, Ink.White, 10);
    }

    public static void Split(Drawing d, ClubColours club)
    {
        d.Cover(d.Vertical(Ink.Orange, "#B0245C"));
        // The left edge of this area is the lightning line stroked below, so change both paths
        // together. Where CardFrame.Plate is drawn, it hides the lower end at 400.
        d.Fill("M214,0H358V400H140L196,200H160Z", d.Vertical(Ink.Pink, "#4A1799"));
        d.Fill(Shapes.Rays(FocusX, FocusY, 500, 14), Ink.White, 0.09);
        d.Stroke("M214,0L160,200H196L140,400", Ink.White, 5);
        Halftone(d, club.Primary.Lighter(0.7));
    }

    public static void Pulse(Drawing d, ClubColours club)
    {
        var dice = new Dice(club.Primary);
        d.Cover(d.Vertical("#1A0612", "#5C0A22"));
        d.Glow(FocusX, FocusY, 220, Ink.Attack, 0.75);
        // Fifteen bars, 15 wide with gaps of 8, run from 12 to 349. They share one path, so a
        // single fade covers them all.
        d.Fill(Shapes.Repeat(15, i => Shapes.Box(12 + (i * 23), dice.Between(215, 310), 15, 220, 3)), d.Fade(Ink.Attack, 0.7, 0));
        d.Stroke(Shapes.Repeat(4, i => Shapes.Circle(FocusX, FocusY, 112 + (i * 30))), Ink.White, 1.5, 0.18);
        // The line is flat from 92 to 266, which keeps the spikes at the sides of the subject. It
        // is stroked twice, wide and faint below, narrow and white on top.
        const string Beat = "M0,190H30L42,164L58,226L76,132L92,190H266L280,150L298,232L314,172L324,190H358";
        d.Stroke(Beat, Ink.Attack, 11, 0.45);
        d.Stroke(Beat, Ink.White, 3.5);
    }

    public static void Facets(Drawing d, ClubColours club)
    {
        const int Columns = 7;
        var dice = new Dice(club.Primary);
        d.Cover(d.Diagonal("#FFE88F", "#E5A521", "#8A5506"));
        for (var i = 0; i < Columns * 7; i++)
        {
            var row = i / Columns;
            // Odd rows shift left by half a triangle. Tile 9 is in row 1, column 2, so its tip is
            // at x 136 - 34 = 102 and y 60.
            var (x, y) = ((i % Columns * 68) - (row % 2 * 34), row * 60);
            d.Fill($"M{x},{y}l34,60h-68Z", dice.Chance(0.6) ? Ink.White : "#6B3F00", dice.Between(0.06, 0.3));
        }

        d.Glow(FocusX, FocusY, 190, "#FFF8D6", 0.8);
        Sparkles(d, club.Primary, Ink.White, 10);
    }

    public static void Laurels(Drawing d, ClubColours club)
    {
        d.Cover(d.Vertical("#221B10", "#08070A"));
        d.Stroke(Shapes.Rays(FocusX, FocusY, 420, 28), Ink.Gold, 1, 0.3);
        d.Glow(FocusX, FocusY, 190, Ink.Gold, 0.6);
        d.Ring(FocusX, FocusY, 112, Ink.Gold, 2, 0.8);
        using (d.At(FocusX, FocusY, 1.36))
        {
            Motifs.Wreath(d, d.Diagonal(Ink.GoldFoil));
        }

        // The stars are 26 apart, and each step from the middle one sits 3 lower, which makes a
        // shallow arch.
        d.Fill(Shapes.Repeat(5, i => Shapes.Star(FocusX + ((i - 2) * 26), 30 + (Math.Abs(i - 2) * 3), 9)), Ink.Gold);
    }

    /// <summary>Printer's dots that thin out from the left edge.</summary>
    private static void Halftone(Drawing d, string colour)
    {
        const int Rows = 14;
        var step = Math.Min(d.Width, d.Height) / 24;
        for (var column = 0; column < 6; column++)
        {
            var (x, y) = ((column + 1) * step, (d.Height * 0.24) + (column % 2 * step / 2));
            // Each near-zero segment shows as a dot as wide as the stroke. The move by the width
            // less 2x adds a matching dot at the right edge. Each column starts one step lower and
            // has one dot fewer, so all end at step 13.
            var dots = Shapes.Repeat(
                Rows - column, row => Markup.Of($"M{x},{y + ((row + column) * step)}h.01m{d.Width - (2 * x)},0h.01"));
            // Dots shrink from 0.48 of a step in the first column to 0.13 in the sixth.
            d.Stroke(dots, colour, step * (0.48 - (column * 0.07)), 0.22);
        }
    }
}
