namespace Velmora.Engine;

/// <summary>The screen as the game sees it: fixed layout units, origin at the lower left, whatever the window's size.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    public const int RefreshRate = 60;

    /// <summary>How many refreshes each frame is shown for.</summary>
    public static int VSyncCount { get; set; } = 1;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Window pixels to a layout unit. The host keeps it current; text and art are rasterised by it.</summary>
    public static float PixelScale { get; set; } = 1280f / Width;

    /// <summary>What the program has asked for. A desktop window does not turn, so this is only recorded.</summary>
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>The orientations that <see cref="ScreenOrientation.AutoRotation"/> may choose from.</summary>
    public static IReadOnlyList<ScreenOrientation> AutoRotations { get; set; } =
        [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight];

    /// <summary>Set while the screen should stay awake whatever the system's time-out. A desktop only records it.</summary>
    public static bool NeverSleeps { get; set; }
}
