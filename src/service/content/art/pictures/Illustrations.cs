/*
 * Turns the kind and name of a picture into a finished drawing. Find is the entry point: packs and
 * flags have their own lookups, while other names are split into a motif and a shade and passed to
 * one of the four settings. Each setting paints its background first and ends in WithMotif, so the
 * motif lies on top. Anything unknown yields null rather than an exception. Ground can also be
 * called directly for a scene without a motif.
 */
namespace Velmora.Service.Art;

/// <summary>
/// The pictures of trophies, news, pop-ups, tournaments and products: a motif, in a colour, in one of four settings.
/// </summary>
internal static class Illustrations
{
    private static readonly Dictionary<string, string> Colours = new()
    {
        ["blue"] = "#2563EB",
        ["red"] = "#D8344A",
        ["green"] = Ink.Grass,
        ["purple"] = Ink.Violet,
        ["gold"] = "#D9990F",
        ["teal"] = "#0FA3B1",
        ["orange"] = "#E8681B",
        ["pink"] = "#D6308A",
    };

    /// <summary>
    /// The number is the medal's rank. Trophy derives the number of stars, the width of their plate
    /// and the shape of the rim from it.
    /// </summary>
    private static readonly Dictionary<string, Medal> Medals = new()
    {
        ["bronze"] = new(Ink.BronzeFoil, "#17705A", 1),
        ["silver"] = new(Ink.SilverFoil, "#2552C4", 2),
        ["gold"] = new(Ink.GoldFoil, "#B01E3C", 3),
        ["platinum"] = new(Ink.PrismFoil, "#5A2BC9", 4),
    };

    /// <summary>The picture of a kind and a name such as "cup-gold"; null when there is none.</summary>
    public static Drawing? Find(string kind, string name)
    {
        // Packs and flags are handled before the split below, because their names need not have
        // the form motif-shade.
        if (kind == "pack")
        {
            return PackWrapper.All.FirstOrDefault(wrapper => wrapper.Name == name)?.Picture();
        }

        if (kind == "flag")
        {
            return Flags.Find(name);
        }

        // The pattern demands exactly two parts: "cup-gold" passes, while "cup" and
        // "cup-dark-gold" give null.
        if (name.Split('-') is not [var motifName, var shade] || !Motifs.ByName.TryGetValue(motifName, out var motif))
        {
            return null;
        }

        // Trophies look the shade up among the medals and the rest among the colours. "cup-silver"
        // is thus a valid trophy but not a tile, and "gold" works for both.
        return (kind, Colours.GetValueOrDefault(shade)) switch
        {
            ("trophy", _) when Medals.TryGetValue(shade, out var medal) => Trophy(motif, medal),
            ("banner", { } colour) => Banner(motif, colour),
            ("tile", { } colour) => Tile(motif, colour),
            ("product", { } colour) => Product(motif, colour),
            _ => null,
        };
    }

    /// <summary>A floodlit ground at night, 16:9, with room for a subject in the middle.</summary>
    public static Drawing Ground(string colour)
    {
        var dice = new Dice(colour);
        var d = new Drawing(960, 540);
        d.Cover(d.Vertical(colour.Darker(0.78), colour.Darker(0.2)));
        d.Fill(Shapes.Rays(480, 270, 700, 22), Ink.White, 0.05);
        d.Fill("M0,230Q480,350 960,230V440H0Z", colour.Darker(0.8));
        // One set of dice serves all three shirt colours, so the draws run on from one pass to the
        // next. Each pass adds 260 spectators.
        foreach (var shirt in new[] { Ink.White, colour.Lighter(0.4), Ink.Gold })
        {
            d.Stroke(Shapes.Repeat(260, _ => Spectator(dice)), shirt, 5, 0.4);
        }

        d.Box(0, 406, 960, 22, 0, colour.Darker(0.35));
        d.Box(0, 428, 960, 112, 0, d.Vertical("#1F9D55", "#0B4A2A"));
        // The mown stripes widen from 75 units at the far edge to 125 at the near one. Stripe 3
        // sits in the middle, from 442 to 517 above and from 417 to 542 below.
        d.Fill(Shapes.Repeat(7, i => Markup.Of($"M{(i * 150) - 8},428h75L{(i * 250) - 208},540h-125Z")), Ink.White, 0.07);
        d.Stroke("M0,440H960" + Shapes.Oval(480, 492, 250, 32), Ink.White, 3, 0.45);
        // Moves the origin to the centre line, so the mirrored floodlight lands at the same
        // distance on the other side.
        using (d.At(480, 0))
        {
            d.Mirrored(() =>
            {
                d.Fill("M340,86L-60,480H330L410,86Z", d.Fade(Ink.White, 0.2, 0));
                d.Stroke("M376,100V256", colour.Darker(0.85), 8);
                d.Glow(376, 80, 130, Ink.White, 0.55);
                // Integer division makes two rows of five lamps: lamp 7 is in column 2 of row 1,
                // at (376, 88).
                d.Stroke(Shapes.Repeat(10, i => Markup.Of($"M{340 + (i % 5 * 18)},{70 + (i / 5 * 18)}h.1")), Ink.White, 13);
            });
        }

        return d;
    }

