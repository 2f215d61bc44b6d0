/*
 * Links the controls of SettingsPageView to sound, language, support and account actions.
 * Initialize attaches the handlers; SetLanguageDefinitions fills the language picker later, when
 * the list has been fetched. Choosing a language shows the loading screen, fetches the
 * translations behind it and then switches the texts. Logging out and deleting an account both end
 * in LogOut, which clears the user and raises OnResetMenu.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Localisation;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.MainMenu.Pages.Settings;

/// <summary>Sound, language, help, and the ways to leave an account.</summary>
public sealed class SettingsPage : AbstractMenuPage<SettingsPageView>
{
    /// <summary>The preference that is set once support has been introduced to this user.</summary>
    public const string HasSeenSupport = "HasSeenSupport";

    private const float SecondQuestionDelay = 0.1f;
    private const float OverlayHideDelay = 0.1f;

    /// <summary>
    /// Null until the list has been delivered. The help screen gets whatever is here at the moment
    /// of the click.
    /// </summary>
    private LanguageListResponseData? languageListResponseData;

    /// <summary>Raised after logging out, and after deleting the account.</summary>
    public event Action? OnResetMenu;

    public override string Title => Loc.Get(Keys.settings);

    public override bool ShowTeamExperiencePanel => UserStore.Instance.HasAccount;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // The toggle shows sound as on, whereas AudioControl keeps whether it is muted, hence the
        // negation.
        PageView.SoundEffectsToggle.SetButtonStartingState(!AudioControl.IsAudioMuted);
        PageView.SoundEffectsToggle.OnToggle += () => AudioControl.SetMuted(!AudioControl.IsAudioMuted);
        PageView.HowToPlay.Clicked += () => HelpViewController.Show(this, languageListResponseData);
        PageView.LogOutAccount.Clicked += () => PopUpDefines.ShowPopup(this, PopUpDefines.Args.CONFIRM_LOGOUT, LogOut);
        PageView.ContactUs.Clicked += ContactSupport;
        PageView.DeleteAccount.Clicked += AskAboutDeletion;
    }

    public void SetLanguageDefinitions(LanguageListResponseData responseData)
    {
        // The answer may come after the page has gone, when there are no controls left to fill.
        if (IsDestroyed)
        {
            return;
        }

        // Kept before the check for an empty list, so the help screen receives the response even
        // then.
        languageListResponseData = responseData;
        if (responseData.Offered is not { Length: > 0 } languages)
        {
            DebugLogger.LogError("RequestLanguageDefinitions locales list is empty or null");
            return;
        }

        // Creating the definitions starts their flag downloads; the dropdown takes them over and
        // releases them.
        PageView.LanguageDropdown.CreateLanguageTiles(
            [.. languages.Select(language => new LanguageDefinition(language))], HandleLanguageChosen);
    }

    /// <summary>
    /// With translations in hand, the service is told of the new locale and the texts switch with
    /// the extra data. If the fetch fails, the locale is switched without them and the service is
    /// not told. Both paths hide the loading screen, which would otherwise stay over the menu.
    /// </summary>
    private static void UpdateLocale(string locale) =>
        new GetTranslationsRequest(new GetTranslationsRequestData(locale)).Send(
            response =>
            {
                new UpdateLocaleRequest(new LocaleData(locale)).Send();
                AppDefines.Localisation.SwitchCultureWithExtraData(locale, response);
                LoadingScreen.Instance.Hide(OverlayHideDelay);
            },
            _ =>
            {
                Localiser.SwitchCulture(locale);
                LoadingScreen.Instance.Hide(OverlayHideDelay);
            });

    private void HandleLanguageChosen(int index)
    {
        // This already saves the locale, so the choice stands even if the translations cannot be
        // fetched. It also sets the definition that the next line reads.
        PageView.LanguageDropdown.ChangeCurrentLanguage(index);
        var locale = PageView.LanguageDropdown.CurrentLanguageDefinition!.Locale;
        // Attached before Show, so that the end of the opening is not missed; the fetch waits for
        // it, and the texts change behind the screen.
        LoadingScreen.Instance.OnShowEnded += () => UpdateLocale(locale);
        LoadingScreen.Instance.Show();
    }

    private void ContactSupport()
    {
        PageView.NewMessageNotification.SetActive(false);
        // Reset along with the badge, because SettingsPageView reads this count on its next
        // activation and would show the badge again.
        SupportServiceHandler.UnreadMessageCount = "0";
        // Only the presence of the key counts. The first visit shows the introduction and sets it;
        // later visits go straight to the contact screen.
        if (Preferences.HasKey(HasSeenSupport))
        {
            SupportServiceHandler.ShowContactUsScreenAsync().Forget();
            return;
        }

        SupportServiceHandler.ShowSupportPopup();
        Preferences.SetString(HasSeenSupport, "true");
    }

    private void LogOut()
    {
        // Removed so that the next user on this device is introduced to support too.
        Preferences.DeleteKey(HasSeenSupport);
        UserStore.Instance.ClearUserModel();
        // Raised last, so that listeners rebuilding the menu find the user already cleared.
        OnResetMenu.SafeInvoke();
    }

    /// <summary>
    /// Deletion takes two confirmations. The second is asked 0.1 seconds after the first, by which
    /// time the page may be gone, so ConfirmDeletion checks for that.
    /// </summary>
    private void AskAboutDeletion() =>
        PopUpDefines.ShowPopup(
            this, PopUpDefines.Args.DELETE_ACCOUNT_REQUEST, () => Timer.SetTimeout(SecondQuestionDelay, ConfirmDeletion));

    private void ConfirmDeletion()
    {
        if (!IsDestroyed)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.DELETE_ACCOUNT_CONFIRM, DeleteAccount);
        }
    }

    /// <summary>
    /// The user is logged out only after the service has answered with success; a failure is logged
    /// and leaves the session as it is.
    /// </summary>
    private void DeleteAccount() =>
        new GetDeleteAccountRequest().Send(
            _ =>
            {
                if (!IsDestroyed)
                {
                    LogOut();
                }
            },
            error => DebugLogger.LogError($"DeleteAccount error code {error.ResponseCode} with text {error.Text}"));
}
