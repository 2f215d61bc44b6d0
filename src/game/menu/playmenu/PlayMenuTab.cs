/*
 * Connects the play page and the menu header to the login, registration and guest flows. Each flow
 * first hides the menu with HideMenu. Completing it either starts play or resets the menu,
 * depending on what the player was after, and the other callback leads to ReturnToTab.
 */
using Velmora.CorePlatform.MainMenu.Pages.PlayMenu;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Register;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>A home tab for a navigation without a play button of its own. It runs the account flows its page asks for.</summary>
public sealed class PlayMenuTab : AbstractMenuTab<PlayMenuPage, SignInFeature>
{
    private LoginRegisterUtility loginRegisterUtility = null!;

    public event Action? OnPlayPressed;
    public event Action? OnResetMenu;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // The play page must come first; further pages may follow it.
        if (Pages is not [PlayMenuPage page, ..])
        {
            return;
        }

        loginRegisterUtility = LoginRegisterUtility.Instance;
        page.OnToggleExperienceBar += MainMenuHeaderView.SetTeamExperiencePanelActive;
        page.OnPlayPressed += Play;
        page.OnSwitchTab += type => SwitchTab?.Invoke(type);
        // This popup leads on to play either way, as a guest or after registering. The one below
        // resets the menu after registering.
        page.OnLoginRequired += () => PopUpDefines.ShowPopup(
            this, PopUpDefines.Args.PLAY_REGISTRATION_PROMPT, PlayAsGuest, () => Register(onComplete: Play));
        page.OnRegisterRequired += () => PopUpDefines.ShowPopup(this, PopUpDefines.Args.QR_REGISTRATION_REQUIRED, Register);
        MainMenuHeaderView.OnLogin += Login;
        MainMenuHeaderView.OnRegister += Register;
    }

    public override void Destroy()
    {
        // Removing works because these are named methods, not lambdas. Handlers left on the header
        // would still run for a destroyed tab.
        MainMenuHeaderView?.OnLogin -= Login;
        MainMenuHeaderView?.OnRegister -= Register;
        base.Destroy();
    }

    private void Play() => OnPlayPressed.SafeInvoke();

    private void ResetMenu() => OnResetMenu.SafeInvoke();

    private void PlayAsGuest()
    {
        HideMenu();
        loginRegisterUtility.RegisterGuest(Play, ReturnToTab);
    }

    private void Login()
    {
        HideMenu();
        loginRegisterUtility.CreateLoginView(ResetMenu, ReturnToTab);
    }

    /// <summary>
    /// The overload without parameters fits the header's event and the popup's callback; it resets
    /// the menu on completion.
    /// </summary>
    private void Register() => Register(onComplete: ResetMenu);

    private void Register(Action onComplete)
    {
        HideMenu();
        loginRegisterUtility.CreateRegisterView(onComplete, ReturnToTab);
    }

    private void HideMenu()
    {
        MainMenuHeaderView.SetActive(false);
        MainMenuNavigationView.SetActive(false);
        foreach (var page in Pages)
        {
            page.SetActive(false);
        }
    }

    private void ReturnToTab()
    {
        MainMenuHeaderView.SetActive(true);
        MainMenuNavigationView.SetActive(true);
        // Switching to this same tab asks the menu to show it again, after HideMenu has
        // deactivated its pages.
        SwitchTab?.Invoke(typeof(PlayMenuTab));
    }
}
