/*
 * Redeems the pop-up's pack code and, on success, opens the pack in place of the pop-up. Accepting
 * validates the code, sends the request and leads to OpenPack or to an error message. The host
 * stays alive meanwhile, because it does not close itself when this kind is accepted; this view
 * destroys it after a failed request or when the player goes home from the pack.
 */
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.QR;

namespace Velmora.CorePlatform.Popup;

/// <summary>A pop-up that gives a pack code away: accepting it redeems the code and opens the pack.</summary>
public sealed class NewsRedeemView : BaseNewsPopup
{
    private AbstractController parentView = null!;
    private RedeemQRCodeRequest? codeRequest;
    /// <summary>
    /// Stays true from an accepted press until an error message calls StopCheckingCode, so further
    /// presses cannot send the code again.
    /// </summary>
    private bool isCheckingCode;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        parentView = parent ?? this;
    }

    public override void Destroy()
    {
        // Cancelled so that a late answer does not open a pack for a view that has ended.
        codeRequest?.Cancel();
        codeRequest = null;
        base.Destroy();
    }

    /// <summary>
    /// Without an action or a value the code is empty, and ValidateCode decides what becomes of it.
    /// </summary>
    public override void HandleAcceptPressed() => RedeemPackPressed(PopUpData.FirstAction?.Value ?? "");

    public void RedeemPackPressed(string packCode)
    {
        base.HandleAcceptPressed();
        if (isCheckingCode)
        {
            return;
        }

        isCheckingCode = true;
        var (code, isValid) = QRDefines.PackUnlock.ValidateCode(packCode);
        // Nothing was sent, so the pop-up stays open and the player can press again after the
        // message.
        if (!isValid)
        {
            DebugLogger.Log($"PackUnlockCodeEntryState HandleCodeSubmitted error, invalid code: {code}");
            PackCodeChecker.DisplayErrorPopUp(parentView, QRDefines.INVALID_CODE, StopCheckingCode);
            return;
        }

        DebugLogger.Log(
            $"PackUnlockCodeEntryState HandleCodeSubmitted: validation success! Sending code: {code}, entry method: manual");
        codeRequest = new RedeemQRCodeRequest(code, "manual");
        codeRequest.Send(OpenPack, HandleRedeemError);
    }

    public void StopCheckingCode() => isCheckingCode = false;

    private void HandleRedeemError(HttpResponse response) =>
        PackCodeChecker.DisplayErrorPopUp(parentView, response.ResponseCode, () =>
        {
            // Unlike an invalid code, a failed request also closes the whole pop-up once the
            // message is dismissed.
            StopCheckingCode();
            parentView.Destroy();
        });

    // The host is hidden from here on, so neither the pack nor the rewards can stand inside it.
    private void OpenPack(CardPackData pack)
    {
        HandleHideMenu();
        parentView.SetActive(false);
        // The home button presents the pack's rewards first and passes GoHome along as the
        // callback.
        PackUnlockButtonDefinition[] buttons =
            [new(Loc.Get(Keys.home), () => RewardsQueue.Instance.Present(null, pack.RewardsData, GoHome))];
        AddResourceController<PackUnlockView>(
            PackUnlockDefines.PACK_UNLOCK_VIEW,
            new PackUnlockViewControllerArgs(
                pack.CardIds, pack.AutographedIds, buttons, pack.Distribution, CodeHasRemainingUses: pack.CodeHasRemainingUses),
            parent: null);
    }

    private void GoHome()
    {
        if (!IsDestroyed)
        {
            // Reported before the host is destroyed, so that its listeners hear that the screen is
            // free again.
            HandleShowMenu();
            parentView.Destroy();
        }
    }
}
