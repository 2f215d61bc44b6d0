/*
 * Builds the pitch from two meshes, a grid of striped grass and a set of flat lines laid just
 * above it. The stripes and the darkening towards the stands are vertex colours, over which a
 * generated turf texture repeats. Markings are worked out in two dimensions, x and z, and OnGrass
 * turns them into points at height 0. Goals and flags elsewhere are placed by the half sizes given
 * here.
 */
using static Velmora.CorePlatform.Stadium.Scenery.Props;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>The grass and its markings.</summary>
internal static class Pitch
{
    public const float HalfWidth = 7.5f;
    public const float HalfLength = 11f;

    /// <summary>
    /// Slightly below the markings at height 0, so that the two don't fight over the same depth.
    /// </summary>
    private const float GrassHeight = -0.015f;
    private const float LineWidth = 0.075f;
    /// <summary>
    /// An eighth of the half length puts both the halfway line and the goal lines on the edge of a
    /// stripe.
    /// </summary>
    private const float StripeLength = HalfLength / 8f;
    private const float StripeBlend = 0.02f;
    private const int StripesEachWay = 12;
    private const int GrassColumns = 9;
    private const float TurfTileSize = 2.6f;
    private const int TurfPixels = 256;
    private const float CircleRadius = 1.95f;
    private const float SpotDistance = 2.35f;

    /// <summary>
    /// In both areas X is half the width but Y is the full depth from the goal line.
    /// </summary>
    private static readonly Vector2 PenaltyArea = new(4.4f, 3.5f);
    private static readonly Vector2 GoalArea = new(2.3f, 1.2f);
    private static readonly Color LightStripe = Color.FromRgb(0x33A453);
    private static readonly Color DarkStripe = Color.FromRgb(0x268A46);
    private static readonly Color Shade = Color.FromRgb(0x0A2F2A);
    private static readonly Color Paint = new(0.93f, 0.98f, 0.95f, 0.85f);
    private static readonly Texture Turf = WeaveTurf();

    public static SceneObject Build() => Node("Pitch", Solid("Grass", Grass(), Turf), Lines("Markings", Markings()));

    // Each stripe has two rows of vertices; the sliver between neighbours blends them, which keeps their edge smooth.
    private static MeshBuilder Grass() => new MeshBuilder().AddGrid(GrassColumns, 4 * StripesEachWay, (column, row) =>
    {
        // Rows 23 and 24 end stripe 11 at z = -0.02 and begin stripe 12 at z = 0.02, leaving a
        // sliver of 0.04 for the blend. The 24 stripes reach about 16.5 each way, beyond the foot
        // of the stands.
        var stripe = row / 2;
        var z = (stripe - StripesEachWay) * StripeLength + (row % 2 == 0 ? StripeBlend : StripeLength - StripeBlend);
        var x = (2f * column / (GrassColumns - 1) - 1f) * (Bowl.HalfWidth + 1f);
        var fromCentre = new Vector2(x / Bowl.HalfWidth, z / Bowl.HalfLength);
        // Grows from 0 at the centre spot to about 0.59 at the foot of the stands, at x = 11 and z
        // = 0, and stays faint over most of the way.
        var shade = MathF.Pow(fromCentre.Length() * 0.8f, 2.4f);
        var color = Color.Lerp(stripe % 2 == 0 ? LightStripe : DarkStripe, Shade, shade);
        return Point(new Vector3(x, GrassHeight, z), color, x / TurfTileSize, z / TurfTileSize);
    });

    private static MeshBuilder Markings()
    {
        var shape = new MeshBuilder();
        Straight(shape, new(-HalfWidth, 0f), new(HalfWidth, 0f));
        Arc(shape, Vector2.Zero, CircleRadius, 0f, 360f);
        Spot(shape, Vector2.Zero);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var goalLine = side * HalfLength;
            var towardsCentre = side > 0f ? 180f : 0f;
            var spot = new Vector2(0f, goalLine - side * SpotDistance);
            // Half the angle of the circle around the spot that lies outside the penalty area:
            // acos(1.15 / 1.95) is about 54 degrees, where the arc meets the area's front line.
            // The front line must be within CircleRadius of the spot, or there is no such angle.
            var halfArc = MathF.Acos((PenaltyArea.Y - SpotDistance) / CircleRadius) * Maths.RadiansToDegrees;
            Straight(shape, new(side * HalfWidth, -HalfLength), new(side * HalfWidth, HalfLength));
            Straight(shape, new(-HalfWidth, goalLine), new(HalfWidth, goalLine));
            Area(shape, PenaltyArea, side);
            Area(shape, GoalArea, side);
            Spot(shape, spot);
            Arc(shape, spot, CircleRadius, towardsCentre - halfArc, towardsCentre + halfArc);
            // Each corner's quarter circle must open into the pitch. At side 1 this one turns from
            // 180 to 270 degrees, from -z to -x, at the corner (7.5, 11).
            Arc(shape, new(side * HalfWidth, goalLine), 0.35f, towardsCentre, towardsCentre + 90f);
            Arc(shape, new(-side * HalfWidth, goalLine), 0.35f, towardsCentre - 90f, towardsCentre);
        }

