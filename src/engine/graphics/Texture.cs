namespace Velmora.Engine;

/// <summary>
/// A picture: premultiplied RGBA bytes, top row first, sampled with (0, 0) at the top left. The graphics device uploads it
/// when it is first drawn, and then lets go of the bytes unless <see cref="KeepsPixels"/>: the picture lives on the device,
/// and reading <see cref="Pixels"/> again copies it back from there. One that is destroyed while still on show stays
/// drawable until nothing refers to it. Destroying one lets go of its bytes at once, unless the device is still copying
/// them, rather than when the collector finds the picture.
/// </summary>
public class Texture : EngineObject
{
    public const int BytesPerPixel = 4;

    public static readonly Texture White = new(1, 1, [255, 255, 255, 255]) { Name = "White", KeepsPixels = true };

    private (int Top, int Bottom)? changedRows;
    private PixelBlock? pixels;
    private PixelBlock? mipmaps;
    private bool keepsPixels;

    // Set while the graphics device copies the picture over several frames.
    private bool isBeingSent;

    /// <summary>A clear picture.</summary>
    public Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        pixels = new PixelBlock(width * height * BytesPerPixel);
    }

    /// <summary>A picture of a copy of these bytes.</summary>
    public Texture(int width, int height, ReadOnlySpan<byte> pixels)
    {
        (Width, Height) = (width, height);
        this.pixels = new PixelBlock(pixels);
    }

    /// <summary>For a picture whose bytes are only ever on the graphics device.</summary>
    private protected Texture(int width, int height, bool isOnlyOnDevice)
    {
        (Width, Height) = (width, height);
        pixels = new PixelBlock(isOnlyOnDevice ? 0 : width * height * BytesPerPixel);
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Call <see cref="Apply"/> after writing to them. Once the device has let go of them, the first read copies them
    /// back from it, on the main thread only.
    /// </summary>
    public Span<byte> Pixels => (pixels ??= CopyFromDevice()).Span;

    /// <summary>
    /// Has the system give the bytes their memory at once, leaving them as they are: see <see cref="PixelBlock.Populate"/>.
    /// The picture must not be destroyed until it returns.
    /// </summary>
    internal void PopulatePixels() => pixels?.Populate();

    /// <summary>Whether the bytes are in memory, or only on the graphics device.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>For pictures that are written again and again, such as video frames, which would else be copied back.</summary>
    public bool KeepsPixels { get => keepsPixels; init => keepsPixels = value; }

    /// <summary>
    /// Ends <see cref="KeepsPixels"/> for a picture that will not be written again: its bytes go once the graphics device
    /// has them as they are now, which it checks the next time that it draws the picture.
    /// </summary>
    public void StopKeepingPixels()
    {
        if (!keepsPixels)
        {
            return;
        }

        keepsPixels = false;

        // A row to bring up to date has the device hand the picture back through Uploaded, at the cost of that row.
        MarkRows(0, Math.Min(1, Height));
    }

    /// <summary>Rises whenever what it shows has changed, so that pictures made from it are drawn again.</summary>
    public int Version { get; private set; }

    /// <summary>Tiles beyond 0..1 in place of clamping.</summary>
    public bool Repeats { get; init; }

    /// <summary>For pictures that are drawn much smaller than they are, or at a slant.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>
    /// For a picture that is only ever drawn at its own size, each of its pixels on one of the target's. It is then read
    /// without blending neighbours, which looks the same and costs software rendering a fraction.
    /// </summary>
    public bool IsDrawnPixelForPixel { get; init; }

    /// <summary>
    /// Whether <see cref="BuildMipmaps"/> has made <see cref="Mipmaps"/> since the pixels last changed. Without them the
    /// graphics device makes its own, on the main thread.
    /// </summary>
    public bool HasBuiltMipmaps => mipmaps is not null;

    /// <summary>The smaller copies, each half the size of the last down to one pixel, one after another; or none.</summary>
    public ReadOnlySpan<byte> Mipmaps => mipmaps is { } built ? built.Span : [];

    /// <summary>
    /// Makes <see cref="Mipmaps"/> from the pixels as they are, on any thread, so that uploading the picture is only a copy.
    /// Call it where the picture is decoded or drawn, after its last write.
    /// </summary>
    public void BuildMipmaps()
    {
        if (HasMipmaps && pixels is not null)
        {
            var chain = new PixelBlock(MipChain.LengthBelow(Width, Height));
            MipChain.Build(pixels.Span, Width, Height, chain.Span);
            DropMipmaps();
            mipmaps = chain;
        }
    }

    /// <summary>
    /// For a picture of these pixels that is never drawn taller than <paramref name="rows"/> pixels, of which the device
    /// would only ever read the smallest level with as many rows (<see cref="MipChain.SmallestWithRows"/>): that level and,
    /// if asked, the levels below it, made as the picture's own mipmaps would be, so that it is drawn exactly as the whole
    /// picture would have been. On any thread.
    /// </summary>
    internal static Texture LevelOf(ReadOnlySpan<byte> pixels, int width, int height, int rows, bool mipmaps)
    {
        var (levelWidth, levelHeight) = MipChain.SmallestWithRows(width, height, rows);
        if ((levelWidth, levelHeight) == (width, height))
        {
            var whole = new Texture(width, height, pixels) { HasMipmaps = mipmaps };
            whole.BuildMipmaps();
            return whole;
        }

        using var chain = new PixelBlock(MipChain.LengthBelow(width, height));
        MipChain.Build(pixels, width, height, chain.Span);
        var below = chain.Length - MipChain.LengthBelow(levelWidth, levelHeight);
        var level = new Texture(levelWidth, levelHeight, chain.Span[(below - levelWidth * levelHeight * BytesPerPixel)..below])
        {
            HasMipmaps = mipmaps,
        };
        level.mipmaps = mipmaps ? new PixelBlock(chain.Span[below..]) : null;
        return level;
    }

    public void Apply()
    {
        Version++;
        DropMipmaps();
        MarkRows(0, Height);
    }

    /// <summary>Whether rows have been written since the graphics device last asked for them.</summary>
    public bool HasChangedRows => changedRows is not null;

    /// <summary>For the graphics device: the rows written since it last asked, from the top one up to the bottom one.</summary>
    public (int Top, int Bottom)? TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = null;
        return rows;
    }

    /// <summary>For the graphics device: it copies the picture over several frames, and reads the pixels until <see cref="Uploaded"/>.</summary>
    public void Sending() => isBeingSent = true;

    /// <summary>For the graphics device: the picture is on it in full, and the bytes may go unless they are kept.</summary>
    public void Uploaded()
    {
        isBeingSent = false;
        DropMipmaps();
        if (KeepsPixels || changedRows is not null)
        {
            return;
        }

        DropPixels();
    }

    public override string ToString() => $"Texture \"{Name}\"";

    /// <summary>In place of <see cref="Apply"/>, after filling in a part that nothing has shown yet.</summary>
    internal void MarkRows(int top, int bottom)
    {
        DropMipmaps();
        changedRows = changedRows is { } rows ? (Math.Min(rows.Top, top), Math.Max(rows.Bottom, bottom)) : (top, bottom);
    }

    // What the device has of it stays on show, and a picture that it never had is never drawn now, so the bytes are only
    // wanted while it is taking them; what was written since it last took them is no longer needed.
    private protected override void TearDown()
    {
        if (isBeingSent)
        {
            return;
        }

        changedRows = null;
        DropMipmaps();
        DropPixels();
    }

    private void DropPixels()
    {
        pixels?.Dispose();
        pixels = null;
    }

    private void DropMipmaps()
    {
        mipmaps?.Dispose();
        mipmaps = null;
    }

    private PixelBlock CopyFromDevice()
    {
        if (SceneRenderer.Device is not { } device || !MainThread.IsCurrent)
        {
            throw new InvalidOperationException($"{this} is only on the graphics device, which the main thread alone can read.");
        }

        var copy = new PixelBlock(Width * Height * BytesPerPixel);
        device.ReadPixels(this, copy.Span);
        return copy;
    }
}
