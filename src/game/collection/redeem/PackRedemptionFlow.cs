using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.QR;

/// <summary>
/// From entering a pack code to leaving the opened pack. Its views and dialogs are children of the owner, which says where
/// the ways out lead.
/// </summary>
internal sealed class PackRedemptionFlow : IDisposable
{
    private const float OverlayHideDelay = 0.1f;

    private readonly AbstractController owner;
    private PopUpViewController? processingPopup;
    private RedeemQRCodeRequest? codeRequest;
    private AbstractCodeEntryView? codeEntryView;
    private bool isCheckingCode;
    private bool shouldRequestSupportPrompt;
    private string? scannedCode;

    public PackRedemptionFlow(AbstractController owner)
    {
        this.owner = owner;
        Screen.Orientation = Screen.Orientation == ScreenOrientation.AutoRotation ? ScreenOrientation.LandscapeLeft : Screen.Orientation;
        Application.LowMemory += ResetQRView;
    }

    public required Action GoHome { get; init; }
    public required Action GoToLineUp { get; init; }

    /// <summary>The player wants to type the next code.</summary>
    public required Action TypeAnother { get; init; }

    /// <summary>The dialog for a refused code, by the answer's status.</summary>
    public static void DisplayErrorPopUp(AbstractController root, long errorCode, Action onPopUpClose)
    {
        var preset = errorCode switch
        {
            QRDefines.ALREADY_REDEEMED_CODE => PopUpDefines.Args.QR_CODE_UNAVAILABLE,
            QRDefines.INVALID_CODE => PopUpDefines.Args.QR_CODE_INVALID,
            _ => PopUpDefines.Args.GENERIC_ERROR,
        };
        PopUpDefines.ShowPopup(root, preset, onPopUpClose, onPopUpClose);
    }

    /// <summary>Presents what else a code has earned, and then goes on.</summary>
    public static void PresentRewards(AbstractController? owner, RewardsData? rewards, Action onComplete)
    {
        // A queue that is already running will get to these rewards, but would never call back.
        RewardsQueue.Instance.AddRewardsData(rewards);
        if (rewards is null || RewardsQueue.Instance.IsProcessingQueue)
        {
            onComplete();
            return;
        }

        RewardsQueue.Instance.ProcessRewards(owner, onQueueEmpty: onComplete);
    }

    public void SetUpManualEntryView()
    {
        Show<ManualCodeEntryView>(QRDefines.MANUAL_CODE_ENTRY_VIEW, new AbstractCodeEntryView.Args(QRDefines.CodeType.PackUnlock));
        HideLoadingScreen();
    }

    public void SetUpQRScanView()
    {
        SetStadiumFilmed(false);
        var view = Show<QRScanView>(
            QRDefines.QR_SCAN_VIEW, new QRScanView.Args(QRDefines.CodeType.PackUnlock, QRDefines.CAMERA_RESOLUTION_DEFAULT));
        view.OnViewInitialized += HideLoadingScreen;
        view.OnDestroyed += _ => SetStadiumFilmed(true);
    }

    public void Dispose()
    {
        Screen.Orientation = ScreenOrientation.AutoRotation;
        Application.LowMemory -= ResetQRView;
        Application.LowMemory -= DisableQRReader;
        codeRequest?.Cancel();
        codeRequest = null;
    }

    private static void HideLoadingScreen() => LoadingScreen.Instance.Hide(OverlayHideDelay);

    private static void SetStadiumFilmed(bool isFilmed)
    {
        if (!AbstractController.IsApplicationQuitting && StadiumSceneBridge.Instance is { } stadium)
        {
            stadium.StadiumCamera.Camera.Enabled = isFilmed;
        }
    }

    private TView Show<TView>(string path, AbstractCodeEntryView.Args args) where TView : AbstractCodeEntryView
    {
        var view = owner.AddResourceChildController<TView>(path, args);
        view.OnBackButtonClicked += GoHome;
        view.OnCodeSubmitted += HandleCodeSubmitted;
        codeEntryView = view;
        return view;
    }

    private void ResetQRView()
    {
        if (codeEntryView is QRScanView scanView)
        {
            Application.LowMemory -= ResetQRView;
            scanView.ResetResolution(QRDefines.CAMERA_RESOLUTION_LOW);
            Application.LowMemory += DisableQRReader;
        }
    }

    private void DisableQRReader()
    {
        if (codeEntryView is QRScanView scanView)
        {
            Application.LowMemory -= DisableQRReader;
            scanView.DisableCamera();
        }
    }

    private void HandleCodeSubmitted((string Code, string EntryType) submission)
    {
        if (isCheckingCode)
        {
            return;
        }

        isCheckingCode = true;
        var (code, isValid) = QRDefines.PackUnlock.ValidateCode(submission.Code);
        shouldRequestSupportPrompt = isValid || scannedCode == submission.Code;
        scannedCode = submission.Code;
        if (!isValid)
        {
            DebugLogger.Log($"PackUnlockCodeEntryState HandleCodeSubmitted error, invalid code: {code}");
            DisplayErrorPopUp(owner, QRDefines.INVALID_CODE, HandleErrorClosed);
            return;
        }

        DebugLogger.Log(
            $"PackUnlockCodeEntryState HandleCodeSubmitted: validation success! Sending code: {code}, entry method: {submission.EntryType}");
        processingPopup = PopUpDefines.ShowPopup(owner, PopUpDefines.Args.QR_CODE_PROCESSING);
        codeRequest = new RedeemQRCodeRequest(code, submission.EntryType);
        codeRequest.Send(HandleQRRedeemSuccess, HandleQRRedeemError);
    }

    private void HandleQRRedeemError(HttpResponse response)
    {
        CloseProcessingPopup();
        DisplayErrorPopUp(owner, response.ResponseCode, HandleErrorClosed);
    }

    private void HandleErrorClosed()
    {
        if (shouldRequestSupportPrompt)
        {
            SupportServiceHandler.RequestSupportPopup(PromptVariants.HELP, TriggerPromptTypes.INVALID_CODE, alwaysTrigger: 1);
        }

        codeEntryView?.HandleQRValidationFinished();
        isCheckingCode = false;
    }

    // Codes stay ignored from here until the player asks to redeem another.
    private void HandleQRRedeemSuccess(CardPackData pack)
    {
        CloseProcessingPopup();
        (scannedCode, shouldRequestSupportPrompt) = (null, false);
        codeEntryView?.Destroy();
        codeEntryView = null;

        PackUnlockButtonDefinition WayOut(Keys label, Action next) => new(Loc.Get(label), () => PresentRewards(owner, pack.RewardsData, next));
        PackUnlockButtonDefinition[] buttons =
            [WayOut(Keys.redeem_another, HandleRedeemAnother), WayOut(Keys.lineup, GoToLineUp), WayOut(Keys.home, GoHome)];
        owner.AddResourceChildController<PackUnlockView>(
            PackUnlockDefines.PACK_UNLOCK_VIEW,
            new PackUnlockViewControllerArgs(
                pack.CardIds, pack.AutographedIds, buttons, pack.Distribution, CodeHasRemainingUses: pack.CodeHasRemainingUses));
    }

    private void HandleRedeemAnother()
    {
        PopUpDefines.ShowPopup(owner, PopUpDefines.Args.CODE_ENTRY_METHOD_SELECTION, SetUpQRScanView, TypeAnother);
        isCheckingCode = false;
    }

    private void CloseProcessingPopup()
    {
        processingPopup?.Destroy();
        processingPopup = null;
    }
}