        return shape;
    }

    private static void Area(MeshBuilder shape, Vector2 size, float side)
    {
        var (goalLine, front) = (side * HalfLength, side * (HalfLength - size.Y));
        Straight(shape, new(-size.X, front), new(size.X, front));
        Straight(shape, new(-size.X, front), new(-size.X, goalLine));
        Straight(shape, new(size.X, front), new(size.X, goalLine));
    }

    private static void Straight(MeshBuilder shape, Vector2 from, Vector2 to)
    {
        // Runs half a line's width past both ends, so that lines meeting at a right angle fill
        // their corner. The ends must differ, or there is no direction to extend.
        var overhang = Vector2.Normalize(to - from) * (LineWidth / 2f);
        shape.AddLine([OnGrass(from - overhang), OnGrass(to + overhang)], LineWidth, Vector3.UnitY, Paint);
    }

    /// <summary>
    /// A fan of 16 slices; column 16 lands on column 0 again to close it. Edge is the distance from
    /// the centre in radii, so it reaches 1 at 0.09 and 3 at the rim, 0.27 out.
    /// </summary>
    private static void Spot(MeshBuilder shape, Vector2 center) => shape.AddGrid(17, 2, (column, row) =>
    {
        const float radius = 0.09f;
        var edge = row * 3f;
        return Point(OnGrass(center + Heading(column * 22.5f) * (edge * radius)), Paint) with { Edge = edge };
    });

    /// <summary>The angles are clockwise from +z.</summary>
    private static void Arc(MeshBuilder shape, Vector2 center, float radius, float from, float to)
    {
        // One step for about 5 degrees, so a full circle has 72 and a quarter 18. The span must be
        // at least 5 degrees, as zero steps would divide by zero below.
        var steps = (int)((to - from) / 5f);
        var points = Enumerable.Range(0, steps + 1)
            .Select(step => center + Heading(float.Lerp(from, to, (float)step / steps)) * radius);
        shape.AddLine([.. points.Select(OnGrass)], LineWidth, Vector3.UnitY, Paint);
    }

    private static Vector2 Heading(float degrees) => new(float.SinPi(degrees / 180f), float.CosPi(degrees / 180f));

    private static Vector3 OnGrass(Vector2 point) => new(point.X, 0f, point.Y);

    /// <summary>A near-white grain of blades and tufts that the stripes' colours show through.</summary>
    private static Texture WeaveTurf()
    {
        const int tufts = 32;
        var random = new Random(1);
        var tuftLight = Enumerable.Range(0, tufts * tufts).Select(_ => random.NextSingle()).ToArray();
        // Wraps at 32 in both directions, so that the last tufts blend into the first and the
        // texture repeats without a seam.
        float Tuft(int x, int y) => tuftLight[y % tufts * tufts + x % tufts];

        var pixels = Textures.Paint(TurfPixels, TurfPixels, uv =>
        {
            var (x, y) = ((int)(uv.X * tufts), (int)(uv.Y * tufts));
            var within = uv * tufts - new Vector2(x, y);
            var upper = float.Lerp(Tuft(x, y), Tuft(x + 1, y), within.X);
            var lower = float.Lerp(Tuft(x, y + 1), Tuft(x + 1, y + 1), within.X);
            // Lies between 0.76 and 1: broad tufts, blended over 8 pixels, add up to 0.06 and the
            // grain of single pixels up to 0.18.
            var light = 0.76f + 0.06f * float.Lerp(upper, lower, within.Y) + 0.18f * random.NextSingle();
            // Squaring red makes it fall faster than green, so darker blades look greener: a light
            // of 0.8 gives 0.67 red and 0.8 green.
            return new Color(light * light * 1.05f, light, light * 0.97f);
        });
        var turf = new Texture(TurfPixels, TurfPixels, pixels) { Name = "Turf", Repeats = true, HasMipmaps = true };
        turf.BuildMipmaps();
        return turf;
    }
}
