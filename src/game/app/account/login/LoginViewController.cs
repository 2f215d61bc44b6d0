/*
 * Runs the login form: it sends a LoginRequest on submission and hands the answer on through
 * OnLoginSuccess. Two dialogs send the requests for a reset code and for a new password, and their
 * outcomes appear in the same line under the fields as login errors. An answer can arrive after
 * the player has left the screen, so the handlers check IsDestroyed before they touch a control.
 */
using System.Globalization;
using System.Net;
using PLENK.AudioSystem;
using PLENK.UI;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Form;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Support;
using static Velmora.CorePlatform.Popup.PopUpDefines;
using AbstractFormField = PLENK.Forms.Fields.AbstractFormField;

namespace Velmora.CorePlatform.Login;

/// <summary>The login form, with the two dialogs that recover a password. Every way out of it destroys it.</summary>
public sealed class LoginViewController : FormViewController
{
    public const string ViewPath = "Login/LoginViewController";

    /// <summary>
    /// LoginTemplates fills the controls while it builds the screen, and Initialize relies on that.
    /// </summary>
    internal Button loginButton = null!;
    internal AdvancedButton registerButton = null!;
    internal AdvancedButton forgotPasswordButton = null!;
    internal AdvancedButton resetPasswordButton = null!;
    internal TextField emailField = null!;
    internal TextField passwordField = null!;
    internal Color successMessageColor = Color.White;

    /// <summary>
    /// The colour that the message line was built with. A success message recolours the line, so a
    /// later error needs this to look like an error again.
    /// </summary>
    private Color initialErrorColor;

    public event Action? OnRegisterButtonClicked;

    public event Action<UserResponseData?>? OnLoginSuccess;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        registerButton.OnOneShotClick += HandleRegisterPressed;
        forgotPasswordButton.Clicked += AskForEmail;
        resetPasswordButton.Clicked += AskForResetCode;
        emailField.EditingEnded += _ => UpdateLoginButton();
        passwordField.EditingEnded += _ => UpdateLoginButton();
        // The handlers above run only after an edit, so the button's first state has to be set
        // here.
        UpdateLoginButton();
        initialErrorColor = errorMessage.Color;
        OnBackButtonClicked += Destroy;
    }

    protected override void HandleFormSubmitted(IReadOnlyDictionary<string, AbstractFormField> fields)
    {
        base.HandleFormSubmitted(fields);
        var (email, password) = ReadCredentials(fields);
        new LoginRequest(email, password).Send(HandleLoginSuccess, HandleRequestError);
    }

    /// <summary>
    /// Serves the login and both password dialogs, so Explain words the failures of all three.
    /// </summary>
    protected override void HandleRequestError(HttpResponse response)
    {
        if (IsDestroyed)
        {
            return;
        }

        base.HandleRequestError(response);
        Say(initialErrorColor, Explain(response));
        Sounds.Error.Play();
    }

    private static string Explain(HttpResponse response)
    {
        switch ((HttpStatusCode)response.ResponseCode)
        {
            // These three share one text, so the player is not told whether the address or the
            // password was wrong.
            case HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized or HttpStatusCode.NotFound:
                return Loc.Get(Keys.incorrect_user_details);
            // Zero is no HTTP status; it is treated as no server having answered, and the player
            // is asked to check the network.
            case 0:
                return Loc.Get(Keys.error_no_server_check_network);
            // Any other status is logged, and the player sees the message that came with the
            // response.
            default:
                DebugLogger.LogError("Unhandled Login error: " + response.ResponseCode);
                return response.GetMessageResponse();
        }
    }

    /// <summary>
    /// Asks only that neither field is empty; the form of the address is not looked at here.
    /// </summary>
    private void UpdateLoginButton() => loginButton.Interactable = emailField.Text.Length > 0 && passwordField.Text.Length > 0;

    private void HandleRegisterPressed()
    {
        OnRegisterButtonClicked.SafeInvoke();
        Destroy();
    }

    /// <summary>
    /// The data is null when a successful answer admitted nobody. The event is raised and the form
    /// closes even then, so listeners must expect null.
    /// </summary>
    private void HandleLoginSuccess(UserResponseData? userResponseData)
    {
        if (IsDestroyed)
        {
            return;
        }

        // The support session is ended before the listeners hear of the new user, so it cannot
        // undo anything that they set up for that user.
        SupportServiceHandler.Logout();
        OnLoginSuccess.SafeInvoke(userResponseData);
        Destroy();
    }

    private void AskForEmail() =>
        Ask(TextPopupType.Email, Keys.password_recovery, Keys.recover_enter_email, texts =>
            new ForgotPasswordRequest(texts[0]).Send(_ => ShowSuccess(Keys.password_request_submitted), HandleRequestError));

    // The request holds the delay overlay until either outcome.
    private void AskForResetCode() =>
        Ask(TextPopupType.ResetCodeAndPassword, Keys.password_reset, Keys.recovery_enter_code, texts =>
        {
            // Text that is not a whole number, or is too large for an int, becomes 0 and the
            // request is still sent: "12a4" gives 0, while "0123" gives 123.
            var code = int.TryParse(texts[0], CultureInfo.InvariantCulture, out var number) ? number : 0;
            new ChangePasswordRequest(code, texts[1]).Send(_ => ShowSuccess(Keys.password_updated), HandleRequestError);
        });

    /// <summary>
    /// onAccept gets the texts in the order of the dialog's fields; for ResetCodeAndPassword the
    /// code comes first and the password second.
    /// </summary>
    private void Ask(TextPopupType type, Keys title, Keys body, Action<string[]> onAccept)
    {
        var dialog = new TextPopUpViewController.Args(
            type, Loc.Get(title), Loc.Get(body), Loc.Get(Keys.login_create_ok), Loc.Get(Keys.cancel));
        ShowTextFieldPopup(this, dialog, onAccept);
    }

    private void ShowSuccess(Keys message)
    {
        if (!IsDestroyed)
        {
            Say(successMessageColor, Loc.Get(message));
        }
    }

    // The line under the fields takes room in the form only when it has something to say. A new attempt empties it but keeps
    // the room until the answer, so that the form does not jump meanwhile.
    private void Say(Color color, string message)
    {
        (errorMessage.Color, errorMessage.Value) = (color, message);
        errorMessage.SetActive(message.Length > 0);
    }
}
