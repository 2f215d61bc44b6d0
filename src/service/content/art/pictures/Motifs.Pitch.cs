/*
 * Draws the football half of the motif collection, from the ball and whistle to the goal and
 * stadium. Each method paints round the origin, back to front, and leaves place and size to the
 * caller. The private ones are reached through the ByName table in the other half of the class.
 * SmallBall wraps Ball with an outline and is shared by several motifs, so a change to Ball shows
 * in those too.
 */
namespace Velmora.Service.Art;

// The things found on a pitch or a training ground.
internal static partial class Motifs
{
    public static void Ball(Drawing d)
    {
        d.Disc(0, 0, 90, d.Diagonal(Ink.White, Ink.White, "#AEBBE0"));
        // The outer patches reach 98 units up while the ball's radius is 90. The clip cuts them at
        // the rim, which makes them seem to bend round it, and it trims the shadow as well.
        using (d.Inside(Shapes.Circle(0, 0, 90)))
        {
            d.Swell(Shapes.Regular(0, 0, 31, 5), Ink.Panel, 3);
            for (var patch = 0; patch < 5; patch++)
            {
                // One patch with its seams is written out and turned by 72 degrees for each side
                // of the central pentagon.
                using (d.At(0, 0, turn: patch * 72))
                {
                    d.Stroke("M0,-30V-60M27,-75L46,-63L63,-49M46,-63L56,-78", Ink.Panel, 3.5);
                    d.Swell("M0,-59L28,-75L20,-98H-20L-28,-75Z", Ink.Panel, 3);
                }
            }

            d.Fill("M90,-40A104,104 0 0 1 -50,82L100,100Z", Ink.Panel, 0.16);
        }
    }

    public static void Whistle(Drawing d)
    {
        const string Body = "M-96,-42H30A58,58 0 1 1 -27,8L-96,-12Z";
        d.Ring(80, -38, 15, Ink.Lime, 7);
        // The body is painted twice, first dark with the wider swell, so that a dark outline
        // remains round the light one. The ring comes earlier so that the body overlaps it.
        d.Swell(Body, Ink.Panel, 14);
        d.Swell(Body, d.Vertical(Ink.White, Ink.Mist, Ink.Quiet), 4);
        d.Box(-24, -44, 28, 16, 3, Ink.Panel);
        d.Disc(30, 16, 32, d.Vertical(Ink.Quiet, Ink.White));
        d.Disc(30, 16, 12, Ink.Edge);
    }

    public static void Stopwatch(Drawing d)
    {
        d.Stroke("M0,-66V-88M-16,-92H16M54,-52L66,-66", Ink.Mist, 14);
        d.Disc(0, 14, 86, d.Diagonal(Ink.SilverFoil));
        d.Disc(0, 14, 73, Ink.Panel);
        // The wedge has its point at the dial's centre and runs 60 degrees from the top, which is
        // two of the twelve ticks. The red hand below lies along its far edge, so move both
        // together.
        d.Fill("M0,14V-52A66,66 0 0 1 57,-19Z", Ink.Lime, 0.85);
        d.Stroke(
            Shapes.Repeat(12, i => Shapes.Polygon([Shapes.Polar(0, 14, 58, i * 30), Shapes.Polar(0, 14, 65, i * 30)])),
            Ink.White,
            4);
        d.Heading("90+", -1, 60, 34, Ink.White);
        d.Stroke("M0,14L46,-13", Ink.Attack, 7);
        d.Disc(0, 14, 8, Ink.White);
    }

    public static void Tactics(Drawing d)
    {
        d.Box(-76, -90, 152, 188, 14, d.Diagonal(Ink.SilverFoil));
        d.Box(-66, -76, 132, 164, 6, d.Vertical("#1F9D55", "#0E6236"));
        d.Stroke("M-66,6H66M-30,-76V-54H30V-76M-30,88V66H30V88" + Shapes.Circle(0, 6, 20), Ink.White, 2.5, 0.45);
        d.Box(-28, -100, 56, 24, 8, Ink.Panel);
        d.Stroke("M-46,-38l18,18m0,-18l-18,18M28,34l18,18m0,-18l-18,18", Ink.White, 6);
        d.Ring(-36, 48, 10, Ink.Lime, 6);
        // The arrow starts beside the ringed player and passes between the two crosses.
        d.Stroke("M-24,32Q26,20 32,-38M17,-26L33,-42L46,-23", Ink.Lime, 6);
    }

    public static void Cone(Drawing d)
    {
        using (d.At(-24, 0))
        {
            d.Swell("M-10,-88H10L50,70H-50Z", d.Horizontal("#FFB067", "#F0661B"), 8);
            // The bands are a little wider than the cone itself, 25 against about 21 at the upper
            // edge, to cover its swollen outline too.
            d.Fill("M-25,-44H25L32,-16H-32ZM-39,10H39L46,38H-46Z", Ink.White);
            d.Box(-72, 70, 144, 18, 7, "#D9540F");
        }

        SmallBall(d, 56, 50, 0.48);
    }

