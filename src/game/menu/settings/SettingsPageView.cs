/*
 * Holds the controls that SettingsTemplate creates, and hands most of them to SettingsPage to wire
 * up. The web links are handled here: three open an address directly, while the archive first
 * fetches a token to append to its own. OnCreated attaches the handlers, and OnActivated refreshes
 * what depends on the user and on unread support messages.
 */
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.MainMenu.Pages.Settings;

/// <summary>The controls of the settings page. It looks after the web links itself.</summary>
public sealed class SettingsPageView : Component
{
    /// <summary>
    /// The position of the archive in urlButtons, counted from 0; it must agree with the order in
    /// SettingsTemplate.Help and in OnCreated.
    /// </summary>
    private const int ArchiveLink = 2;

    internal ToggleButton soundEffectsToggle = null!;
    internal LanguageDropdown languageDropdown = null!;
    internal Button logOutAccount = null!;
    internal Button howToPlay = null!;
    internal Button contactUs = null!;
    internal Button deleteAccount = null!;
    internal SceneObject newMessageNotification = null!;

    /// <summary>Card ratios, privacy policy, collection archive, terms.</summary>
    internal UrlButton[] urlButtons = [];

    /// <summary>
    /// Set while a token is being fetched and null otherwise, which lets it serve as the lock
    /// against a second request.
    /// </summary>
    private GetArchiveTokenRequest? archiveTokenRequest;

    public ToggleButton SoundEffectsToggle => soundEffectsToggle;

    public LanguageDropdown LanguageDropdown => languageDropdown;

    public Button LogOutAccount => logOutAccount;

    public Button HowToPlay => howToPlay;

    public Button ContactUs => contactUs;

    public Button DeleteAccount => deleteAccount;

    public SceneObject NewMessageNotification => newMessageNotification;

    private static EnvironmentEndpoints Endpoints => EndpointEnvironmentUtils.Endpoints;

    protected override void OnCreated()
    {
        // The open language list hangs over the space of this button, which therefore makes way
        // for it.
        languageDropdown.OnStateChanged += isOpen => howToPlay.SetActive(!isOpen);
        // Matches exactly four buttons, by position. With any other number, such as the empty
        // default, no link is wired.
        if (urlButtons is [var distribution, var privacy, var archive, var terms])
        {
            // The endpoints are looked up at the click, so a change of environment after creation
            // is respected.
            distribution.Button.Clicked += () => Links.Open(Endpoints.DistributionInfo);
            privacy.Button.Clicked += () => Links.Open(Endpoints.PrivacyPolicy);
            archive.Button.Clicked += OpenArchive;
            terms.Button.Clicked += () => Links.Open(Endpoints.TermsAndConditions);
        }
    }

    protected override void OnActivated()
    {
        logOutAccount.Interactable = deleteAccount.Interactable = UserStore.Instance.IsLoggedIn;
        // Does nothing if there is no button at that position.
        urlButtons.ElementAtOrDefault(ArchiveLink)?.Button.Interactable = UserStore.Instance.HasAccount;
        SupportServiceHandler.RequestUnreadMessageCount();
        // Without a support client the badge keeps its present state.
        if (SupportServiceHandler.Client is not null)
        {
            // The count is text: null, empty and "0" hide the badge, while "3" shows it.
            newMessageNotification.SetActive(SupportServiceHandler.UnreadMessageCount is not (null or "" or "0"));
        }
    }

    /// <summary>
    /// Cancels a pending fetch together with the page it was started from.
    /// </summary>
    protected override void OnDestroying() => archiveTokenRequest?.Cancel();

    private void OpenArchive()
    {
        if (archiveTokenRequest is not null)
        {
            return;
        }

        archiveTokenRequest = new GetArchiveTokenRequest();
        archiveTokenRequest.Send(
            answer =>
            {
                // Cleared on success and on failure alike; otherwise the check above would ignore
                // later clicks on the archive.
                archiveTokenRequest = null;
                Links.Open(Endpoints.Archive + answer.Token);
            },
            _ => archiveTokenRequest = null);
    }
}
