using PLENK.Forms.Fields;
using PLENK.UI;

namespace Velmora.CorePlatform.Form;

/// <summary>A screen around a form, which takes no input between a submission and its failure.</summary>
public abstract class FormViewController : AbstractController
{
    public const string EmailFieldName = "email";
    public const string PasswordFieldName = "password";

    internal PLENK.Forms.Form form = null!;
    internal Text errorMessage = null!;
    internal AdvancedButton? backButton;

    private CanvasGroup canvasGroup = null!;

    public event Action? OnBackButtonClicked;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        canvasGroup = GetComponentInChildren<CanvasGroup>(includeInactive: true)!;
        form.OnSubmitForm += HandleFormSubmitted;
        backButton?.OnOneShotClick += () => OnBackButtonClicked.SafeInvoke();
        errorMessage.Value = "";
    }

    public override void Destroy()
    {
        base.Destroy();
        form.OnSubmitForm -= HandleFormSubmitted;
    }

    /// <summary>An empty field is misuse: the submit button is off until both are filled in.</summary>
    protected static (string Email, string Password) ReadCredentials(IReadOnlyDictionary<string, AbstractFormField> fields) =>
        (fields[EmailFieldName].GetStringValue(), fields[PasswordFieldName].GetStringValue()) switch
        {
            ("", _) => throw new InvalidOperationException("Email cannot be empty"),
            (_, "") => throw new InvalidOperationException("Password cannot be empty"),
            var credentials => credentials,
        };

    protected virtual void HandleFormSubmitted(IReadOnlyDictionary<string, AbstractFormField> fields)
    {
        errorMessage.Value = "";
        canvasGroup.Interactable = false;
    }

    protected virtual void HandleRequestError(HttpResponse response) => canvasGroup.Interactable = true;
}
