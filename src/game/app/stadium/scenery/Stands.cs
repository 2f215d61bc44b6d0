/*
 * Builds the stands by carrying (depth, height) places round the bowl's ribs, where a greater
 * depth lies further from the pitch. The two Tier values and the Balcony and RoofEdge places are
 * shared by the crowd, the structure, the trim and the box windows, so moving one moves the parts
 * that meet there together. Build joins those four into one node, while CameraFlashes makes a
 * separate node of particle emitters, one for each side.
 */
using static Velmora.CorePlatform.Stadium.Scenery.Props;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>
/// Two tiers of supporters with a band of boxes between them, under one roof. Places are (depth, height) on a rib.
/// </summary>
internal static class Stands
{
    /// <summary>
    /// At depth 2.6 the edge is nearer the pitch than the balcony at 3.3, so the roof covers the
    /// whole upper tier and the back of the lower one.
    /// </summary>
    public static readonly Vector2 RoofEdge = new(2.6f, 8.3f);

    /// <summary>The foot of the upper tier's front, where the ribbon screen runs.</summary>
    public static readonly Vector2 Balcony = new(3.3f, 3.75f);

    public const float BalconyHeight = 0.42f;
    public const float RoofThickness = 0.45f;

    private const float AisleWidth = 0.1f;

    // The crowd is cut into blocks so that those out of view are skipped.
    private const int SectionsInBlock = 3;

    private static readonly Tier Lower = new(new Vector2(0f, 0.55f), new Vector2(4f, 3.1f), FrontLight: 1f, BackLight: 0.72f);
    /// <summary>
    /// Starts at (3.3, 4.17), on top of the balcony front, and so overhangs the lower tier, which
    /// ends at depth 4.
    /// </summary>
    private static readonly Tier Upper = new(Balcony + new Vector2(0f, BalconyHeight), new Vector2(7.6f, 7.4f), 0.9f, 0.34f);
    private static readonly Color Concrete = Color.FromRgb(0x16214A);
    private static readonly Color Steel = Color.FromRgb(0x4A5C9C);
    private static readonly Color Lamplight = Color.FromRgb(0xFFD9A0);

    public static SceneObject Build() =>
        Node("Stands",
            Node("Crowd", [.. Bowl.Sections.Chunk(SectionsInBlock).Select(Block)]),
            Solid("Structure", Structure(), order: Order.Behind),
            Lines("Trim", Trim()),
            Shine("Boxes", Boxes()));

    /// <summary>
    /// Yaw 0 and 180 are the ends, HalfLength from the centre; 90 and 270 are the sides, HalfWidth
    /// away.
    /// </summary>
    public static SceneObject CameraFlashes() =>
        Node("CameraFlashes",
            Flashes(0f, Bowl.HalfLength),
            Flashes(90f, Bowl.HalfWidth),
            Flashes(180f, Bowl.HalfLength),
            Flashes(270f, Bowl.HalfWidth));

    /// <summary>
    /// The seed is the block's index among the chunks, so neighbouring blocks differ yet each looks
    /// the same on every build.
    /// </summary>
    private static SceneObject Block((Bowl.Rib Left, Bowl.Rib Right)[] sections, int seed)
    {
        var shape = new MeshBuilder();
        var random = new Random(seed);
        foreach (var (left, right) in sections)
        {
            // One draw for each tier of a section: its rows share the same middle of the picture,
            // so the strips line up from row to row.
            AddRows(shape, left, right, Lower, random.NextSingle());
            AddRows(shape, left, right, Upper, random.NextSingle());
        }

        return Solid("Block", shape, CrowdArt.Texture);
    }

    // Rows stand upright, so people do too from every angle. A section shows its own stretch of the picture at its true width.
    private static void AddRows(MeshBuilder shape, Bowl.Rib left, Bowl.Rib right, Tier tier, float middleU)
    {
        var rowHeight = (tier.Back.Y - tier.Front.Y) / CrowdArt.Rows;
        for (var row = 0; row < CrowdArt.Rows; row++)
        {
            // Stops one step short of 1, so the last row stands in front of the tier's back and
            // its top edge comes level with Back.Y.
            var share = (float)row / CrowdArt.Rows;
            var seat = Vector2.Lerp(tier.Front, tier.Back, share);
            var (from, to) = (left.At(seat.X, seat.Y), right.At(seat.X, seat.Y));
            var light = LightOnCrowd((from + to) / 2f, float.Lerp(tier.FrontLight, tier.BackLight, share));
            // Each row is one upright quad. With a picture 12 wide, a section 3 wide would show a
            // quarter of it, from middleU - 0.125 to middleU + 0.125; this can pass 0 or 1, so the
            // picture has to repeat sideways. The other coordinate falls from 1 at the foot of the
            // front row to 0 at the top of the last.
            shape.AddGrid(2, 2, (column, top) => Point(
                (column == 0 ? from : to) + Vector3.UnitY * (top * rowHeight),
                light,
                middleU + (column - 0.5f) * Vector3.Distance(from, to) / CrowdArt.WorldWidth,
                1f - (float)(row + top) / CrowdArt.Rows));
        }
    }

    private static Color LightOnCrowd(Vector3 position, float light)
    {
        // Each head is brought to the seat's own height first, so only the level distance to the
        // nearest tower counts.
        var fromTower = Floodlights.Heads.Min(head => Vector3.Distance(head with { Y = position.Y }, position));
        // The factor is 1.02 beneath a tower, 0.89 at 8 units and 0.76 at 16.
        light *= Maths.Lerp(1.02f, 0.76f, fromTower / 16f);
        // Red falls fastest and blue slowest, so dim seats turn blue: a light of 0.5 gives about
        // (0.35, 0.41, 0.5).
        return new Color(light * MathF.Sqrt(light), light * MathF.Pow(light, 0.3f), light);
    }

