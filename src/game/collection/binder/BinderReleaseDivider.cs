namespace Velmora.CorePlatform.Binder.Views;

/// <summary>The line between two releases on a club's page.</summary>
public sealed class BinderReleaseDivider : Component
{
    internal float screenPadding = 50f;

    /// <summary>Lays it across the container at that height of the container's own space.</summary>
    public void Initialize(RectTransform container, float y)
    {
        RectTransform.AnchorMin = RectTransform.AnchorMax = container.Pivot;
        RectTransform.Size = RectTransform.Size with { X = container.Size.X - screenPadding };
        Transform.LocalPosition = new Vector3(container.Rect.Center.X, y, 0f);
        SetActive(true);
    }
}
