/*
 * Holds the shared motifs and the table that finds them by name. Each method paints round the
 * origin in order from back to front, so its caller sets place, size and turn, and moving a line
 * changes what covers what. Keys in ByName can differ from method names: "ladder" draws the podium
 * and "cards" the fan. The pack motifs read PackWrapper.All when they are drawn, and it must hold
 * at least four wrappers for them. Coin, SmallCard and Pack are building blocks for the larger
 * motifs.
 */
namespace Velmora.Service.Art;

/// <summary>Small illustrations shared by cards, packs, trophies and banners. Each fits 100 units round the origin.</summary>
internal static partial class Motifs
{
    /// <summary>
    /// The outer flame, with its tip at the top and its foot at 96. FlameHeart lies inside it in
    /// the same coordinates, so both need the same place and scale.
    /// </summary>
    public const string FlameOutline =
        "M6,-100C14,-60 70,-36 70,28C70,70 38,96 0,96C-40,96 -70,68 -70,28C-70,0 -56,-18 -44,-34"
        + "C-40,-20 -34,-12 -26,-8C-30,-48 -18,-78 6,-100Z";

    public const string FlameHeart = "M2,-10C8,14 36,28 36,56C36,78 20,90 0,90C-20,90 -36,78 -36,56C-36,32 -8,20 2,-10Z";

    /// <summary>The motifs that a picture's address may name.</summary>
    public static IReadOnlyDictionary<string, Action<Drawing>> ByName { get; } = new Dictionary<string, Action<Drawing>>
    {
        ["ball"] = Ball,
        ["binder"] = Binder,
        ["bolt"] = Bolt,
        ["boot"] = Boot,
        ["briefcase"] = Briefcase,
        ["calendar"] = Calendar,
        ["cards"] = CardFan,
        ["code"] = Code,
        ["coins"] = Coins,
        ["cone"] = Cone,
        ["crown"] = Crown,
        ["cup"] = Cup,
        ["flame"] = Flame,
        ["gift"] = Gift,
        ["glove"] = Glove,
        ["goal"] = Goal,
        ["ladder"] = Podium,
        ["pack"] = d => Pack(d, PackWrapper.All[0], 0, -8),
        ["packs"] = Packs,
        ["pen"] = Pen,
        ["shield"] = Shield,
        ["stadium"] = Stadium,
        ["star"] = Star,
        ["stopwatch"] = Stopwatch,
        ["swap"] = Swap,
        ["tactics"] = Tactics,
        ["target"] = Target,
        ["versus"] = Versus,
        ["whistle"] = Whistle,
    };

    public static void Wreath(Drawing d, string paint) => d.Mirrored(() =>
    {
        // Gives nine leaves on one side, at 52, 66 and so on to 164 degrees, and mirroring makes
        // eighteen. The angles stop short of 180 and leave a gap between the two halves.
        for (var angle = 52; angle <= 164; angle += 14)
        {
            var (x, y) = Shapes.Polar(0, 0, 100, angle);
            // The turn follows the angle round the circle, so each leaf keeps the same slant to
            // it.
            using (d.At(x, y, turn: angle - 90))
            {
                d.Fill("M0,8Q0,-12 17,-18Q19,0 0,8ZM0,8Q-19,0 -15,-18Q0,-12 0,8Z", paint);
            }
        }
    });

    public static void Star(Drawing d)
    {
        d.Swell(Shapes.Star(0, 8, 96, waist: 0.5), d.Vertical("#FFE680", "#F5A916"), 10);
        // Shades one half of each point with a triangle from the centre to the tip and on to the
        // next inner corner, 36 degrees further. It reaches to 98 and 51 where the star itself has
        // 96 and 48, and so runs into the swollen edge.
        d.Fill(
            Shapes.Repeat(
                5, i => Shapes.Polygon([(0, 8), Shapes.Polar(0, 8, 98, i * 72), Shapes.Polar(0, 8, 51, (i * 72) + 36)])),
            Ink.DeepGold,
            0.45);
    }

    public static void Bolt(Drawing d)
    {
        d.Swell("M26,-96L-60,14H-8L-26,96L62,-22H8Z", d.Vertical("#FFF0A0", "#FFB01F"), 10);
        // Uses the bolt's own upper left edge as one side, so the highlight must follow any change
        // to the outline.
        d.Fill("M26,-96L-60,14H-36Z", Ink.White, 0.5);
    }

