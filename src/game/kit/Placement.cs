namespace Velmora.Kit;

/// <summary>Modifiers that size and place an element. Each returns the element, and their order does not matter.</summary>
public static class Placement
{
    private const int X = 0;
    private const int Y = 1;

    /// <summary>
    /// Pins the element to a point of its parent. From an edge, an offset leads inwards; from the middle, right or up.
    /// A row, column or text without a size of its own becomes as large as its content.
    /// </summary>
    public static SceneObject At(this SceneObject element, Anchor anchor, float x = 0f, float y = 0f)
    {
        var rect = element.RectTransform;
        var point = PointOf(anchor);
        if (element.GetComponent<Text>() is { } text)
        {
            FrameText(text, anchor);
        }

        element.Hug();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = point;
        rect.AnchoredPosition = new Vector2(point.X == 1f ? -x : x, point.Y == 1f ? -y : y);
        return element;
    }

    /// <summary>Lays the element along one whole edge of its parent, that thick and that far in.</summary>
    public static SceneObject Dock(this SceneObject element, Anchor edge, float thickness, float offset = 0f)
    {
        var rect = element.RectTransform;
        var point = PointOf(edge);
        var across = point.Y == 0.5f ? X : Y;
        rect.AnchorMin = Vector2.Zero.WithElement(across, point[across]);
        rect.AnchorMax = Vector2.One.WithElement(across, point[across]);
        rect.Pivot = point;
        rect.SizeDelta = Vector2.Zero.WithElement(across, thickness);
        rect.AnchoredPosition = Vector2.Zero.WithElement(across, point[across] == 1f ? -offset : offset);
        return element;
    }

    /// <summary>Fills the parent but for a margin.</summary>
    public static SceneObject Inset(this SceneObject element, float all) => element.Inset(all, all, all, all);

    public static SceneObject Inset(this SceneObject element, float sides, float ends) => element.Inset(sides, ends, sides, ends);

    public static SceneObject Inset(this SceneObject element, float left, float top, float right, float bottom)
    {
        var rect = element.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return element;
    }

    /// <summary>A fixed size, in a row or column too.</summary>
    public static SceneObject Size(this SceneObject element, float width, float height) => element.Width(width).Height(height);

    public static SceneObject Width(this SceneObject element, float width)
    {
        element.GetOrAddComponent<LayoutElement>().PreferredWidth = width;
        element.GetComponent<LayoutGroup>()?.FitWidth = false;
        return element.WithLength(X, width);
    }

    public static SceneObject Height(this SceneObject element, float height)
    {
        element.GetOrAddComponent<LayoutElement>().PreferredHeight = height;
        element.GetComponent<LayoutGroup>()?.FitHeight = false;
        return element.WithLength(Y, height);
    }

    /// <summary>A natural size, which a stretching row or column, or code, may change.</summary>
    public static SceneObject Sized(this SceneObject element, float width, float height) =>
        element.WithLength(X, width).WithLength(Y, height);

    /// <summary>Makes a row, column or grid as large as its content, where it has no fixed size.</summary>
    public static SceneObject Hug(this SceneObject element)
    {
        if (element.GetComponent<LayoutGroup>() is { } layout)
        {
            var fixedSize = element.GetComponent<LayoutElement>();
            (layout.FitWidth, layout.FitHeight) = (fixedSize?.PreferredWidth is null, fixedSize?.PreferredHeight is null);
        }

        return element;
    }

    /// <summary>Takes a share of the spare room along its row or column.</summary>
    public static SceneObject Grow(this SceneObject element, float share = 1f)
    {
        element.GetOrAddComponent<LayoutElement>().Grow = share;
        return element;
    }

    /// <summary>Keeps its own anchors inside a row, column or grid.</summary>
    public static SceneObject Floating(this SceneObject element)
    {
        element.GetOrAddComponent<LayoutElement>().Ignore = true;
        return element;
    }

    /// <summary>The distance between the children of a row, column or grid.</summary>
    public static SceneObject Gap(this SceneObject layout, float gap)
    {
        layout.GetComponent<LinearLayout>()?.Spacing = gap;
        layout.GetComponent<GridLayout>()?.Spacing = new Vector2(gap);
        return layout;
    }

    public static SceneObject Pad(this SceneObject layout, float sides, float ends) => layout.Pad(new Insets(sides, ends));

    public static SceneObject Pad(this SceneObject layout, Insets padding) =>
        layout.Set<LayoutGroup>(group => group.Padding = padding);

    /// <summary>Makes a column's children as wide as it is, or a row's as high.</summary>
    public static SceneObject Stretch(this SceneObject layout) => layout.Set<LinearLayout>(group => group.Stretch = true);

    /// <summary>Where a text, or the children of a layout, sit in the element.</summary>
    public static SceneObject Align(this SceneObject element, Alignment alignment)
    {
        element.GetComponent<Text>()?.Alignment = alignment;
        element.GetComponent<LayoutGroup>()?.Alignment = alignment;
        return element;
    }

    /// <summary>Turns an interface element; positive is anticlockwise.</summary>
    public static SceneObject Rotated(this SceneObject element, float degrees) => element.Rotated(0f, 0f, degrees);

    public static SceneObject Rotated(this SceneObject element, float x, float y, float z)
    {
        element.Transform.LocalEulerAngles = new Vector3(x, y, z);
        return element;
    }

    public static SceneObject Scaled(this SceneObject element, float scale)
    {
        element.Transform.LocalScale = new Vector3(scale);
        return element;
    }

    /// <summary>The local position of an object in 3D.</summary>
    public static SceneObject Positioned(this SceneObject node, float x, float y, float z)
    {
        node.Transform.LocalPosition = new Vector3(x, y, z);
        return node;
    }

    private static Vector2 PointOf(Anchor anchor) => new((int)anchor % 3 / 2f, 1f - (int)anchor / 3 / 2f);

    // A text without a size gets a frame of one long line, and sits in it on the side of its anchor.
    private static void FrameText(Text text, Anchor anchor)
    {
        var rect = text.RectTransform;
        if (rect.AnchorMin.X != rect.AnchorMax.X)
        {
            text.SceneObject.WithLength(X, Screen.Width - 2f * Theme.Margin);
            text.Alignment = text.Alignment == Alignment.Center ? Alignment.Left + (int)anchor % 3 : text.Alignment;
        }

        if (rect.AnchorMin.Y != rect.AnchorMax.Y)
        {
            text.SceneObject.WithLength(Y, MathF.Ceiling(text.FontSize * 1.4f));
        }
    }

    private static SceneObject WithLength(this SceneObject element, int axis, float length)
    {
        var rect = element.RectTransform;
        if (rect.AnchorMin[axis] != rect.AnchorMax[axis])
        {
            rect.AnchorMin = rect.AnchorMin.WithElement(axis, 0.5f);
            rect.AnchorMax = rect.AnchorMax.WithElement(axis, 0.5f);
        }

        rect.SizeDelta = rect.SizeDelta.WithElement(axis, length);
        return element;
    }
}