    public static void Target(Drawing d)
    {
        // The largest disc has to come first, as each later one covers the middle of the last. The
        // radii are 88, 70, 52, 34 and 16, with white on the even rings, so the centre is white.
        for (var ring = 0; ring < 5; ring++)
        {
            d.Disc(6, -6, 88 - (ring * 18), ring % 2 == 0 ? Ink.White : "#E0263E");
        }

        d.Stroke("M-98,66L-66,40M-70,98L-40,66M-94,94L-60,62", Ink.Lime, 7);
        SmallBall(d, -24, 24, 0.44);
    }

    public static void Boot(Drawing d)
    {
        using (d.At(-4, -6, turn: -14))
        {
            // The studs go first and the sole's dark line later, hiding their upper ends.
            d.Stroke("M-70,44v14M-44,44v14M26,46v13M52,46v13M76,44v12", Ink.White, 11);
            d.Swell(
                "M-86,-44Q-58,-22 -32,-42L-20,-52C0,-20 40,-6 76,4Q100,12 96,36H-84Q-98,0 -86,-44Z",
                d.Vertical("#FFE680", "#E8A825"),
                4);
            d.Stroke("M-86,38H94", Ink.Panel, 11);
            d.Fill("M-88,4L-40,8L-46,-8L30,24L-20,18L-16,30Z", Ink.Panel);
            d.Stroke("M-8,-34l-10,9M6,-23l-9,10M22,-14l-8,10", Ink.Panel, 5);
        }

        // Drawn after the boot's tilt has ended, so its place is not turned along with the boot.
        SmallBall(d, 64, -62, 0.36);
    }

    public static void Glove(Drawing d)
    {
        const string Fingers = "M-34,0L-44,-66M-8,-4L-12,-82M18,-4L22,-78M40,4L54,-54M-38,36L-76,2";
        // Both dark shapes, fingers and palm, are laid down before either white one. Otherwise a
        // dark line would cross the hand where the fingers join it. Strokes of 33 and 24 leave an
        // outline of 4.5 on each side.
        d.Stroke(Fingers, Ink.Panel, 33);
        d.Box(-52, -20, 108, 92, 28, Ink.Panel);
        d.Stroke(Fingers, Ink.White, 24);
        d.Box(-47, -16, 98, 84, 24, Ink.White);
        // These strokes end at the same points as the fingers, so a change to one path must be
        // made in the other.
        d.Stroke("M-41,-46L-44,-66M-11,-58L-12,-82M21,-56L22,-78M50,-38L54,-54", Ink.Lime, 14);
        d.Stroke("M-26,34L2,12L30,34", Ink.Defence, 11);
        d.Box(-46, 60, 96, 38, 8, Ink.Panel);
        d.Box(-38, 70, 80, 18, 5, Ink.Lime);
    }

    private static void Goal(Drawing d)
    {
        d.Oval(0, 66, 104, 18, Ink.Grass);
        d.Box(-90, -62, 180, 124, 0, Ink.Night, 0.35);
        // The net's cords are 18 apart both ways: nine upright ones from -72 to 72 and six level
        // ones from -44 to 46. The frame is stroked afterwards, over their ends.
        d.Stroke(Shapes.Repeat(9, i => Markup.Of($"M{-72 + (i * 18)},-60V60")), Ink.White, 2, 0.5);
        d.Stroke(Shapes.Repeat(6, i => Markup.Of($"M-88,{-44 + (i * 18)}H88")), Ink.White, 2, 0.5);
        d.Stroke("M-90,64V-62H90V64", Ink.White, 11);
        d.Stroke("M-44,72L14,10M-12,70L30,24", Ink.Lime, 7);
        SmallBall(d, 42, -14, 0.38);
    }

    private static void Stadium(Drawing d)
    {
        d.Mirrored(() =>
        {
            d.Fill("M76,-72L-20,30L70,40Z", d.Fade(Ink.White, 0.5, 0));
            d.Stroke("M80,-66V10", Ink.Quiet, 6);
            d.Box(58, -88, 44, 26, 5, Ink.Panel);
            // Two rows of three lamps: lamp 5 is in column 2 of row 1, at (92, -69).
            d.Stroke(Shapes.Repeat(6, i => Markup.Of($"M{68 + (i % 3 * 12)},{-81 + (i / 3 * 12)}h.1")), Ink.White, 9);
        });
        d.Fill("M-100,16L-90,58A90,32 0 0 0 90,58L100,16Z", d.Horizontal(Ink.Edge, Ink.PanelLight));
        d.Stroke("M-70,56v12M-42,64v14M-14,68v14M14,68v14M42,64v14M70,56v12", Ink.Cyan, 7);
        // The stacked ovals shrink from rim to seats to grass, and what each leaves uncovered
        // forms the bowl.
        d.Oval(0, 16, 100, 40, Ink.White);
        d.Oval(0, 16, 90, 33, Ink.Defence);
        d.Oval(0, 24, 66, 23, Ink.Grass);
        d.Stroke("M0,3V46" + Shapes.Oval(0, 24, 17, 7), Ink.White, 2);
    }

    private static void SmallBall(Drawing d, double x, double y, double scale)
    {
        using (d.At(x, y, scale, 14))
        {
            // The dark disc is 7 units larger than the ball and gives it an outline against any
            // motif. It shrinks with the scale, to about 2.5 units at 0.36.
            d.Disc(0, 0, 97, Ink.Panel);
            Ball(d);
        }
    }
}
