namespace Velmora.Engine.UI;

/// <summary>
/// Measures elements and runs layout groups where something has changed. An element prefers the size its
/// <see cref="LayoutElement"/> gives; else that of its content, if it is a group or a text; else the size set on its transform.
/// </summary>
public static class Layout
{
    /// <summary>Settles the whole tree that the transform is in now, without waiting for the frame's layout step.</summary>
    public static void Settle(Transform transform)
    {
        while (transform.Parent is { } parent)
        {
            transform = parent;
        }

        SettleTree(transform);
    }

    public static float PreferredWidth(RectTransform rect)
    {
        var parts = new ElementParts(rect.SceneObject);
        return parts.Element?.PreferredWidth
            ?? parts.Layout?.PreferredWidth
            ?? (parts.Graphic as Text)?.PreferredWidth
            ?? rect.OwnSize.X;
    }

    public static float PreferredHeight(RectTransform rect, float width)
    {
        var parts = new ElementParts(rect.SceneObject);
        return parts.Element?.PreferredHeight
            ?? parts.Layout?.GetPreferredHeight(width)
            ?? (parts.Graphic as Text)?.GetPreferredHeight(width)
            ?? rect.OwnSize.Y;
    }

    /// <summary>True for an element whose width comes from its content, which can wrap or shrink when room is short.</summary>
    internal static bool CanNarrow(RectTransform rect) =>
        new ElementParts(rect.SceneObject) is { Element: null or { PreferredWidth: null } }
            and ({ Layout: not null } or { Graphic: Text });

    internal static void SettleTree(Transform node)
    {
        if (!node.IsLayoutStale)
        {
            return;
        }

        if (node is RectTransform)
        {
            new ElementParts(node.SceneObject).Layout?.Apply();
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { SceneObject.ActiveSelf: true } child)
            {
                SettleTree(child);
            }
        }

        // Last, as placing the children marks their ancestors again.
        node.IsLayoutStale = false;
    }
}
