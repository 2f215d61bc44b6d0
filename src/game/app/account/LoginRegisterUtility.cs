using Velmora.CorePlatform.Bootstrap;
using Velmora.CorePlatform.Login;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.Register;

/// <summary>
/// The three ways to an account, and the screens they open. All end alike: the user is fetched, welcomed and rewarded,
/// and then the caller's completion runs. It never runs without a user.
/// </summary>
public sealed class LoginRegisterUtility : AbstractController
{
    /// <summary>The one created last, which is the present home screen's.</summary>
    public static LoginRegisterUtility Instance { get; private set; } = null!;

    /// <summary>An outage kept a guest from being signed in. A new account would overwrite the only key to theirs.</summary>
    private static bool IsGuestWaiting =>
        !UserStore.Instance.HasAccount && UserStore.LoadUserFile() is { IsGuest: true, Token.Length: > 0 };

    /// <param name="onError">Runs once the player has acknowledged the failure.</param>
    public void RegisterGuest(Action? onComplete, Action? onError)
    {
        if (IsGuestWaiting)
        {
            ResumeGuest(() => CompleteAsync(onComplete).Forget(), onRefused: () => RegisterGuest(onComplete, onError), onError);
            return;
        }

        new RegisterGuestRequest().Send(
            response => HandleUserResponse(response, onComplete, onError), _ => ReportFailure(onError));
    }

    /// <param name="onBack">Also runs when the user could not be fetched after all.</param>
    public void CreateLoginView(Action? onComplete, Action? onBack)
    {
        var view = Show<LoginViewController>(LoginViewController.ViewPath);
        view.OnBackButtonClicked += onBack;
        view.OnRegisterButtonClicked += () => CreateRegisterView(onComplete, onBack);
        view.OnLoginSuccess += response => HandleUserResponse(response, onComplete, onBack);
    }

    /// <inheritdoc cref="CreateLoginView"/>
    public void CreateRegisterView(Action? onComplete, Action? onBack)
    {
        if (IsGuestWaiting)
        {
            void Open() => CreateRegisterView(onComplete, onBack);
            ResumeGuest(onResumed: Open, onRefused: Open, onBack);
            return;
        }

        var view = Show<RegisterViewController>(RegisterDefines.VIEW);
        view.OnBackButtonClicked += onBack;
        view.OnLoginButtonClicked += () => CreateLoginView(onComplete, onBack);
        view.OnRegisterSuccess += response => HandleUserResponse(response, onComplete, onBack);
    }

    public void HandleUserResponse(UserResponseData? userResponseData, Action? onComplete, Action? onError = null)
    {
        if (userResponseData is null)
        {
            ReportFailure(onError);
            return;
        }

        UserStore.Instance.SetUserModel(userResponseData.CreateUser(), user =>
        {
            if (user is null || IsDestroyed)
            {
                ReportFailure(onError);
            }
            else if (userResponseData.ReturningPlayerAwarded)
            {
                HandleReturningPlayerRewarded(userResponseData.RewardsData, Complete);
            }
            else if (userResponseData.RewardsData is { HasReward: true } rewards)
            {
                HandleRewardsReceived(rewards, Complete);
            }
            else
            {
                Complete();
            }
        });

        void Complete() => CompleteAsync(onComplete).Forget();
    }

    public void HandleReturningPlayerRewarded(RewardsData? rewardsData, Action? onComplete) =>
        ShowSeasonScreen(SeasonTransitionPopupView.ViewPath, () =>
            ShowSeasonScreen(SeasonTransitionPopupView.PackViewPath, () => HandleRewardsReceived(rewardsData, onComplete)));

    public void HandleRewardsReceived(RewardsData? rewardsData, Action? onComplete) =>
        RewardsQueue.Instance.Present(this, rewardsData, () => onComplete.SafeInvoke());

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    private static async Task CompleteAsync(Action? onComplete)
    {
        await SupportServiceHandler.Login();
        await Frames.Next();
        onComplete.SafeInvoke();
    }

    private void ResumeGuest(Action onResumed, Action onRefused, Action? onError) =>
        AutoLoginUser.TryAutoLoginUser(() =>
        {
            if (IsDestroyed || IsGuestWaiting)
            {
                ReportFailure(onError);
            }
            else if (UserStore.Instance.HasAccount)
            {
                onResumed();
            }
            else
            {
                onRefused();
            }
        });

    private TView Show<TView>(string path) where TView : AbstractController
    {
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
        return AddResourceChildController<TView>(path);
    }

    private void ShowSeasonScreen(string path, Action onContinue) =>
        Show<SeasonTransitionPopupView>(path).OnContinue += onContinue;

    private void ReportFailure(Action? onError)
    {
        if (!IsDestroyed)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.NO_CONNECTION, onError);
        }
    }
}
