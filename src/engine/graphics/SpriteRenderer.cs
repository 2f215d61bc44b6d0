using Velmora.Engine.UI;

namespace Velmora.Engine;

/// <summary>Draws a sprite in the object's xy plane, seen from both sides. The material's colour tints it.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>In world units. The picture keeps its proportions and is as large as fits in this.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override (Vector3 Center, float Radius)? Bounds => Sprite is null ? null : ToWorld(Vector3.Zero, Size.Length());

    internal override void Record(RenderPass pass)
    {
        var sprite = Sprite!;
        var size = sprite.Size * MathF.Min(Size.X / sprite.Size.X, Size.Y / sprite.Size.Y);
        Vertex Corner(float x, float y) =>
            new(new Vector3((new Vector2(x, y) - sprite.Pivot) * size, 0f), new Vector2(x, 1f - y), uint.MaxValue);

        var list = pass.BeginList();
        list.AddPolygon(new DrawState(sprite.Texture, Material), Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f));
        pass.AddList(list, Transform.LocalToWorld);
    }
}
