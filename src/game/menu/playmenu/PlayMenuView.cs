/*
 * Turns the home buttons' clicks into events for the view's owner, shows the buttons that fit the
 * current user, and pulses a badge when there is news. Initialize aims the camera, connects the
 * buttons, builds the experience bar and subscribes to UserStore; Destroy undoes the subscription
 * and stops the badge. When a user is set, HandleUserSet refreshes the buttons, requests progress
 * and, for a user with an account, asks the inbox for news, and the answer arrives in ShowBadge.
 * One animation field drives the badge, so whatever starts a new animation must abort the old one
 * first.
 */
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.PlayMenu;

/// <summary>A stand-alone home view with a button for every feature. Whoever creates it handles the buttons.</summary>
public sealed class PlayMenuView : AbstractController
{
    private const float BadgeFadeTime = 0.65f;
    private const float BadgeLowAlpha = 0.6f;

    private static readonly Vector3 HomePosition = new(0f, 0.95f, -14.8f);

    internal SceneObject playLoggedInText = null!;
    internal SceneObject playAsGuestText = null!;
    internal StadiumCameraTarget cameraTarget = null!;
    internal Button playButton = null!;
    internal Button qrButton = null!;
    internal Button loginButton = null!;
    internal Button registerButton = null!;
    internal Button settingsButton = null!;
    internal Button winButton = null!;
    internal Button binderButton = null!;
    internal Button swapShopButton = null!;
    internal Button inboxButton = null!;
    internal Button leagueButton = null!;
    internal Button helpButton = null!;
    internal Button tournamentButton = null!;
    internal Graphic newsAvailableIcon = null!;
    internal Template xpBarTemplate = null!;
    internal Transform xpBarContainer = null!;
    internal SceneObject blockingPanel = null!;

    /// <summary>
    /// Holds the fade-in first and the repeating pulse after it, so aborting this one field stops
    /// whichever of the two is running.
    /// </summary>
    private AbstractAnimation? newsAvailableAnimation;

    public event Action? OnPlayButtonClicked;
    public event Action? OnQRButtonClicked;
    public event Action? OnBinderButtonClicked;
    public event Action? OnLoginButtonClicked;
    public event Action? OnRegisterButtonClicked;
    public event Action? OnHelpButtonClicked;
    public event Action? OnSettingsButtonClicked;
    public event Action? OnLeagueButtonClicked;
    public event Action? OnInboxButtonClicked;
    public event Action? OnSwapShopButtonClicked;
    public event Action? OnTournamentButtonClicked;
    public event Action? OnWinButtonClicked;

    /// <summary>
    /// Null until Initialize has instantiated the template.
    /// </summary>
    public XPBar XPBar { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        ScreenSleepSetting.SetScreenSleepEnabled(true);
        StadiumSceneBridge.Current.StadiumCamera.TweenTo(cameraTarget);
        EnableUserInput(true);
        ConnectButtons();
        XPBar = xpBarTemplate.Instantiate(xpBarContainer).GetComponentInChildren<XPBar>(includeInactive: true)!;
        // Subscribed after XPBar is set, because HandleUserSet uses the bar. Destroy must remove
        // the handler, or the store's shared instance would keep calling a view that has ended.
        UserStore.Instance.OnUserSet += HandleUserSet;
        ResetStadiumCamera(instant: true);
        // A user may have been set before this view subscribed, so the present state is read once
        // without waiting for the event.
        ShowUserState();
    }

    public override void Destroy()
    {
        base.Destroy();
        UserStore.Instance.OnUserSet -= HandleUserSet;
        AbortBadge();
    }

    /// <summary>
    /// The panel works the other way round from the parameter: it is active while input is
    /// disabled.
    /// </summary>
    public void EnableUserInput(bool isEnabled) => blockingPanel.SetActive(!isEnabled);

    /// <summary>
    /// An instant reset still goes through TweenTo, with float.Epsilon, the smallest positive
    /// float, as a duration above zero that is too short to see.
    /// </summary>
    public void ResetStadiumCamera(bool instant) => StadiumSceneBridge.Current.StadiumCamera.TweenTo(
        HomePosition, Quaternion.Identity, duration: instant ? float.Epsilon : StadiumCamera.DEFAULT_CAMERA_MOVEMENT_DURATION);

