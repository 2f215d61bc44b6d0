using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// Clears the bound frame buffer's depth together with its stencil, which nothing uses. The window's depth buffer shares
/// its words with the stencil, so clearing depth alone must keep the stencil's bits of every pixel, which the software
/// renderer does one pixel at a time; both at once it fills whole words.
/// </summary>
internal static partial class DeviceClear
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;

    /// <summary>Clears depth and stencil, and the picture too if <paramref name="picture"/> is set.</summary>
    public static void Buffers(bool picture) =>
        Clear(DepthBufferBit | StencilBufferBit | (picture ? ColorBufferBit : 0u));

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);
}
