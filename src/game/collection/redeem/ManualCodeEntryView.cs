namespace Velmora.CorePlatform.QR;

/// <summary>Takes a typed code.</summary>
public sealed class ManualCodeEntryView : AbstractCodeEntryView
{
    internal TextField qrCodeField = null!;
    internal Button submitButton = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);

        // With a keyboard, editing has not ended when the player looks for the button, so it follows the typing.
        qrCodeField.ValueChanged += text => submitButton.Interactable = text != "";
        qrCodeField.DefaultButton = submitButton;
        submitButton.Interactable = false;
        submitButton.Clicked += () => SubmitCode(qrCodeField.Text, QRDefines.QRCodeEntryTypes.MANUAL);
        qrCodeField.BeginEditing();
    }
}
