/*
 * Draws a single image through its own camera into a texture that the caller supplies. Build ties
 * a disabled camera to a canvas that holds the hidden image, so nothing is drawn until
 * RenderCardWithTransparency renders by hand.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>Films a card's texture into a target of its caller's, which it fills. Clear corners stay clear.</summary>
public sealed class TransparentCardRenderer : Component
{
    internal Camera renderTextureCamera = null!;
    internal Image cardImage = null!;

    public void RenderCardWithTransparency(Texture source, RenderTexture target)
    {
        cardImage.Texture = source;
        renderTextureCamera.Target = target;
        // The image is active for this one render only, and the target is dropped afterwards so
        // that the camera does not keep hold of the caller's texture.
        cardImage.SetActive(true);
        renderTextureCamera.Render();
        cardImage.SetActive(false);
        renderTextureCamera.Target = null;
    }

    [Template(CardDefines.TRANSPARENT_CARD_RENDERER)]
    private static SceneObject Build(TransparentCardRenderer view)
    {
        var camera = view.renderTextureCamera = new Camera { Enabled = false, Orthographic = true, LayerMask = Layer.None };
        var easel = Fill(Theme.White).Hidden().As(out view.cardImage);
        return Node("Renderer", easel.With(new Canvas { Mode = CanvasMode.CameraSpace, Camera = camera })).With(camera);
    }
}