    /// <summary>
    /// Each sweep is a profile carried round the bowl: the front wall and lower tier, then the wall
    /// behind the boxes and the balcony's underside, then the upper tier, back wall and roof.
    /// RoofEdge is listed twice in a row to change colour sharply there instead of blending. No
    /// sweep covers the upper tier's front between heights 3.75 and 4.17, where the ribbon screen
    /// runs.
    /// </summary>
    private static MeshBuilder Structure() => new MeshBuilder()
        .Sweep((0f, -0.1f, Theme.Night), (0f, Lower.Front.Y, Concrete), (Lower.Back.X, Lower.Back.Y - 0.02f, Theme.PanelDark))
        .Sweep(
            (Lower.Back.X, Lower.Back.Y - 0.02f, Concrete),
            (Lower.Back.X, Balcony.Y, Theme.Night),
            (Balcony.X, Balcony.Y, Concrete))
        .Sweep(
            (Upper.Front.X, Upper.Front.Y - 0.02f, Concrete),
            (Upper.Back.X, Upper.Back.Y - 0.02f, Theme.Night),
            (Upper.Back.X, RoofEdge.Y - 0.3f, Theme.Night),
            (RoofEdge.X, RoofEdge.Y, Concrete),
            (RoofEdge.X, RoofEdge.Y, Theme.PanelDark),
            (RoofEdge.X, RoofEdge.Y + RoofThickness, Theme.Night),
            (Upper.Back.X + 1f, RoofEdge.Y + 1f, Theme.PanelDark));

    private static MeshBuilder Trim()
    {
        const float proud = 0.04f;
        var shape = new MeshBuilder();
        foreach (var rib in Bowl.Ribs.Skip(1))
        {
            // Less depth is nearer the pitch, so the trim sits just in front of the surfaces it
            // follows and does not flicker against them.
            Vector3 At(Vector2 place) => rib.At(place.X - proud, place.Y);

            shape.AddLine([At(Lower.Front), At(Lower.Back)], AisleWidth, -rib.Outwards, Concrete.Dimmed(1.3f))
                .AddLine([At(Upper.Front), At(Upper.Back)], AisleWidth, -rib.Outwards, Concrete.Dimmed(0.8f))
                .AddLine([At(Upper.Back), At(RoofEdge)], 0.07f, -rib.Outwards, Steel.WithAlpha(0.5f));
        }

        return shape
            .Ring(-proud, Lower.Front.Y, 0.05f, Steel)
            .Ring(Lower.Back.X - proud, Lower.Back.Y, 0.1f, Concrete)
            .Ring(Balcony.X - proud, Balcony.Y, 0.05f, Theme.Night)
            .Ring(Upper.Front.X - proud, Upper.Front.Y, 0.05f, Steel)
            .Ring(Upper.Back.X - proud, Upper.Back.Y, 0.14f, Theme.Night)
            .Ring(RoofEdge.X - proud, RoofEdge.Y, 0.06f, Steel)
            .Ring(RoofEdge.X - proud, RoofEdge.Y + RoofThickness, 0.06f, Theme.Cyan.Dimmed(0.8f));
    }

    /// <summary>The lit windows of the boxes between the tiers.</summary>
    private static MeshBuilder Boxes()
    {
        const float windowsPerUnit = 1.3f;
        var shape = new MeshBuilder();
        var random = new Random(3);
        // Height 3.385 is just below the middle of the gap between the tiers, and the depth is
        // 0.05 in front of the wall behind.
        var (depth, height) = (Lower.Back.X - 0.05f, (Lower.Back.Y + Balcony.Y) / 2f - 0.04f);
        foreach (var (left, right) in Bowl.Sections)
        {
            var (from, to) = (left.At(depth, height), right.At(depth, height));
            // Rounding to a whole number lets the windows fill the section evenly: a width of 4
            // gives 5.2, so 5 windows. A section too narrow for half a window gets none.
            var count = MathF.Round(Vector3.Distance(from, to) * windowsPerUnit);
            for (var i = 0; i < count; i++)
            {
                var glow = Lamplight.WithAlpha(0.12f + 0.4f * random.NextSingle());
                // Each window takes the middle 80% of its slot: the first of 5 runs from 0.02 to
                // 0.18 of the way, and the next starts at 0.22.
                Vector3[] window = [Vector3.Lerp(from, to, (i + 0.1f) / count), Vector3.Lerp(from, to, (i + 0.9f) / count)];
                shape.AddLine(window, 0.24f, -left.Outwards, glow);
            }
        }

        return shape;
    }

    /// <summary>
    /// The inner node is set out along Z and leans back with the seats; the outer node's yaw then
    /// swings it round to its side, so the order of nesting matters.
    /// </summary>
    private static SceneObject Flashes(float yaw, float distance) =>
        Node("Side", Node("Flashes").Positioned(0f, 3.6f, distance + 2.2f).Rotated(42f, 0f, 0f).With<ParticleSystem>(flashes =>
        {
            flashes.Material = new Material { Texture = Textures.Spark, Blend = BlendMode.Additive };
            flashes.SortingOrder = (int)Order.Light;
            flashes.Loops = true;
            flashes.Rate = 7f;
            flashes.Area = new Vector3(17f, 6.5f, 0f);
            flashes.Lifetime = (0.18f, 0.34f);
            flashes.Size = (0.35f, 0.7f);
        })).Rotated(0f, yaw, 0f);

    /// <summary>
    /// Front is the foot of the first row and Back the place the rows climb to. The lights are
    /// blended from front to back before the distance to the towers dims them.
    /// </summary>
    private sealed record Tier(Vector2 Front, Vector2 Back, float FrontLight, float BackLight);
}
