/*
 * Fixes the pixel size for each kind of card picture, the binder's being exactly twice the card
 * UI's on both sides.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>The sizes, in pixels, at which 3D cards are filmed.</summary>
public static class CardRenderTextureDefines
{
    public static readonly (int Width, int Height) CARDUI_RENDER_SIZE = (358, 512);
    public static readonly (int Width, int Height) BINDER_RENDER_SIZE = (716, 1024);

    public enum RenderTextureType
    {
        CardUI,
        Binder,
    }

    /// <summary>
    /// A value outside the enum gives (0, 0) and does not throw.
    /// </summary>
    public static (int Width, int Height) GetRenderTextureSize(RenderTextureType type) => type switch
    {
        RenderTextureType.CardUI => CARDUI_RENDER_SIZE,
        RenderTextureType.Binder => BINDER_RENDER_SIZE,
        _ => (0, 0),
    };
}
