using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>A texture on the graphics card and, once it has been drawn into, its frame buffer.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // One level is read, never two, which halves the cost in software. This bias (in hundredths) picks the sharper one.
    private const int MipmapBias = -50;

    private readonly uint id;
    private readonly int width;
    private readonly int height;
    private uint frameBuffer;
    private bool hasDepth;

    public GpuTexture(Texture source)
    {
        using var _ = FrameProfile.Measure("upload");
        (width, height) = (source.Width, source.Height);
        source.TakeChangedRows();
        var hasBuiltMipmaps = source.HasMipmaps && source.HasBuiltMipmaps;
        if (hasBuiltMipmaps)
        {
            id = LoadWithMipmaps(source.Pixels, source.Mipmaps);
        }
        else if (source is RenderTexture)
        {
            // Its picture is drawn on the device; the library takes no size without bytes.
            var clear = (byte*)NativeMemory.AllocZeroed((nuint)(width * height * Texture.BytesPerPixel));
            id = Rlgl.LoadTexture(clear, width, height, Format, mipmapCount: 1);
            NativeMemory.Free(clear);
        }
        else if (source is RenderTexture)
        {
            // Filming clears it before anything reads it, so it needs no pixels of ours: a zeroed block would be garbage as
            // large as the picture, once for every card and backdrop.
            id = Rlgl.LoadTexture(null, width, height, Format, mipmapCount: 1);
        }
        else
        {
            fixed (byte* pixels = source.Pixels)
            {
                id = Rlgl.LoadTexture(pixels, width, height, Format, mipmapCount: 1);
            }
        }

        LetGoOfPixels(source);

        var wrap = source.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        var filter = source.IsDrawnPixelForPixel ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        if (source.HasMipmaps)
        {
            if (!hasBuiltMipmaps)
            {
                GenerateMipmaps();
            }

            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipmapBias);
        }
    }

    /// <summary>Brings the copy up to date with its source and binds it to the active slot.</summary>
    public void Bind(Texture source)
    {
        if (source.TakeChangedRows() is var (top, bottom))
        {
            Refresh(source, top, bottom);
        }

        Rlgl.EnableTexture(id);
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
            var depth = Rlgl.LoadTextureDepth(width, height, useRenderBuffer: true);
            Rlgl.FramebufferAttach(
                frameBuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            hasDepth = true;
        }

        // Attaching unbinds the frame buffer.
        Rlgl.EnableFramebuffer(frameBuffer);
        if (addsDepth)
        {
            ClearDepth();
        }
    }

    public void Read(Span<byte> destination)
    {
        var pixels = Rlgl.ReadTexturePixels(id, width, height, Format);
        new ReadOnlySpan<byte>(pixels, width * height * Texture.BytesPerPixel).CopyTo(destination);
        Raylib.MemFree(pixels);
    }

    public void Dispose()
    {
        if (frameBuffer != 0)
        {
            // This frees the depth buffer too, if there is one.
            Rlgl.UnloadFramebuffer(frameBuffer);
        }

        Rlgl.UnloadTexture(id);
    }

    // A new depth buffer holds anything: it is cleared as the picture's would have been, leaving the picture as it is.
    private static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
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
