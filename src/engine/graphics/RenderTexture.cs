namespace Velmora.Engine;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics device, not in its pixels.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height, isOnlyOnDevice: true) => AliveCount++;

    /// <summary>How many have been made and not destroyed: the graphics device frees one only when it is.</summary>
    public static int AliveCount { get; private set; }

    /// <summary>
    /// For a picture without mipmaps that is drawn into now and then and shown in the frames between, such as a blurred
    /// backdrop. The software renderer holds on to the targets of work it has done until it reuses its room for that work,
    /// and a draw that reads a texture it holds so, even one drawn into frames ago, has the main thread wait until all that
    /// the frame has queued is done. The device shows such a picture from a copy of it that it never draws into, made once
    /// the frame that drew it has been shown.
    /// </summary>
    public bool IsReadInLaterFrames { get; init; }

    /// <summary>Identifies what was last drawn into it, so that an unchanged picture is not drawn again.</summary>
    internal int? Fingerprint { get; set; }

    /// <summary>A lasting copy of the present picture; a clear one when the game runs without a window.</summary>
    public Texture ReadBack(bool withMipmaps = false)
    {
        var copy = new Texture(Width, Height) { Name = Name, HasMipmaps = withMipmaps };
        SceneRenderer.Device?.ReadPixels(this, copy.Pixels);
        copy.BuildMipmaps();
        return copy;
    }

    /// <summary>
    /// As <see cref="ReadBack"/>, without waiting for the rasteriser: the picture is read early in the next frame, once the
    /// frame that drew it has been shown, and its mipmaps are made on a worker. Begin it on the main thread. For a copy never
    /// drawn taller than <paramref name="rows"/> pixels, only the level that drawing it reads is kept
    /// (<see cref="Texture.LevelOf"/>).
    /// </summary>
    public async Task<Texture> ReadBackLaterAsync(bool withMipmaps = false, int rows = 0)
    {
        await Frames.Next();
        if (MipChain.SmallestWithRows(Width, Height, rows) != (Width, Height))
        {
            using var whole = new PixelBlock(Width * Height * BytesPerPixel);
            using (FrameProfile.Measure("read-back"))
            {
                SceneRenderer.Device?.ReadPixels(this, whole.Span);
            }

            var level = await Task.Run(() => LevelOf(whole.Span, Width, Height, rows, withMipmaps));
            level.Name = Name;
            return level;
        }

        var copy = new Texture(Width, Height) { Name = Name, HasMipmaps = withMipmaps };
        using (FrameProfile.Measure("read-back"))
        {
            SceneRenderer.Device?.ReadPixels(this, copy.Pixels);
        }

        if (withMipmaps)
        {
            await Task.Run(copy.BuildMipmaps);
        }

        return copy;
    }

    private protected override void TearDown() => AliveCount--;
}
