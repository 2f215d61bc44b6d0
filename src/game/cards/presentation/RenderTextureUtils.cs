namespace Velmora.CorePlatform.Utils;

public static class RenderTextureUtils
{
    /// <summary>A lasting copy of what the render texture shows now. It belongs to the caller.</summary>
    public static Texture ToTexture2D(this RenderTexture renderTexture, bool mipchain) => renderTexture.ReadBack(mipchain);
}
