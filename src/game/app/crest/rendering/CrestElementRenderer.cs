/*
 * Puts one crest element's sprite and colours on its image. CrestRenderer keeps one of these for
 * each element type and calls SetCrestElement again to redraw, after checking that the element has
 * a config.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>Shows one shield or icon in its two colours.</summary>
public sealed class CrestElementRenderer : Component
{
    internal Image image = null!;

    public CrestDefines.ElementTypes ElementType { get; private set; }
    public Sprite? ElementSprite => image.Sprite;

    public void SetCrestElement(CrestElement element)
    {
        image.Sprite = element.Config.Sprite;
        image.Material.KeyColors = (element.PrimaryColor, element.SecondaryColor);
        ElementType = element.Type;
    }

    [Template(CrestDefines.ELEMENT_RENDERER)]
    private static SceneObject Build(CrestElementRenderer view) => Picture().As(out view.image);
}
