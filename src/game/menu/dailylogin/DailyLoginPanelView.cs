using Velmora.CorePlatform.DailyLogin;

namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>The profile's panel around the daily-login calendar.</summary>
public sealed class DailyLoginPanelView : AbstractController
{
    internal DailyLoginView dailyLoginView = null!;
    internal LoadingSpinner loadingSpinner = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        AddEmbeddedController(dailyLoginView);
    }

    /// <summary>Without both records there is no calendar, and no stamp is reported: only the spinner goes.</summary>
    public void SetDailyLoginReward(
        DailyLoginRewardData? rewardData, DailyLoginConfigData? configData, Action<Vector3>? onStampingAnimationComplete)
    {
        loadingSpinner.SceneObject.SetActive(false);
        if (rewardData is not null && configData is not null)
        {
            var args = new DailyLoginView.Args(
                rewardData.ConsecutiveLoginDays, rewardData.HasReward, CardPackOnLastDay: true, configData);
            dailyLoginView.SetDailyLoginReward(args, onStampingAnimationComplete);
        }
    }
}
