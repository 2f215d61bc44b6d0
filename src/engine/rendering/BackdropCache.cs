namespace Velmora.Engine;

/// <summary>
/// Draws the backdrop layer to the screen. While its picture stays the same it is copied from a texture, which in software
/// rendering costs a fifth of drawing it. A picture that changes from frame to frame is drawn directly.
/// </summary>
internal sealed class BackdropCache
{
    private RenderTexture? picture;
    private int lastFingerprint;

    public void Draw(IGraphicsDevice device, RenderPass backdrop, Color? clearColor)
    {
        var fingerprint = HashCode.Combine(backdrop.Fingerprint(), clearColor, Screen.PixelScale);
        var isResting = fingerprint == lastFingerprint;
        lastFingerprint = fingerprint;
        if (!isResting || clearColor is null)
        {
            backdrop.Submit(device, target: null);
            device.Clear(target: null, color: null);
            return;
        }

        if (picture?.Fingerprint != fingerprint)
        {
            picture = ScreenSized(picture);
            device.Clear(picture, clearColor);
            backdrop.Submit(device, picture);
            picture.Fingerprint = fingerprint;
        }

        device.Show(picture);
    }

    private static RenderTexture ScreenSized(RenderTexture? texture)
    {
        var size = Vector2.Round(Screen.Size * Screen.PixelScale);
        if (texture is not null && size == new Vector2(texture.Width, texture.Height))
        {
            return texture;
        }

        EngineObject.Destroy(texture);
        return new RenderTexture((int)size.X, (int)size.Y) { Name = "Backdrop", IsDrawnPixelForPixel = true };
    }
}
