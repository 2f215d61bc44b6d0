using Velmora.CorePlatform.MainMenu.Pages.Trophies;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.Trophies;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>The trophy summary and the cabinet. The trophies are fetched each time the tab is shown.</summary>
public sealed class TrophyTab : AbstractMenuTab<TrophyPage, TrophyFeature>
{
    private TrophyPage? trophyPage;
    private TrophyFeature? trophyFeature;
    private GetUserTrophiesRequest? getTrophiesRequest;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (Pages is [TrophyPage page, TrophyFeature feature])
        {
            (trophyPage, trophyFeature) = (page, feature);
            page.OnTrophyCabinetPressed += () => SwitchPage<TrophyFeature>();
            feature.OnBackPressed += () => SwitchPage<TrophyPage>();
        }
    }

    protected override void OnActivated()
    {
        if (trophyFeature is null || getTrophiesRequest is not null)
        {
            return;
        }

        DebugLogger.Log("TrophyTab Requesting Trophy Data");
        getTrophiesRequest = new GetUserTrophiesRequest();
        getTrophiesRequest.Send(HandleTrophies, HandleError);
    }

    private void HandleTrophies(UserTrophiesData data)
    {
        if (IsDestroyed)
        {
            // The service reports a reward only once, so it is kept for the next presentation.
            RewardsQueue.Instance.AddRewardsData(data.RewardsData);
            return;
        }

        getTrophiesRequest = null;
        SetViewsActive(false);
        RewardsQueue.Instance.Present(this, data.RewardsData, () => ShowTrophies(data.Trophies));
    }

    /// <summary>The request logs the failure; the tab stays as it was.</summary>
    private void HandleError(HttpResponse response) => getTrophiesRequest = null;

    private void ShowTrophies(TrophyRewardValue[] trophies)
    {
        trophyPage!.SetTrophyData(trophies);
        trophyFeature!.SetTrophyData(trophies);
        SetViewsActive(true);
    }

    private void SetViewsActive(bool isActive)
    {
        MainMenuNavigationView.SetActive(isActive);
        MainMenuHeaderView.SetActive(isActive);
        CurrentPage?.SetActive(isActive);
    }
}
