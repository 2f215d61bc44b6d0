/*
 * Runs the profile page on top of the widgets in ProfilePageView. ProfileTab calls Show, with Args
 * when there is a daily reward to stamp and without them otherwise, and it reaches the team panel
 * and the coin animation through this page.
 */
using Velmora.CorePlatform.DailyLogin;

namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>The team, its league figures and, for a registered player, the daily-login calendar.</summary>
public sealed class ProfilePage : AbstractMenuPage<ProfilePageView>
{
    public override string Title => Loc.Get(Keys.profile);

    public TeamPanelView TeamPanelView => PageView.TeamPanelView;

    public CoinAnimation CoinAnimation => PageView.CoinAnimation;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        AddEmbeddedController(PageView.DailyLoginPanelView);
        // The close buttons are optional, and "?." skips the subscription when one is missing.
        PageView.CloseEditCrestButton?.Clicked += TeamPanelView.CloseEditorAndRevertCrest;
        PageView.CloseTeamNameButton?.Clicked += TeamPanelView.CloseTeamNameEditor;
    }

    public override void Show(object? args = null)
    {
        // The calendar gets its data before the page is shown. Without Args it keeps what it was
        // given earlier.
        if (args is Args daily)
        {
            PageView.DailyLoginPanelView.SetDailyLoginReward(
                daily.DailyLoginRewardData, daily.DailyLoginConfigData, daily.OnStampingActionComplete);
        }

        base.Show(args);
        // The calendar and the guest notice share one place, so exactly one of them is switched
        // on.
        PageView.DailyLoginPanelView.SetActive(UserStore.Instance.IsLoggedIn);
        PageView.guestNotice.SetActive(!UserStore.Instance.IsLoggedIn);
    }

    protected override void OnDeactivated()
    {
        // Hiding the page abandons an open crest edit. The checks skip this while the view or the
        // application is going away.
        if (PageView.IsAlive() && !IsApplicationQuitting)
        {
            TeamPanelView.CloseEditorAndRevertCrest();
        }
    }

    /// <summary>What the calendar shows, and whom it tells where today's stamp has landed.</summary>
    public sealed record Args(
        DailyLoginRewardData? DailyLoginRewardData,
        DailyLoginConfigData? DailyLoginConfigData,
        Action<Vector3>? OnStampingActionComplete);
}
