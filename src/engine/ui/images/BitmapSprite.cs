/*
 * Loads a texture on first need, keeps it, and hands out that same whole texture whatever size in
 * pixels is asked for.
 */
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>A sprite of fixed pixels, one to a layout unit.</summary>
internal sealed class BitmapSprite(Func<Texture> load) : Sprite
{
    /// <summary>
    /// Measuring is enough to run the loader, if nothing has needed the texture before.
    /// </summary>
    public override Vector2 Size => new(Texture.Width, Texture.Height);
    public override Texture Texture => field ??= load();

    public override TextureRegion GetRegion(Vector2 pixels) => new(Texture);

    public override void DrawOn(SKCanvas canvas, SKRect area)
    {
        using var image = Texture.ToSkia();
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    internal override Texture GetWholeTexture(Vector2 pixels) => Texture;
}
