namespace Velmora.CorePlatform.MainMenu.Pages.News;

/// <summary>Where a news page puts its items, and its one button, which leads to the other page.</summary>
public abstract class NewsView : Component
{
    /// <summary>No limit unless positive.</summary>
    internal int maximumContentTiles = -1;
    internal SceneObject content = null!;
    internal SceneObject emptyNotice = null!;

    public event Action? OnClick;

    public void InvokeOnClick() => OnClick.SafeInvoke();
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
