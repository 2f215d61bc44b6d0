namespace Velmora.Kit;

/// <summary>Sparks that fly from the middle of an element to its edge, without end: particles for any kind of canvas.</summary>
public sealed class Sparks : Graphic
{
    private const int Count = 12;
    private const float Lifetime = 1.2f;
    private const float SizeShare = 0.22f;

    // Successive multiples of this angle never line up.
    private const float GoldenAngle = 2.39996f;

    private float age;

    protected override void OnUpdate() => age += Time.UnscaledDeltaTime;

    protected override void Emit(Painter painter)
    {
        var area = painter.Rect;
        for (var i = 0; i < Count; i++)
        {
            var flights = age / Lifetime + (float)i / Count;
            var progress = flights % 1f;
            var (y, x) = MathF.SinCos((i + MathF.Floor(flights) * Count) * GoldenAngle);
            var size = area.Size * SizeShare * MathF.Sin(progress * MathF.PI);
            var centre = area.Center + new Vector2(x, y) * area.Size / 2f * progress;
            painter.Quad(new Rect(centre - size / 2f, size), Color.White, new TextureRegion(Textures.Spark));
        }
    }
}
