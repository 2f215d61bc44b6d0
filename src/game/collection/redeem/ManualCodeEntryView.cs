namespace Velmora.CorePlatform.QR;

/// <summary>Takes a typed code.</summary>
public sealed class ManualCodeEntryView : AbstractCodeEntryView
{
    internal TextField qrCodeField = null!;
    internal Button submitButton = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);

        // Judged when editing ends, not while typing. A press on the button and Enter both end the editing before they
        // reach the button, so a typed code can always be sent.
        qrCodeField.EditingEnded += text => submitButton.Interactable = text != "";
        qrCodeField.DefaultButton = submitButton;
        submitButton.Interactable = false;
        submitButton.Clicked += () => SubmitCode(qrCodeField.Text, QRDefines.QRCodeEntryTypes.MANUAL);
        qrCodeField.BeginEditing();
    }
}
