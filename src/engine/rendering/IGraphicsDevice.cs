namespace Velmora.Engine;

/// <summary>All that the engine asks of a graphics library. A null target is the screen.</summary>
public interface IGraphicsDevice
{
    /// <summary>Clears the target's depth and, when a colour is given, its picture.</summary>
    void Clear(RenderTexture? target, Color? color);

    void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles);

    /// <summary>Copies a picture that is on the device out, in the form of <see cref="Texture.Pixels"/>.</summary>
    void ReadPixels(Texture source, Span<byte> pixels);
}
