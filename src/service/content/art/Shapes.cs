/*
 * Builds SVG path strings from numbers, in coordinates where y grows downwards. Star, Regular and
 * Rays place their corners with Polar and join them with Polygon, while the others write path
 * commands directly. Results can be concatenated because each starts with an absolute M and ends
 * with Z.
 */
namespace Velmora.Service.Art;

/// <summary>Path data for common shapes. Several paths joined end to end make one shape.</summary>
internal static class Shapes
{
    /// <summary>A heater shield, about 170 wide and 200 tall, centred on the origin.</summary>
    public const string Shield =
        "M0,-100C26,-86 54,-80 84,-78V0C84,50 46,84 0,102C-46,84 -84,50 -84,0V-78C-54,-80 -26,-86 0,-100Z";

    public static string Circle(double x, double y, double radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// Two half arcs, since SVG draws nothing for an arc that ends where it starts.
    /// </summary>
    public static string Oval(double x, double y, double rx, double ry) =>
        Markup.Of($"M{x - rx},{y}a{rx},{ry} 0 0 1 {2 * rx},0a{rx},{ry} 0 0 1 {-2 * rx},0Z");

    public static string Box(double x, double y, double w, double h, double r)
    {
        if (r == 0)
        {
            return Markup.Of($"M{x},{y}h{w}v{h}h{-w}Z");
        }

        // The shared start of each corner's arc; only the end offset differs from corner to
        // corner.
        var arc = Markup.Of($"a{r},{r} 0 0 1 ");
        return Markup.Of(
            $"M{x + r},{y}H{x + w - r}{arc}{r},{r}V{y + h - r}{arc}{-r},{r}H{x + r}{arc}{-r},{-r}V{y + r}{arc}{r},{-r}Z");
    }

    /// <summary>The game's slanted panel, centred on (x, y).</summary>
    public static string Slant(double x, double y, double w, double h)
    {
        // The top edge moves right by the lean and the bottom edge left, so a height of 100
        // offsets them by 18 in all.
        var lean = h * 0.09;
        return Markup.Of($"M{x - (w / 2) + lean},{y - (h / 2)}h{w}l{-2 * lean},{h}h{-w}Z");
    }

    /// <summary>
    /// Corners alternate between the full radius and the waist, starting with a tip straight up;
    /// five points give ten corners 36 degrees apart.
    /// </summary>
    public static string Star(double x, double y, double radius, int points = 5, double waist = 0.45) =>
        Polygon(
            Enumerable.Range(0, points * 2).Select(i => Polar(x, y, i % 2 == 0 ? radius : radius * waist, i * 180.0 / points)));

    public static string Regular(double x, double y, double radius, int sides, double turn = 0) =>
        Polygon(Enumerable.Range(0, sides).Select(i => Polar(x, y, radius, turn + (i * 360.0 / sides))));

    /// <summary>
    /// Each curve uses the centre as its control point, which pulls the sides inwards.
    /// </summary>
    public static string Sparkle(double x, double y, double r) =>
        Markup.Of($"M{x},{y - r}Q{x},{y} {x + r},{y}Q{x},{y} {x},{y + r}Q{x},{y} {x - r},{y}Q{x},{y} {x},{y - r}Z");

    /// <summary>
    /// Each wedge fills 0.44 of its share of the circle, so 18 rays are 8.8 degrees wide and 20
    /// apart.
    /// </summary>
    public static string Rays(double x, double y, double length, int count) => Repeat(count, i =>
        Polygon([(x, y), Polar(x, y, length, (i - 0.22) * 360 / count), Polar(x, y, length, (i + 0.22) * 360 / count)]));

    public static string Polygon(IEnumerable<(double X, double Y)> corners) =>
        $"M{string.Join('L', corners.Select(corner => Markup.Of($"{corner.X},{corner.Y}")))}Z";

    /// <summary>
    /// Calls the shape once per index in rising order, which matters when it draws from a Dice.
    /// </summary>
    public static string Repeat(int count, Func<int, string> shape) => string.Concat(Enumerable.Range(0, count).Select(shape));

    /// <summary>The point at a distance from (x, y), in a direction counted clockwise from straight up.</summary>
    public static (double X, double Y) Polar(double x, double y, double distance, double degrees) =>
        (x + (distance * double.SinPi(degrees / 180)), y - (distance * double.CosPi(degrees / 180)));
}
