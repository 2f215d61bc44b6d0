namespace Velmora.Kit;

/// <summary>The look of a floodlit night match. Screens take every colour and measure from here.</summary>
public static class Theme
{
    /// <summary>The distance that controls keep from the screen's edges.</summary>
    public const float Margin = 64f;

    /// <summary>The usual distance between neighbours. Other distances are multiples of 8 as well.</summary>
    public const float Gap = 24f;

    public const float HeaderHeight = 136f;
    public const float ControlHeight = 88f;

    /// <summary>How far a slanted edge leans for each unit of height.</summary>
    public const float Slant = 0.18f;

    /// <summary>The share of its shown size at which soft art, glows and gradients, is rasterised.</summary>
    public const float SoftArtRasterScale = 0.5f;

    public static readonly Color Night = Color.FromRgb(0x070B1E);
    public static readonly Color PanelDark = Color.FromRgb(0x111B40);
    public static readonly Color PanelLight = Color.FromRgb(0x1C2B63);
    public static readonly Color Edge = Color.FromRgb(0x3A4F9A);

    /// <summary>The one main action of a screen, your turn, a selection. Text on it is <see cref="Night"/>.</summary>
    public static readonly Color Lime = Color.FromRgb(0xC6FF3D);

    /// <summary>Icons and progress.</summary>
    public static readonly Color Cyan = Color.FromRgb(0x22D3EE);

    /// <summary>Attack, and errors; always with a word or an icon.</summary>
    public static readonly Color Red = Color.FromRgb(0xFF4D5E);

    /// <summary>Defence; always with a word or an icon.</summary>
    public static readonly Color Blue = Color.FromRgb(0x3D8BFF);

    /// <summary>Coins, cost, rare cards, trophies.</summary>
    public static readonly Color Gold = Color.FromRgb(0xFFC93C);

    public static readonly Color Silver = Color.FromRgb(0xCBD5EE);
    public static readonly Color Bronze = Color.FromRgb(0xD98B4A);

    /// <summary>Tactics.</summary>
    public static readonly Color Violet = Color.FromRgb(0x8B5CF6);

    public static readonly Color White = Color.White;
    public static readonly Color Quiet = Color.FromRgb(0x93A4D1);
}
