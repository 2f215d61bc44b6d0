/*
 * Builds the scene objects of the standard dialog and of the one with input fields, both around
 * the same frame. While building, it stores the parts in the controller's internal fields, which
 * the controller's Initialize then fills with texts and handlers, so a part left out here would be
 * null there.
 */
using static Velmora.CorePlatform.Popup.PopUpDefines;

namespace Velmora.CorePlatform.Popup;

internal static class PopUpTemplates
{
    private const float DialogWidth = 1040f;
    private const float InputWidth = 760f;

    /// <summary>The frame of every dialog. Any <paramref name="extras"/> go between its body and its buttons.</summary>
    public static SceneObject Dialog(PopUpViewController view, params SceneObject[] extras) =>
        Overlay(
            CanvasOrder.Dialog,
            Scrim().With(out view.backdropButton, backdrop => backdrop.Cursor = CursorShape.Arrow).EaseIn(from: Vector2.Zero),
            DialogPanel(
                DialogWidth,
                [
                    Title().Wrapping().As(out view.title),
                    Slab(PlateStyle.Cyan).Size(120f, 6f),
                    Styled(TextStyle.Lead with { Weight = FontWeight.Regular }).Tint(Theme.Silver).As(out view.body),
                    .. extras,
                    Row(
                        SecondaryButton().Height(104f).Named("Decline").As(out view.decline).As(out view.declineButtonText),
                        PrimaryButton().Named("Accept").As(out view.accept).As(out view.acceptButtonText))
                        .Pad(0f, 8f),
                    CloseButton().Floating().At(Anchor.TopRight, -32f, -40f).Set<Button>(close => view.closeButton = close),
                ])
                .EaseIn());

    [Template(POPUP_VIEW)]
    private static SceneObject Standard(PopUpViewController view) => Dialog(view);

    [Template(POPUP_VIEW_TEXT)]
    private static SceneObject WithFields(TextPopUpViewController view)
    {
        // Every kind of field is built for every text dialog, and the controller later hides those
        // not asked for. The order here is also the order of the texts on accept: a reset dialog
        // yields the code first, then the password.
        view.inputFields =
        [
            Slot(TextPopupInputFieldType.Standard, default),
            Slot(TextPopupInputFieldType.EmailAddress, Keys.register_create_email),
            Slot(TextPopupInputFieldType.ResetCode, Keys.reset_code),
            Slot(TextPopupInputFieldType.Password, Keys.new_password),
        ];

        // The slots must exist before this call, which places them in the panel, while view.accept
        // is set only during it. That is why the default button is assigned in a loop afterwards.
        var dialog = Dialog(view, [.. view.inputFields.Select(slot => slot.InputField.SceneObject)]);
        foreach (var slot in view.inputFields)
        {
            slot.InputField.DefaultButton = view.accept;
        }

        return dialog;
    }

    /// <summary>
    /// The slot keeps the type beside its field, as the controller decides by type what to show and
    /// how to check it.
    /// </summary>
    private static TextPopUpViewController.TextPopupInputField Slot(TextPopupInputFieldType type, Caption placeholder)
    {
        Field(placeholder).Width(InputWidth).Named(type.ToString()).As(out TextField field);
        field.IsPassword = type == TextPopupInputFieldType.Password;
        return new(type, field);
    }
}
