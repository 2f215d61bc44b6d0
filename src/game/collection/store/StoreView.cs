/*
 * Holds the widgets of two store pages and passes the press of each page's button on to
 * InvokeOnClick, subscribed in OnStarted; the shared base hands out the container for the panels
 * through Content.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>The view of a store page: room for the panels.</summary>
public abstract class StoreView : ListPageView
{
    internal RectTransform content = null!;
    internal SceneObject emptyNotice = null!;

    public RectTransform Content => content;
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