    public static void Flame(Drawing d)
    {
        d.Fill(FlameOutline, d.Vertical(Ink.Orange, "#F0353F"));
        d.Fill(FlameHeart, d.Vertical("#FFF3B8", Ink.Gold));
    }

    public static void Shield(Drawing d)
    {
        d.Swell(Shapes.Shield, d.Diagonal(Ink.SilverFoil), 4);
        // Shrinking the inner face to 0.84 leaves the silver shield visible as a border. The dark
        // half, the chevron and the star shrink with it.
        using (d.At(0, 0, 0.84))
        {
            d.Fill(Shapes.Shield, d.Vertical(Ink.Defence, Ink.PanelLight));
            // Darkens the right half only, which gives the shield a ridge down the middle.
            d.Fill("M0,-100C26,-86 54,-80 84,-78V0C84,50 46,84 0,102Z", Ink.Night, 0.18);
            d.Fill("M-84,6L0,-24L84,6Q82,24 74,38L0,12L-74,38Q-82,24 -84,6Z", Ink.White);
            d.Swell(Shapes.Star(0, -54, 19), Ink.Gold, 2);
        }
    }

    public static void Crown(Drawing d)
    {
        d.Swell("M-74,44L-90,-40L-42,0L0,-68L42,0L90,-40L74,44Z", d.Diagonal(Ink.GoldFoil), 8);
        d.Box(-82, 46, 164, 28, 8, d.Horizontal(Ink.GoldFoil));
        d.Stroke("M-74,46H74", "#8A5506", 3, 0.6);
        d.Fill(Shapes.Circle(-90, -48, 12) + Shapes.Circle(0, -76, 14) + Shapes.Circle(90, -48, 12), "#FFF3B8");
        d.Swell(Shapes.Regular(0, 12, 18, 4), Ink.Attack, 3);
        d.Mirrored(() => d.Disc(48, 24, 9, Ink.Defence));
    }

    public static void Cup(Drawing d)
    {
        // The handles come first so that the bowl covers their inner ends.
        d.Mirrored(() => d.Stroke("M52,-68H84C86,-26 66,-6 38,-2", "#E8A825", 11));
        d.Fill("M-10,20H10Q10,54 34,62H-34Q-10,54 -10,20Z", d.Horizontal(Ink.GoldFoil));
        d.Fill("M-58,-86H58C58,-20 42,26 0,30C-42,26 -58,-20 -58,-86Z", d.Horizontal(Ink.GoldFoil));
        d.Box(-64, -94, 128, 14, 7, "#FFF3B8");
        d.Swell(Shapes.Star(0, -36, 23), "#A56808", 2);
        d.Box(-50, 62, 100, 34, 6, d.Vertical(Ink.Edge, Ink.Panel));
        d.Box(-26, 72, 52, 14, 3, Ink.Gold);
    }

    public static void Coins(Drawing d)
    {
        foreach (var (x, height) in new[] { (-48, 7), (40, 9) })
        {
            for (var i = 0; i < height; i++)
            {
                // The remainder shifts the coins sideways by 0, 4, 2 and then 0 again, so that the
                // pile looks hand-stacked. Coins rise by 15, from 62 at the bottom, and are
                // painted upwards so that each rests on the one below.
                var (left, y) = (x + (i * 5 % 3 * 2), 62 - (i * 15));
                // The side of the coin: down 12, round the front and back up. The oval drawn next
                // closes it as the upper face.
                d.Fill($"M{left - 44},{y}v12a44,14 0 0 0 88,0v-12Z", d.Horizontal("#E8A825", "#B06F08"));
                d.Oval(left, y, 44, 14, "#FFE27A");
            }
        }

        Coin(d, -4, 46, 50);
    }

    public static void Gift(Drawing d)
    {
        d.Mirrored(() => d.Stroke("M0,-50C16,-100 66,-96 52,-64C46,-52 20,-50 0,-50", Ink.Gold, 12));
        d.Box(-72, -20, 144, 112, 8, d.Diagonal(Ink.Attack, "#B01E3C"));
        // The lid ends at -10 and this strip at -2, so 8 units of it show below the lid as a
        // shadow.
        d.Box(-72, -20, 144, 18, 0, Ink.Night, 0.25);
        d.Box(-84, -48, 168, 38, 8, Ink.Attack.Lighter(0.15));
        d.Box(-15, -48, 30, 140, 0, d.Vertical("#FFE680", "#E8A825"));
    }

