namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>
/// The view of a page that lists items, perhaps only the first few, and has one button that leads to the page of the other
/// length.
/// </summary>
public abstract class ListPageView : Component
{
    /// <summary>No limit unless above 0.</summary>
    internal int maximumContentTiles = -1;

    public event Action? OnClick;

    public int MaximumContentTiles => maximumContentTiles;

    public void InvokeOnClick() => OnClick.SafeInvoke();

    /// <summary>The items that the page has room for, in their order.</summary>
    public IEnumerable<T> Shown<T>(IEnumerable<T> items) => maximumContentTiles > 0 ? items.Take(maximumContentTiles) : items;
}
