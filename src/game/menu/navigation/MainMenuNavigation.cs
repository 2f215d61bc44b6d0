/*
 * Runs the home screen and leads from it to tabs, code entry, login, registration or another
 * state. Initialize adds the view, fits it to the current user and connects the buttons;
 * HandleUserSet then follows later changes of user. Where a target needs an account, its handler
 * checks that first, often through Admit or OnceRegistered. What opens within this state hides the
 * menu with HideMainMenu, and ResetState is the callback that leads home again. OnLeft keeps the
 * home view but hides it, and OnReturned restores it.
 */
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MainMenu.Navigation;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.QR;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.Stadium;

using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.Vexil.MainMenu.Navigation;

/// <summary>This edition's menu: where each button of the home screen leads, and which kind of account it takes.</summary>
public sealed partial class MainMenuNavigation : AbstractMainMenuNavigation
{
    private MainMenuView mainMenuView = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        mainMenuView = AddView<MainMenuView>(MainMenuDefines.Views.MAIN_MENU_VIEW);
        MainMenuNavigationView.SetActive(false);
        StadiumSceneBridge.Current.StadiumCamera.ShowVignette(true);
        // The event reports later changes only, so the user already present is applied by hand.
        // This needs mainMenuView, which is why the view is added first.
        HandleUserSet(UserStore.Instance.User);
        ConnectButtons();
        UserStore.Instance.OnUserSet += HandleUserSet;
        // Last, because an answer may open a tab, which hides the view added above.
        RequestSetupData();
    }

    public override void Destroy()
    {
        base.Destroy();
        // Without unsubscribing, the store would go on calling a destroyed menu. At shutdown this
        // is skipped, and UserStore.Instance is not touched.
        if (!IsApplicationQuitting)
        {
            UserStore.Instance.OnUserSet -= HandleUserSet;
        }
    }

    /// <summary>
    /// onComplete replaces the return home after registration, as OpenPlayHub does for the play
    /// button; going back leads home either way.
    /// </summary>
    public override void Register(Action? onComplete = null)
    {
        HideMainMenu();
        LoginRegisterUtility.Instance.CreateRegisterView(onComplete ?? ResetState, onBack: ResetState);
    }

    protected override void HideMainMenu()
    {
        mainMenuView.SetActive(false);
        MainMenuHeaderView.SetActive(false);
        MainMenuNavigationView.SetActive(false);
        // Only hidden, not destroyed: LinkToStore shows the same tab again after a purchase.
        ActiveTab?.SetActive(false);
    }

    protected override void ShowMainMenu()
    {
        MainMenuHeaderView.SetActive(true);
        MainMenuNavigationView.SetActive(false);
        mainMenuView.SetActive(true);
    }

    protected override void OnLeft()
    {
        // Tabs, pop-ups and the code entry: the home screen alone is kept, hidden with its header and navigation bar.
        DestroyChildControllers();
        HideMainMenu();
        (storeTab, dailyLogin) = (null, null);
    }

    protected override void OnReturned()
    {
        MainMenuHeaderView.ShowAsOnHome();
        ShowMainMenu();

        // As the navigation bar's first showing did when the menu was built: the home screen sees the stadium sharp.
        ResetCamera();
        StadiumSceneBridge.Current.StadiumCamera.ShowVignette(true);
        // ShowAsOnHome leaves the currency panel and the sign-in buttons as the last page set
        // them; this puts them back.
        HandleUserSet(UserStore.Instance.User);
    }

    [Template(MainMenuDefines.Views.MAIN_MENU_NAVIGATION)]
    private static SceneObject Build(MainMenuNavigation navigation) => Node(nameof(MainMenuNavigation));

    /// <summary>
    /// Must run only once: the handlers are not removed, so a second call would make each press act
    /// twice.
    /// </summary>
    private void ConnectButtons()
    {
        mainMenuView.RegisterButton.Clicked += () => Register();
        mainMenuView.LoginButton.Clicked += Login;
        mainMenuView.PlayButton.Clicked += HandlePlayButtonPressed;
        mainMenuView.ScanCodeButton.Clicked += HandleScanButtonPressed;
        mainMenuView.EnterCodeButton.Clicked += HandleManualEntryButtonPressed;
        mainMenuView.BinderButton.Clicked += HandleBinderButtonPressed;
        mainMenuView.TransfersButton.Clicked += HandleTransfersButtonPressed;
        mainMenuView.StoreButton.Clicked += () => ShowStorePage();
        mainMenuView.NewsButton.Clicked += HandleNewsButtonPressed;
        mainMenuView.CrestProfileButton.Clicked += HandleProfileButtonPressed;
        mainMenuView.SettingsButton.Clicked += HandleSettingsButtonPressed;
        mainMenuView.TrophiesButton.Clicked += HandleTrophyButtonPressed;

        MainMenuNavigationView.BackButton.Clicked += ResetState;
        MainMenuHeaderView.ProfileButton.Clicked += HandleProfileButtonPressed;
        MainMenuHeaderView.OnLogin += Login;
        MainMenuHeaderView.OnRegister += () => Register();
        MainMenuHeaderView.OnPurchase += () => ShowStorePage(shouldShowOrvaneCoins: true);
    }

    /// <summary>
    /// Reads the state from UserStore and not from its argument, so a null user needs no case of
    /// its own. The header's sign-in buttons go off because the home screen has its own pair.
    /// </summary>
    private void HandleUserSet(UserModel? user)
    {
        var userStore = UserStore.Instance;
        mainMenuView.HandleUserSet();
        MainMenuHeaderView.SetSignInButtonsActive(false);
        MainMenuHeaderView.SetCurrencyPanelActive(userStore.IsLoggedIn);
        MainMenuHeaderView.SetUserContentActive(userStore.HasAccount);
        MainMenuHeaderView.ProfileButton.Interactable = userStore.HasAccount;
        if (userStore.IsLoggedIn)
        {
            OrvaneProductsStore.Instance.PopulateProductList();
        }
    }

    /// <summary>Whether the account is good enough; if it is not, the player is told so.</summary>
    private bool Admit(AccountStatus required)
    {
        if (UserStore.Instance.ValidateAccountStatus(required))
        {
            return true;
        }

        PopUpDefines.ShowPopup(this, PopUpDefines.Args.TAB_NAVIGATION_LOCKED_REGISTRATION_PROMPT);
        return false;
    }

    /// <summary>
    /// Unlike Register this takes no way back; an error leads home instead.
    /// </summary>
    private void RegisterGuest(Action? onComplete = null)
    {
        HideMainMenu();
        LoginRegisterUtility.Instance.RegisterGuest(onComplete ?? ResetState, onError: ResetState);
    }

    private void Login()
    {
        HideMainMenu();
        LoginRegisterUtility.Instance.CreateLoginView(ResetState, onBack: ResetState);
    }

    private void HandlePlayButtonPressed()
    {
        if (UserStore.Instance.HasAccount)
        {
            OpenPlayHub();
            return;
        }

        // Declining is no cancel here: accepting makes a guest account, declining opens full
        // registration, and both go on to the play hub.
        PopUpDefines.ShowPopup(
            this,
            PopUpDefines.Args.PLAY_REGISTRATION_PROMPT,
            onAccept: () => RegisterGuest(OpenPlayHub),
            onDecline: () => Register(OpenPlayHub));
    }

    private void OpenPlayHub()
    {
        SwitchState<GameModeState>();
    }

    private void HandleBinderButtonPressed()
    {
        if (Admit(AccountStatus.Guest))
        {
            SwitchState<BinderState>();
        }
    }

    private void HandleScanButtonPressed() => OnceRegistered(OpenCameraCodeEntry);

    private void HandleManualEntryButtonPressed() => OnceRegistered(OpenTypedCodeEntry);

    /// <summary>
    /// Where Admit only tells the player, this offers registration and then carries on: pressing
    /// scan unregistered and accepting the prompt leads through Register to OpenCameraCodeEntry.
    /// Declining shows the menu again.
    /// </summary>
    private void OnceRegistered(Action openCodeEntry)
    {
        if (UserStore.Instance.ValidateAccountStatus(AccountStatus.Registered))
        {
            openCodeEntry();
            return;
        }

        PopUpDefines.ShowPopup(
            this, PopUpDefines.Args.QR_REGISTRATION_REQUIRED, onAccept: () => Register(openCodeEntry), onDecline: ShowMainMenu);
    }

    private void OpenCameraCodeEntry()
    {
        HideMainMenu();
        var codeEntry = AddChildController<PackUnlockCodeEntryController>(QRDefines.CodeEntryMethod.QRScan);
        // The camera entry is a child of this menu, not a state, so its end has to bring the home
        // screen back.
        codeEntry.OnDestroyed += _ => ResetState();
        codeEntry.OnLineup += () => SwitchState<LineUpState>();
    }

    private void OpenTypedCodeEntry()
    {
        HideMainMenu();
        // Typed entry is a state of its own, so it needs no callbacks from here.
        SwitchState<PackUnlockCodeEntryState>(QRDefines.CodeEntryMethod.Manual);
    }
}