    public static void Pen(Drawing d)
    {
        // The written line stays outside the pen's tilt and is drawn first, so the pen lies over
        // it.
        d.Stroke("M-70,82C-40,56 -30,100 -4,80S24,92 78,78", Ink.White, 8);
        using (d.At(-2, -8, turn: 40))
        {
            d.Box(-18, -104, 36, 140, 14, d.Horizontal(Ink.Defence.Lighter(0.3), Ink.Defence.Darker(0.3)));
            d.Swell("M-14,34H14L20,62L0,104L-20,62Z", d.Horizontal(Ink.GoldFoil), 3);
            d.Box(-20, 22, 40, 14, 3, Ink.Gold);
            d.Stroke("M0,66V98", "#6B3F00", 4);
        }
    }

    public static void Briefcase(Drawing d)
    {
        // Paper, handle and case are painted in that order: the case hides the lower part of the
        // sheet and the feet of the handle.
        using (d.At(34, -48, turn: 12))
        {
            d.Box(-42, -50, 84, 110, 5, Ink.White);
            d.Stroke("M-26,-32H26M-26,-18H26M-26,-4H6", Ink.Quiet, 5);
        }

        d.Stroke("M-46,-34V-50Q-46,-60 -36,-60H4Q14,-60 14,-50V-34", "#4A230C", 10);
        d.Box(-98, -38, 176, 120, 14, d.Vertical("#B8692E", "#7A3E16"));
        d.Fill("M-98,-24Q-98,-38 -84,-38H64Q78,-38 78,-24V8Q-10,36 -98,8Z", "#D4853F");
        d.Box(-24, 8, 28, 28, 5, d.Diagonal(Ink.GoldFoil));
        Coin(d, 70, 62, 34);
    }

    private static void Coin(Drawing d, double x, double y, double radius)
    {
        // All parts are measured from the radius, so the coin keeps its proportions: 50 gives an
        // inner face of 39 and a star of 25.
        d.Disc(x, y, radius, d.Diagonal("#FFE680", Ink.DeepGold));
        d.Disc(x, y, radius * 0.78, d.Diagonal("#E8A825", "#FFE27A"));
        d.Swell(Shapes.Star(x, y, radius * 0.5), "#A56808", 2);
    }

    private static void Calendar(Drawing d)
    {
        d.Box(-84, -76, 168, 164, 16, d.Vertical(Ink.White, Ink.Mist));
        d.Fill("M-84,-32V-60Q-84,-76 -68,-76H68Q84,-76 84,-60V-32Z", Ink.Attack);
        d.Mirrored(() => d.Stroke("M44,-90V-62", Ink.Panel, 13));
        // Twelve days in rows of four: day 6 is in column 2 of row 1, with its corner at (4, 16).
        d.Fill(Shapes.Repeat(12, i => Shapes.Box(-66 + (i % 4 * 35), -16 + (i / 4 * 32), 27, 24, 5)), Ink.Quiet, 0.5);
        d.Stroke("M-34,28L-8,54L42,-2", Ink.Grass, 16);
    }

    private static void Code(Drawing d)
    {
        var dice = new Dice(nameof(Code));
        d.Box(-72, -72, 144, 144, 12, Ink.White);
        // Fills a nine by nine grid, each cell with a chance of 0.55, and an empty string leaves a
        // cell blank. The pattern comes from dice and carries no message.
        d.Fill(
            Shapes.Repeat(81, i => dice.Chance(0.55) ? Shapes.Box(-58 + (i % 9 * 13), -58 + (i / 9 * 13), 12, 12, 0) : ""),
            Ink.Panel);
        foreach (var (x, y) in new[] { (-40, -40), (40, -40), (-40, 40) })
        {
            // Wipes the random cells out of three corners before the square markers go in, so this
            // loop must follow the grid.
            d.Box(x - 25, y - 25, 50, 50, 0, Ink.White);
            d.Stroke(Shapes.Box(x - 16, y - 16, 32, 32, 3), Ink.Panel, 6);
            d.Box(x - 8, y - 8, 16, 16, 2, Ink.Panel);
        }

        d.Mirrored(() => d.Stroke("M56,-90H90V-56M56,90H90V56", Ink.Lime, 9));
    }

