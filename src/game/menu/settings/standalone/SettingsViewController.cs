/*
 * Wires the buttons of the settings screen when it is initialised, then shows the sound state, the
 * version and whatever depends on a signed-in user. Leaving and logging out are only raised as
 * events, and the owner decides where to go. Editing the crest swaps the settings for an editor.
 * When editing is complete the crest is sent to the server, and the reply either closes the editor
 * or offers to retry or discard.
 */
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.Settings;

/// <summary>The stand-alone settings screen: sound, the crest, the legal pages and logging out.</summary>
public sealed class SettingsViewController : AbstractController
{
    public const string VERSION_PREFIX = "v. ";

    private static readonly Color EditCrestDisabledColor = new(0.5f, 0.5f, 0.5f, 0.6f);

    internal Canvas rootCanvas = null!;
    internal Button backButton = null!;
    internal Button archiveButton = null!;
    internal Button logOutButton = null!;
    internal Button editCrestButton = null!;
    internal Button distributionInfoButton = null!;
    internal Text editCrestButtonText = null!;
    internal Button termsAndConditionsButton = null!;
    internal Button privacyPolicyButton = null!;
    internal Button audioButton = null!;
    internal Image audioIcon = null!;
    internal Text audioText = null!;
    internal Sprite mutedSprite = null!;
    internal Sprite unmutedSprite = null!;
    internal Text teamName = null!;
    internal SceneObject settingsContainer = null!;
    internal RectTransform crestEditorContainer = null!;
    internal Text settingsTitle = null!;
    internal Text crestEditorTitle = null!;
    internal Text versionText = null!;

    private UserModel? user;
    private AbstractCrestEditor? crestEditor;

    public event Action? OnBackButtonClicked;

    public event Action? OnArchiveButtonClicked;

    public event Action? OnLogout;

    private static EnvironmentEndpoints Endpoints => EndpointEnvironmentUtils.Endpoints;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        backButton.Clicked += () => OnBackButtonClicked.SafeInvoke();
        archiveButton.Clicked += () => OnArchiveButtonClicked.SafeInvoke();
        distributionInfoButton.Clicked += () => Links.Open(Endpoints.DistributionInfo);
        termsAndConditionsButton.Clicked += () => Links.Open(Endpoints.TermsAndConditions);
        privacyPolicyButton.Clicked += () => Links.Open(Endpoints.PrivacyPolicy);
        audioButton.Clicked += ToggleAudio;
        ShowAudioState();
        versionText.Value = VERSION_PREFIX + Application.Version;
        SetUpAccount();
    }

    public override void Destroy()
    {
        base.Destroy();
        // The user store holds the model, which can outlive this screen, so a subscription left
        // behind would write to a destroyed text.
        user?.OnUserUpdated -= ShowTeamName;
    }

    private void SetUpAccount()
    {
        user = UserStore.Instance.User;
        // Without a user, the account buttons are hidden and the method ends before anything
        // subscribes, so the handlers that use the user are not reached.
        if (user is null)
        {
            logOutButton.SetActive(false);
            editCrestButton.SetActive(false);
            distributionInfoButton.SetActive(false);
            return;
        }

        logOutButton.Clicked += () => PopUpDefines.ShowPopup(this, PopUpDefines.Args.CONFIRM_LOGOUT, LogOut);
        editCrestButton.Clicked += OpenCrestEditor;
        user.OnUserUpdated += ShowTeamName;
        ShowTeamName();
        // The button stays visible but cannot be pressed, and its label is dimmed separately.
        if (user.PrestigeType == UserDefines.PrestigeType.legendary)
        {
            editCrestButton.Interactable = false;
            editCrestButtonText.Color = EditCrestDisabledColor;
        }
    }

    private void ShowTeamName() =>
        teamName.Value = string.IsNullOrEmpty(user!.TeamName) ? UserModel.GUEST_TEAM_NAME : user.TeamName;

    private void ToggleAudio()
    {
        AudioControl.SetMuted(!AudioControl.IsAudioMuted);
        ShowAudioState();
    }

    /// <summary>
    /// The icon shows the present state and the label names what a press will do: while muted, the
    /// muted icon stands beside "Unmute".
    /// </summary>
    private void ShowAudioState() =>
        (audioIcon.Sprite, audioText.Value) = AudioControl.IsAudioMuted ? (mutedSprite, "Unmute") : (unmutedSprite, "Mute");

    // Clearing the user signs out of support as well.
    private void LogOut()
    {
        // Cleared before the event is raised, so that a listener that switches to the main menu
        // finds the user already gone.
        UserStore.Instance.ClearUserModel();
        OnLogout.SafeInvoke();
    }

    // The editor's own title stands in for the settings' while it is open.
    private void OpenCrestEditor()
    {
        settingsContainer.SetActive(false);
        settingsTitle.SetActive(false);
        crestEditorTitle.SetActive(true);
        crestEditor = AddResourceController<AbstractCrestEditor>(
            CrestDefines.EDITOR, new CrestEditorArgs(rootCanvas), crestEditorContainer);
        // The titles are tied to the editor's destruction, while the settings container is shown
        // again by CloseCrestEditor. A new way of closing the editor must bring back both.
        crestEditor.OnDestroyed += _ =>
        {
            settingsTitle.SetActive(true);
            crestEditorTitle.SetActive(false);
        };
        crestEditor.OnEditingComplete += SaveCrest;
    }

    /// <summary>
    /// Reads the crest from the user model at each call, so a retry sends what the model holds at
    /// that moment. The editor stays open until a reply closes it.
    /// </summary>
    private void SaveCrest() => new UpdateCrestRequest(user!.Crest).Send(_ => CloseCrestEditor(), _ => OfferRetry());

    private void OfferRetry()
    {
        // The reply can come after the screen has been destroyed, and then there is nothing to put
        // a popup on.
        if (!IsDestroyed)
        {
            var dialog = new PopUpViewController.PopUpViewControllerArgs(
                "Something Went Wrong", "There was an error updating your crest", Loc.Get(Keys.try_again), Loc.Get(Keys.cancel));
            PopUpDefines.ShowPopup(this, dialog, SaveCrest, DiscardCrest);
        }
    }

    private void DiscardCrest()
    {
        // Must come before closing, which destroys the editor that this call needs.
        crestEditor?.SetStartCrest();
        CloseCrestEditor();
    }

    private void CloseCrestEditor()
    {
        // Also reached from a late reply, when the container may already be gone along with the
        // screen.
        if (!IsDestroyed)
        {
            crestEditor?.Destroy();
            settingsContainer.SetActive(true);
        }
    }
}
