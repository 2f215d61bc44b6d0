using static Velmora.CorePlatform.Stadium.Scenery.Props;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>The four towers, the lamps along the roof, and the light that hangs in the air before them.</summary>
internal static class Floodlights
{
    /// <summary>The centres of the towers' banks of lamps.</summary>
    public static readonly Vector3[] Heads =
        [new(13f, 11.6f, 18.6f), new(-13f, 11.6f, 18.6f), new(13f, 11.6f, -18.6f), new(-13f, 11.6f, -18.6f)];

    private const int LampColumns = 6;
    private const int LampRows = 3;
    private const float LampSpacing = 0.56f;
    private const int MastBraces = 4;

    private static readonly Color Beam = Color.FromRgb(0xA8C4FF);
    private static readonly Color Mast = Color.FromRgb(0x33427A);

    // Light adds up in any order, so the lamps of every tower and of the roof are one mesh, and the beams another: a draw each.
    public static SceneObject Build()
    {
        var (lamps, beams) = (new MeshBuilder(), new MeshBuilder());
        var masts = Heads.Select(head => Tower(head, lamps, beams)).ToArray();
        AddRoofLamps(lamps);
        return Node("Floodlights",
            [
                .. masts,
                Shine("Lamps", lamps, Textures.Glow),
                Shine("Beams", beams).Set<MeshRenderer>(beam => beam.Material.IsDoubleSided = true),
            ]);
    }

    /// <summary>The tower's mast, which is blended over what is behind it and so keeps its own place in the draw order.</summary>
    private static SceneObject Tower(Vector3 head, MeshBuilder lamps, MeshBuilder beams)
    {
        var facing = Vector3.Normalize(-head);
        var right = Vector3.Normalize(Vector3.Cross(facing, Vector3.UnitY));
        var up = Vector3.Cross(right, facing);
        lamps.AddRoundPanel(head + facing * 0.2f, facing, new Vector2(11f, 9f), Beam.WithAlpha(0.55f));
        for (var i = 0; i < LampColumns * LampRows; i++)
        {
            var offset = right * (i % LampColumns - (LampColumns - 1) / 2f) + up * (i / LampColumns - (LampRows - 1) / 2f);
            var center = head + offset * LampSpacing + facing * 0.1f;
            lamps.AddPanel(center, facing, new Vector2(0.8f), Color.White)
                .AddPanel(center, facing, new Vector2(0.6f), Color.White);
        }

        lamps.AddRoundPanel(head + facing * 0.3f, facing, new Vector2(15f, 0.7f), Beam.WithAlpha(0.4f));
        AddShaft(beams, head, right);
        return Node("Tower", Lines("Mast", Frame(head, facing, right, up)));
    }

    private static MeshBuilder Frame(Vector3 head, Vector3 facing, Vector3 right, Vector3 up)
    {
        var shape = new MeshBuilder();
        var (foot, top) = (head with { Y = Stands.RoofEdge.Y + Stands.RoofThickness }, head - facing * 0.1f);
        Vector3 Leg(float side, float share) => Vector3.Lerp(foot + right * (side * 0.8f), top + right * (side * 0.4f), share);

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            shape.AddLine([Leg(side, 0f), Leg(side, 1f)], 0.12f, facing, Mast);
            for (var brace = 0f; brace < MastBraces; brace++)
            {
                shape.AddLine([Leg(side, brace / MastBraces), Leg(-side, (brace + 1f) / MastBraces)], 0.05f, facing, Mast);
            }
        }

        var halfBank = right * (LampColumns * LampSpacing / 2f + 0.1f);
        return shape.AddLine([head - halfBank, head + halfBank], LampRows * LampSpacing + 0.2f, facing, Theme.PanelDark);
    }

    /// <summary>A fan of haze that is brightest at the lamps and gone before it reaches the pitch.</summary>
    private static void AddShaft(MeshBuilder shape, Vector3 head, Vector3 right)
    {
        const int rays = 9;
        const int steps = 5;
        var end = new Vector3(head.X * 0.2f, 2f, head.Z * 0.2f);
        shape.AddGrid(rays, steps, (ray, step) =>
        {
            var (across, along) = (2f * ray / (rays - 1) - 1f, 1f - step / (steps - 1f));
            var strength = 0.3f * MathF.Pow(1f - along, 1.5f) * MathF.Pow(1f - across * across, 1.5f);
            var halfWidth = float.Lerp(2f, 5.5f, along);
            return Point(Vector3.Lerp(head, end, along) + right * (across * halfWidth), Beam.WithAlpha(strength));
        });
    }

    private static void AddRoofLamps(MeshBuilder shape)
    {
        var (depth, height) = (Stands.RoofEdge.X - 0.35f, Stands.RoofEdge.Y + 0.1f);
        foreach (var (left, right) in Bowl.Sections)
        {
            var (from, to) = (left.At(depth, height), right.At(depth, height));
            var facing = -Vector3.Normalize(left.Outwards + right.Outwards);
            shape.AddRoundPanel((from + to) / 2f, facing, new Vector2(3f, 1.7f), Beam.WithAlpha(0.3f));
            for (var lamp = -1; lamp <= 1; lamp++)
            {
                var center = (from + to) / 2f + Vector3.Normalize(to - from) * (lamp * 0.32f);
                shape.AddPanel(center, facing, new Vector2(0.5f), Color.White);
            }
        }
    }
}
