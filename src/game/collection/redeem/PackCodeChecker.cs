/*
 * Takes a submitted code through validation, the redeem request and the dialogs for its outcome.
 * HandleCodeSubmitted sets isCheckingCode, which turns away further codes. A refusal clears it in
 * HandleErrorClosed once the dialog is closed, whereas an acceptance leaves it set until the owner
 * calls StopCheckingCode. OpenPack is a separate step, which the owner takes with the pack it
 * receives through onAccepted.
 */
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.QR;

/// <summary>
/// Checks one pack code at a time and has it redeemed, with its dialogs under the owner. After a code is accepted, others
/// are ignored until <see cref="StopCheckingCode"/>.
/// </summary>
internal sealed class PackCodeChecker(AbstractController owner, Action<CardPackData> onAccepted)
{
    private PopUpViewController? processingPopup;
    private RedeemQRCodeRequest? codeRequest;
    private bool isCheckingCode;
    /// <summary>
    /// Whether closing the next error dialog also brings up the support prompt. Worked out at each
    /// submission and cleared by an acceptance.
    /// </summary>
    private bool shouldRequestSupportPrompt;
    /// <summary>
    /// The last submission as it was entered, not as ValidateCode returned it, so repeats are
    /// recognised by the raw text.
    /// </summary>
    private string? scannedCode;

    public event Action? OnRefusalClosed;

    /// <summary>Off, help is offered only once the same malformed text has come twice running.</summary>
    public bool OffersHelpOnEveryRefusal { get; init; } = true;

    /// <summary>The dialog for a refused code, by the answer's status.</summary>
    public static void DisplayErrorPopUp(AbstractController root, long errorCode, Action onPopUpClose)
    {
        var preset = errorCode switch
        {
            QRDefines.ALREADY_REDEEMED_CODE => PopUpDefines.Args.QR_CODE_UNAVAILABLE,
            QRDefines.INVALID_CODE => PopUpDefines.Args.QR_CODE_INVALID,
            _ => PopUpDefines.Args.GENERIC_ERROR,
        };
        // The same action is given for both of the dialog's choices, so the caller hears of its
        // closing either way.
        PopUpDefines.ShowPopup(root, preset, onPopUpClose, onPopUpClose);
    }

    public void HandleCodeSubmitted((string Code, string EntryType) submission)
    {
        if (isCheckingCode)
        {
            return;
        }

        isCheckingCode = true;
        var (code, isValid) = QRDefines.PackUnlock.ValidateCode(submission.Code);
        // Malformed text needs a repeat whatever OffersHelpOnEveryRefusal says: "AB" sent once
        // gives false, and "AB" again gives true. For a well-formed code the option decides, and
        // with it off the earlier value is kept.
        shouldRequestSupportPrompt = isValid
            ? OffersHelpOnEveryRefusal || shouldRequestSupportPrompt
            : scannedCode == submission.Code;
        // Stored only after the comparison above, which would otherwise match every time.
        scannedCode = submission.Code;
        // A malformed code is refused here without a request, with the same dialog as one that the
        // server calls invalid.
        if (!isValid)
        {
            DebugLogger.Log($"PackUnlockCodeEntryState HandleCodeSubmitted error, invalid code: {code}");
            DisplayErrorPopUp(owner, QRDefines.INVALID_CODE, HandleErrorClosed);
            return;
        }

        DebugLogger.Log(
            "PackUnlockCodeEntryState HandleCodeSubmitted: validation success! "
            + $"Sending code: {code}, entry method: {submission.EntryType}");
        processingPopup = PopUpDefines.ShowPopup(owner, PopUpDefines.Args.QR_CODE_PROCESSING);
        codeRequest = new RedeemQRCodeRequest(code, submission.EntryType);
        codeRequest.Send(HandleQRRedeemSuccess, HandleQRRedeemError);
    }

    public void StopCheckingCode() => isCheckingCode = false;

    /// <summary>Drops the answer to a code that is under way.</summary>
    public void Cancel()
    {
        codeRequest?.Cancel();
        codeRequest = null;
    }

    /// <summary>Presents the pack. Each way out first presents whatever else the code awarded.</summary>
    public PackUnlockView OpenPack(
        CardPackData pack, Action redeemAnother, Action goToLineUp, Action goHome, bool worldPositionStays = false)
    {
        PackUnlockButtonDefinition WayOut(Keys label, Action next) =>
            new(Loc.Get(label), () => RewardsQueue.Instance.Present(owner, pack.RewardsData, next));
        // The order matters: PackUnlockView gives the first entry its main button.
        PackUnlockButtonDefinition[] buttons =
            [WayOut(Keys.redeem_another, redeemAnother), WayOut(Keys.lineup, goToLineUp), WayOut(Keys.home, goHome)];
        // No wrapper URL is passed, so the distribution or the default decides the wrapper.
        return owner.AddResourceChildController<PackUnlockView>(
            PackUnlockDefines.PACK_UNLOCK_VIEW,
            new PackUnlockViewControllerArgs(
                pack.CardIds, pack.AutographedIds, buttons, pack.Distribution, CodeHasRemainingUses: pack.CodeHasRemainingUses),
            worldPositionStays);
    }

    /// <summary>
    /// Leaves isCheckingCode set, so that no second code is sent while the pack is being presented.
    /// </summary>
    private void HandleQRRedeemSuccess(CardPackData pack)
    {
        CloseProcessingPopup();
        (scannedCode, shouldRequestSupportPrompt) = (null, false);
        onAccepted(pack);
    }

    private void HandleQRRedeemError(HttpResponse response)
    {
        CloseProcessingPopup();
        DisplayErrorPopUp(owner, response.ResponseCode, HandleErrorClosed);
    }

    /// <summary>
    /// The flag is cleared last, so a code submitted from within an OnRefusalClosed handler is
    /// still ignored.
    /// </summary>
    private void HandleErrorClosed()
    {
        if (shouldRequestSupportPrompt)
        {
            SupportServiceHandler.RequestSupportPopup(PromptVariants.HELP, TriggerPromptTypes.INVALID_CODE, alwaysTrigger: 1);
        }

        OnRefusalClosed.SafeInvoke();
        isCheckingCode = false;
    }

    private void CloseProcessingPopup()
    {
        processingPopup?.Destroy();
        processingPopup = null;
    }
}
