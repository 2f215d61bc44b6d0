/*
 * Requests a match code through its base class and shows the answer as text and picture.
 * HandleCreateMatchSuccess stops the spinner, generates the QR texture and hands both to ShowCode,
 * which also owns the clean-up of the texture shown before. The picture found at opening is kept
 * in emptyCodeTexture and serves as the placeholder to fall back on, both after a failure and when
 * the view is destroyed.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.QR;

namespace Velmora.CorePlatform.H2H;

/// <summary>Asks for a match code and shows it, as text and as a QR code, until a friend has used it.</summary>
public sealed class H2HCreateMatchView()
    : AbstractH2HRequestView(MessageTypes.H2H.CREATE_MATCH, MessageTypes.H2H.Errors.CREATE_MATCH_ERROR)
{
    public const string EMPTY_CODE_STRING = "- - - - - - - -";

    private const float ConfirmationDuration = 1f;

    internal Image qrImage = null!;
    internal Text manualCodeText = null!;
    internal Text statusText = null!;
    internal Button clipboardButton = null!;
    internal CanvasGroup clipboardSuccessEffect = null!;

    private Texture? emptyCodeTexture;
    private AbstractAnimation? clipboardSuccessAnimation;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Must be read before a code is shown, since ShowCode tells generated textures from the
        // placeholder by comparing with it.
        emptyCodeTexture = qrImage.Texture;
        clipboardButton.Clicked += CopyToClipboard;
        clipboardSuccessAnimation = clipboardSuccessEffect.Fade(1f, 0f, ConfirmationDuration, Ease.Quad.Out);
        matchmakerConnection?.AddQueuedMessageListener<H2HCreateMatchSuccessMessage>(
            MessageTypes.H2H.CREATE_MATCH_SUCCESS, HandleCreateMatchSuccess);
    }

    public override void Destroy()
    {
        matchmakerConnection?.ClearMessageListeners(MessageTypes.H2H.CREATE_MATCH_SUCCESS);
        clipboardSuccessAnimation.SafeAbort();
        base.Destroy();
        // Showing the placeholder again is what releases the last generated texture.
        ShowCode(EMPTY_CODE_STRING, emptyCodeTexture);
    }

    private void HandleCreateMatchSuccess(H2HCreateMatchSuccessMessage message)
    {
        DebugLogger.Log("CreateMatchView HandleCreateMatchSuccess! Code: " + message.GameCode);
        StopSpinner();
        try
        {
            // The texture is generated before ShowCode runs, so a failure there leaves the old
            // text and picture in place until the catch resets them. The dialog opened there
            // offers the same retry as a refusal by the matchmaker.
            ShowCode(message.GameCode, QRCodeGenerator.GenerateQRTexture(message.GameCode));
            statusText.SetActive(false);
            Sounds.CardFlip.Play();
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("CreateMatchView GenerateQRCode Exception: " + exception.Message);
            ShowCode(EMPTY_CODE_STRING, emptyCodeTexture);
            ShowError();
        }
    }

    private void ShowCode(string code, Texture? picture)
    {
        // Only a generated texture is destroyed; the placeholder must survive, as it is shown
        // again later.
        if (qrImage.Texture != emptyCodeTexture)
        {
            Destroy(qrImage.Texture);
        }

        (manualCodeText.Value, qrImage.Texture) = (code, picture);
    }

    private void CopyToClipboard()
    {
        try
        {
            // The dashes stand for a code that has not come yet, so they are kept off the
            // clipboard.
            Clipboard.Text = manualCodeText.Value == EMPTY_CODE_STRING ? "" : manualCodeText.Value;
            clipboardSuccessAnimation!.Play();
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("CreateMatchView CopyToClipboard Exception: " + exception.Message);
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.H2H.CLIPBOARD_ERROR);
        }
    }
}
