/*
 * Turns the three buttons of the play page into events for its tab. The page opens no account
 * screens itself: it checks the user's state at each click and raises either the action or the
 * request for an account.
 */
using Velmora.CorePlatform.MainMenu.Tabs;

namespace Velmora.CorePlatform.MainMenu.Pages.PlayMenu;

/// <summary>Play, redeem a code, or visit the store; each asks first for the account that it needs.</summary>
public sealed class PlayMenuPage : AbstractMenuPage<PlayMenuPageView>
{
    public event Action? OnRegisterRequired;
    public event Action? OnLoginRequired;
    public event Action? OnPlayPressed;
    public event Action<bool>? OnToggleExperienceBar;

    public override bool ShowLeagueLogos => true;
    public override bool ShowCurrencyPanel => false;
    public override bool ShowTeamExperiencePanel => UserStore.Instance.HasAccount;
    public override bool ShowSignInButtons => !UserStore.Instance.IsLoggedIn;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // The event is chosen at the moment of the click, so an account made since the page was
        // built counts. Playing needs only an account, while AskFor requires the user to be logged
        // in.
        PageView.PlayButton.Clicked += () => (UserStore.Instance.HasAccount ? OnPlayPressed : OnLoginRequired).SafeInvoke();
        PageView.RedeemCodeButton.Clicked += AskFor<ScanTab>;
        PageView.StoreButton?.Clicked += AskFor<StoreTab>;
    }

    protected override void OnActivated() => OnToggleExperienceBar.SafeInvoke(UserStore.Instance.HasAccount);

    /// <summary>
    /// The tab type passes as a type argument, so one method serves both buttons as a plain click
    /// handler.
    /// </summary>
    private void AskFor<TTab>() where TTab : AbstractMenuTab
    {
        if (UserStore.Instance.IsLoggedIn)
        {
            InvokeOnSwitchTab(typeof(TTab));
        }
        else
        {
            OnRegisterRequired.SafeInvoke();
        }
    }
}
