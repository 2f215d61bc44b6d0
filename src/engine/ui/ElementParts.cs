namespace Velmora.Engine.UI;

/// <summary>The interface components at work on an object, found in one pass. An object has one graphic.</summary>
internal readonly struct ElementParts
{
    public ElementParts(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas:
                    Canvas = canvas;
                    break;
                case { Enabled: false }:
                    break;
                case Graphic graphic:
                    Graphic ??= graphic;
                    break;
                case CanvasGroup group:
                    Group = group;
                    break;
                case RectMask mask:
                    Mask = mask;
                    break;
                case LayoutGroup layout:
                    Layout = layout;
                    break;
                case LayoutElement element:
                    Element = element;
                    break;
            }
        }
    }

    public Canvas? Canvas { get; }
    public Graphic? Graphic { get; }
    public CanvasGroup? Group { get; }
    public RectMask? Mask { get; }
    public LayoutGroup? Layout { get; }
    public LayoutElement? Element { get; }

    /// <summary>True for a nested canvas that is switched off or has its own turn.</summary>
    public bool LeavesTreeOf(Canvas owner) => Canvas is not null && Canvas != owner && (!Canvas.Enabled || Canvas.IsSortedApart);
}
