using Velmora.CorePlatform.Cards;
using Velmora.Kit;

namespace Velmora.Game.Tests;

/// <summary>
/// Sheets that leave out the clear parts of a picture, or what lies behind a card, must still draw every pixel that shows,
/// and none twice.
/// </summary>
public sealed class RoundSheetTests : EngineTest
{
    public RoundSheetTests() => Assets.Register(typeof(RayBurst).Assembly);

    // A landing glint grows to this before it fades.
    private const float AuraGrowth = 1.1f;

    public static TheoryData<string> Sheets => ["rays", "glow", "aura"];

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_pixel_that_shows_is_drawn_once(string name)
    {
        var (mesh, picture, isHidden) = name switch
        {
            "rays" => (RayBurst.Sheet, RayBurst.Texture, (Func<Vector2, bool>)(_ => false)),
            "glow" => (Meshes.Disc, Textures.Glow, _ => false),
            _ => (CardLook.AuraRing, CardLook.Aura, BehindCard),
        };
        var triangles = mesh.Indices.ToArray().Chunk(3)
            .Select(corners => corners.Select(index => mesh.Vertices[index].Uv).ToArray()).ToList();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var point = new Vector2((x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height);
                var alpha = picture.Pixels[(y * picture.Width + x) * Texture.BytesPerPixel + 3];
                Assert.True(
                    alpha == 0 || isHidden(point) || triangles.Any(triangle => Contains(triangle, point, inclusive: true)),
                    $"{name}: the pixel at {x}, {y} shows but is not drawn");
                Assert.True(
                    triangles.Count(triangle => Contains(triangle, point, inclusive: false)) <= 1,
                    $"{name}: the pixel at {x}, {y} is drawn more than once");
            }
        }
    }

    // Whether a card's face in front of the aura, at the aura's size or smaller, hides the point of the sheet, its rounded
    // corners taken as a tenth of a unit.
    private static bool BehindCard(Vector2 uv)
    {
        const float corner = 0.1f;
        var auraSize = CardLook.Size + new Vector2(2f * CardLook.AuraReach);
        var onCard = Vector2.Abs((uv - new Vector2(0.5f)) * auraSize) * AuraGrowth;
        var fromCorner = onCard - (CardLook.Size / 2f - new Vector2(corner));
        return onCard.X <= CardLook.Size.X / 2f && onCard.Y <= CardLook.Size.Y / 2f
            && (fromCorner.X <= 0f || fromCorner.Y <= 0f || fromCorner.Length() <= corner);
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
