/*
 * Paints a club's badge in layers: a white rim, a two-colour field, an inner line, the charge and
 * a small star. The charge decides twice, first which outline is used and then which picture
 * DrawCharge adds. All of it is drawn round the origin, so callers place and scale it with At, as
 * CardFrame.CornerEmblem does.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>A club's emblem, about 200 units tall and centred on the origin.</summary>
internal static class Emblem
{
    private const string Spade = "M-80,-92H80V24C80,62 34,80 0,102C-34,80 -80,62 -80,24Z";

    public static void Draw(Drawing d, Club club)
    {
        var (primary, secondary, _) = club.Colours;
        // A charge not listed here gets the shield. A new charge needs a look at this switch, the
        // one in DrawCharge and the star's colour.
        var outline = club.Charge switch
        {
            EmblemCharge.Anchor or EmblemCharge.Owl or EmblemCharge.Plan => Shapes.Circle(0, 0, 94),
            EmblemCharge.Flame or EmblemCharge.Peak => Shapes.Regular(0, 0, 101, 6),
            EmblemCharge.Pine or EmblemCharge.Wing => Spade,
            _ => Shapes.Shield,
        };

        d.Swell(outline, Ink.White, 10);
        // The field is the same outline at 0.96, which leaves the white shape beneath visible as a
        // rim.
        using (d.At(0, 0, 0.96))
        {
            d.Fill(outline, d.Vertical(primary.Lighter(0.1), primary.Darker(0.25)));
            using (d.Inside(outline))
            {
                // The lower part is cut to the outline by the clip, so its path may run wide.
                // White would merge with the rim, so a white second colour is replaced by a darker
                // first one.
                d.Fill("M-110,44L0,22L110,44V110H-110Z", secondary == Ink.White ? primary.Darker(0.5) : secondary);
                // Shades the right half only.
                d.Box(0, -110, 110, 220, 0, Ink.Night, 0.14);
            }
        }

        using (d.At(0, 0, 0.85))
        {
            d.Stroke(outline, Ink.White, 3, 0.55);
        }

        // Moved up by 14 to make room for the star at 60.
        using (d.At(0, -14))
        {
            DrawCharge(d, club.Charge, primary.Darker(0.4));
        }

        // On these three charges the star takes the club's first colour; elsewhere it is gold.
        d.Swell(
            Shapes.Star(0, 60, 12),
            club.Charge is EmblemCharge.Crown or EmblemCharge.Wing or EmblemCharge.Plan ? primary : Ink.Gold,
            2);
    }

    /// <summary>
    /// The charges are mostly white or gold, and dark, a deep shade of the club's first colour, is
    /// used for openings and shadows in some of them.
    /// </summary>
    private static void DrawCharge(Drawing d, EmblemCharge charge, string dark)
    {
        switch (charge)
        {
            case EmblemCharge.Tower:
                d.Swell("M-38,-46h17v13h12v-13h18v13h12v-13h17v28l-10,9l5,51h-66l5,-51l-10,-9Z", Ink.White, 3);
                d.Fill("M-12,44V22a12,12 0 0 1 24,0V44ZM-4,-14h8v16h-8Z", dark);
                break;
            case EmblemCharge.Anchor:
                d.Ring(0, -42, 10, Ink.White, 8);
                d.Stroke("M0,-30V44M-22,-16H22M-40,14Q-32,44 0,46Q32,44 40,14", Ink.White, 10);
                // This path lies wholly to the right of the middle, so the left tip comes from
                // Mirrored.
                d.Mirrored(() => d.Swell("M44,0L52,24L29,17Z", Ink.White, 3));
                break;
            case EmblemCharge.Flame:
                // The flame is drawn to a larger scale in Motifs, so both layers shrink together
                // here.
                using (d.At(0, -4, 0.56))
                {
                    d.Fill(Motifs.FlameOutline, Ink.White);
                    d.Fill(Motifs.FlameHeart, Ink.Gold);
                }

                break;
            case EmblemCharge.Crown:
                d.Swell("M-42,16L-50,-30L-22,-8L0,-44L22,-8L50,-30L42,16ZM-42,26h84v8h-84Z", Ink.Gold, 4);
                // The discs are centred 5 above the crown's three tips, so move them if the tips
                // move.
                d.Fill(Shapes.Circle(-50, -35, 7) + Shapes.Circle(0, -49, 8) + Shapes.Circle(50, -35, 7), Ink.White);
                d.Fill(Shapes.Regular(0, 0, 10, 4), dark);
                break;
            case EmblemCharge.Pine:
                d.Swell("M0,-54L24,-22H12L36,4H20L46,32H6V46H-6V32H-46L-20,4H-36L-12,-22H-24Z", Ink.White, 3);
                break;
            case EmblemCharge.Owl:
                d.Swell(
                    "M-46,-46Q-24,-32 0,-36Q24,-32 46,-46Q54,-10 44,14Q30,42 0,48Q-30,42 -44,14Q-54,-10 -46,-46Z",
                    Ink.White,
                    2);
                d.Mirrored(() =>
                {
                    // Three discs on one centre, largest first, as each would hide a smaller one
                    // drawn before it.
                    d.Disc(21, -6, 18, dark);
                    d.Disc(21, -6, 11, Ink.Gold);
                    d.Disc(21, -6, 5, Ink.Night);
                });
                d.Fill("M0,6L8,16L0,32L-8,16Z", Ink.DeepGold);
                break;
            case EmblemCharge.Peak:
                d.Swell("M-58,40L-26,-10L-14,6L12,-40L58,40Z", Ink.White, 3);
                // Lies over the right-hand slope as a part-transparent shadow, so it must follow
                // the white shape.
                d.Fill("M12,-34L53,39H14L24,12L10,0Z", dark, 0.45);
                d.Fill(Shapes.Sparkle(-28, -38, 17), Ink.White);
                break;
            case EmblemCharge.Wing:
                const string Wing = "M0,-14Q24,-22 58,-50Q58,-28 44,-18L54,-18Q48,0 32,2L40,6Q28,18 10,14L18,42L0,34Z";
                d.Mirrored(() => d.Swell(Wing, Ink.White, 2));
                // Head and beak point to one side, so they are drawn once, outside Mirrored.
                d.Swell("M-9,-12Q-12,-38 2,-38Q12,-38 18,-28L8,-26L9,-12Z", Ink.White, 2);
                break;
            // Plan has no case of its own and is drawn here, as is any value not named above.
            default:
                d.Stroke("M-44,-36l22,22m0,-22l-22,22M-26,26Q22,24 30,-32M16,-22L31,-38L43,-19", Ink.White, 8);
                d.Ring(-38, 24, 10, Ink.Lime, 7);
                break;
        }
    }
}
