namespace Velmora.Kit;

/// <summary>
/// The burst of light beams that turns behind a prize. Its sheet covers only the beams, which are under half of the square,
/// so the gaps between them cost nothing to blend.
/// </summary>
public static class RayBurst
{
    // The picture holds this many beams, evenly spaced and each this wide, the first running clockwise from the right.
    private const int Beams = 16;
    private const float BeamDegrees = 10.3f;

    // What every edge keeps clear of a beam's edge, in pixels of the picture, for its smoothing and for filtering.
    private const float PictureSize = 256f;
    private const float Clearance = 2f;

    // Within this radius, in pixels of the picture, the beams crowd together and the middle is drawn whole.
    private const float Middle = 24f;

    public static Texture Texture => Sprite.Load("kit/rays").Texture;

    /// <summary>A unit square's worth, facing -z and showing the picture as <see cref="Meshes.Quad"/> does.</summary>
    public static Mesh Sheet { get; } = Build();

    private static Mesh Build()
    {
        // Radii and angles are on the sheet, a unit square about the origin. Beams and middle meet only along shared edges, so
        // that no pixel is added twice.
        var (innerMargin, outerMargin) = (Clearance / Middle, Clearance / (PictureSize / 2f));
        var halfSpan = BeamDegrees / 2f * Maths.DegreesToRadians + outerMargin;

        // The ends are straight, so they stand out far enough that their middles still clear the beams' ends.
        var (inner, outer) = (Middle / PictureSize, (0.5f + Clearance / PictureSize) / MathF.Cos(halfSpan));
        var middle = new List<MeshVertex>();
        var sheet = new MeshBuilder();
        for (var beam = 0; beam < Beams; beam++)
        {
            var from = -MathF.Tau * beam / Beams;
            var to = from - BeamDegrees * Maths.DegreesToRadians;
            var corners = new[]
            {
                At(inner, from + innerMargin), At(outer, from + outerMargin),
                At(outer, to - outerMargin), At(inner, to - innerMargin),
            };
            sheet.AddFace(corners);
            middle.Add(corners[0]);
            middle.Add(corners[3]);
        }

        return sheet.AddFace([.. middle]).Build();

        // Angles go anticlockwise, as on the sheet, which shows the picture the right way up.
        static MeshVertex At(float radius, float angle)
        {
            var (sin, cos) = MathF.SinCos(angle);

            // Past the picture's sides nothing shows, and its edge pixels would be stretched there.
            var point = Vector2.Clamp(new Vector2(cos, sin) * radius, new Vector2(-0.5f), new Vector2(0.5f));
            return new MeshVertex(new Vector3(point, 0f), new Vector2(0.5f + point.X, 0.5f - point.Y));
        }
    }
}
