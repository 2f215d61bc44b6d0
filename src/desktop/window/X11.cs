using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Two things that the window library cannot do on Linux, asked of the X server directly.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static readonly nint[] DefaultDecoders = new nint[ButtonRelease + 1];
    private static Action<bool, Vector2>? onLeftButton;

    /// <summary>The library crashes in place of failing when there is no display, so this is asked first.</summary>
    public static bool HasDisplay()
    {
        if (!NativeLibrary.TryLoad(Library, out _) || XOpenDisplay(name: 0) is not (not 0 and var display))
        {
            return false;
        }

        XCloseDisplay(display);
        return true;
    }

    /// <summary>
    /// Reports each press (true) and release of the left button, with its window position. The library keeps only the
    /// button's latest state, and so loses a click that begins and ends within one frame. False when it cannot be done.
    /// </summary>
    public static bool TryWatchLeftButton(Action<bool, Vector2> onChange)
    {
        if (!OperatingSystem.IsLinux() || GetCurrentDisplay() is not (not 0 and var display))
        {
            return false;
        }

        onLeftButton = onChange;
        DefaultDecoders[ButtonPress] = XESetWireToEvent(display, ButtonPress, &Decode);
        DefaultDecoders[ButtonRelease] = XESetWireToEvent(display, ButtonRelease, &Decode);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int Decode(nint display, ButtonEvent* decoded, byte* wire)
    {
        // The top bit of the type only marks an event that another program sent.
        var type = *wire & 0x7F;
        var result = ((delegate* unmanaged<nint, ButtonEvent*, byte*, int>)DefaultDecoders[type])(display, decoded, wire);
        if (decoded->Button == LeftButton)
        {
            onLeftButton?.Invoke(type == ButtonPress, new Vector2(decoded->X, decoded->Y));
        }

        return result;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nint XESetWireToEvent(
        nint display, int type, delegate* unmanaged<nint, ButtonEvent*, byte*, int> decode);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    /// <summary>The members that we read, where a 64-bit system keeps them.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
