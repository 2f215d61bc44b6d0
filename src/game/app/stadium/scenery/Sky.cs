/*
 * Builds the sky as a dome of graded colour with star panels just inside it. Dome and Stars both
 * place their points through Towards, which turns a bearing and an elevation in degrees into a
 * unit direction from the origin, and scale that by Radius. Build then wraps the meshes in one
 * node, with the dome and the stars in separate drawing orders.
 */
using static Velmora.CorePlatform.Stadium.Scenery.Props;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>The night sky: the city's glow above the roof, and stars. Higher up it is the camera's clear colour.</summary>
internal static class Sky
{
    public const float Radius = 120f;

    public static readonly Color Zenith = Color.FromRgb(0x050818);

    private const int Meridians = 25;
    private const int StarCount = 420;

    // The stars are cut into patches of sky so that those out of view are skipped.
    private const int StarBearings = 6;
    private const float StarBandElevation = 45f;

    /// <summary>
    /// Ordered from the horizon upwards, as each entry is one ring of the dome's grid. The last has
    /// the Zenith colour, so the open rim at 48 degrees meets a clear colour of Zenith without a
    /// seam.
    /// </summary>
    private static readonly (float Elevation, Color Color)[] Bands =
    [
        (0f, Color.FromRgb(0x22327C)),
        (14f, Color.FromRgb(0x19266A)),
        (26f, Color.FromRgb(0x0D1440)),
        (48f, Zenith),
    ];

    public static SceneObject Build() =>
        Node("Sky",
            Solid("Glow", Dome(), order: Order.Behind + 1),
            Node("Stars", [.. Stars().Select(patch => Shine("Patch", patch, Textures.Glow, Order.Sky))]));

    /// <summary>
    /// The first and last meridians both lie on the same bearing (0 and 360 degrees), which closes
    /// the ring: 25 meridians make 24 strips of 15 degrees.
    /// </summary>
    private static MeshBuilder Dome() => new MeshBuilder().AddGrid(Meridians, Bands.Length, (meridian, band) =>
        Point(Towards(360f * meridian / (Meridians - 1), Bands[band].Elevation) * Radius, Bands[band].Color));

    private static MeshBuilder[] Stars()
    {
        MeshBuilder[] patches = [.. Enumerable.Range(0, 2 * StarBearings).Select(_ => new MeshBuilder())];
        // The fixed seed gives the same stars on each build; adding or reordering draws in the
        // loop moves them.
        var random = new Random(5);
        for (var i = 0; i < StarCount; i++)
        {
            // An even spread of heights, not of angles, keeps stars from crowding overhead. The
            // lowest height, 0.33, is about 19 degrees up.
            var elevation = MathF.Asin(float.Lerp(0.33f, 1f, random.NextSingle())) * Maths.RadiansToDegrees;
            var bearing = 360f * random.NextSingle();
            var direction = Towards(bearing, elevation);
            var brightness = random.NextSingle() * random.NextSingle();
            var color = Theme.Silver.WithAlpha(0.3f + 0.7f * brightness);
            // Bearing 200 gives sector 3: patch 3 below 45 degrees, patch 9 from there up. The cap
            // holds a bearing rounded up to a full turn in the last sector.
            var patch = Math.Min((int)(bearing / 360f * StarBearings), StarBearings - 1)
                + (elevation < StarBandElevation ? 0 : StarBearings);
            patches[patch].AddPanel(direction * (0.9f * Radius), -direction, new Vector2(0.6f + 0.5f * brightness), color);
        }

        return patches;
    }

    private static Vector3 Towards(float bearing, float elevation) =>
        Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-elevation, bearing, 0f));
}
