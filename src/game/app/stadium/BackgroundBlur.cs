/*
 * Switches the camera between drawing straight to the screen and drawing into a smaller, blurred
 * texture that an overlay image shows. The texture is made once on creation and lives as long as
 * the component; enabling and disabling only hand it over.
 */
namespace Velmora.CorePlatform.UserInterface;

/// <summary>While it is enabled, the stadium is seen out of focus behind the interface.</summary>
public sealed class BackgroundBlur : Component
{
    public const int MINIMUM_RENDER_TEXTURE_HEIGHT = 512;

    internal int downscaleFactor;
    internal Blur blur = null!;
    internal Image overlayImage = null!;
    internal Camera camera = null!;

    private RenderTexture? renderTexture;

    public void SetBlurVisible(bool isVisible)
    {
        camera.Target = isVisible ? renderTexture : null;
        camera.Blur = isVisible ? blur : null;
        // The hidden blur stays with the camera as a standby pair, so either the target and blur
        // are set or the standby is, not both.
        camera.StandbyBlur = isVisible ? null : (blur, renderTexture!);
        overlayImage.Enabled = isVisible;
    }

    protected override void OnCreated()
    {
        // With a 1920 x 1080 screen and a factor of 4 the texture is 910 x 512, as 1080 / 4 = 270
        // is under the minimum.
        var width = (int)MathF.Round((float)Screen.Width / Screen.Height * MINIMUM_RENDER_TEXTURE_HEIGHT);
        renderTexture = new RenderTexture(width, Math.Max(Screen.Height / downscaleFactor, MINIMUM_RENDER_TEXTURE_HEIGHT))
        {
            IsReadInLaterFrames = true,
        };
        overlayImage.Texture = renderTexture;

        // While the game loads, not in the frame that first shows a blurred screen.
        (camera.Target, camera.Blur) = (renderTexture, blur);
        camera.PrepareToFilm();
        SetBlurVisible(Enabled);
    }

    protected override void OnActivated() => SetBlurVisible(true);

    protected override void OnDeactivated() => SetBlurVisible(false);

    protected override void OnDestroying()
    {
        // The camera lets go of the texture before it is destroyed.
        camera.StandbyBlur = null;
        Destroy(renderTexture);
    }
}
