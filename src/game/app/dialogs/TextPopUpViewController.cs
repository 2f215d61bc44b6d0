/*
 * Adds input fields to the standard dialog and hands their texts over when it is accepted. The
 * template supplies a slot for each kind of field, and Initialize activates those that the
 * arguments name and hides the rest. From then on a field's active flag decides whether it counts,
 * both for enabling the accept button and for the texts passed to OnAccepted.
 */
using System.Text.RegularExpressions;
using Velmora.Engine.UI;
using static Velmora.CorePlatform.Popup.PopUpDefines;

namespace Velmora.CorePlatform.Popup;

/// <summary>A dialog with input fields, which can be accepted once all that it shows are filled in.</summary>
public sealed partial class TextPopUpViewController : PopUpViewController
{
    internal TextPopupInputField[] inputFields = [];

    /// <summary>Raised with the texts of the shown fields, in the template's order, before the inherited event.</summary>
    public new event Action<string[]>? OnAccepted;

    [GeneratedRegex(@"^\d+$")]
    private static partial Regex NumbersOnlyRegex { get; }

    /// <summary>
    /// Evaluated afresh on each use, so it is right only after Initialize has set the active flags.
    /// </summary>
    private IEnumerable<TextPopupInputField> ShownFields => inputFields.Where(slot => slot.InputField.SceneObject.ActiveSelf);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        // The base rejects arguments of an unrelated type. Plain PopUpViewControllerArgs pass, and
        // then get the default single field.
        base.Initialize(parent, args);
        var kinds = (args as Args)?.Fields ?? Args.DEFAULT_FIELDS;
        foreach (var slot in inputFields)
        {
            slot.InputField.SetActive(kinds.Contains(slot.FieldType));
        }

        foreach (var slot in ShownFields)
        {
            slot.InputField.ValueChanged += _ => HandleInput();
        }

        // HandleInput runs only on a change, so the button has to start disabled here.
        accept.Interactable = false;
    }

    public override void HandleAcceptPressed()
    {
        // The texts are copied into an array before ClearInput empties the fields. The base call
        // comes last because it destroys the dialog.
        OnAccepted?.Invoke([.. ShownFields.Select(slot => slot.InputField.Text)]);
        ClearInput();
        base.HandleAcceptPressed();
    }

    public void ClearInput()
    {
        foreach (var slot in inputFields)
        {
            slot.InputField.Text = "";
        }
    }

    private void HandleInput() => accept.Interactable = ShownFields.All(IsFilledIn);

    /// <summary>
    /// A reset code must be digits throughout: "1234" passes, "12a4" does not. The other kinds need
    /// just one character.
    /// </summary>
    private static bool IsFilledIn(TextPopupInputField slot) => slot.FieldType == TextPopupInputFieldType.ResetCode
        ? NumbersOnlyRegex.IsMatch(slot.InputField.Text)
        : slot.InputField.Text.Length > 0;

    public sealed record TextPopupInputField(TextPopupInputFieldType FieldType, TextField InputField);

    /// <summary>What the dialog says, and by its type which fields it shows.</summary>
    public sealed record Args(
        TextPopupType PopupType, string Title, string? Body, string? AcceptButtonText, string? DeclineButtonText)
        : PopUpViewControllerArgs(Title, Body, AcceptButtonText, DeclineButtonText)
    {
        public static readonly IReadOnlyList<TextPopupInputFieldType> DEFAULT_FIELDS = [TextPopupInputFieldType.Standard];

        /// <summary>
        /// Worked out once, from the type given to the constructor. Standard falls through to the
        /// default list.
        /// </summary>
        public IReadOnlyList<TextPopupInputFieldType> Fields { get; } = PopupType switch
        {
            TextPopupType.Email => [TextPopupInputFieldType.EmailAddress],
            TextPopupType.ResetCodeAndPassword => [TextPopupInputFieldType.ResetCode, TextPopupInputFieldType.Password],
            _ => DEFAULT_FIELDS,
        };
    }
}
