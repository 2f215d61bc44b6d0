using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>A texture on the graphics card and, once it has been drawn into, its frame buffer.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // One level is read, never two, which halves the cost in software. This bias (in hundredths) picks the sharper one.
    private const int MipmapBias = -50;

    // So much of a picture goes up in one piece, when it goes up in slices.
    private const int SliceBytes = 256 << 10;

    // What the software renderer takes, on a quiet machine: to copy a picture to the device, and to make (and clear) the
    // room for one.
    private static readonly long CopyTicksPerMegabyte = Stopwatch.Frequency * 3 / 1000;
    private static readonly long RoomTicksPerMegabyte = Stopwatch.Frequency * 3 / 2000;

    private const uint ReadFrameBuffer = 0x8CA8;
    private const uint DrawFrameBuffer = 0x8CA9;
    private const uint ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> CopyFrameBuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)TextureLevels.FindEntry(
            "glad_glBlitFramebuffer");

    private const uint Texture2D = 0x0DE1;

    // Copies between textures, from OpenGL 4.3 on; without it, a picture read in later frames is read where it is drawn.
    private static readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>
        CopyImage = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)
            TextureLevels.FindEntryIfAny("glad_glCopyImageSubData");

    // The depth buffers of the targets, one for each size, with the number of targets that have it. Filming clears the
    // depth before it draws, and nothing is filmed in the middle of another film, so no target needs what an earlier one
    // left in it: a match's tiles, of one size, share one buffer rather than each keeping one that it used once.
    private static readonly Dictionary<(int Width, int Height), (uint Id, int Users)> DepthBuffers = [];

    private readonly uint id;
    private readonly int width;
    private readonly int height;
    private uint frameBuffer;
    private bool hasDepth;

    // For a picture read in later frames, the copy that draws read, and whether the picture has been drawn into since it
    // was last copied there: until it is copied again, draws read the picture itself.
    private readonly uint shownCopy;
    private bool isDrawnSinceCopy = true;

    // Where a picture that goes up in slices has got to: the level, and the first row of it not yet on the device.
    private int nextLevel;
    private int nextRow;
    private bool hasLevelsOfItsOwn;

    /// <summary>The whole picture, at once.</summary>
    public GpuTexture(Texture source)
        : this(source, sliced: false)
    {
    }

    private GpuTexture(Texture source, bool sliced)
    {
        using var _ = FrameProfile.Measure("upload");
        (width, height) = (source.Width, source.Height);
        source.TakeChangedRows();
        var hasBuiltMipmaps = source.HasMipmaps && source.HasBuiltMipmaps;
        if (sliced && source is not RenderTexture && !source.KeepsPixels && BytesOf(source) > SliceBytes)
        {
            hasLevelsOfItsOwn = hasBuiltMipmaps;
            id = Rlgl.LoadTexture(null, width, height, Format, 1 + (hasBuiltMipmaps ? MipChain.LevelsBelow(width, height) : 0));
            IsWhole = false;
            source.Sending();
        }
        else if (hasBuiltMipmaps)
        {
            id = LoadWithMipmaps(source.Pixels, source.Mipmaps);
        }
        else if (source is RenderTexture)
        {
            // Filming clears it before anything reads it, so it needs no pixels of ours: a zeroed block as large as the
            // picture would be written, and then copied to the device, for nothing.
            id = Rlgl.LoadTexture(null, width, height, Format, mipmapCount: 1);
        }
        else
        {
            fixed (byte* pixels = source.Pixels)
            {
                id = Rlgl.LoadTexture(pixels, width, height, Format, mipmapCount: 1);
            }
        }

        SetSampling(id, source, makesMipmaps: IsWhole && source.HasMipmaps && !hasBuiltMipmaps);
        if (source is RenderTexture { IsReadInLaterFrames: true, HasMipmaps: false } && CopyImage != null)
        {
            shownCopy = Rlgl.LoadTexture(null, width, height, Format, mipmapCount: 1);
            SetSampling(shownCopy, source, makesMipmaps: false);
        }

        if (IsWhole)
        {
            LetGoOfPixels(source);
        }
    }

    /// <summary>Whether every row of the picture is on the device.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>
    /// Room for the picture, and as many slices of it as go up before <paramref name="deadline"/> (a
    /// <see cref="Stopwatch"/> time); <see cref="Continue"/> sends the rest. Making the room may take all the time there
    /// is, and then no slice follows in this frame. A small picture goes up whole. Until the copy is whole, rows are
    /// missing from it, and it must not be drawn.
    /// </summary>
    public static GpuTexture InSlices(Texture source, long deadline)
    {
        var copy = new GpuTexture(source, sliced: true);
        if (Stopwatch.GetTimestamp() < deadline)
        {
            copy.Continue(source, deadline);
        }

        return copy;
    }

    /// <summary>
    /// About how long <see cref="InSlices"/> takes to make the copy, in <see cref="Stopwatch"/> ticks: the whole copy for a
    /// small picture, the room for a large one. The device clears the room it makes, which cannot be cut into slices.
    /// </summary>
    public static long TicksToBegin(Texture source)
    {
        var bytes = BytesOf(source);
        var ticksPerMegabyte = source is not RenderTexture && !source.KeepsPixels && bytes > SliceBytes
            ? RoomTicksPerMegabyte
            : CopyTicksPerMegabyte;
        return bytes * ticksPerMegabyte >> 20;
    }

    /// <summary>Sends more of a picture that goes up in slices, until <paramref name="deadline"/>, at least one slice.</summary>
    public void Continue(Texture source, long deadline)
    {
        if (!IsWhole)
        {
            using var _ = FrameProfile.Measure("upload");
            SendSlices(source, deadline);
        }
    }

    private static long BytesOf(Texture source) =>
        (long)source.Width * source.Height * Texture.BytesPerPixel + (source.HasMipmaps ? source.Mipmaps.Length : 0);

    private void SetSampling(uint texture, Texture source, bool makesMipmaps)
    {
        var wrap = source.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, wrap);
        var filter = source.IsDrawnPixelForPixel ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, filter);
        if (source.HasMipmaps)
        {
            if (makesMipmaps)
            {
                GenerateMipmaps();
            }

            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipmapBias);
        }
    }

    /// <summary>Brings the copy up to date with its source, whole, and binds it to the active slot.</summary>
    public void Bind(Texture source)
    {
        Continue(source, deadline: long.MaxValue);
        Refresh(source);
        Rlgl.EnableTexture(isDrawnSinceCopy ? id : shownCopy);
    }

    /// <summary>Whether the picture is read from a copy, which <see cref="CopyForShowing"/> brings up to date.</summary>
    public bool HasShownCopy => shownCopy != 0;

    /// <summary>
    /// Copies what has been drawn into the picture to the copy that draws read. The copy waits for the rasteriser to finish
    /// all that is queued, and is best made where the main thread has just waited for that anyway, as a frame is shown.
    /// </summary>
    public void CopyForShowing()
    {
        if (shownCopy == 0 || !isDrawnSinceCopy)
        {
            return;
        }

        using var _ = FrameProfile.Measure("copy to show");
        CopyImage(id, Texture2D, 0, 0, 0, 0, shownCopy, Texture2D, 0, 0, 0, 0, width, height, 1);
        isDrawnSinceCopy = false;
    }

    /// <summary>Sends the rows written into the source since the copy last took them, if any.</summary>
    public void Refresh(Texture source)
    {
        if (source.TakeChangedRows() is var (top, bottom))
        {
            Refresh(source, top, bottom);
        }
    }

    /// <summary>
    /// Draws into this texture from now on. A depth buffer, as large again as the picture, is added only once something
    /// drawn into it writes depth: until then, every depth test would pass against the cleared buffer anyway.
    /// </summary>
    public void BindAsTarget(bool writesDepth)
    {
        if (frameBuffer == 0)
        {
            frameBuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(
                frameBuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }

        var addsDepth = writesDepth && !hasDepth;
        if (addsDepth)
        {
            Rlgl.FramebufferAttach(
                frameBuffer, TakeDepthBuffer(), FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            hasDepth = true;
        }

        // Attaching unbinds the frame buffer.
        Rlgl.EnableFramebuffer(frameBuffer);
        isDrawnSinceCopy = true;
        if (addsDepth)
        {
            ClearDepth();
        }
    }

    /// <summary>Whether the picture drawn into this texture can be copied onto an area of the screen of its size.</summary>
    public bool CanShow(Rect area) => frameBuffer != 0 && (width, height) == ((int)area.Width, (int)area.Height);

    /// <summary>
    /// Copies the picture drawn into this texture onto the screen's area, pixel for pixel and the right way up. Sampling a
    /// texture that is drawn into has the software renderer wait in the frame's first draw of it, some milliseconds in which
    /// the main thread does nothing; a copy between frame buffers does not.
    /// </summary>
    public void Show(Rect area)
    {
        var (left, bottom) = ((int)area.X, (int)area.Y);
        Rlgl.BindFramebuffer(ReadFrameBuffer, frameBuffer);
        Rlgl.BindFramebuffer(DrawFrameBuffer, 0);

        // Pictures are drawn into textures upside down.
        CopyFrameBuffer(0, 0, width, height, left, bottom + height, left + width, bottom, ColorBufferBit, Nearest);
        Rlgl.BindFramebuffer(ReadFrameBuffer, 0);
    }

    public void Read(Texture source, Span<byte> destination)
    {
        Continue(source, deadline: long.MaxValue);
        TextureLevels.Read(id, destination[..(width * height * Texture.BytesPerPixel)]);
    }

    public void Dispose()
    {
        if (frameBuffer != 0)
        {
            // Unloading frees the depth buffer too, if one is attached: it is left attached only for its last user.
            if (hasDepth && GiveBackDepthBuffer())
            {
                Rlgl.FramebufferAttach(frameBuffer, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            }

            Rlgl.UnloadFramebuffer(frameBuffer);
        }

        if (shownCopy != 0)
        {
            Rlgl.UnloadTexture(shownCopy);
        }

        Rlgl.UnloadTexture(id);
    }

    // A level at a time, top rows first. Should the picture change meanwhile, its smaller copies may go before they are sent;
    // the device then makes its own once the picture is up, and the changed rows are brought up to date when it is bound.
    private void SendSlices(Texture source, long deadline)
    {
        var levels = hasLevelsOfItsOwn ? 1 + MipChain.LevelsBelow(width, height) : 1;
        do
        {
            var (levelWidth, levelHeight, offset) = LevelAt(nextLevel);
            var levelPixels = nextLevel == 0 ? source.Pixels : source.Mipmaps;
            if (nextLevel > 0 && levelPixels.Length == 0)
            {
                (nextLevel, hasLevelsOfItsOwn) = (levels, false);
                break;
            }

            var rowBytes = levelWidth * Texture.BytesPerPixel;
            var rows = Math.Min(levelHeight - nextRow, Math.Max(1, SliceBytes / rowBytes));
            TextureLevels.Write(
                id, nextLevel, nextRow, levelWidth, rows, levelPixels.Slice(offset + nextRow * rowBytes, rows * rowBytes));
            nextRow += rows;
            if (nextRow == levelHeight)
            {
                (nextLevel, nextRow) = (nextLevel + 1, 0);
            }
        }
        while (nextLevel < levels && Stopwatch.GetTimestamp() < deadline);

        if (nextLevel < levels)
        {
            return;
        }

        IsWhole = true;
        if (source.HasMipmaps && !hasLevelsOfItsOwn)
        {
            GenerateMipmaps();
        }

        LetGoOfPixels(source);
    }

    // A level's size, and where it starts: in the pixels for the picture itself, in the chain of smaller copies for the rest.
    private (int Width, int Height, int Offset) LevelAt(int level)
    {
        var (levelWidth, levelHeight, offset) = (width, height, 0);
        for (var i = 0; i < level; i++)
        {
            offset += i == 0 ? 0 : levelWidth * levelHeight * Texture.BytesPerPixel;
            (levelWidth, levelHeight) = (Math.Max(1, levelWidth / 2), Math.Max(1, levelHeight / 2));
        }

        return (levelWidth, levelHeight, offset);
    }

    private uint TakeDepthBuffer()
    {
        var (depth, users) = DepthBuffers.GetValueOrDefault((width, height));
        if (users == 0)
        {
            depth = Rlgl.LoadTextureDepth(width, height, useRenderBuffer: true);
        }

        DepthBuffers[(width, height)] = (depth, users + 1);
        return depth;
    }

    // Whether other targets still have the buffer.
    private bool GiveBackDepthBuffer()
    {
        var (depth, users) = DepthBuffers[(width, height)];
        if (users == 1)
        {
            DepthBuffers.Remove((width, height));
            return false;
        }

        DepthBuffers[(width, height)] = (depth, users - 1);
        return true;
    }

    // A depth buffer that this target has not had holds anything: it is cleared as the picture's would have been, leaving
    // the picture as it is.
    private static void ClearDepth()
    {
        Rlgl.EnableDepthMask();
        DeviceClear.Buffers(picture: false);
    }

    private void Refresh(Texture source, int top, int bottom)
    {
        if (source is not RenderTexture)
        {
            fixed (byte* pixels = &source.Pixels[top * width * Texture.BytesPerPixel])
            {
                Rlgl.UpdateTexture(id, 0, top, width, bottom - top, Format, pixels);
            }

            LetGoOfPixels(source);
        }

        if (source.HasMipmaps)
        {
            GenerateMipmaps();
        }
    }

    // A render texture has no pixels of its own to let go of.
    private static void LetGoOfPixels(Texture source)
    {
        if (source is not RenderTexture)
        {
            source.Uploaded();
        }
    }

    // The library takes every level from one block, so the picture and its smaller copies are put side by side.
    private uint LoadWithMipmaps(ReadOnlySpan<byte> pixels, ReadOnlySpan<byte> mipmaps)
    {
        var whole = (byte*)NativeMemory.Alloc((nuint)(pixels.Length + mipmaps.Length));
        try
        {
            pixels.CopyTo(new Span<byte>(whole, pixels.Length));
            mipmaps.CopyTo(new Span<byte>(whole + pixels.Length, mipmaps.Length));
            return Rlgl.LoadTexture(whole, width, height, Format, mipmapCount: 1 + MipChain.LevelsBelow(width, height));
        }
        finally
        {
            NativeMemory.Free(whole);
        }
    }

    private void GenerateMipmaps()
    {
        using var _ = FrameProfile.Measure("mipmaps on the device");
        int levels;
        Rlgl.GenTextureMipmaps(id, width, height, Format, &levels);
    }
}
