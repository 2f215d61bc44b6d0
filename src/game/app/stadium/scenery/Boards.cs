/*
 * Builds two bands of adverts, a rectangle of four leaning boards around the pitch and a strip
 * that follows the bowl's ribs at balcony height. Paint draws each list of adverts once, when the
 * class is initialised, into a picture with one advert per row. Build then lays faces over the
 * pictures through AddFace, and Banner hands each mesh to a StadiumBanner along with its row
 * count. Both bands round their repeats to a whole number, so that no advert is cut where a band
 * ends.
 */
using SkiaSharp;
using static Velmora.CorePlatform.Stadium.Scenery.Props;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>The advertising boards around the pitch, and the ribbon screen along the balcony.</summary>
internal static class Boards
{
    private const float HalfWidth = 9.2f;
    private const float HalfLength = 13f;
    private const float Height = 0.56f;
    private const int RowWidth = 512;
    private const int RowHeight = 64;
    private const float RowAspect = (float)RowWidth / RowHeight;

    private static readonly Advert[] PitchSide =
    [
        new("VELMORA", Theme.Lime, Color.FromRgb(0x12247A)),
        new("ORVANE", Theme.Cyan, Color.FromRgb(0x0B1550)),
        new("VELMORA", Theme.White, Color.FromRgb(0x4A2BA8)),
        new("KESTLE", Theme.Gold, Color.FromRgb(0x101A48)),
    ];

    private static readonly Advert[] Ribbon =
    [
        new("ORVANE", Theme.White, Color.FromRgb(0x1A48C8)),
        new("VELMORA", Theme.Cyan, Color.FromRgb(0x14288A)),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so the two pictures must stay
    /// below the lists they are painted from; above them, Paint would be given null.
    /// </summary>
    private static readonly Texture PitchSideArt = Paint(PitchSide);
    private static readonly Texture RibbonArt = Paint(Ribbon);

    public static SceneObject Build()
    {
        var (faces, edges) = (new MeshBuilder(), new MeshBuilder());
        var corner = new Vector3(HalfWidth, 0f, HalfLength);
        // The order of the corners decides which way the boards face. The first side runs from z =
        // 13 to z = -13 at x = 9.2, and UnitY crossed with (0, 0, -26) points to -x, towards the
        // pitch; the reverse order would turn the boards outwards.
        Vector3[] corners = [corner, corner with { Z = -corner.Z }, -corner, corner with { X = -corner.X }];
        for (var i = 0; i < corners.Length; i++)
        {
            var (left, right) = (corners[i], corners[(i + 1) % corners.Length]);
            var inwards = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, right - left));

            // They lean back a little, so that a camera overhead sees them too.
            var up = Vector3.UnitY * Height - inwards * 0.15f;
            // One repeat is 0.56 * 8 = 4.48 long, so a side of 26 takes 5.8 repeats, rounded to 6,
            // and an end of 18.4 takes 4.1, rounded to 4. The picture is stretched or squeezed
            // slightly to fit.
            AddFace(faces, left, right, up, 0f, MathF.Round(Vector3.Distance(left, right) / (Height * RowAspect)));
            edges.AddLine([left + up, right + up], 0.045f, inwards, Theme.Edge)
                .AddLine([left, right], 0.05f, inwards, Theme.Night);
        }

        return Node("Boards",
            Banner("PitchSide", faces, PitchSideArt, PitchSide.Length, rowDisplayDuration: 7f),
            Banner("Ribbon", RibbonFaces(), RibbonArt, Ribbon.Length, rowDisplayDuration: 11f),
            Lines("Edges", edges).Set<MeshRenderer>(renderer => renderer.Material.IsDoubleSided = false));
    }

    private static MeshBuilder RibbonFaces()
    {
        var shape = new MeshBuilder();
        Vector3[] corners = [.. Bowl.Ribs.Select(rib => rib.At(Stands.Balcony.X, Stands.Balcony.Y))];
        var length = corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
        // Rounds the repeats over the whole loop, not per section, as a section is too short to
        // hold whole adverts. The last rib repeats the first, so u ends on a whole number just
        // where it began at 0 and the seam doesn't show.
        var repeatsPerUnit = MathF.Round(length / (Stands.BalconyHeight * RowAspect)) / length;
        var u = 0f;
        foreach (var (left, right) in corners.Zip(corners.Skip(1)))
        {
            var end = u + Vector3.Distance(left, right) * repeatsPerUnit;
            AddFace(shape, left, right, Vector3.UnitY * Stands.BalconyHeight, u, end);
            u = end;
        }

        return shape;
    }

    /// <summary>
    /// The picture's top is v = 0, so the upper corners get 0 and the lower ones 1. The face spans
    /// the full height of the picture, however many rows it has.
    /// </summary>
    private static void AddFace(MeshBuilder shape, Vector3 left, Vector3 right, Vector3 up, float fromU, float toU) =>
        shape.AddFace(
            Point(left, Color.White, fromU, 1f),
            Point(left + up, Color.White, fromU, 0f),
            Point(right + up, Color.White, toU, 0f),
            Point(right, Color.White, toU, 1f));

    private static SceneObject Banner(string name, MeshBuilder shape, Texture art, int rowCount, float rowDisplayDuration) =>
        Solid(name, shape, art).As(out MeshRenderer renderer).With<StadiumBanner>(banner =>
        {
            (banner.meshRenderer, banner.rowCount) = (renderer, rowCount);
            (banner.rowDisplayDuration, banner.cycleAnimationDuration) = (rowDisplayDuration, 0.7f);
        });

    /// <summary>
    /// The height grows with the list: four adverts give 512 by 256 pixels, two give 512 by 128.
    /// </summary>
    private static Texture Paint(Advert[] rows) => Raster.Draw(RowWidth, RowHeight * rows.Length, canvas =>
    {
        using var font = Font.Get(FontWeight.Black, italic: true).CreateSkiaFont(52f);
        using var paint = new SKPaint { IsAntialias = true };
        using var chevrons = SKPath.ParseSvgPathData(
            "M388 14h16l18 18-18 18h-16l18-18zM418 14h16l18 18-18 18h-16l18-18zM448 14h16l18 18-18 18h-16l18-18z");
        foreach (var (name, ink, ground) in rows)
        {
            paint.Color = ground.ToSkia();
            canvas.DrawRect(0f, 0f, RowWidth, RowHeight, paint);
            paint.Color = ink.ToSkia();
            canvas.DrawText(name, 180f, 51f, SKTextAlign.Center, font, paint);
            paint.Color = ink.WithAlpha(0.45f).ToSkia();
            canvas.DrawPath(chevrons, paint);
            // Moves the origin down one row, so that the next advert can use the same coordinates.
            canvas.Translate(0f, RowHeight);
        }
    }, mipmaps: true, repeats: true);

    private sealed record Advert(string Name, Color Ink, Color Ground);
}
