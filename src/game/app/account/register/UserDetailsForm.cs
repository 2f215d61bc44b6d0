/*
 * Collects the credentials and raises an event once the form has been submitted, leaving the next
 * step to its listener. Initialize connects the fields, the tick and the links, and
 * UpdateSubmitButton decides when submitting is possible. The shared RegisterData supplies region
 * and age, which affect the tick and the e-mail prompt. OnUpdate watches the focus and slides the
 * fields over the title while the player types.
 */
using Velmora.CorePlatform.Form;
using Velmora.CorePlatform.MainMenu.Common;
using AbstractFormField = PLENK.Forms.Fields.AbstractFormField;

namespace Velmora.CorePlatform.Register;

/// <summary>Takes the e-mail address and the password, and outside the COPPA regions the acceptance of the terms.</summary>
public sealed class UserDetailsForm : FormViewController
{
    private const float MoveDuration = 0.3f;

    internal Text titleText = null!;
    internal Text placeholderEmailText = null!;
    internal Button submitButton = null!;
    internal RectTransform formRoot = null!;
    internal RectTransform titleRoot = null!;
    internal Button termsAndConditionsButton = null!;
    internal Button privacyPolicyButton = null!;
    internal ToggleButton legalAcknowledgeTick = null!;
    internal TextField emailInput = null!;
    internal TextField passwordInput = null!;

    /// <summary>
    /// Replaced by the wizard's record in Initialize; the default keeps the region and age checks
    /// from meeting null.
    /// </summary>
    private RegisterData registerData = new();
    private bool isTypingIntoForm;
    private AbstractAnimation? formMoveAnimation;
    private Vector2 originalFormPosition;

    public event Action? OnUserDetailsSubmitted;

    public event Action? OnTermsAndConditionsClicked;

    public event Action? OnPrivacyPolicyClicked;

    /// <summary>In lower case, as last submitted.</summary>
    public string Email { get; private set; } = "";

    public string Password { get; private set; } = "";

    private bool IsGdpr => registerData.Region == RegisterRegion.GDPR;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        registerData = args as RegisterData ?? registerData;
        termsAndConditionsButton.Clicked += () => OnTermsAndConditionsClicked.SafeInvoke();
        privacyPolicyButton.Clicked += () => OnPrivacyPolicyClicked.SafeInvoke();
        // Recorded before an animation can move the form, as PlaceForm measures from it.
        originalFormPosition = formRoot.AnchoredPosition;
        foreach (var field in form.GetAllFields())
        {
            // Either outcome of a new check makes the old message out of date.
            field.OnValidationFailed += _ => errorMessage.Value = "";
            field.OnValidationSuccess += () => errorMessage.Value = "";
        }

        emailInput.EditingEnded += _ => UpdateSubmitButton();
        passwordInput.EditingEnded += _ => UpdateSubmitButton();
        legalAcknowledgeTick.SetButtonStartingState(false);
        legalAcknowledgeTick.OnToggle += UpdateSubmitButton;
        UpdateSubmitButton();
    }

    public override void Destroy()
    {
        // Finishes the running move first, so that it does not go on placing a form that is being
        // destroyed.
        formMoveAnimation.SafeFastFowrward();
        formMoveAnimation = null;
        base.Destroy();
    }

    /// <summary>Drops every listener of <see cref="OnUserDetailsSubmitted"/>, and fits the form to the region.</summary>
    public void Refresh()
    {
        OnUserDetailsSubmitted = null;
        legalAcknowledgeTick.SetActive(IsGdpr);
    }

    // The screen stays interactive: the wizard may have another page to show.
    protected override void HandleFormSubmitted(IReadOnlyDictionary<string, AbstractFormField> fields)
    {
        errorMessage.Value = "";
        var (email, password) = ReadCredentials(fields);
        (Email, Password) = (email.ToLowerInvariant(), password);
        OnUserDetailsSubmitted.SafeInvoke();
    }

    /// <summary>
    /// Chosen on activation, since the age is not known at initialisation. A parent's address is
    /// asked for only in a COPPA region when consent is needed.
    /// </summary>
    protected override void OnActivated() =>
        placeholderEmailText.Value =
            Loc.Get(IsGdpr || !registerData.NeedsConsent ? Keys.register_create_email : Keys.register_enter_parent_email);

    protected override void OnUpdate()
    {
        // Both fields count as one, so moving straight from one to the other starts no animation.
        var isTyping = emailInput.IsFocused || passwordInput.IsFocused;
        if (isTyping != isTypingIntoForm)
        {
            isTypingIntoForm = isTyping;
            MoveForm(from: isTyping ? 0f : 1f, to: isTyping ? 1f : 0f);
        }
    }

    // While the player types, the fields take the title's place.
    private void MoveForm(float from, float to)
    {
        formMoveAnimation.SafeAbort();
        // The title fades against the move: as the share goes from 0 to 1, its opacity goes from 1
        // to 0.
        formMoveAnimation = new ParalleledAnimation()
            .Custom(PlaceForm, from, to, MoveDuration, Ease.Expo.Out)
            .Fade(titleText, 1f - from, 1f - to, MoveDuration, Ease.Expo.Out);
        formMoveAnimation.Play();
    }

    /// <summary>
    /// Share 0 is the form's own place, 1 is the title's and 0.5 is halfway.
    /// </summary>
    private void PlaceForm(float share) =>
        formRoot.AnchoredPosition = Vector2.Lerp(originalFormPosition, titleRoot.AnchoredPosition, Maths.Clamp01(share));

    /// <summary>
    /// Checks for presence, not validity: one character in each field is enough here, and the
    /// validators judge the content. The tick counts only under GDPR, because Refresh hides it
    /// elsewhere.
    /// </summary>
    private void UpdateSubmitButton() =>
        submitButton.Interactable =
            emailInput.Text.Length > 0 && passwordInput.Text.Length > 0 && (!IsGdpr || legalAcknowledgeTick.IsOn);
}
