/*
 * Composes whole cards by handing CardFrame.Draw a foil and a function that paints the face.
 * CardFrame.Draw creates the drawing, clips the face to its window and returns the result. Inside
 * each function the background comes first, then the emblem or logo, then the text. The backs and
 * the release cover share DrawBackPattern and DrawBackLabel, so a change there alters them all.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>The card faces that show no player: backs, club badges, release covers and the blank card.</summary>
internal static class CardFaces
{
    public static Drawing Badge(Card card) => CardFrame.Draw(Ink.PrismFoil, d =>
    {
        Backdrops.Floodlit(d, card.Club.Colours.Primary);
        Backdrops.Sparkles(d, card.Name, Ink.White, 8);
        DrawLargeEmblem(d, card.Club, 186);
        CardFrame.Plate(d, CardStyle.Base, card.Type.Name);
        // Splits at the first space only: "Alpha Beta Gamma" puts "Alpha" on the upper line and
        // "Beta Gamma" on the lower.
        var words = card.Name.Split(' ', 2);
        d.Heading(words[0], CardFrame.Middle, 432, 46, Ink.White, 312);
        d.Heading(words[^1], CardFrame.Middle, 476, 36, card.Club.Colours.Primary.Lighter(0.45), 312);
    });

    public static Drawing PlayerBack(Club club, Position position) => CardFrame.Draw(Ink.SilverFoil, d =>
    {
        DrawBackPattern(d, club.Colours.Primary);
        DrawLargeEmblem(d, club, 190);
        d.Heading(club.Name, CardFrame.Middle, 366, 25, Ink.White, 290);
        DrawBackLabel(d, position.ToString(), Ink.White);
    });

    /// <summary>
    /// Takes its foil from CardStyle.Tactic, so a change to that style changes this back as well.
    /// </summary>
    public static Drawing TacticBack() => CardFrame.Draw(CardStyle.Tactic.Foil, d =>
    {
        DrawBackPattern(d, Ink.Violet);
        using (d.At(CardFrame.Middle, 200, 1.15))
        {
            Motifs.Tactics(d);
        }

        DrawBackLabel(d, "Tactic", Ink.Lime);
    });

    public static Drawing GenericBack() => CardFrame.Draw(Ink.SilverFoil, d =>
    {
        DrawBackPattern(d, Ink.Edge);
        using (d.At(CardFrame.Middle, 200, 1.1))
        {
            Logos.Game(d);
        }

        DrawBackLabel(d, "Velmora", Ink.White);
    });

    /// <summary>The front of an empty slot.</summary>
    public static Drawing GenericFront() => CardFrame.Draw([Ink.Quiet, Ink.Edge], d =>
    {
        Backdrops.Floodlit(d, Ink.PanelLight);
        using (d.At(CardFrame.Middle, 190))
        {
            // Head, neck and torso share one flat colour, so their overlaps merge into a single
            // silhouette.
            d.Fill(Shapes.Oval(0, 0, 62, 84) + Shapes.Box(-32, 60, 64, 60, 0), Ink.Panel);
            d.Fill(Shirt.Torso, Ink.Panel);
            d.Heading("?", -4, 34, 96, Ink.Edge);
        }

        // The same slanted area as in CardFrame.Plate, so an empty slot lines up with a filled
        // one.
        d.Fill("M0,376L358,352V512H0Z", Ink.Night);
        d.Heading("Velmora", CardFrame.Middle, 452, 44, Ink.Edge);
    });

    public static Drawing ReleaseCover(Release release) => CardFrame.Draw(Ink.GoldFoil, d =>
    {
        DrawBackPattern(d, Logos.ColourOf(release));
        using (d.At(CardFrame.Middle, 196, 1.25))
        {
            Logos.Competition(d, release);
        }

        DrawBackLabel(d, release.Title, Ink.Gold);
    });

    private static void DrawBackPattern(Drawing d, string colour)
    {
        d.Cover(d.Vertical(colour.Darker(0.12), colour.Darker(0.8)));
        // Stripes 36 thick and 72 apart leave gaps of their own thickness. The first starts above
        // the card so that the top is covered too.
        d.Fill(Shapes.Repeat(9, i => Markup.Of($"M0,{(i * 72) - 110}l179,80l179,-80v36l-179,80l-179,-80Z")), Ink.White, 0.06);
        d.Glow(CardFrame.Middle, 196, 200, colour.Lighter(0.5), 0.7);
        // An inset of 21 on every side, hence 42 off each dimension, lies 12 inside the frame's
        // window.
        d.Stroke(Shapes.Box(21, 21, CardFrame.Width - 42, CardFrame.Height - 42, 8), Ink.White, 2, 0.3);
    }

    private static void DrawLargeEmblem(Drawing d, Club club, double y)
    {
        // The dark glow is painted first and 16 lower, so it reads as a shadow under the emblem.
        d.Glow(CardFrame.Middle, y + 16, 160, Ink.Night, 0.45);
        using (d.At(CardFrame.Middle, y, 1.18))
        {
            Emblem.Draw(d, club);
        }
    }

    private static void DrawBackLabel(Drawing d, string text, string colour)
    {
        // The text goes on after the slant, or the slant would cover it.
        d.Swell(Shapes.Slant(CardFrame.Middle, 426, 284, 66), Ink.Night, 6);
        d.Heading(text, CardFrame.Middle - 2, 442, 44, colour, 264);
    }
}