    private static string Spectator(Dice dice)
    {
        var across = dice.Between(0, 1);
        // Follows the curve of the stand, 10 units below its edge: 240 at either end and 300 in
        // the middle. Changing the stand's path means changing this too.
        var top = 240 + (240 * across * (1 - across));
        return Markup.Of($"M{Math.Round(across * 960)},{Math.Round(dice.Between(top, 400))}h.1");
    }

    private static Drawing Banner(Action<Drawing> motif, string colour)
    {
        var d = Ground(colour);
        d.Glow(480, 260, 300, colour.Lighter(0.55), 0.85);
        d.Oval(480, 486, 150, 16, Ink.Night, 0.35);
        Backdrops.Sparkles(d, colour, Ink.White, 6);
        return WithMotif(d, motif, 480, 262, 1.85);
    }

    private static Drawing Tile(Action<Drawing> motif, string colour)
    {
        var d = new Drawing(512, 512);
        Backdrops.Floodlit(d, colour);
        return WithMotif(d, motif, 256, 256, 1.7);
    }

    private static Drawing Product(Action<Drawing> motif, string colour)
    {
        var d = new Drawing(512, 512);
        // The glow's radius is half the square's side, so it just reaches the edges. Tile lays a
        // floodlit backdrop instead.
        d.Glow(256, 256, 256, colour.Lighter(0.25), 0.95);
        Backdrops.Sparkles(d, colour, Ink.White, 6);
        return WithMotif(d, motif, 256, 256, 1.95);
    }

    private static Drawing Trophy(Action<Drawing> motif, Medal medal)
    {
        var d = new Drawing(256, 256, 1.5);
        var foil = d.Diagonal(medal.Foil);
        using (d.At(128, 120))
        {
            d.Mirrored(() => d.Swell("M14,70H58L74,128L48,118L30,132Z", medal.Enamel, 3));
            using (d.At(0, 0, 1.06))
            {
                Motifs.Wreath(d, foil);
            }

            // Gold and platinum, ranks 3 and 4, get a sixteen-pointed rim, and the lower two a
            // plain circle.
            d.Swell(medal.Rank > 2 ? Shapes.Star(0, 0, 102, points: 16, waist: 0.88) : Shapes.Circle(0, 0, 92), foil, 4);
            d.Disc(0, 0, 80, d.Vertical(medal.Enamel, medal.Enamel.Darker(0.7)));
            d.Fill(Shapes.Rays(0, 0, 79, 14), Ink.White, 0.09);
            d.Ring(0, 0, 80, Ink.Night, 2.5, 0.5);
            d.Swell(Shapes.Slant(0, 88, 20 + (medal.Rank * 22), 24), Ink.Night, 6);
            // Half the row's length is subtracted to centre the stars: rank 2 puts them at -11 and
            // 11, rank 3 at -22, 0 and 22.
            d.Fill(Shapes.Repeat(medal.Rank, i => Shapes.Star((i * 22) - ((medal.Rank - 1) * 11), 89, 10)), medal.Foil[0]);
        }

        return WithMotif(d, motif, 128, 117, 0.57);
    }

    private static Drawing WithMotif(Drawing d, Action<Drawing> motif, double x, double y, double scale)
    {
        using (d.At(x, y, scale))
        {
            motif(d);
        }

        return d;
    }

    private sealed record Medal(string[] Foil, string Enamel, int Rank);
}
