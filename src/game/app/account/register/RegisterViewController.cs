/*
 * Leads the player through the registration pages, keeps the answers in one RegisterData and sends
 * them at the end. Initialize restores a saved draft, settles the region, connects the pages and
 * picks their order, then shows the first. A page's completion event saves the draft and moves on;
 * the final one fills the progress bar, and the request goes out when that animation ends. Success
 * deletes the draft and destroys the wizard, while an error unlocks the current page for another
 * try.
 */
using System.Net;
using PLENK.AudioSystem;
using PLENK.UI;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.Register;

/// <summary>
/// The registration wizard, for a new player or a guest. The device's region decides which pages it has. Every way out
/// of it destroys it.
/// </summary>
public sealed class RegisterViewController : AbstractController
{
    internal Canvas rootCanvas = null!;
    internal CanvasGroup canvasGroup = null!;
    internal AgePage agePage = null!;
    internal TeamNamePage teamNamePage = null!;
    internal UserDetailsForm userDetailsForm = null!;
    internal ConsentPage consentPage = null!;
    internal CrestPage crestPage = null!;
    internal AdvancedButton loginButton = null!;
    internal Button backButton = null!;
    internal Text errorMessage = null!;
    internal RegistrationProgressIndicator registrationProgressIndicator = null!;

    private RegisterData registerData = null!;
    /// <summary>
    /// The pages in the order they are shown, five or three of them by region. Empty until the
    /// region's set-up has run, so SetPage must not be called earlier.
    /// </summary>
    private AbstractController[] pages = [];
    private int currentPageIndex;

    public event Action? OnLoginButtonClicked;

    /// <summary>The player left from the first page.</summary>
    public event Action? OnBackButtonClicked;

    public event Action<UserResponseData?>? OnRegisterSuccess;

    private AbstractController CurrentPage => pages[currentPageIndex];

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var user = UserStore.Instance.User ?? UserModel.CreateEmptyUser();
        registerData = RegisterData.LoadFromLocal() ?? new RegisterData();
        // One missing or unknown element discards the whole saved crest in favour of the user's,
        // so the crest page is not given a half-usable one. This must come before InitializePages,
        // which hands the record to that page.
        if (registerData.Crest is null or [] || registerData.Crest.Exists(element => element?.FindConfig() is null))
        {
            registerData.Crest = user.Crest;
        }

        // Comes before the pages are initialised because the details form reads the region while
        // it sets up its submit button.
        UpdateRegion();
        InitializePages(user);
        loginButton.OnOneShotClick += HandleLoginButtonClicked;
        backButton.Clicked += HandleBackButtonPressed;
        if (registerData.Region == RegisterRegion.COPPA)
        {
            SetUpCOPPARegion();
        }
        else
        {
            SetUpGDPRRegion();
        }

