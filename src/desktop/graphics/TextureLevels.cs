using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Writes rows into one level of a texture on the graphics card, which the library's own update does for the picture itself
/// only, and reads the picture back without the library's copy in between: its loader keeps every OpenGL entry point it
/// found, and these are taken from there.
/// </summary>
internal static unsafe class TextureLevels
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> WriteRows =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)FindEntry("glad_glTexSubImage2D");

    /// <summary>Rows from <paramref name="top"/> of the level, <paramref name="width"/> pixels wide, top row first.</summary>
    public static void Write(uint texture, int level, int top, int width, int rows, ReadOnlySpan<byte> pixels)
    {
        Rlgl.EnableTexture(texture);
        fixed (byte* first = pixels)
        {
            WriteRows(Texture2D, level, 0, top, width, rows, Rgba, UnsignedByte, first);
        }
    }

    private static readonly delegate* unmanaged<uint, int, uint, uint, void*, void> ReadLevel =
        (delegate* unmanaged<uint, int, uint, uint, void*, void>)FindEntry("glad_glGetTexImage");

    /// <summary>Copies the picture itself, top row first, straight into <paramref name="pixels"/>.</summary>
    public static void Read(uint texture, Span<byte> pixels)
    {
        Rlgl.EnableTexture(texture);
        fixed (byte* first = pixels)
        {
            ReadLevel(Texture2D, 0, Rgba, UnsignedByte, first);
        }
    }

    /// <summary>An OpenGL entry point as the library's loader found it, by the loader's name for it.</summary>
    public static nint FindEntry(string name) =>
        FindEntryIfAny(name) is var entry and not 0
            ? entry
            : throw new InvalidOperationException($"OpenGL has no {name}; a window must be open.");

    /// <summary>As <see cref="FindEntry"/>, for an entry point of a later OpenGL than the game needs: zero without it.</summary>
    public static nint FindEntryIfAny(string name)
    {
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, searchPath: null);
        return *(nint*)NativeLibrary.GetExport(library, name);
    }
}
