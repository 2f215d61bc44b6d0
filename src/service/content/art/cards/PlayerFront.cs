/*
 * Paints the front of a player card, for one player or for a duo sharing it. Draw takes the
 * frame's foil, colours and backdrop from the first card's type, then paints from back to front:
 * backdrop, players, badges, name plate, stats, stars and price. The helpers draw onto the canvas
 * they are handed and keep no state. A card with a live baseline gets its stat boxes without
 * digits.
 */
using System.Globalization;
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>The front of a player card.</summary>
internal static class PlayerFront
{
    // The client paints a live card's digits into the two stat boxes, so it knows these places too.
    public const double DefenceX = 72;
    public const double AttackX = 286;
    public const double StatY = 461;

    /// <param name="partner">The other half of a duo, who shares this front.</param>
    public static Drawing Draw(Card card, Card? partner = null)
    {
        var style = CardStyle.Of(card.Type);
        return CardFrame.Draw(style.Foil, d =>
        {
            style.Backdrop(d, card.Club.Colours);
            if (partner is null)
            {
                DrawPlayer(d, card, style, CardFrame.Middle, 160, 1.02);
            }
            else
            {
                // The partner goes first so that the card's own player, drawn next and slightly
                // larger, overlaps him. Both use the first card's style.
                DrawPlayer(d, partner, style, 250, 196, 0.8);
                DrawPlayer(d, card, style, 112, 216, 0.82);
            }

            CardFrame.CornerEmblem(d, card.Club);
            CardFrame.Tag(d, Abbreviation(card.Position), Ink.White);
            d.Swell(Shapes.Slant(303, 71, 54, 16), Ink.Night.Mix(style.Accent, 0.16), 4);
            d.Heading($"VAR {card.Powerplay}", 302, 76, 14, style.Accent);

            // Base cards carry the club's name on the plate, and other types carry the type's
            // name.
            CardFrame.Plate(d, style, card.Type.Id == CardType.Base ? card.Club.Name : card.Type.Name);
            var name = partner is null ? $"{card.Name[0]}. {Surname(card)}" : $"{Surname(card)} & {Surname(partner)}";
            d.Heading(name, CardFrame.Middle, 414, 35, Ink.White, 312);
            DrawStat(d, card, Stat.Defence, DefenceX, Ink.Defence);
            DrawStat(d, card, Stat.Attack, AttackX, Ink.Attack);
            DrawCost(d, card);
        });
    }

    /// <summary>
    /// Cuts after the first space, so "Ana de Souza" gives "de Souza". Without a space IndexOf
    /// returns -1, the cut starts at 0 and the whole name remains.
    /// </summary>
    private static string Surname(Card card) => card.Name[(card.Name.IndexOf(' ') + 1)..];

    private static string Abbreviation(Position position) => position switch
    {
        Position.Goalkeeper => "GK",
        Position.Defender => "DEF",
        Position.Midfielder => "MID",
        _ => "FWD",
    };

    private static void DrawPlayer(Drawing d, Card card, CardStyle style, double x, double y, double scale)
    {
        var likeness = Likeness.Of(card.Name, isVeteran: card.Type.Id == CardType.Legend);
        using (d.At(x, y, scale))
        {
            new Portrait(d, likeness, card.Club, card.Position == Position.Goalkeeper).Draw(style.Accent);
        }
    }

    private static void DrawStat(Drawing d, Card card, Stat stat, double x, string colour)
    {
        d.Swell(Shapes.Slant(x, StatY, 96, 62), d.Vertical(colour, colour.Darker(0.3)), 6);
        d.Fill(Shapes.Slant(x - 4.4, StatY + 25.5, 101, 16), Ink.Night, 0.35);
        d.Heading(stat.ToString(), x - 5, StatY + 30, 13, Ink.White);
        // Digits are printed only when there is no live baseline; otherwise the box stays empty
        // for the client.
        if (card.LiveBaseline is null)
        {
            d.Heading($"{card.StatValue(stat)}", x - 1, StatY + 12, 54, Ink.White);
        }
    }

    private static void DrawCost(Drawing d, Card card)
    {
        const int MostStars = 5;
        for (var i = 0; i < MostStars; i++)
        {
            var isLit = i < card.Stars;
            // Subtracting 2 centres the row of five, with offsets from -34 to 34. With 3 stars,
            // indexes 0 to 2 are gold and the last two are faint white.
            d.Fill(Shapes.Star(CardFrame.Middle + 2 + ((i - 2) * 17), 443, 8), isLit ? Ink.Gold : Ink.White, isLit ? 1 : 0.18);
        }

        // The invariant culture keeps the decimal point on any server, so 7 becomes "7.0M".
        d.Heading(card.Value.ToString("0.0'M'", CultureInfo.InvariantCulture), CardFrame.Middle - 2, 484, 30, Ink.Gold, 90);
    }
}
