namespace Velmora.CorePlatform.Utils;

public static class RenderTextureUtils
{
    /// <summary>
    /// A lasting copy of what the render texture shows once the frame that drew it is on the screen, so that reading it does
    /// not wait for the rasteriser. It belongs to the caller.
    /// </summary>
    public static Task<Texture> ToTexture2D(this RenderTexture renderTexture, bool mipchain, int rows = 0) =>
        renderTexture.ReadBackLaterAsync(withMipmaps: mipchain, rows);
}