        // The count is the divisor for the bar, so it is set before the first SetPage.
        registrationProgressIndicator.SetPageCount(pages.Length);
        registrationProgressIndicator.SetCardPackVisible(!user.IsGuest);
        // A restored draft supplies answers but not the position. In the COPPA regions the details
        // form gets its listener from the age step, so starting at a later page would leave its
        // submit without effect.
        SetPage(0);
    }

    private static void OpenTerms() => Links.Open(EndpointEnvironmentUtils.Endpoints.TermsAndConditions);

    private static void OpenPrivacyPolicy() => Links.Open(EndpointEnvironmentUtils.Endpoints.PrivacyPolicy);

    // The crest page may have changed the guest's own crest.
    private static void ResetGuestCrest()
    {
        if (UserStore.Instance.User is { IsGuest: true } guest)
        {
            guest.SetCrest(CrestHelpers.GetDefaultCrestModel());
        }
    }

    /// <summary>
    /// The device's present region replaces a saved one. The match is exact and case-sensitive: US
    /// gives COPPA, while DE or an unknown code gives GDPR.
    /// </summary>
    private void UpdateRegion()
    {
        registerData.DeviceRegion = DeviceInfo.Region;
        registerData.DeviceLocale = DeviceInfo.Language;
        registerData.Region =
            RegisterDefines.COPPA_REGIONS.Contains(registerData.DeviceRegion) ? RegisterRegion.COPPA : RegisterRegion.GDPR;
    }

    /// <summary>
    /// Connects all five pages whatever the region; those left out of the page list simply stay
    /// hidden. The details form's submit event is left open here because its target differs by
    /// region and age.
    /// </summary>
    private void InitializePages(UserModel user)
    {
        AddEmbeddedController(teamNamePage, registerData);
        teamNamePage.OnNameChosen += HandlePageCompleted;

        AddEmbeddedController(crestPage, new CrestEditorArgs(registerData, user, rootCanvas, StartWithRandomCrest: true));
        crestPage.OnCompleted += HandlePageCompleted;

        AddEmbeddedController(agePage, registerData);
        agePage.OnAgeSubmitted += HandleAgeSubmitted;
        agePage.OnSubmitError += HandleSubmitError;

        AddEmbeddedController(userDetailsForm, registerData);
        userDetailsForm.OnTermsAndConditionsClicked += OpenTerms;
        userDetailsForm.OnPrivacyPolicyClicked += OpenPrivacyPolicy;

        AddEmbeddedController(consentPage);
        consentPage.OnTermsAndConditionsClicked += OpenTerms;
        consentPage.OnPrivacyPolicyClicked += OpenPrivacyPolicy;
        consentPage.OnSubmit += HandleRegisterFlowCompleted;
    }

    // Where the details form leads depends on the age, so it is connected once that is known.
    private void SetUpCOPPARegion() => pages = [agePage, teamNamePage, crestPage, userDetailsForm, consentPage];

    /// <summary>
    /// No page asks for the age here, so ADULT_AGE, 13, is what the request sends. The details form
    /// is the last page and its submit ends the flow directly.
    /// </summary>
    private void SetUpGDPRRegion()
    {
        userDetailsForm.OnUserDetailsSubmitted += HandleRegisterFlowCompleted;
        registerData.Age = RegisterDefines.ADULT_AGE;
        pages = [teamNamePage, crestPage, userDetailsForm];
    }

    /// <summary>
    /// Hides the old page before the index changes, because CurrentPage follows the index. On the
    /// first call both are page 0. The index is copied into the record so that the next save
    /// includes it.
    /// </summary>
    private void SetPage(int index)
    {
        errorMessage.Value = "";
        CurrentPage.SetActive(false);
        currentPageIndex = registerData.PageIndex = index;
        CurrentPage.SetActive(true);
        registrationProgressIndicator.SetProgress(index);
    }

    /// <summary>
    /// Has no range check: the last page's event ends the flow instead of calling this, and the
    /// back button leaves the wizard at page 0 before PreviousPage could go below it.
    /// </summary>
    private void NextPage() => SetPage(currentPageIndex + 1);

    private void PreviousPage() => SetPage(currentPageIndex - 1);

    private void HandlePageCompleted()
    {
        registerData.PersistToLocalStorage();
        NextPage();
    }

    /// <summary>
    /// Runs again if the player goes back and changes the age. Refresh first drops the earlier
    /// listener; otherwise one submit could both open the consent page and send the registration.
    /// With consent needed, the form leads to page 4; without it, the form ends the flow.
    /// </summary>
    private void HandleAgeSubmitted()
    {
        userDetailsForm.Refresh();
        userDetailsForm.OnUserDetailsSubmitted += registerData.NeedsConsent ? HandlePageCompleted : HandleRegisterFlowCompleted;
        HandlePageCompleted();
    }

    private void HandleSubmitError(string message)
    {
        errorMessage.Value = message;
        Sounds.Error.Play();
    }

    /// <summary>
    /// Input stays locked from here until an error comes back, so the form cannot be submitted
    /// twice. The request waits for the bar to fill.
    /// </summary>
    private void HandleRegisterFlowCompleted()
    {
        canvasGroup.Interactable = false;
        registrationProgressIndicator.SetProgress(pages.Length, SendRegistration);
    }

    /// <summary>
    /// E-mail and password are read from the form, as this class does not copy them into the record
    /// it saves locally. The team name and crest must have been set by the earlier pages.
    /// </summary>
    private void SendRegistration()
    {
        var teamName = registerData.TeamName!;
        var registration = new RegisterRequestData(
            userDetailsForm.Email, userDetailsForm.Password, registerData.Age, registerData.Crest!,
            teamName.FirstName, teamName.SecondName, registerData.DeviceRegion, registerData.DeviceLocale);
        new RegisterRequest(registration).Send(HandleRegisterSuccess, HandleRequestError);
    }

    private void HandleRegisterSuccess(UserResponseData? userResponseData)
    {
        DebugLogger.Log(UserStore.Instance.HasAccount ? "Upgrade Guest Success" : "Register Success");
        RegisterData.DeleteFromLocalStorage();
        OnRegisterSuccess.SafeInvoke(userResponseData);
        Destroy();
    }

    /// <summary>
    /// A reply can arrive after the wizard is gone, when its views must not be touched. Code 0
    /// stands for no answer from the server. The bar returns from full to the current page, for
    /// example from 3/3 to 2/3, through SetProgress and not SetPage, which would clear the message
    /// just shown.
    /// </summary>
    private void HandleRequestError(HttpResponse response)
    {
        if (IsDestroyed)
        {
            return;
        }

        HandleSubmitError((HttpStatusCode)response.ResponseCode switch
        {
            0 => Loc.Get(Keys.error_no_server_check_network),
            HttpStatusCode.BadRequest => Loc.Get(Keys.incorrect_user_details),
            _ => response.GetMessageResponse(),
        });
        registrationProgressIndicator.SetProgress(currentPageIndex);
        canvasGroup.Interactable = true;
    }

    /// <summary>
    /// An open crest editor uses up the press, so the player returns to the crest page before going
    /// back a page.
    /// </summary>
    private void HandleBackButtonPressed()
    {
        if (currentPageIndex == 0)
        {
            Leave(OnBackButtonClicked);
        }
        else if (CurrentPage == crestPage && crestPage.IsCrestEditorOpen)
        {
            crestPage.CloseCrestEditor();
        }
        else
        {
            PreviousPage();
        }
    }

    private void HandleLoginButtonClicked() => Leave(OnLoginButtonClicked);

    /// <summary>
    /// The guest's crest is reset before the listeners run, so they already see the default one.
    /// The saved draft is kept for the next visit.
    /// </summary>
    private void Leave(Action? announce)
    {
        ResetGuestCrest();
        announce.SafeInvoke();
        Destroy();
    }
}
