namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>The view of a store page: room for the panels, and one button that leads to the other page.</summary>
public abstract class StoreView : Component
{
    /// <summary>No limit unless above 0.</summary>
    internal int maximumContentTiles = -1;

    internal RectTransform content = null!;
    internal SceneObject emptyNotice = null!;

    public event Action? OnClick;

    public int MaximumContentTiles => maximumContentTiles;
    public RectTransform Content => content;

    public void InvokeOnClick() => OnClick.SafeInvoke();
}

public sealed class StorePageView : StoreView
{
    internal Button moreItemsButton = null!;

    protected override void OnStarted() => moreItemsButton.Clicked += InvokeOnClick;
}

public sealed class StoreFeatureView : StoreView
{
    internal Button backButton = null!;

    protected override void OnStarted() => backButton.Clicked += InvokeOnClick;
}
