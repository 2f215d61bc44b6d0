namespace Velmora.CorePlatform.Utils;

/// <summary>One of several pages that take turns on a screen. Its template starts it hidden.</summary>
public class UIPageView : Component
{
    internal int pageID;
    internal string pageTitle = "";

    public int PageID => pageID;
    public string PageTitle => pageTitle;

    /// <summary>False, and an error is logged, when it is showing already.</summary>
    public bool ShowPage()
    {
        if (SceneObject.ActiveSelf)
        {
            DebugLogger.LogError($"{Name} already showing - will not be handled, page contents may be wrong");
            return false;
        }

        SetActive(true);
        HandlePageShown();
        return true;
    }

    public virtual void HidePage()
    {
        if (SceneObject.ActiveSelf)
        {
            SetActive(false);
            HandlePageHidden();
        }
    }

    protected virtual void HandlePageShown() { }

    protected virtual void HandlePageHidden() { }
}
