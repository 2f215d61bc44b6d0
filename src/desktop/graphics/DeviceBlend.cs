using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// Sets how a blended draw meets what is under it. Colours are premultiplied, so one blend serves both alpha and additive
/// draws, whose alpha is zero; yet the software renderer then scales every pixel under an additive draw by one, which adding
/// alone spares it. Set here rather than through the window library's blend modes, which first draw out whatever the
/// library has batched, with its own program and buffers, between two of the device's draws.
/// </summary>
internal static partial class DeviceBlend
{
    private const uint One = 1;
    private const uint OneMinusSourceAlpha = 0x0303;

    /// <summary>Adds the draw's colour to what is under it, or lays it over that by its alpha.</summary>
    public static void Set(bool adds) => BlendFunc(One, adds ? One : OneMinusSourceAlpha);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlendFunc")]
    private static partial void BlendFunc(uint source, uint destination);
}
