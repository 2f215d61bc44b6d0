using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>What the window library cannot do on Linux, asked of the X server directly.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;
    private const uint UseCoreKeyboard = 0x100;
    private const int StateSize = 32;

    // The X key codes of the keys that stand where a US keyboard has A to Z, on every keyboard that the kernel drives.
    private static readonly byte[] LetterKeyCodes =
        [38, 56, 54, 40, 26, 41, 42, 43, 31, 44, 45, 46, 58, 57, 32, 33, 24, 27, 39, 28, 30, 55, 25, 53, 29, 52];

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

    /// <summary>
    /// The letter, A to Z, that the key standing where a US keyboard has <paramref name="place"/> types in the active
    /// layout; null when it types none, or when the server cannot be asked.
    /// </summary>
    public static char? LetterAt(char place)
    {
        if (!OperatingSystem.IsLinux() || place is < 'A' or > 'Z' || GetCurrentDisplay() is not (not 0 and var display))
        {
            return null;
        }

        // Only the first member of the state, the active group, is read.
        var state = stackalloc byte[StateSize];
        if (XkbGetState(display, UseCoreKeyboard, state) != 0)
        {
            return null;
        }

        var symbol = XkbKeycodeToKeysym(display, LetterKeyCodes[place - 'A'], state[0], level: 0);
        return symbol switch
        {
            >= 'a' and <= 'z' => (char)(symbol - 'a' + 'A'),
            >= 'A' and <= 'Z' => (char)symbol,
            _ => null,
        };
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

    [LibraryImport(Library)]
    private static partial int XkbGetState(nint display, uint device, byte* state);

    [LibraryImport(Library)]
    private static partial nuint XkbKeycodeToKeysym(nint display, byte keyCode, int group, int level);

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
