/*
 * Draws the game's mark and the badge of a competition round the origin, leaving place and scale
 * to the caller. Competition takes its colour from ColourOf and picks outline and motif by the
 * same release name, so a new special release needs a case in each.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>The marks of the game and of its competitions, about 200 units tall and centred on the origin.</summary>
internal static class Logos
{
    public static string ColourOf(Release release) => release.Name switch
    {
        "extra" => "#E0561B",
        "kestle" => "#C81E6E",
        _ => "#2563EB",
    };

    public static void Game(Drawing d)
    {
        d.Swell(Shapes.Shield, d.Diagonal(Ink.SilverFoil), 10);
        using (d.At(0, 0, 0.95))
        {
            // The same shield at 0.95 leaves the silver one showing as a rim.
            d.Fill(Shapes.Shield, d.Vertical(Ink.PanelLight, Ink.Night));
        }

        d.Swell("M-56,-44H-26L-4,22L36,-44H64L6,60H-20Z", d.Vertical(Ink.Lime, "#7FCB00"), 3);
        d.Swell(Shapes.Star(3, -46, 17), Ink.White, 2);
    }

    public static void Competition(Drawing d, Release release)
    {
        var colour = ColourOf(release);
        var outline = release.Name == "kestle" ? Shapes.Shield : Shapes.Regular(0, 0, 100, 6);
        d.Swell(outline, d.Diagonal(Ink.GoldFoil), 10);
        using (d.At(0, 0, 0.94))
        {
            d.Fill(outline, d.Vertical(colour, colour.Darker(0.7)));
        }

        using (d.At(0, -26, 0.46))
        {
            Action<Drawing> motif = release.Name switch { "extra" => Motifs.Bolt, "kestle" => Motifs.Cup, _ => Motifs.Ball };
            motif(d);
        }

        // Splits at the first space only: "Summer Night Cup" gives "Summer" in large type and
        // "Night Cup" below. A one-word title fills both lines.
        var words = release.Title.Split(' ', 2);
        d.Swell(Shapes.Slant(0, 40, 184, 36), Ink.White, 4);
        d.Heading(words[0], -2, 53, 37, Ink.Night, 170);
        d.Heading(words[^1], -1, 77, 16, Ink.Gold);
    }
}
