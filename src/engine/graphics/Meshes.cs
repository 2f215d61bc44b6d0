namespace Velmora.Engine;

/// <summary>
/// Common shapes, centred on the origin. Flat ones face -z and show the whole texture. Make each once and share it.
/// </summary>
public static class Meshes
{
    private const int CornerPoints = 7;
    private const int OutlinePoints = 4 * CornerPoints;
    private const int LatheSides = 40;
    private const int RoundSides = 16;

    // Triangles reach this far past a rounded outline, in corner radii, to leave room for its smoothing.
    private const float OutlineMargin = 1.4f;

    /// <summary>A unit square.</summary>
    public static Mesh Quad { get; } = new MeshBuilder().AddQuad(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Color.White).Build();

    /// <summary>A <see cref="Round"/> sheet without a hole, for a glow.</summary>
    public static Mesh Disc { get; } = Round();

    /// <summary>
    /// A unit square's worth of a round picture, such as a glow, that holds nothing outside the circle that touches its sides:
    /// the corners, which a quad would blend in vain, are left out. Pixels inside <paramref name="hole"/>, as a share of the
    /// width, are left out too, for a ring. It shows the texture as <see cref="Quad"/> does.
    /// </summary>
    public static Mesh Round(float hole = 0f) =>
        new MeshBuilder().AddRound(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Color.White, RoundSides, hole).Build();

    /// <summary>A unit cube.</summary>
    public static Mesh Box { get; } = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build();

    /// <summary>A card's face, with smooth edges and corners whatever its texture holds.</summary>
    public static Mesh RoundedCard(Vector2 size, float cornerRadius) =>
        AddRoundedFace(new MeshBuilder(), size, cornerRadius).Build(isSolid: true);

    /// <summary>
    /// A <see cref="RoundedCard"/> face with the whole <see cref="CardRim"/> under it, for each face of a card whose faces lie
    /// half the thickness either side of its centre: the face turned to the viewer draws the rim in the same draw, and the
    /// other face, turned away, is left out with its copy. The rim is <see cref="MeshVertex.Plain"/>, as a rim of its own
    /// without a texture would be.
    /// </summary>
    public static Mesh RoundedCardSide(Vector2 size, float cornerRadius, float thickness)
    {
        // The rim goes first, as it lies further off than the face that is seen.
        var builder = AddRim(new MeshBuilder(), size, cornerRadius, thickness, depth: thickness / 2f, plain: 1f);
        var face = builder.IndexCount;
        return AddRoundedFace(builder, size, cornerRadius).Build(isSolid: true, facingStart: face);
    }

    /// <summary>The band around a card between its two faces, which lie half the thickness either side of the origin.</summary>
    public static Mesh CardRim(Vector2 size, float cornerRadius, float thickness) =>
        AddRim(new MeshBuilder(), size, cornerRadius, thickness, depth: 0f, plain: 0f).Build();

    /// <summary>
    /// A turned shape such as a cup: the profile's (radius, height) points, from the bottom up, swept around y.
    /// </summary>
    public static Mesh Lathe(params Vector2[] profile) => new MeshBuilder()
        .AddGrid(LatheSides + 1, profile.Length, (column, row) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * column / LatheSides);
            var slope = Vector2.Normalize(profile[Math.Min(row + 1, profile.Length - 1)] - profile[Math.Max(row - 1, 0)]);
            return new MeshVertex(
                new Vector3(profile[row].X * cos, profile[row].Y, profile[row].X * sin),
                new Vector2((float)column / LatheSides, 1f - row / (profile.Length - 1f)),
                Normal: new Vector3(slope.Y * cos, -slope.X, slope.Y * sin));
        })
        .Build();

    private static MeshBuilder AddRoundedFace(MeshBuilder builder, Vector2 size, float cornerRadius)
    {
        MeshVertex At(Vector2 point, float edge) => new(
            new Vector3(point, 0f),
            new Vector2(0.5f + point.X / size.X, 0.5f - point.Y / size.Y),
            Normal: -Vector3.UnitZ,
            Edge: edge);

        var inner = size / 2f - new Vector2(cornerRadius);
        return builder
            .AddGrid(2, 2, (column, row) => At(inner * new Vector2(2 * column - 1, 2 * row - 1), 0f))
            .AddGrid(OutlinePoints + 1, 2, (column, row) =>
            {
                var (pivot, outwards) = OutlineAt(column, inner);
                var edge = row * OutlineMargin;
                return At(pivot + outwards * (edge * cornerRadius), edge);
            });
    }

    // The rim's middle lies at depth along z.
    private static MeshBuilder AddRim(
        MeshBuilder builder, Vector2 size, float cornerRadius, float thickness, float depth, float plain) =>
        builder.AddGrid(OutlinePoints + 1, 2, (column, row) =>
        {
            var (pivot, outwards) = OutlineAt(column, size / 2f - new Vector2(cornerRadius));
            var edge = (row == 0 ? -2f : 2f) * OutlineMargin;

            // It reaches a little past the faces: two smoothed edges that only met would let the background through.
            var position = new Vector3(pivot + outwards * cornerRadius, depth + edge * thickness * 0.75f);
            return new MeshVertex(position, Normal: new Vector3(outwards, 0f), Edge: edge, Plain: plain);
        });

    /// <summary>Going clockwise from the top right: the centre of the point's corner, and the direction out from it.</summary>
    private static (Vector2 Pivot, Vector2 Outwards) OutlineAt(int index, Vector2 inner)
    {
        var (corner, step) = Math.DivRem(index % OutlinePoints, CornerPoints);
        var (sin, cos) = MathF.SinCos((corner + step / (CornerPoints - 1f)) * MathF.PI / 2f);
        return (inner * new Vector2(corner < 2 ? 1f : -1f, corner is 0 or 3 ? 1f : -1f), new Vector2(sin, cos));
    }
}
