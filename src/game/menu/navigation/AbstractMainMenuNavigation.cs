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
/// (languages, the how-to-play video once, the daily reward, a pop-up). Its argument is the app's state machine. It is
/// built once and kept while other screens are up (<see cref="Leave"/>, <see cref="Return"/>).
/// </summary>
public abstract class AbstractMainMenuNavigation : AbstractController
{
    private StateMachine? stateMachine;
    private bool isAway;

    // Answers that arrive after the visit that asked for them has ended are dropped.
    private int visit;

    protected MainMenuNavigationView MainMenuNavigationView { get; private set; } = null!;
    protected MainMenuHeaderView MainMenuHeaderView { get; private set; } = null!;
    protected AbstractMenuTab? ActiveTab { get; set; }

    /// <summary>From the menu's building or its return until it is left.</summary>
    protected bool IsVisiting => !IsDestroyed && !isAway;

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

    /// <summary>Opens the registration. Without a callback, the menu is shown anew once it has succeeded.</summary>
    public abstract void Register(Action? onComplete = null);

    /// <summary>Another screen takes the menu's place: everything opened on top of the home screen goes, and the rest hides.</summary>
    public void Leave()
    {
        if (isAway)
        {
            return;
        }

        isAway = true;
        visit++;
        OnLeft();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The home screen shows again, as its stores have it now, and greets the player as on the first visit. Once a visit: a
    /// second call before the menu is left again does nothing.
    /// </summary>
    public void Return()
    {
        if (!isAway)
        {
            return;
        }

        isAway = false;
        SceneObject.SetActive(true);
        ReviewHandler.RequestReview(false);
        OnReturned();
        RequestSetupData();
    }

    /// <summary>Destroys what the menu has opened since it was built or returned to.</summary>
    protected abstract void OnLeft();

    /// <summary>Sets the home screen out as when it was built, from the stores' present data.</summary>
    protected abstract void OnReturned();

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

    // What the menu owns may ask for a state as it is destroyed or left, when the app is already on its way to another.
    protected void SwitchState<T>(object? args = null) where T : AbstractStateController
    {
        if (IsVisiting && !IsApplicationQuitting)
        {
            stateMachine?.SwitchState<T>(args);
        }
    }

    /// <summary>Returns to the home screen: the menu is left and returned to, refreshed.</summary>
    protected void ResetState() => SwitchState<MainMenuState>();

    protected void ResetCamera() => MainMenuNavigationView.ResetCamera();

    protected void RequestSetupData() => RequestLanguageDefinitions(visit);

    protected void RequestActivePopups() => RequestActivePopups(visit);

    private bool IsGreeting(int greeting) => IsVisiting && greeting == visit;

    private void RequestActivePopups(int greeting)
    {
        if (!IsGreeting(greeting) || !UserStore.Instance.ValidateAccountStatus(UserDefines.AccountStatus.Registered))
        {
            return;
        }

        new GetActivePopupRequest().Send(
            popup => ShowActivePopup(popup, greeting),
            error => DebugLogger.LogError($"GetActivePopupRequest error code {error.ResponseCode} with text {error.Text}"));
    }

    private void ShowActivePopup(PopupData? popup, int greeting)
    {
        if (!IsGreeting(greeting) || popup is null)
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

    private void RequestLanguageDefinitions(int greeting) => new GetLanguagesRequest().Send(
        languages =>
        {
            if (IsGreeting(greeting))
            {
                HandleLanguageDefinitions(languages);
                LoadHowToPlay(languages, greeting);
            }
        },
        error =>
        {
            DebugLogger.LogError($"RequestLanguageDefinitions error code {error.ResponseCode} with text {error.Text}");
            RequestDailyLoginRewards(greeting);
        });

    private void LoadHowToPlay(LanguageListResponseData languages, int greeting)
    {
        var helpData = BeginnersHelpData.LoadData(BeginnersHelpData.SaveModeType.Device);
        if (helpData.CheckForViewed(HelpViewController.ViewPath))
        {
            RequestDailyLoginRewards(greeting);
            return;
        }

        helpData.SetViewed(HelpViewController.ViewPath);
        HelpViewController.Show(this, languages, onClosed: () => RequestDailyLoginRewards(greeting));
    }

    private void RequestDailyLoginRewards(int greeting)
    {
        if (!IsGreeting(greeting) || !UserStore.Instance.ValidateAccountStatus(UserDefines.AccountStatus.Registered))
        {
            return;
        }

        new GetDailyLoginConfigRequest().Send(calendar => CollectDailyLoginReward(calendar, greeting), error =>
        {
            DebugLogger.LogError($"DailyLoginConfigRequest error code {error.ResponseCode} with text {error.Text}");
            RequestActivePopups(greeting);
        });
    }

    private void CollectDailyLoginReward(DailyLoginConfigData? calendar, int greeting)
    {
        if (!IsGreeting(greeting) || calendar is null)
        {
            RequestActivePopups(greeting);
            return;
        }

        GetDailyLoginRewardsRequest.TryGetRewards(reward =>
        {
            if (IsGreeting(greeting))
            {
                HandleDailyLoginReward(calendar, reward);
            }
        });
    }
}