    /// <summary>
    /// Nothing restarts the badge on activation; it returns when a later check calls ShowBadge with
    /// news.
    /// </summary>
    protected override void OnDeactivated() => HideBadge();

    private void ConnectButtons()
    {
        playButton.Clicked += () => OnPlayButtonClicked.SafeInvoke();
        qrButton.Clicked += () => OnQRButtonClicked.SafeInvoke();
        binderButton.Clicked += () => OnBinderButtonClicked.SafeInvoke();
        loginButton.Clicked += () => OnLoginButtonClicked.SafeInvoke();
        registerButton.Clicked += () => OnRegisterButtonClicked.SafeInvoke();
        helpButton.Clicked += () => OnHelpButtonClicked.SafeInvoke();
        settingsButton.Clicked += () => OnSettingsButtonClicked.SafeInvoke();
        leagueButton.Clicked += () => OnLeagueButtonClicked.SafeInvoke();
        inboxButton.Clicked += () => OnInboxButtonClicked.SafeInvoke();
        swapShopButton.Clicked += () => OnSwapShopButtonClicked.SafeInvoke();
        tournamentButton.Clicked += () => OnTournamentButtonClicked.SafeInvoke();
        winButton.Clicked += () => OnWinButtonClicked.SafeInvoke();
    }

    /// <summary>
    /// Reads the state from UserStore and ignores the argument, so the store must already hold the
    /// new user when it raises the event.
    /// </summary>
    private void HandleUserSet(UserModel? user)
    {
        ShowUserState();
        XPBar.SendProgressRequest();
        if (UserStore.Instance.HasAccount)
        {
            // Clears the badge of an earlier check, so that it does not stay up while the new
            // answer is pending or when the answer is no.
            HideBadge();
            var inbox = InboxMessageStore.Instance;
            inbox.PersistedNews = inbox.LoadPersistedMessages();
            inbox.CheckNewsAvailable(ShowBadge);
        }
    }

    /// <summary>
    /// The inbox button follows HasAccount, while everything else follows IsLoggedIn: login,
    /// register and the guest text are shown exactly when settings, league and the logged-in text
    /// are hidden.
    /// </summary>
    private void ShowUserState()
    {
        var isLoggedIn = UserStore.Instance.IsLoggedIn;
        inboxButton.SetActive(UserStore.Instance.HasAccount);
        loginButton.SetActive(!isLoggedIn);
        registerButton.SetActive(!isLoggedIn);
        playAsGuestText.SetActive(!isLoggedIn);
        settingsButton.SetActive(isLoggedIn);
        leagueButton.SetActive(isLoggedIn);
        playLoggedInText.SetActive(isLoggedIn);
    }

    private void ShowBadge(bool isNewsAvailable)
    {
        // The answer can come after the view was hidden or destroyed, and then the icon must be
        // left alone.
        if (!isNewsAvailable || !IsActiveAndEnabled || IsDestroyed)
        {
            return;
        }

        // A second answer during a pulse would otherwise leave two animations changing the same
        // icon's alpha.
        AbortBadge();
        newsAvailableIcon.SetActive(true);
        newsAvailableAnimation = newsAvailableIcon.Fade(0f, 1f, BadgeFadeTime);
        // After the 0.65 second fade-in, the callback puts the pulse into the same field. One
        // round goes from 1 to 0.6 and back to 1, which takes 1.3 seconds.
        newsAvailableAnimation.Play(() =>
        {
            newsAvailableAnimation = new SequencedAnimation()
                .Fade(newsAvailableIcon, 1f, BadgeLowAlpha, BadgeFadeTime, Ease.Quad.InOut)
                .Fade(newsAvailableIcon, BadgeLowAlpha, 1f, BadgeFadeTime, Ease.Quad.InOut);
            newsAvailableAnimation.Play(repeat: -1);
        });
    }

    private void HideBadge()
    {
        AbortBadge();
        newsAvailableIcon.SetActive(false);
    }

    private void AbortBadge()
    {
        // The pattern is also false for null, so this can be called before any badge was shown.
        if (newsAvailableAnimation is { IsPlaying: true })
        {
            newsAvailableAnimation.Abort();
        }
    }
}
