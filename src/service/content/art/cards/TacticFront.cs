/*
 * Draws the fronts of tactics and training cards, and the round badge for a training card. Four
 * lookups keyed on the card's tactic feed both: Describe gives title, colour and rule, Effect
 * gives the short value, DrawPicture picks the artwork, and the small picture methods paint it. A
 * tactic without an arm of its own falls to the last arms, which treat the card as training and go
 * by its trained stat. A new tactic therefore needs an arm in Describe and DrawPicture, and in
 * Effect if its sign is not a plus.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Art;

/// <summary>The fronts of tactics and training cards: a picture, a name and a line of rules.</summary>
internal static class TacticFront
{
    public static Drawing Draw(Card card)
    {
        var style = CardStyle.Of(card.Type);
        var (title, colour, rule) = Describe(card);
        return CardFrame.Draw(style.Foil, d =>
        {
            Backdrops.Chalkboard(d, colour);
            d.Oval(CardFrame.Middle, 326, 104, 12, Ink.Night, 0.28);
            // The pictures are drawn round the origin, so the caller chooses their place and size;
            // the badge reuses them at 0.74.
            using (d.At(CardFrame.Middle, 196, 1.2))
            {
                DrawPicture(d, card);
            }

            // Effect returns null for a card without a value to show, and the corner then stays
            // free of a tag.
            if (Effect(card) is { } effect)
            {
                CardFrame.Tag(d, effect, style.Accent);
            }

            CardFrame.Plate(d, style, card.Type.Name);
            d.Heading(title, CardFrame.Middle, 421, 40, Ink.White, 312);
            // The line breaks written into the rules in Describe decide the layout, as nothing
            // wraps here. Two lines land at heights 455 and 482.
            var lines = rule.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                d.Sentence(lines[i], CardFrame.Middle, 455 + (i * 27), 22, Ink.Mist);
            }
        });
    }

    /// <summary>The round badge that stands for a training card during a match.</summary>
    public static Drawing TrainingIcon(Card card)
    {
        var colour = Describe(card).Colour;
        var d = new Drawing(256, 256);
        d.Disc(128, 122, 118, d.Diagonal(Ink.SilverFoil));
        d.Disc(128, 122, 108, d.Vertical(colour, colour.Darker(0.6)));
        using (d.At(128, 108, 0.74))
        {
            DrawPicture(d, card);
        }

        d.Swell(Shapes.Slant(128, 218, 104, 58), Ink.Night, 10);
        // The exclamation mark relies on the card having an effect. For a training card that means
        // a value above zero, since Effect gives null otherwise.
        d.Heading(Effect(card)!, 125, 241, 64, Ink.Lime);
        return d;
    }

    /// <summary>
    /// Values are formatted with no decimals, so the rule shows whole numbers. The club boost is
    /// the one arm that replaces the card's name with a fixed title and takes its colour from the
    /// club. The last arm lowers the stat's name to fit mid-sentence, as in "+5 attack for one
    /// player".
    /// </summary>
    private static (string Title, string Colour, string Rule) Describe(Card card) => card.Tactic switch
    {
        TacticKind.Referee => (card.Name, Ink.Violet, $"The opposing card\nloses {card.Value:0} this round"),
        TacticKind.Agent => (card.Name, "#1B8F7A", $"Adds {card.Value:0}M to your budget;\ncounts as one tactic"),
        TacticKind.BaseCardBoost =>
            ("Club Boost", card.Club.Colours.Primary, $"+{card.Value:0} for a base card of\n{card.Club.Name}"),
        TacticKind.Injury => (card.Name, "#C2304F", "An opposing player\nmust leave the pitch"),
        TacticKind.ExtraTime => (card.Name, "#D9701A", "Win with your last card\nand score twice"),
        TacticKind.StatSwap => (card.Name, "#5A3FD0", "Both cards switch\nto their other stat"),
        TacticKind.Var => (card.Name, "#2B55C9", "Both cards compare\ntheir VAR ratings"),
        TacticKind.Offside => (card.Name, Ink.Grass, "No goal can be scored\nthis round"),
        TacticKind.FreezeFrame => (card.Name, "#1597C9", "You pick the card that\nyour opponent plays"),
        _ => (card.Name, card.TrainedStat == Stat.Attack ? "#D8344A" : "#2A6FE0",
            $"+{card.Value:0} {card.TrainedStat.ToString()!.ToLowerInvariant()} for one player\nfor a whole match"),
    };

    /// <summary>
    /// The sign tells how the value is used: 3 reads "-3" for a referee, "×3" for extra time and
    /// "+3" elsewhere. In that last group zero or less gives null.
    /// </summary>
    private static string? Effect(Card card) => card.Tactic switch
    {
        TacticKind.Referee => $"-{card.Value:0}",
        TacticKind.ExtraTime => $"×{card.Value:0}",
        _ => card.Value > 0 ? $"+{card.Value:0}" : null,
    };

    private static void DrawPicture(Drawing d, Card card)
    {
        // Picks a method first and calls it once at the end. The boost needs the club as well, so
        // its lambda ignores its own argument and captures the same drawing. Training pictures
        // grow with the value: in attack, 4 gives the cone, 5 to under 8 the target, and 8 or more
        // the boot. The attack arm has to stand before the bare discard, which takes the rest.
        Action<Drawing> draw = card.Tactic switch
        {
            TacticKind.Referee => Booking,
            TacticKind.Agent => Motifs.Briefcase,
            TacticKind.BaseCardBoost => _ => Boost(d, card.Club),
            TacticKind.Injury => FirstAid,
            TacticKind.ExtraTime => Motifs.Stopwatch,
            TacticKind.StatSwap => SwappedStats,
            TacticKind.Var => Monitor,
            TacticKind.Offside => Flag,
            TacticKind.FreezeFrame => Snowflake,
            _ when card.TrainedStat == Stat.Attack =>
                card.Value switch { < 5 => Motifs.Cone, < 8 => Motifs.Target, _ => Motifs.Boot },
            _ => card.Value switch { < 5 => Wall, < 8 => Motifs.Glove, _ => Motifs.Shield },
        };
        draw(d);
    }

    private static void Booking(Drawing d)
    {
        // The gold card is painted first, so the red one overlaps it, and the whistle comes last
        // to lie on both.
        foreach (var (x, turn, colour) in new[] { (-34, -16, Ink.Gold), (26, 12, Ink.Attack) })
        {
            using (d.At(x, -20, turn: turn))
            {
                // This faint dark box sits 4 units left of and below the card and shows as its
                // shadow.
                d.Box(-52, -66, 100, 140, 12, Ink.Night, 0.25);
                d.Box(-48, -70, 100, 140, 12, d.Diagonal(colour.Lighter(0.25), colour, colour.Darker(0.12)));
                d.Fill("M-36,-70H20L-48,20V-58Q-48,-70 -36,-70Z", Ink.White, 0.2);
            }
        }

        using (d.At(-8, 56, 0.62))
        {
            Motifs.Whistle(d);
        }
    }

    private static void Boost(Drawing d, Club club)
    {
        // Only the right-hand arrows are written out; mirroring supplies the left-hand ones.
        d.Mirrored(() => d.Stroke("M82,4l20,-20l20,20M82,34l20,-20l20,20M82,64l20,-20l20,20", Ink.Lime, 9));
        d.Stroke("M-30,-92L0,-118L30,-92", Ink.Lime, 13);
        using (d.At(0, 8, 0.78))
        {
            Emblem.Draw(d, club);
        }
    }

    private static void FirstAid(Drawing d)
    {
        // The handle is stroked before the case, which then covers its lower ends.
        d.Stroke("M-32,-52V-70Q-32,-80 -22,-80H22Q32,-80 32,-70V-52", Ink.Panel, 12);
        d.Box(-94, -56, 188, 136, 20, d.Vertical(Ink.White, Ink.Mist));
        d.Fill("M-94,52H94V60Q94,80 74,80H-74Q-94,80 -94,60Z", Ink.Quiet, 0.6);
        d.Swell("M-13,-32h26v25h25v26h-25v25h-26v-25h-25v-26h25Z", Ink.Grass, 6);
        using (d.At(66, 66, turn: -35))
        {
            d.Box(-52, -17, 104, 34, 17, "#F0B583");
            d.Box(-17, -17, 34, 34, 0, "#FFE0C0");
            // Each h.1 segment is only a tenth of a unit long, so the stroke width sets the size
            // of the mark.
            d.Stroke("M-36,-5h.1M-28,5h.1M36,5h.1M28,-5h.1", "#B9784A", 4);
        }
    }

    private static void SwappedStats(Drawing d)
    {
        d.Stroke("M4,-84Q84,-84 88,-14M68,-30L88,-8L106,-32M-4,84Q-84,84 -88,14M-68,30L-88,8L-106,32", Ink.Lime, 12);
        // The side factor places the boxes point-symmetrically, at (-20, -34) and (20, 34). Each
        // is laid down in white with a wider swell first, which leaves a white rim round the
        // coloured one.
        foreach (var (side, colour, text) in new[] { (-1, Ink.Defence, "DEF"), (1, Ink.Attack, "ATT") })
        {
            d.Swell(Shapes.Slant(side * 20, side * 34, 100, 56), Ink.White, 14);
            d.Swell(Shapes.Slant(side * 20, side * 34, 100, 56), d.Vertical(colour, colour.Darker(0.25)), 6);
            d.Heading(text, (side * 20) - 2, (side * 34) + 16, 44, Ink.White);
        }
    }

    private static void Monitor(Drawing d)
    {
        // The stand comes first so that the casing hides its top.
        d.Swell("M-12,56H12L18,88H46V94H-46V88H-18Z", Ink.Quiet, 5);
        d.Box(-106, -82, 212, 146, 14, d.Diagonal(Ink.SilverFoil));
        d.Box(-98, -74, 196, 130, 8, d.Vertical("#27B565", "#0F6B3A"));
        d.Stroke("M0,-72V54M-97,-40H-66V22H-97M97,-40H66V22H97" + Shapes.Circle(0, -9, 26), Ink.White, 2.5, 0.55);
        d.Stroke("M40,-72V54", Ink.Attack, 4);
        d.Swell(Shapes.Slant(0, -9, 108, 46), Ink.Night, 6);
        d.Heading("VAR", -2, 8, 48, Ink.White);
        d.Disc(-82, -58, 7, Ink.Attack);
        d.Stroke("M-84,44H84", Ink.Night, 5, 0.5);
        // Lies over the dark track of the same height: 104 of its 168 units are lime, so playback
        // looks about three fifths done.
        d.Stroke("M-84,44H20", Ink.Lime, 5);
    }

    private static void Flag(Drawing d)
    {
        const string Cloth = "M-50,-90C-10,-108 40,-66 96,-86V24C40,44 -10,2 -50,20Z";
        using (d.At(-6, 4, turn: 8))
        {
            d.Fill(Cloth, Ink.Gold);
            // The cloth's outline also serves as the clip. The red quarters and the fold run past
            // its wavy edge and are trimmed to it, so they need only rough outer edges.
            using (d.Inside(Cloth))
            {
                d.Fill("M-50,-110H22V-33C-4,-40 -28,-44 -50,-35ZM22,-33C46,-26 70,-22 96,-31V50H22Z", Ink.Attack);
                d.Fill("M4,-110H50V50H4Z", Ink.Night, 0.1);
            }

            // The pole is 11 wide round x = -56, so its right side at -50.5 meets the cloth's edge
            // at -50. It is drawn after the clip has closed, or it would be cut away.
            d.Stroke("M-56,-96V96", Ink.White, 11);
            d.Stroke("M-56,52V96", Ink.Panel, 16);
        }
    }

    private static void Snowflake(Drawing d)
    {
        d.Fill(Shapes.Regular(0, 0, 92, 6), Ink.White, 0.16);
        for (var arm = 0; arm < 6; arm++)
        {
            // One arm is written out and turned in steps of 60 degrees, from 0 to 300. It starts
            // 18 units from the centre, where the small hexagon drawn afterwards joins the arms.
            using (d.At(0, 0, turn: arm * 60))
            {
                d.Stroke("M0,-18V-78M-17,-68L0,-54L17,-68M-13,-44L0,-34L13,-44", Ink.White, 7);
            }
        }

        d.Stroke(Shapes.Regular(0, 0, 18, 6), Ink.White, 6);
        d.Mirrored(() => d.Stroke("M62,-94H98V-58M62,94H98V58", Ink.Lime, 9));
    }

    private static void Wall(Drawing d)
    {
        // The middle player comes last so that he stands in front of the two smaller ones.
        foreach (var (x, scale) in new[] { (-66, 0.84), (66, 0.84), (0, 1.0) })
        {
            using (d.At(x, 4, scale))
            {
                // x is a whole number here, so comparing it with 0 reliably picks out the middle
                // player, who alone keeps the full gold.
                var colour = x == 0 ? Ink.Gold : Ink.Gold.Darker(0.18);
                d.Stroke("M-14,40V92M14,40V92", Ink.Mist, 7);
                d.Disc(0, -74, 19, colour);
                d.Swell("M-32,-44H32L22,42H-22Z", colour, 12);
                d.Stroke("M-18,-26H18M-16,-6H16M-14,14H14", Ink.Night, 6, 0.3);
            }
        }
    }
}
