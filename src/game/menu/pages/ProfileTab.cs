/*
 * Shows the profile page and takes the player through rewards before handing back the controls.
 * SetDailyLoginData stores a reward; OnActivated then locks the controls and shows the page, and
 * the calendar calls back once the stamp has landed. That callback feeds HandleRewardsReceived, as
 * does closing the crest editor. The rewards go through RewardsQueue, and ReturnControl unlocks
 * everything when the queue is empty or there was nothing to present.
 */
using Velmora.CorePlatform.DailyLogin;
using Velmora.CorePlatform.MainMenu.Pages.Profile;
using static Velmora.CorePlatform.Rewards.RewardDefines;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>The player's club. It also presents the daily reward, a new crest's, and any that have been waiting.</summary>
public sealed class ProfileTab : AbstractMenuTab<ProfilePage>
{
    private ProfilePage profilePage = null!;
    private DailyLoginRewardData? dailyLoginRewardData;
    private DailyLoginConfigData? dailyLoginConfigData;
    /// <summary>
    /// True from the moment rewards are presented until SetDailyLoginData brings new data. It keeps
    /// OnActivated from stamping the same day again.
    /// </summary>
    private bool hasShownReward;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Matches only a list of exactly one page, which must be a ProfilePage.
        if (Pages is not [ProfilePage page])
        {
            return;
        }

        profilePage = page;
        page.TeamPanelView.OnCrestEditorOpened += () => SetMenuBarsActive(false);
        // The bars are not restored directly here: HandleRewardsReceived does it, after any
        // rewards that the crest has earned.
        page.TeamPanelView.OnCrestEditorClosed += HandleRewardsReceived;
        page.TeamPanelView.OnTeamNameEditorOpened += () => SetMenuBarsActive(false);
        page.TeamPanelView.OnTeamNameEditorClosed += () =>
        {
            SetMenuBarsActive(true);
            MainMenuHeaderView.SetTeamName();
        };
    }

    public void SetDailyLoginData(DailyLoginRewardData rewardData, DailyLoginConfigData configData) =>
        (dailyLoginRewardData, dailyLoginConfigData, hasShownReward) = (rewardData, configData, false);

    /// <summary>Today's tile, at that world position, has been stamped.</summary>
    public void HandleStampingAnimationComplete(Vector3 startPosition)
    {
        if (!IsDestroyed)
        {
            // The coins fly from the stamped tile to the currency panel while the rewards are
            // being queued.
            profilePage.CoinAnimation.CreateAnimation(startPosition, MainMenuHeaderView.CurrencyPanel);
            HandleRewardsReceived(dailyLoginRewardData?.RewardsData);
        }
    }

    public void HandleRewardsReceived(RewardsData? rewardsData)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Covers null as well as data without a reward, for example a crest edit that was
        // reverted.
        if (rewardsData is not { HasReward: true })
        {
            ReturnControl();
            return;
        }

        hasShownReward = true;
        RewardsQueue.Instance.Present(
            parentController: null, rewardsData, HandleQueueEmpty, MainMenuHeaderView.XPBar, HandleRewardDequeued,
            profilePage.CoinAnimation);
    }

    protected override void OnActivated()
    {
        if (Pages.Length == 0)
        {
            return;
        }

        MainMenuHeaderView.SetActive(true);
        if (!UserStore.Instance.IsLoggedIn)
        {
            return;
        }

        // The navigation stays hidden until the daily reward has been presented, so the player
        // can't leave halfway through.
        MainMenuNavigationView.SetActive(hasShownReward);
        if (hasShownReward)
        {
            profilePage.Show();
            return;
        }

        // Both editors are locked while the stamp and the rewards play. ReturnControl unlocks
        // them.
        profilePage.TeamPanelView.DisableEditCrestButton();
        profilePage.TeamPanelView.ToggleEditTeamNameButton(false);
        profilePage.Show(new ProfilePage.Args(dailyLoginRewardData, dailyLoginConfigData, HandleStampingAnimationComplete));
        // With no reward data there is no reward to wait for, so control goes back at once.
        if (dailyLoginRewardData is null)
        {
            ReturnControl();
        }
    }

    // Packs and trophies bring whole screens of their own.
    private void HandleRewardDequeued(RewardType type) => SetPageActive(type is RewardType.Experience or RewardType.Coins);

    private void HandleQueueEmpty()
    {
        if (!IsDestroyed)
        {
            // The last reward may have hidden the page and the header, so they come back before
            // the controls do.
            SetPageActive(true);
            ReturnControl();
        }
    }

    private void ReturnControl()
    {
        SetMenuBarsActive(true);
        profilePage.TeamPanelView.EnableEditCrestButton();
        profilePage.TeamPanelView.ToggleEditTeamNameButton(true);
    }

    private void SetPageActive(bool isActive)
    {
        if (!IsDestroyed)
        {
            // Hiding the page runs its OnDeactivated, which would revert a crest editor that was
            // still open.
            profilePage.SetActive(isActive);
            MainMenuHeaderView.SetActive(isActive);
        }
    }

    private void SetMenuBarsActive(bool isActive)
    {
        MainMenuHeaderView.SetActive(isActive);
        MainMenuNavigationView.SetActive(isActive);
    }
}
