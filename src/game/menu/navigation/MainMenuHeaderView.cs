namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>The bar across the top of the home screen and its tabs. The current page decides which of its parts show.</summary>
public sealed class MainMenuHeaderView : Component
{
    public const float SIGN_IN_Y_POSITION_WITH_XP = -200f;
    public const float SIGN_IN_Y_POSITION_WITHOUT_XP = -80f;

    internal Text title = null!;
    internal RectTransform signInButtons = null!;
    internal Button loginButton = null!;
    internal Button registerButton = null!;
    internal SceneObject userContent = null!;
    internal Button currencyPurchaseButton = null!;
    internal Button profileButton = null!;
    internal SceneObject teamExperiencePanel = null!;
    internal XPBar xpBar = null!;
    internal CurrencyContainerView currencyPanel = null!;
    internal SceneObject leagueLogosPanel = null!;
    internal SceneObject currencyPurchasePanel = null!;
    internal Text teamName = null!;
    internal SceneObject backButtonRoom = null!;
    internal SceneObject settingsButtonRoom = null!;
    internal SceneObject homeSpacer = null!;

    public event Action? OnLogin;

    public event Action? OnRegister;

    public event Action? OnPurchase;

    public Button ProfileButton => profileButton;

    public XPBar XPBar => xpBar;

    public CurrencyContainerView CurrencyPanel => currencyPanel;

    /// <summary>No text, no title.</summary>
    public void SetTitle(string? text)
    {
        title.Value = text;
        title.SetActive(!string.IsNullOrEmpty(text));
        homeSpacer.SetActive(string.IsNullOrEmpty(text));
        FitSettingsButtonRoom();
    }

    public void SetTeamExperiencePanelActive(bool isActive)
    {
        teamExperiencePanel.SetActive(isActive);
        signInButtons.AnchoredPosition = signInButtons.AnchoredPosition with
        {
            Y = isActive ? SIGN_IN_Y_POSITION_WITH_XP : SIGN_IN_Y_POSITION_WITHOUT_XP,
        };
    }

    public void SetSignInButtonsActive(bool isActive) => signInButtons.SceneObject.SetActive(isActive);

    public void SetCurrencyPanelActive(bool isActive) => currencyPanel.SetActive(isActive);

    public void SetLogosPanelActive(bool isActive) => leagueLogosPanel.SetActive(isActive);

    /// <summary>Harmless once the header is gone.</summary>
    public void SetCurrencyPurchaseButtonActive(bool isActive)
    {
        if (this.IsAlive())
        {
            currencyPurchasePanel.SetActive(isActive);
        }
    }

    public void SetUserContentActive(bool isActive) => userContent.SetActive(isActive);

    public void SetTeamName()
    {
        if (UserStore.Instance.User is { } user)
        {
            teamName.Value = user.TeamName;
        }
    }

    /// <summary>Sets the bar out as it was built for the home screen, with the player's present name and experience.</summary>
    public void ShowAsOnHome()
    {
        SetTitle(null);
        SetTeamExperiencePanelActive(true);
        SetLogosPanelActive(false);
        SetCurrencyPurchaseButtonActive(true);
        SetTeamName();
        xpBar.SendProgressRequest();
    }

    /// <summary>One end of the bar lies under another view's button: the way back in a tab, else the settings.</summary>
    public void LeaveRoomForBackButton(bool isShown)
    {
        backButtonRoom.SetActive(isShown);
        FitSettingsButtonRoom();
    }

    protected override void OnStarted()
    {
        UserStore.Instance.OnUserSet += HandleUserUpdated;
        loginButton.Clicked += () => OnLogin.SafeInvoke();
        registerButton.Clicked += () => OnRegister.SafeInvoke();
        currencyPurchaseButton.Clicked += () => OnPurchase.SafeInvoke();
        HandleUserUpdated(UserStore.Instance.User);
        SetTeamName();
    }

    protected override void OnDestroying() => UserStore.Instance.OnUserSet -= HandleUserUpdated;

    private void HandleUserUpdated(UserModel? user) => xpBar.SendProgressRequest();

    // A page with a title has no settings button, even while it withholds its way back.
    private void FitSettingsButtonRoom() => settingsButtonRoom.SetActive(homeSpacer.ActiveSelf && !backButtonRoom.ActiveSelf);
}
