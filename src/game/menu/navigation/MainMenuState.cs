using Velmora.CorePlatform.AppVersion;
using Velmora.CorePlatform.MainMenu.Navigation;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.MainMenu;

/// <summary>
/// The home screen. Every visit checks the app's version and refreshes the user; the menu is built on the first and kept
/// from then on, hidden while other states are up, and shown again refreshed. Entered with <c>true</c>, it opens the
/// registration at once.
/// </summary>
public sealed class MainMenuState : AbstractStateController
{
    private bool opensRegistration;
    private AbstractMainMenuNavigation? navigation;

    public override bool IsKept => true;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        AddChildController<LoginRegisterUtility>();
        base.Initialize(parent, args);
        Visit(args);
    }

    /// <summary>The service refused the saved sign-in. The home screen offers to log in anyway, so nothing is shown.</summary>
    public void HandleAutoLoginExpired() => DebugLogger.Log("MainMenuState: the saved sign-in has expired", isVerboseLog: true);

    protected override void OnSuspended()
    {
        navigation?.Leave();

        // The sign-in screens and pop-ups end with the visit, and the next begins with a new sign-in helper, as the first did.
        DestroyChildControllers(keep: child => child == navigation);
    }

    protected override void OnResumed(object? args)
    {
        AddChildController<LoginRegisterUtility>();
        Visit(args);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // The refresh would replace a crest that is being edited.
        if (focused && !IsSuspended && GetComponentInChildren<AbstractCrestEditor>() is null)
        {
            UserStore.Instance.User?.RequestDataUpdate();
        }
    }

    private void Visit(object? args)
    {
        opensRegistration = (bool?)args ?? false;
        AppVersionValidator.Validate(RefreshUser, persistLoadingScreen: false);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
    }

    private void RefreshUser()
    {
        if (UserStore.Instance.User is { } user)
        {
            user.RequestDataUpdate(ShowNavigation, HandleRefreshFailed);
        }
        else
        {
            ShowNavigation();
        }
    }

    private void HandleRefreshFailed(HttpResponse response)
    {
        if (IsDestroyed || IsSuspended)
        {
            return;
        }

        // No retry brings back a sign-in that has been revoked.
        if (response.IsTokenRefused())
        {
            UserStore.Instance.ClearUserModel();
            ShowNavigation();
            return;
        }

        PopUpDefines.ShowPopup(this, PopUpDefines.Args.NO_NETWORK_RETRY, onAccept: RefreshUser);
    }

    private void ShowNavigation()
    {
        if (IsDestroyed || IsSuspended)
        {
            return;
        }

        if (navigation is null)
        {
            navigation = AddResourceChildController<AbstractMainMenuNavigation>(
                CorePlatformDefines.MainMenu.MAIN_MENU_NAVIGATION_PATH, StateMachine, worldPositionStays: true);
        }
        else
        {
            navigation.Return();
        }

        if (opensRegistration)
        {
            navigation.Register();
        }
    }
}
