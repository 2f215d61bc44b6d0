namespace Velmora.Engine;

/// <summary>All that the engine asks of a graphics library. A null target is the screen.</summary>
public interface IGraphicsDevice
{
    /// <summary>Clears the target's depth and, when a colour is given, its picture.</summary>
    void Clear(RenderTexture? target, Color? color);

    void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles);

    /// <summary>
    /// Sends the rows written into a picture that is already on the device now, before anything of the frame is drawn,
    /// rather than when it is next drawn. A device that keeps no copies has nothing to do.
    /// </summary>
    void Refresh(Texture texture)
    {
    }

    /// <summary>
    /// Puts a picture that is not drawn yet on the device at the end of a frame with time to spare, so that the busy frame
    /// that first draws it need not. Asked again in every frame until then, it keeps the copy from going for lack of use. A
    /// device that keeps no copies has nothing to do.
    /// </summary>
    void Prepare(Texture texture)
    {
    }

    /// <summary>
    /// Covers the screen with a picture drawn into on the device, pixel for pixel, as a <see cref="DrawCommand.Copy"/> of
    /// it would. A device may copy it without drawing.
    /// </summary>
    void Show(RenderTexture picture) => Draw(target: null, [DrawCommand.Copy(picture)], []);

    /// <summary>Copies a picture that is on the device out, in the form of <see cref="Texture.Pixels"/>.</summary>
    void ReadPixels(Texture source, Span<byte> pixels);
}
