using Velmora.CorePlatform.Match;

namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>
/// Shows a help page once to each user; for one who has seen it, it completes at once. Either way it destroys itself.
/// </summary>
public abstract class AbstractBeginnersHelpController : AbstractController
{
    /// <summary>Null when the page was skipped.</summary>
    protected SceneObject? PageView { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not Args page)
        {
            return;
        }

        var record = BeginnersHelpData.LoadData(BeginnersHelpData.SaveModeType.User);
        var isViewed = !page.IgnoreViewed && record.CheckForViewed(page.ViewPath);
        if (isViewed)
        {
            Finish(page.OnComplete);
            return;
        }

        record.SetViewed(page.ViewPath);
        PageView = Instantiator.InstantiateResource<SceneObject>(page.ViewPath, Transform);
        var overlay = Instantiator.InstantiateResource<BeginnersHelpView>(BeginnersHelpDefines.OVERLAY, Transform);
        Offer(overlay.CompleteButton, page.OnComplete);
        Offer(overlay.BackButton, page.OnBack);
    }

    private void Offer(Button button, Action? action)
    {
        button.SetActive(action is not null);
        button.Clicked += () => Finish(action);
    }

    private void Finish(Action? action)
    {
        action.SafeInvoke();
        Destroy();
    }

    /// <summary>A button without its callback is hidden.</summary>
    /// <param name="MatchType">The mode whose budget the line-up page shows.</param>
    /// <param name="IgnoreViewed">Shows the page even to a user who has seen it.</param>
    public sealed record Args(
        string ViewPath, Action? OnComplete, Action? OnBack, MatchDefines.MatchType MatchType, bool IgnoreViewed = false);
}
