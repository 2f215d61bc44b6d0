using Velmora.Kit;

namespace Velmora.Game.Tests;

/// <summary>Sheets that leave out the clear parts of a picture must still draw every pixel that shows, and none twice.</summary>
public sealed class RoundSheetTests : EngineTest
{
    public RoundSheetTests() => Assets.Register(typeof(RayBurst).Assembly);

    public static TheoryData<string> Sheets => ["rays", "glow"];

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_pixel_that_shows_is_drawn_once(string name)
    {
        var (mesh, picture) = name == "rays" ? (RayBurst.Sheet, RayBurst.Texture) : (Meshes.Disc, Textures.Glow);
        var triangles = mesh.Indices.ToArray().Chunk(3)
            .Select(corners => corners.Select(index => mesh.Vertices[index].Uv).ToArray()).ToList();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var point = new Vector2((x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height);
                var alpha = picture.Pixels[(y * picture.Width + x) * Texture.BytesPerPixel + 3];
                Assert.True(
                    alpha == 0 || triangles.Any(triangle => Contains(triangle, point, inclusive: true)),
                    $"{name}: the pixel at {x}, {y} shows but is not drawn");
                Assert.True(
                    triangles.Count(triangle => Contains(triangle, point, inclusive: false)) <= 1,
                    $"{name}: the pixel at {x}, {y} is drawn more than once");
            }
        }
    }

    private static bool Contains(Vector2[] triangle, Vector2 point, bool inclusive)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

        float[] sides = [.. Enumerable.Range(0, 3).Select(i => Side(triangle[i], triangle[(i + 1) % 3], point))];
        return inclusive
            ? sides.All(side => side >= 0f) || sides.All(side => side <= 0f)
            : sides.All(side => side > 0f) || sides.All(side => side < 0f);
    }
}
