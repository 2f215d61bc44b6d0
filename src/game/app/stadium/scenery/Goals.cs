/*
 * Models one end of the pitch, a goal and two corner flags, in a space where z = 0 is the goal
 * line and +z leads away from the pitch, then places it twice, turned by 180 degrees for the far
 * end. The frame is added to the net's mesh, so that Cutaway can fade both through one material.
 * The flags are a separate mesh and stay visible.
 */
using static Velmora.CorePlatform.Stadium.Scenery.Props;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>The goals with their nets, and the corner flags.</summary>
internal static class Goals
{
    private const float HalfWidth = 1.55f;
    private const float Height = 1.15f;
    private const float Depth = 0.85f;
    private const float BackHeight = 1f;
    private const float PostWidth = 0.07f;
    private const float CordWidth = 0.011f;
    private const float FlagHeight = 0.6f;
    private const int NetColumns = 24;
    private const int NetRows = 9;
    private const int NetDepthCords = 6;

    private static readonly Color Post = new(0.96f, 0.98f, 1f);
    private static readonly Color Cord = new(0.85f, 0.92f, 1f, 0.75f);

    public static SceneObject Build() => Node("Goals", End(yaw: 0f), End(yaw: 180f));

    private static SceneObject End(float yaw) =>
        Node("End",
            Lines("Goal", Frame(Net()), Order.Goals).Positioned(0f, 0f, Pitch.HalfLength).With<Cutaway>(),
            Lines("Flags", Flags(), Order.Goals).Positioned(0f, 0f, Pitch.HalfLength))
        .Rotated(0f, yaw, 0f);

    private static MeshBuilder Frame(MeshBuilder shape)
    {
        foreach (var x in (ReadOnlySpan<float>)[-HalfWidth, HalfWidth])
        {
            shape.AddBar(new(x, 0f, Depth), new(x, BackHeight, Depth), PostWidth / 3f, Post.Dimmed(0.7f))
                .AddBar(new(x, Height, 0f), new(x, BackHeight, Depth), PostWidth / 3f, Post.Dimmed(0.7f))
                .AddBar(new(x, 0f, 0f), new(x, Height, 0f), PostWidth, Post);
        }

        // The posts are centred on HalfWidth, so the crossbar runs half a post further, to 1.585,
        // to close the corners.
        var reach = HalfWidth + PostWidth / 2f;
        return shape.AddBar(new(-reach, Height, 0f), new(reach, Height, 0f), PostWidth, Post);
    }

    private static MeshBuilder Net()
    {
        var shape = new MeshBuilder();
        var (frontTop, backTop) = (new Vector3(0f, Height, 0f), new Vector3(0f, BackHeight, Depth));
        var (backFoot, across) = (new Vector3(0f, 0f, Depth), Vector3.UnitX * HalfWidth);
        // Sheets that share an edge divide it into the same number of cords, so that their cords
        // meet: 24 between back and roof, 9 between back and sides, 6 between roof and sides.
        // Change a count in both sheets.
        Weave(shape, backFoot - across, backFoot + across, backTop - across, backTop + across, NetColumns, NetRows);
        Weave(shape, frontTop - across, frontTop + across, backTop - across, backTop + across, NetColumns, NetDepthCords);
        foreach (var side in (ReadOnlySpan<Vector3>)[-across, across])
        {
            Weave(shape, side, backFoot + side, frontTop + side, backTop + side, NetDepthCords, NetRows);
        }

        return shape;
    }

    /// <summary>A sheet of netting from the edge a-b to the edge c-d.</summary>
    private static void Weave(MeshBuilder shape, Vector3 a, Vector3 b, Vector3 c, Vector3 d, int columns, int rows)
    {
        // The corners a, b and c must not lie on one line, or the normal has no direction. Which
        // way it points doesn't matter, as Lines makes a double-sided material.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // Counts up to and including the last column, so 24 columns have 25 cords and both edges
        // get one. The counter is a float to keep t / columns from being a whole-number division.
        for (var t = 0f; t <= columns; t++)
        {
            shape.AddLine([Vector3.Lerp(a, b, t / columns), Vector3.Lerp(c, d, t / columns)], CordWidth, normal, Cord);
        }

        for (var t = 0f; t <= rows; t++)
        {
            shape.AddLine([Vector3.Lerp(a, c, t / rows), Vector3.Lerp(b, d, t / rows)], CordWidth, normal, Cord);
        }
    }

    private static MeshBuilder Flags()
    {
        var shape = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-Pitch.HalfWidth, Pitch.HalfWidth])
        {
            var hoist = new Vector3(x, FlagHeight - 0.08f, 0f);
            shape.AddBar(new(x, 0f, 0f), new(x, FlagHeight, 0f), 0.022f, Post)
                .AddLine([hoist, hoist + new Vector3(0.22f, -0.02f, 0.06f)], 0.15f, Vector3.UnitZ, Theme.Lime);
        }

        return shape;
    }

    /// <summary>Fades a goal away while the camera is low down behind it, where its net would fill the view.</summary>
    private sealed class Cutaway : Component
    {
        private const float FadeLength = 1.2f;
        private const float ClearHeight = 3f;

        protected override void OnLateUpdate()
        {
            if (Camera.Main is not { } camera)
            {
                return;
            }

            // In the goal's own space, behind is +z at both ends, so the same test serves the
            // turned goal too.
            var viewer = Transform.InverseTransformPoint(camera.Transform.Position);
            // Either measure is enough to show the goal. A camera 0.6 in front of the line and 1.8
            // high gives 0.5 and 0, so the goal is half visible; on the line, at 2.4 high, it
            // gives 0 and 0.5, with the same result.
            var inFront = Maths.InverseLerp(0f, -FadeLength, viewer.Z);
            var above = Maths.InverseLerp(ClearHeight - FadeLength, ClearHeight, viewer.Y);
            GetComponent<MeshRenderer>()!.Material.Color = Color.White.WithAlpha(MathF.Max(inFront, above));
        }
    }
}