    private static void Podium(Drawing d)
    {
        d.Box(-98, 22, 66, 68, 5, d.Vertical(Ink.White, Ink.Quiet));
        d.Box(32, 42, 66, 48, 5, d.Vertical("#F0AE78", "#A85C24"));
        // The winner's block comes last and overlaps each neighbour by 3 units, which hides the
        // joins. All three blocks stand on the same line at 90.
        d.Box(-35, -14, 70, 104, 5, d.Vertical("#FFE680", Ink.DeepGold));
        d.Heading("1", -3, 58, 64, Ink.Panel);
        d.Heading("2", -68, 72, 42, Ink.Panel);
        d.Heading("3", 64, 79, 34, Ink.Panel);
        using (d.At(0, -62, 0.38))
        {
            Star(d);
        }
    }

    private static void Versus(Drawing d)
    {
        SmallCard(d, -48, -6, -12, Ink.Defence);
        SmallCard(d, 48, -6, 12, Ink.Attack);
        d.Swell(Shapes.Star(0, 40, 52, points: 10, waist: 0.76), Ink.Lime, 3);
        d.Heading("VS", -2, 56, 46, Ink.Night);
    }

    private static void Swap(Drawing d)
    {
        // Only the cards are reduced, to make room for the arrows, which are drawn at full size
        // round them.
        using (d.At(0, 0, 0.78))
        {
            SmallCard(d, -40, -6, -10, Ink.Defence);
            SmallCard(d, 40, 6, 10, Ink.Orange);
        }

        d.Stroke("M-46,-76Q10,-108 66,-68M66,-94L68,-66L40,-62M46,76Q-10,108 -66,68M-66,94L-68,66L-40,62", Ink.Lime, 11);
    }

    public static void CardFan(Drawing d)
    {
        SmallCard(d, -50, 8, -18, Ink.Defence);
        SmallCard(d, 50, 8, 18, Ink.Attack);
        // The middle card is last so that it lies on top of the fan.
        SmallCard(d, 0, -6, 0, "#E8A825");
    }

    private static void Binder(Drawing d)
    {
        d.Box(-100, -72, 200, 148, 12, Ink.Edge);
        string[] colours = [Ink.Attack, Ink.Gold, Ink.Defence, Ink.Grass];
        d.Mirrored(() =>
        {
            d.Box(3, -64, 89, 132, 6, Ink.Mist);
            for (var i = 0; i < colours.Length; i++)
            {
                // Two columns and two rows of pockets: pocket 3 has its corner at (53, 4). The
                // left page is the mirror image, so its columns run the other way.
                d.Box(16 + (i % 2 * 37), -54 + (i / 2 * 58), 32, 52, 4, colours[i]);
                d.Disc(32 + (i % 2 * 37), -34 + (i / 2 * 58), 8, Ink.White, 0.8);
            }
        });
        d.Stroke("M-8,-40H8M-8,2H8M-8,44H8", Ink.Panel, 6);
    }

    private static void SmallCard(Drawing d, double x, double y, double turn, string colour)
    {
        using (d.At(x, y, turn: turn))
        {
            d.Box(-52, -70, 104, 146, 11, Ink.Night, 0.25);
            d.Box(-49, -70, 98, 140, 9, Ink.White);
            // The colour is lightened and darkened here, so callers must pass a plain colour and
            // not a finished gradient.
            d.Box(-44, -65, 88, 130, 5, d.Vertical(colour.Lighter(0.2), colour.Darker(0.35)));
            d.Fill(Shapes.Oval(0, -22, 17, 21) + "M-36,34Q-34,4 0,4Q34,4 36,34Z", Ink.White, 0.9);
            d.Fill("M-44,34L44,28V60Q44,65 39,65H-39Q-44,65 -44,60Z", Ink.Night);
            d.Fill(Shapes.Slant(-24, 49, 26, 17), Ink.Defence);
            d.Fill(Shapes.Slant(24, 49, 26, 17), Ink.Attack);
        }
    }

    private static void Packs(Drawing d)
    {
        Pack(d, PackWrapper.All[1], -42, -15);
        Pack(d, PackWrapper.All[2], 42, 15);
        // The upright pack goes last and stands in front of the two tilted ones.
        Pack(d, PackWrapper.All[3], 0, 0);
    }

    private static void Pack(Drawing d, PackWrapper wrapper, double x, double turn)
    {
        // A pack at exactly 0 counts as the front one and is drawn larger, at 0.31 against 0.26.
        // The shift by half the wrapper's size is nested inside the turn, so the pack turns about
        // its own centre; swapping the two lines would swing it round a corner.
        using (d.At(x, 0, x == 0 ? 0.31 : 0.26, turn))
        using (d.At(-PackWrapper.Width / 2, -PackWrapper.Height / 2))
        {
            wrapper.Draw(d);
        }
    }
}
