using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>Where a news page puts its items.</summary>
public abstract class NewsView : ListPageView
{
    internal SceneObject content = null!;
}

/// <summary>The view of the top stories.</summary>
public sealed class NewsPageView : NewsView
{
    internal Button showMoreButton = null!;

    protected override void OnStarted() => showMoreButton.Clicked += InvokeOnClick;
}

/// <summary>The view of the whole list.</summary>
public sealed class NewsFeatureView : NewsView
{
    internal Button backButton = null!;

    protected override void OnStarted() => backButton.Clicked += InvokeOnClick;
}
