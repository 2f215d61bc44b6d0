namespace Velmora.Engine.UI;

/// <summary>Places and sizes its active children; see <see cref="Layout"/> for the size that each prefers.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    private readonly List<RectTransform> items = [];

    public Insets Padding { get; set => Set(ref field, value); }
    public Alignment Alignment { get; set => Set(ref field, value); }

    /// <summary>Makes its own rectangle as wide as its content, unless a group above places it.</summary>
    public bool FitWidth { get; set => Set(ref field, value); }

    /// <summary>Makes its own rectangle as high as its content, unless a group above places it.</summary>
    public bool FitHeight { get; set => Set(ref field, value); }

    public float PreferredWidth => MeasureWidth(CollectItems()) + Padding.Size.X;
    public float PreferredHeight => GetPreferredHeight(RectTransform.Size.X);

    private bool IsPlacedByParent =>
        Transform.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } && !IsIgnored(Transform);

    public float GetPreferredHeight(float width) => MeasureHeight(CollectItems(), width - Padding.Size.X) + Padding.Size.Y;

    internal void Apply()
    {
        var rect = RectTransform;
        if ((FitWidth || FitHeight) && !IsPlacedByParent)
        {
            var width = FitWidth ? PreferredWidth : rect.Size.X;
            rect.FitTo(new Vector2(width, FitHeight ? GetPreferredHeight(width) : rect.Size.Y));
        }

        Arrange(CollectItems(), rect.Size - Padding.Size);
    }

    // Sizes and offsets here are those inside the padding.
    private protected abstract float MeasureWidth(List<RectTransform> children);

    private protected abstract float MeasureHeight(List<RectTransform> children, float width);

    private protected abstract void Arrange(List<RectTransform> children, Vector2 room);

    /// <summary>
    /// Places a child; the offset is that of its top left corner, rightwards and downwards. The child's own
    /// <see cref="LayoutElement.Offset"/> moves it on from there.
    /// </summary>
    private protected void Place(RectTransform child, Vector2 offset, Vector2 size)
    {
        var own = ElementOf(child)?.Offset ?? Vector2.Zero;
        child.PlaceIn(new Rect(Padding.Left + offset.X + own.X, -Padding.Top - offset.Y - size.Y + own.Y, size.X, size.Y));
    }

    private protected static LayoutElement? ElementOf(Transform child) =>
        child.GetComponent<LayoutElement>() is { Enabled: true } element ? element : null;

    private protected static float Gaps(int count, float spacing) => Math.Max(count - 1, 0) * spacing;

    private static bool IsIgnored(Transform child) => ElementOf(child) is { Ignore: true };

    private List<RectTransform> CollectItems()
    {
        items.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child && !IsIgnored(child))
            {
                items.Add(child);
            }
        }

        return items;
    }
}
