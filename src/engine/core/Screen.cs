namespace Velmora.Engine;

/// <summary>The screen as the game sees it: fixed layout units, origin at the lower left, whatever the window's size.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Window pixels to a layout unit. The host keeps it current; text and art are rasterised by it.</summary>
    public static float PixelScale { get; set; } = 1280f / Width;
}
