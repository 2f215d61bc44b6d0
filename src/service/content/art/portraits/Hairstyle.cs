/*
 * Holds the haircuts as ready-made path data, together with the lists from which a Likeness picks
 * one. Portrait paints the parts at different moments: Back before the shirt and head, Clipped as
 * a tint on the scalp, then Top, Strands and Band over the finished face. An empty path means that
 * the layer is skipped. Static initialisers run in the order they are written, so each haircut
 * must stand above the lists that name it, and Straight above All. The small helpers at the end
 * build the repeated shapes: tufts, coils, locks and twists.
 */
namespace Velmora.Service.Art;

/// <summary>A haircut, as paths in the head's units: the eyes are on y = 0, the crown is at -88, the temples at ±60.</summary>
/// <param name="Top">The mass of hair in front of the head.</param>
/// <param name="Strands">Lines of light along it.</param>
/// <param name="Back">Hair that hangs behind the head.</param>
/// <param name="Clipped">How dense the clipped hair on the scalp is, from 0 (shaved) to 1.</param>
/// <param name="Band">A headband, in the club's colours.</param>
internal sealed record Hairstyle(string Top, string Strands, string Back = "", double Clipped = 1, string Band = "")
{
    /// <summary>Everything above the natural hairline, sideburns included.</summary>
    public const string Scalp =
        "M-70,12H-56L-53,-22L-46,-32L-45,-52Q0,-62 45,-52L46,-32L53,-22L56,12H70V-100H-70Z";

    /// <summary>
    /// With no Top, the clipped scalp is all the hair there is, and Portrait adds a streak of shine
    /// to the bare head. Buzz works the same way at a higher density.
    /// </summary>
    private static readonly Hairstyle Shaved = new("", "", Clipped: 0.14);

    private static readonly Hairstyle Buzz = new("", "", Clipped: 0.86);

    /// <summary>
    /// The shape leans to one side. Portrait flips it for men whose PartsLeft is false, so one set
    /// of paths serves both partings.
    /// </summary>
    private static readonly Hairstyle Quiff = new(
        "M-60,-26C-68,-52 -64,-78 -48,-90C-40,-112 -8,-124 24,-118C38,-116 50,-118 58,-124C60,-112 58,-104 54,-97"
        + "C68,-84 67,-50 60,-26C56,-38 50,-44 46,-55C22,-62 -4,-48 -26,-53C-34,-55 -40,-57 -45,-56C-48,-44 -55,-38 -60,-26Z",
        "M-38,-66C-36,-92 -12,-108 16,-109M-18,-62C-12,-86 10,-100 42,-105M6,-65C14,-80 28,-90 46,-93",
        Clipped: 0.6);

    private static readonly Hairstyle SidePart = new(
        "M-60,-6C-72,-42 -70,-80 -44,-92C-26,-112 30,-112 52,-90C72,-74 70,-38 60,-6L54,-24C50,-30 47,-35 46,-41"
        + "C20,-38 -14,-46 -32,-63C-38,-52 -48,-42 -53,-24Z",
        "M-30,-76C-8,-60 22,-52 50,-54M-26,-88C0,-82 30,-76 54,-66M-14,-98C8,-100 30,-94 44,-84M-42,-76C-52,-66 -58,-54 -60,-42");

    private static readonly Hairstyle Crop = new(
        "M-60,-30C-68,-70 -52,-98 -22,-103L-14,-109L-4,-104L10,-110L18,-103L32,-104C58,-92 68,-66 60,-30L50,-44L42,-38L34,-46"
        + "L24,-38L15,-46L4,-37L-6,-46L-16,-38L-26,-47L-37,-39L-48,-47Z",
        "M-38,-82Q-44,-68 -40,-54M-16,-92Q-24,-74 -19,-54M6,-94Q0,-74 3,-54M28,-90Q26,-72 25,-56",
        Clipped: 0.45);

    private static readonly Hairstyle Spikes = new(
        "M-60,-24L-68,-62L-61,-63L-66,-90L-50,-86L-47,-112L-30,-100L-18,-124L-4,-105L13,-126L22,-104L42,-117L44,-94L64,-97"
        + "L59,-74L69,-70L60,-24L47,-52L34,-55L24,-47L16,-56L0,-46L-6,-56L-24,-49L-28,-56L-46,-53Z",
        "M-38,-68L-43,-94M-14,-68L-18,-104M8,-68L12,-106M30,-68L37,-98",
        Clipped: 0.7);

    private static readonly Hairstyle Curtains = new(
        "M0,-98C24,-114 62,-98 69,-62C73,-42 74,-22 66,-4C60,-12 56,-18 52,-28C30,-30 10,-44 2,-66C-8,-44 -28,-30 -52,-28"
        + "C-56,-18 -60,-12 -66,-4C-74,-22 -73,-42 -69,-62C-62,-98 -24,-114 0,-98Z",
        "M-8,-86C-20,-62 -36,-46 -56,-40M-20,-94C-42,-86 -54,-70 -60,-54M10,-86C22,-62 36,-48 56,-42M24,-94"
        + "C42,-88 52,-76 58,-60");

