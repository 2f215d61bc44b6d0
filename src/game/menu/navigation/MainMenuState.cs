using Velmora.CorePlatform.AppVersion;
using Velmora.CorePlatform.MainMenu.Navigation;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.MainMenu;

/// <summary>
/// The home screen. Every visit checks the app's version, refreshes the user and builds the whole menu anew.
/// Entered with <c>true</c>, it opens the registration at once.
/// </summary>
public sealed class MainMenuState : AbstractStateController
{
    private bool opensRegistration;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        AddChildController<LoginRegisterUtility>();
        base.Initialize(parent, args);
        opensRegistration = (bool?)args ?? false;
        AppVersionValidator.Validate(RefreshUser, persistLoadingScreen: false);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
    }

    /// <summary>The service refused the saved sign-in. The home screen offers to log in anyway, so nothing is shown.</summary>
    public void HandleAutoLoginExpired() => DebugLogger.Log("MainMenuState: the saved sign-in has expired", isVerboseLog: true);

    protected override void OnApplicationFocus(bool focused)
    {
        // The refresh would replace a crest that is being edited.
        if (focused && GetComponentInChildren<AbstractCrestEditor>() is null)
        {
            UserStore.Instance.User?.RequestDataUpdate();
        }
    }

    private void RefreshUser()
    {
        if (UserStore.Instance.User is { } user)
        {
            user.RequestDataUpdate(CreateNavigation, HandleRefreshFailed);
        }
        else
        {
            CreateNavigation();
        }
    }

    private void HandleRefreshFailed(HttpResponse response)
    {
        if (IsDestroyed)
        {
            return;
        }

        // No retry brings back a sign-in that has been revoked.
        if (response.IsTokenRefused())
        {
            UserStore.Instance.ClearUserModel();
            CreateNavigation();
            return;
        }

        PopUpDefines.ShowPopup(this, PopUpDefines.Args.NO_NETWORK_RETRY, onAccept: RefreshUser);
    }

    private void CreateNavigation()
    {
        if (IsDestroyed)
        {
            return;
        }

        var mainMenuNavigation = AddResourceChildController<AbstractMainMenuNavigation>(
            CorePlatformDefines.MainMenu.MAIN_MENU_NAVIGATION_PATH, StateMachine, worldPositionStays: true);
        if (opensRegistration)
        {
            mainMenuNavigation.Register();
        }
    }
}
