namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>
/// The rounded rectangle that the stands are swept along, cut into sections by ribs. Everything on it faces inwards only,
/// so a camera outside the ground looks straight in.
/// </summary>
internal static class Bowl
{
    public const float HalfWidth = 11f;
    public const float HalfLength = 15.2f;

    private const float CornerRadius = 4f;
    private const int CornerSections = 5;
    private const int EndSections = 4;
    private const int SideSections = 6;

    /// <summary>Clockwise from above, which is from left to right for someone on the pitch. The last repeats the first.</summary>
    public static IReadOnlyList<Rib> Ribs { get; } = LayOutRibs();

    public static IEnumerable<(Rib Left, Rib Right)> Sections => Ribs.Zip(Ribs.Skip(1));

    /// <summary>Sweeps a profile, given from the bottom up, around the bowl.</summary>
    public static MeshBuilder Sweep(this MeshBuilder shape, params (float Depth, float Height, Color Color)[] profile) =>
        shape.AddGrid(Ribs.Count, profile.Length, (rib, step) =>
            Props.Point(Ribs[rib].At(profile[step].Depth, profile[step].Height), profile[step].Color));

    /// <summary>A smooth line around the bowl, upright.</summary>
    public static MeshBuilder Ring(this MeshBuilder shape, float depth, float height, float width, Color color)
    {
        foreach (var (left, right) in Sections)
        {
            shape.AddLine([left.At(depth, height), right.At(depth, height)], width, -(left.Outwards + right.Outwards), color);
        }

        return shape;
    }

    private static List<Rib> LayOutRibs()
    {
        var inner = new Vector3(HalfWidth - CornerRadius, 0f, HalfLength - CornerRadius);
        Vector3[] pivots = [inner, inner with { Z = -inner.Z }, -inner, inner with { X = -inner.X }];
        List<Rib> ribs = [];
        for (var corner = 0; corner < pivots.Length; corner++)
        {
            for (var step = 0; step < CornerSections; step++)
            {
                Add(pivots[corner], corner + (float)step / CornerSections);
            }

            var nextPivot = pivots[(corner + 1) % pivots.Length];
            var straightSections = corner % 2 == 0 ? SideSections : EndSections;
            for (var step = 0; step < straightSections; step++)
            {
                Add(Vector3.Lerp(pivots[corner], nextPivot, (float)step / straightSections), corner + 1);
            }
        }

        return [.. ribs, ribs[0]];

        void Add(Vector3 pivot, float quarterTurns)
        {
            var (sin, cos) = MathF.SinCos(quarterTurns * MathF.PI / 2f);
            var outwards = new Vector3(sin, 0f, cos);
            ribs.Add(new Rib(pivot + outwards * CornerRadius, outwards));
        }
    }

    /// <summary>A cut through the stands, from the foot of their front wall outwards.</summary>
    public readonly record struct Rib(Vector3 Foot, Vector3 Outwards)
    {
        public Vector3 At(float depth, float height) => Foot + Outwards * depth + Vector3.UnitY * height;
    }
}