    /// <summary>
    /// Back reaches down to y = 92, below the jaw. It is painted before the neck and shirt, so the
    /// hair falls behind the shoulders.
    /// </summary>
    private static readonly Hairstyle Mane = new(
        "M0,-100C34,-110 68,-88 68,-40C68,-20 66,-8 62,4C56,-16 52,-36 40,-50Q0,-66 -40,-50C-52,-36 -56,-16 -62,4"
        + "C-66,-8 -68,-20 -68,-40C-68,-88 -34,-110 0,-100Z",
        "M-8,-76Q-22,-92 -38,-86M10,-76Q22,-92 38,-86M-34,-72Q-44,-78 -52,-70",
        Back: "M-66,-50C-82,-10 -72,30 -86,66C-78,68 -74,66 -70,62C-70,78 -58,90 -40,92H40C58,90 70,78 70,62C74,66 78,68 86,66"
        + "C72,30 82,-10 66,-50Z",
        Band: "M-65,-36Q-56,-66 0,-68Q56,-66 65,-36");

    /// <summary>
    /// The knot is an oval from y = -129 to -91, and Top reaches up to -98, so the hair in front
    /// hides its lower edge. The last strand puts the light on the knot itself.
    /// </summary>
    private static readonly Hairstyle Topknot = new(
        "M-56,-42C-60,-80 -34,-98 0,-98C34,-98 60,-80 56,-42L45,-54Q20,-60 0,-54Q-20,-60 -45,-54Z",
        "M-36,-62Q-30,-84 -12,-92M-12,-63Q-10,-80 -4,-91M14,-63Q14,-80 7,-91M36,-62Q32,-80 18,-90M-8,-118Q2,-126 14,-118",
        Back: Shapes.Oval(2, -110, 23, 19),
        Clipped: 0.4);

    /// <summary>
    /// Top covers only the middle of the head, which leaves the sides to the clipped scalp; the low
    /// density makes them look closely cut.
    /// </summary>
    private static readonly Hairstyle Crest = new(
        "M-30,-54C-38,-76 -34,-96 -22,-108L-18,-101L-6,-122L1,-111L12,-124L17,-106L26,-112C36,-94 38,-74 30,-54Q0,-46 -30,-54Z",
        "M-17,-62Q-22,-80 -16,-92M0,-60Q-4,-84 -3,-104M16,-62Q17,-82 12,-102",
        Clipped: 0.34);

    private static readonly Hairstyle HighTop = new(
        "M-57,-42C-62,-64 -62,-88 -56,-104C-40,-120 40,-120 56,-104C62,-88 62,-64 57,-42L46,-53Q0,-60 -46,-53Z",
        Coils((-40, -96), (-18, -104), (6, -102), (30, -100), (-46, -72), (-26, -82), (-2, -80), (22, -78)),
        Clipped: 0.5);

    /// <summary>
    /// The first row of tufts forms the round outline, the second a low fringe, and the oval fills
    /// the hollow between them.
    /// </summary>
    private static readonly Hairstyle Curls = new(
        Puffs(11, 53, 44, -50, 88, 16) + Puffs(6, 42, 8, -57, 80, 14) + Shapes.Oval(0, -72, 50, 26),
        Coils((-48, -72), (-32, -90), (-8, -98), (18, -96), (40, -82), (-26, -64), (-2, -74), (24, -66)),
        Clipped: 0.65);

    /// <summary>
    /// A sweep of 118 goes past the horizontal, so the tufts curl in under the sides, down to about
    /// y = -17. The oval closes the area inside the ring.
    /// </summary>
    private static readonly Hairstyle Afro = new(
        "M-62,-14C-72,-64 -44,-100 0,-100C44,-100 72,-64 62,-14C56,-28 52,-42 42,-50Q0,-62 -42,-50C-52,-42 -56,-28 -62,-14Z",
        Coils((-68, -56), (-54, -88), (-28, -108), (2, -114), (32, -106), (-34, -78), (-6, -86), (24, -80), (54, -82)),
        Back: Puffs(15, 68, 66, -48, 118, 19) + Shapes.Oval(0, -48, 70, 66));

    private static readonly Hairstyle Rows = new(
        "M-60,-26C-66,-70 -40,-94 0,-94C40,-94 66,-70 60,-26L47,-40L45,-52Q0,-62 -45,-52L-47,-40Z",
        "M-52,-44Q-56,-62 -46,-76M-36,-58Q-38,-74 -30,-85M-18,-61Q-19,-78 -15,-89M0,-62V-90M18,-61Q19,-78 15,-89"
        + "M36,-58Q38,-74 30,-85M52,-44Q56,-62 46,-76",
        Clipped: 0.7);

