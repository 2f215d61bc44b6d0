using Velmora.Desktop;

namespace Velmora.Journeys;

/// <summary>
/// A graphics device for a run without a window. It draws nothing, but makes and frees a handle for each texture exactly
/// when the window's device would make and free its copy on the graphics card, so that the two keep the same count.
/// </summary>
internal sealed class CountingDevice : IGraphicsDevice
{
    /// <summary>The name of the pages that glyphs and small sprites share.</summary>
    public const string AtlasPage = "Atlas";

    private readonly ResourceCache<Texture, Handle> textures;

    public CountingDevice() => textures = new(texture => new Handle(this, texture.Name == AtlasPage), GraphicsDevice.IsStale);

    /// <summary>The textures that the graphics card would hold now, but for the pages of the atlas.</summary>
    public int TextureCount => textures.Count - AtlasPageCount;

    /// <summary>The atlas pages that the graphics card would hold now.</summary>
    public int AtlasPageCount { get; private set; }

    public void Clear(RenderTexture? target, Color? color) => Use(target);

    public void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles)
    {
        Use(target);
        foreach (ref readonly var command in commands)
        {
            Use(command.Mask?.Texture);
            Use(command.Texture);
        }
    }

    public void Prepare(Texture texture) => textures.Use(texture);

    public void ReadPixels(Texture source, Span<byte> pixels)
    {
        Use(source);
        pixels.Clear();
    }

    /// <summary>As a window draws a frame.</summary>
    public void DrawFrame()
    {
        SceneRenderer.DrawFrame();
        textures.Sweep();
    }

    /// <summary>Frees what the window's device would free once the game had stood still for as long as it keeps them.</summary>
    public void WaitOutIdleTextures()
    {
        // The stadium is copied from a picture of it once it has stood still for a frame, and drawn anew until then.
        DrawFrame();
        DrawFrame();
        for (var sweep = 0; sweep <= GraphicsDevice.IdleFrameLimit; sweep++)
        {
            textures.Sweep();
        }

        DrawFrame();
    }

    private void Use(Texture? texture)
    {
        if (texture is not null)
        {
            textures.Use(texture);
        }
    }

    private sealed class Handle : IDisposable
    {
        private readonly CountingDevice device;
        private readonly bool isAtlasPage;

        public Handle(CountingDevice device, bool isAtlasPage)
        {
            (this.device, this.isAtlasPage) = (device, isAtlasPage);
            device.AtlasPageCount += isAtlasPage ? 1 : 0;
        }

        public void Dispose() => device.AtlasPageCount -= isAtlasPage ? 1 : 0;
    }
}
