using PLENK.Localisation;
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.DailyLogin;
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Pages.Settings;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.MainMenu.Navigation;

/// <summary>
/// What every edition's menu has: the header, the navigation bar, and the chain that greets the player on each visit
/// (languages, the how-to-play video once, the daily reward, a pop-up). Its argument is the app's state machine.
/// </summary>
public abstract class AbstractMainMenuNavigation : AbstractController
{
    private StateMachine? stateMachine;

    protected MainMenuNavigationView MainMenuNavigationView { get; private set; } = null!;
    protected MainMenuHeaderView MainMenuHeaderView { get; private set; } = null!;
    protected AbstractMenuTab? ActiveTab { get; set; }

    /// <summary>Overrides build their screen after this, and end with <see cref="RequestSetupData"/>.</summary>
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        stateMachine = args as StateMachine;
        MainMenuNavigationView = AddView<MainMenuNavigationView>(MainMenuDefines.Views.MAIN_MENU_NAVIGATION_VIEW);
        MainMenuHeaderView = AddView<MainMenuHeaderView>(MainMenuDefines.Views.MAIN_MENU_HEADER);
        MainMenuNavigationView.OnVisibilityChanged += MainMenuHeaderView.LeaveRoomForBackButton;
        Localiser.OnLocaleChanged += HandleLocaleChanged;
        ReviewHandler.RequestReview(false);
    }

    public override void Destroy()
    {
        Localiser.OnLocaleChanged -= HandleLocaleChanged;
        base.Destroy();
    }

    /// <summary>Opens the registration. Without a callback, the menu is rebuilt once it has succeeded.</summary>
    public abstract void Register(Action? onComplete = null);

    protected abstract void HideMainMenu();

    protected abstract void ShowMainMenu();

    /// <summary>Opens the store from a pop-up.</summary>
    protected abstract void ShowStore();

    /// <summary>Opens the news from a pop-up.</summary>
    protected abstract void ShowNews();

    /// <summary>Presents the reward, goes on with <see cref="RequestActivePopups"/>, or ends the chain.</summary>
    protected abstract void HandleDailyLoginReward(DailyLoginConfigData configData, DailyLoginRewardData? rewardData);

    protected abstract void HandleLanguageDefinitions(LanguageListResponseData languageListResponseData);

    protected TView AddView<TView>(string path) where TView : Component =>
        Instantiator.InstantiateResource<TView>(path, Transform, worldPositionStays: true);

    // What the menu owns may ask for a state as it is destroyed, when the app is already on its way to another.
    protected void SwitchState<T>(object? args = null) where T : AbstractStateController
    {
        if (!IsDestroyed && !IsApplicationQuitting)
        {
            stateMachine?.SwitchState<T>(args);
        }
    }

    /// <summary>Returns to the home screen by building the whole menu anew.</summary>
    protected void ResetState() => SwitchState<MainMenuState>();

    protected void ResetCamera() => MainMenuNavigationView.ResetCamera();

    protected void RequestSetupData() => RequestLanguageDefinitions();

    protected void RequestActivePopups()
    {
        if (IsDestroyed || !UserStore.Instance.ValidateAccountStatus(UserDefines.AccountStatus.Registered))
        {
            return;
        }

        new GetActivePopupRequest().Send(
            ShowActivePopup,
            error => DebugLogger.LogError($"GetActivePopupRequest error code {error.ResponseCode} with text {error.Text}"));
    }

    private void ShowActivePopup(PopupData? popup)
    {
        if (IsDestroyed || popup is null)
        {
            return;
        }

        Action? onAccept = popup.FirstAction?.Type switch
        {
            PopupActionsData.External => () => Links.Open(popup.FirstAction.Value),
            PopupActionsData.Store => ShowStore,
            PopupActionsData.News => ShowNews,
            _ => null,
        };
        PopUpDefines.ShowNewsPopup(this, popup, onAccept, onSecondaryAccept: HideMainMenu, onSecondaryDecline: ShowMainMenu);
    }

    private void HandleLocaleChanged() => ActiveTab?.UpdateTabTitle();

    private void RequestLanguageDefinitions() => new GetLanguagesRequest().Send(
        languages =>
        {
            if (!IsDestroyed)
            {
                HandleLanguageDefinitions(languages);
                LoadHowToPlay(languages);
            }
        },
        error =>
        {
            DebugLogger.LogError($"RequestLanguageDefinitions error code {error.ResponseCode} with text {error.Text}");
            RequestDailyLoginRewards();
        });

    private void LoadHowToPlay(LanguageListResponseData languages)
    {
        var helpData = BeginnersHelpData.LoadData(BeginnersHelpData.SaveModeType.Device);
        if (helpData.CheckForViewed(HelpViewController.ViewPath))
        {
            RequestDailyLoginRewards();
            return;
        }

        helpData.SetViewed(HelpViewController.ViewPath);
        HelpViewController.Show(this, languages, onClosed: RequestDailyLoginRewards);
    }

    private void RequestDailyLoginRewards()
    {
        if (IsDestroyed || !UserStore.Instance.ValidateAccountStatus(UserDefines.AccountStatus.Registered))
        {
            return;
        }

        new GetDailyLoginConfigRequest().Send(CollectDailyLoginReward, error =>
        {
            DebugLogger.LogError($"DailyLoginConfigRequest error code {error.ResponseCode} with text {error.Text}");
            RequestActivePopups();
        });
    }

    private void CollectDailyLoginReward(DailyLoginConfigData? calendar)
    {
        if (IsDestroyed || calendar is null)
        {
            RequestActivePopups();
            return;
        }

        GetDailyLoginRewardsRequest.TryGetRewards(reward => HandleDailyLoginReward(calendar, reward));
    }
}
