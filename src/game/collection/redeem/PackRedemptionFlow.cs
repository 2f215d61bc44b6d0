/*
 * Links the code entry views, the PackCodeChecker and the pack opening into one loop.
 * SetUpManualEntryView or SetUpQRScanView shows an entry view whose codes go to the checker; an
 * accepted code replaces that view with the opened pack, and redeeming another leads back to an
 * entry view. While it lives, the flow also holds the screen orientation and answers low-memory
 * warnings, so its owner must call Dispose.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.QR;

/// <summary>
/// From entering a pack code to leaving the opened pack. Its views and dialogs are children of the owner, which says where
/// the ways out lead.
/// </summary>
internal sealed class PackRedemptionFlow : IDisposable
{
    private const float OverlayHideDelay = 0.1f;

    private readonly AbstractController owner;
    private readonly PackCodeChecker codeChecker;
    /// <summary>
    /// The entry view on show; null while a pack is open, when low-memory warnings have nothing to
    /// act on.
    /// </summary>
    private AbstractCodeEntryView? codeEntryView;

    public PackRedemptionFlow(AbstractController owner)
    {
        this.owner = owner;
        codeChecker = new PackCodeChecker(owner, HandleQRRedeemSuccess);
        codeChecker.OnRefusalClosed += () => codeEntryView?.HandleQRValidationFinished();
        // Auto-rotation is pinned to landscape left; any other orientation stays as it is. Dispose
        // turns auto-rotation on in both cases.
        Screen.Orientation = Screen.Orientation == ScreenOrientation.AutoRotation
            ? ScreenOrientation.LandscapeLeft
            : Screen.Orientation;
        Application.LowMemory += ResetQRView;
    }

    public required Action GoHome { get; init; }
    public required Action GoToLineUp { get; init; }

    /// <summary>The player wants to type the next code.</summary>
    public required Action TypeAnother { get; init; }

    public void SetUpManualEntryView()
    {
        Show<ManualCodeEntryView>(
            QRDefines.MANUAL_CODE_ENTRY_VIEW, new AbstractCodeEntryView.Args(QRDefines.CodeType.PackUnlock));
        HideLoadingScreen();
    }

    /// <summary>
    /// The stadium camera is off for as long as the scan view exists. The loading screen stays up
    /// until the view reports a picture or an error, whereas manual entry hides it at once.
    /// </summary>
    public void SetUpQRScanView()
    {
        SetStadiumFilmed(false);
        var view = Show<QRScanView>(
            QRDefines.QR_SCAN_VIEW, new QRScanView.Args(QRDefines.CodeType.PackUnlock, QRDefines.CAMERA_RESOLUTION_DEFAULT));
        view.OnViewInitialized += HideLoadingScreen;
        view.OnDestroyed += _ => SetStadiumFilmed(true);
    }

    /// <summary>
    /// At most one of the two low-memory handlers is attached, and removing one that is not
    /// attached does nothing.
    /// </summary>
    public void Dispose()
    {
        Screen.Orientation = ScreenOrientation.AutoRotation;
        Application.LowMemory -= ResetQRView;
        Application.LowMemory -= DisableQRReader;
        codeChecker.Cancel();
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
        view.OnCodeSubmitted += codeChecker.HandleCodeSubmitted;
        codeEntryView = view;
        return view;
    }

    /// <summary>
    /// The first warning with a scan view on show lowers the camera's resolution, and the next one
    /// turns the camera off. A warning without a scan view changes nothing and leaves the same step
    /// for later.
    /// </summary>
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

    // Codes stay ignored from here until the player asks to redeem another.
    private void HandleQRRedeemSuccess(CardPackData pack)
    {
        // When a scan view goes, its OnDestroyed handler turns the stadium camera back on, which
        // the pack opening needs.
        codeEntryView?.Destroy();
        codeEntryView = null;
        codeChecker.OpenPack(pack, HandleRedeemAnother, GoToLineUp, GoHome);
    }

    private void HandleRedeemAnother()
    {
        PopUpDefines.ShowPopup(owner, PopUpDefines.Args.CODE_ENTRY_METHOD_SELECTION, SetUpQRScanView, TypeAnother);
        // Codes must be let through again before the player picks an entry method, or the next one
        // would be ignored.
        codeChecker.StopCheckingCode();
    }
}