    /// <summary>
    /// The locks hang in four pairs, from x = 76 in steps of 13 to 37 on each side, and grow longer
    /// towards the middle.
    /// </summary>
    private static readonly Hairstyle Locs = new(
        "M-64,-24C-76,-72 -44,-108 0,-106C44,-108 76,-72 64,-24C56,-32 52,-44 42,-50Q0,-62 -42,-50C-52,-44 -56,-32 -64,-24Z",
        "M-6,-74Q-16,-98 -34,-94M-26,-70Q-40,-86 -54,-76M8,-74Q16,-98 34,-94M28,-70Q40,-86 54,-76"
        + "M-70,-20V50M70,-20V50M-57,56V70M57,56V70",
        Back: Shapes.Repeat(4, i => Lock(-76 + (i * 13), i) + Lock(76 - (i * 13), i)),
        Band: "M-64,-34Q-54,-62 0,-64Q54,-62 64,-34");

    /// <summary>
    /// Twist centres its fan on index 4, so the count must stay at nine for both sides to match.
    /// </summary>
    private static readonly Hairstyle Twists = new(
        Shapes.Repeat(9, Twist) + "M-57,-42C-60,-80 -34,-98 0,-98C34,-98 60,-80 57,-42L46,-53Q0,-60 -46,-53Z",
        "M-38,-70L-52,-88M-24,-80L-32,-104M-7,-80L-9,-108M10,-80L14,-108M28,-76L38,-98",
        Clipped: 0.42);

    /// <summary>
    /// Entries that appear twice get twice the chance in an even pick. The pick hangs on the
    /// player's name, so a change to the length or order of these lists can give existing players
    /// another haircut.
    /// </summary>
    public static IReadOnlyList<Hairstyle> Straight { get; } =
        [Buzz, Quiff, Quiff, SidePart, SidePart, Crop, Spikes, Curtains, Mane, Topknot, Crest, Curls, Shaved];

    public static IReadOnlyList<Hairstyle> Coiled { get; } = [Shaved, Buzz, HighTop, Curls, Afro, Rows, Locs, Twists, Crest];

    public static IReadOnlyList<Hairstyle> All { get; } = [.. Straight, Curls, Afro, HighTop, Twists];

    /// <summary>Round tufts along an arc of an ellipse, <paramref name="sweep"/> degrees to each side of its top.</summary>
    private static string Puffs(int count, double rx, double ry, double centreY, double sweep, double size) =>
        Shapes.Repeat(count, i =>
        {
            // The first tuft sits at -sweep and the last at +sweep. The count must be at least 2,
            // because a single tuft would divide 0 by 0.0 and get no number for its angle.
            var (x, y) = Shapes.Polar(0, 0, 1, double.Lerp(-sweep, sweep, i / (count - 1.0)));
            // The unit circle is stretched to the ellipse here, and each second tuft is 2 smaller
            // to roughen the edge. In the outer row of Curls, the first tuft lands near (-53,
            // -51.5) with size 16 and the sixth at (0, -94) with size 14.
            return Shapes.Circle(x * rx, centreY + (y * ry), size - (i % 2 * 2));
        });

    /// <summary>
    /// Each coil is an arc of radius 6 whose ends lie about 10.4 apart. That must stay below 12,
    /// the diameter, or the renderer enlarges the radius.
    /// </summary>
    private static string Coils(params (double X, double Y)[] places) =>
        string.Concat(places.Select(place => Markup.Of($"M{place.X - 5},{place.Y + 2}a6,6 0 0 1 10,-3")));

    /// <summary>
    /// Depth raises the top by 8 and lowers the end by 11 a step: depth 0 spans y = -58 to 58,
    /// depth 3 spans -82 to 91. The corner radius is half the width, which makes the ends round.
    /// </summary>
    private static string Lock(double x, int depth) => Shapes.Box(x - 7, -58 - (depth * 8), 14, 116 + (depth * 19), 7);

    private static string Twist(int index)
    {
        // Indices 0 to 8 give -64 to 64 degrees, with 0 pointing straight up.
        var angle = (index - 4) * 16;
        var (rootX, rootY) = Shapes.Polar(0, -36, 46, angle);
        // Length falls off to the sides, and odd twists are 5 shorter: the tip radius is 78 at
        // index 4, 70 at index 3 and 66 at index 0.
        var (tipX, tipY) = Shapes.Polar(0, -36, 78 - (Math.Abs(index - 4) * 3) - (index % 2 * 5), angle);
        // This is half the width, at right angles to the twist. Added and subtracted, it gives
        // sides 14 apart, which the arc of radius 7 joins in a half circle.
        var (acrossX, acrossY) = Shapes.Polar(0, 0, 7, angle + 90);
        return Markup.Of($"M{rootX - acrossX},{rootY - acrossY}L{tipX - acrossX},{tipY - acrossY}")
            + Markup.Of($"A7,7 0 0 1 {tipX + acrossX},{tipY + acrossY}L{rootX + acrossX},{rootY + acrossY}Z");
    }
}
