namespace Velmora.Engine.UI;

internal static class WidgetGeometry
{
    /// <summary>Sets the anchors on one axis (0 is x, 1 is y) and leaves the other as it is.</summary>
    public static void SpanAnchors(this RectTransform element, int axis, float from, float to)
    {
        element.AnchorMin = element.AnchorMin.WithElement(axis, from);
        element.AnchorMax = element.AnchorMax.WithElement(axis, to);
    }

    /// <summary>
    /// The element's rectangle in an ancestor's space, ignoring rotation. Sound while the ancestor is scaled to nothing.
    /// </summary>
    public static Rect RectIn(this RectTransform element, Transform ancestor)
    {
        var (min, max) = (element.Rect.Min, element.Rect.Max);
        for (Transform? member = element; member is not null && member != ancestor; member = member.Parent)
        {
            min = min * member.LocalScale.XY() + member.LocalPosition.XY();
            max = max * member.LocalScale.XY() + member.LocalPosition.XY();
        }

        return Rect.FromCorners(min, max);
    }
}
