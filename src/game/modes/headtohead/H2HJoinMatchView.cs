/*
 * Leads the player from a choice of scanner or keyboard to a code, checks it locally, then sends
 * it and waits for the matchmaker. HandleCodeSubmitted starts that wait and shows a processing
 * dialog; the wait ends with a found game, a refusal, the timer running out or the player going
 * back. Answers are heard twice, first on the receiving thread, which only sets
 * disconnectCancelled, then on the main thread, which stops the timer and touches the views. One
 * code is handled at a time, guarded by isCheckingCode.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.QR;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.H2H;

/// <summary>
/// Takes a friend's code, scanned or typed, and asks to join his match. It gives up on a code that gets no answer.
/// </summary>
public sealed class H2HJoinMatchView : AbstractMatchMakerView
{
    private static readonly string[] Refusals =
        [MessageTypes.H2H.Errors.JOIN_MATCH_ERROR, MessageTypes.H2H.Errors.CODE_INVALID_ERROR];

    private AbstractCodeEntryView? codeEntryView;
    private PopUpViewController? processingPopup;
    private Timer? disconnectTimer;
    /// <summary>
    /// Set when a code is submitted and cleared only by AllowAnotherCode, once the player has
    /// closed the error dialog. A scanner that keeps reading the same bad code therefore cannot
    /// stack up dialogs.
    /// </summary>
    private bool isCheckingCode;

    /// <summary>Set on the receiving thread, as the timer may run out before the main thread hears the answer.</summary>
    private volatile bool disconnectCancelled;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        foreach (var refusal in Refusals)
        {
            matchmakerConnection?.AddBackgroundMessageListener<MessagePayload>(refusal, _ => disconnectCancelled = true);
            matchmakerConnection?.AddQueuedMessageListener<MessagePayload>(refusal, _ => HandleRefusal(refusal));
        }

        PopUpDefines.ShowPopup(this, PopUpDefines.Args.H2H_CODE_ENTRY_METHOD_SELECTION, ShowScanner, ShowManualEntry);
    }

    public override void Destroy()
    {
        Refusals.ForEach(refusal => matchmakerConnection?.ClearMessageListeners(refusal));
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            disconnectTimer.SafeStop();
        }
    }

    /// <summary>Ignored while an earlier code is being checked.</summary>
    public void HandleCodeSubmitted((string Code, string EntryType) submittedCode)
    {
        if (isCheckingCode)
        {
            return;
        }

        isCheckingCode = true;
        // The code that validation returns, not the raw input, is the one logged and sent.
        var (code, isValid) = QRDefines.H2H.ValidateCode(submittedCode.Code);
        if (!isValid)
        {
            DebugLogger.Log(
                $"JoinMatchView HandleCodeSubmitted error, invalid code: {code}, entry method: {submittedCode.EntryType}");
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.H2H.CODE_INVALID, AllowAnotherCode);
            return;
        }

        processingPopup = PopUpDefines.ShowPopup(this, PopUpDefines.Args.H2H.MATCH_CODE_PROCESSING, GoBack);
        DebugLogger.Log(
            "JoinMatchView HandleCodeSubmitted: validation success! " +
            $"Sending code: {code}, entry method: {submittedCode.EntryType}");
        // Comes before the message is queued, so that the flag is reset and the listeners are in
        // place by the time an answer can arrive.
        StartDisconnectTimer();
        matchmakerConnection?.QueueMessage(MessageTypes.H2H.JOIN_MATCH, new H2HJoinMatchMessage(code));
    }

    private static void HideLoadingScreen() => LoadingScreen.Instance.Hide(LoadingDefines.MIN_HIDE_DELAY);

    private void ShowScanner()
    {
        LoadingScreen.Instance.Show();
        var camera = StadiumSceneBridge.Current.StadiumCamera.Camera;
        // The stadium camera is off while the scanner is open. The scanner's OnDestroyed handler
        // turns it back on, whichever way the scanner was closed.
        camera.Enabled = false;
        var scanner = ShowCodeEntry(
            QRDefines.QR_SCAN_VIEW, new QRScanView.Args(QRDefines.CodeType.H2H, QRDefines.CAMERA_RESOLUTION_DEFAULT));
        var isStarting = true;
        scanner.OnViewInitialized += () =>
        {
            isStarting = false;
            HideLoadingScreen();
        };
        scanner.OnDestroyed += _ =>
        {
            // On quitting, or once the stadium camera itself is gone, there is nothing left to
            // restore.
            if (IsApplicationQuitting || !camera.IsAlive())
            {
                return;
            }

            camera.Enabled = true;

            // The connection may drop while the device's camera starts, and its dialog must not open under the overlay.
            if (isStarting)
            {
                HideLoadingScreen();
            }
        };
    }

    private void ShowManualEntry()
    {
        ShowCodeEntry(QRDefines.MANUAL_CODE_ENTRY_VIEW, new AbstractCodeEntryView.Args(QRDefines.CodeType.H2H));
        HideLoadingScreen();
    }

    private AbstractCodeEntryView ShowCodeEntry(string path, AbstractCodeEntryView.Args args)
    {
        codeEntryView = AddResourceChildController<AbstractCodeEntryView>(path, args);
        codeEntryView.OnCodeSubmitted += HandleCodeSubmitted;
        codeEntryView.OnBackButtonClicked += GoBack;
        return codeEntryView;
    }

    private void StartDisconnectTimer()
    {
        const int Patience = MatchMakerDefines.DISCONNECT_TIMER_DURATION;
        // A refusal of an earlier code leaves the flag true. Without the reset, the timer for this
        // code would run out and GiveUp would do nothing.
        disconnectCancelled = false;
        // No earlier timer can still be running here: a code that failed validation never started
        // one, and HandleRefusal stops the one of a refused code before another can be submitted.
        disconnectTimer = Timer.SetTimeout(Patience, GiveUp);
        DebugLogger.Log(
            $"Started a disconnect timer. If a game isn't received the matchmaker will disconnect in {Patience} seconds");

        // One pair for the view, however many codes are sent: a pair added per code would pile up on the connection.
        matchmakerConnection?.ClearMessageListeners(MessageTypes.GAME_FOUND);
        matchmakerConnection?.AddBackgroundMessageListener<MessagePayload>(MessageTypes.GAME_FOUND, _ => disconnectCancelled = true);
        matchmakerConnection?.AddQueuedMessageListener<MessagePayload>(MessageTypes.GAME_FOUND, _ =>
        {
            DebugLogger.Log("Disconnect timer cancelled");
            disconnectTimer.SafeStop();
        });
    }

    private void GiveUp()
    {
        if (!disconnectCancelled)
        {
            DebugLogger.Log("Timeout reached, exiting join match view");
            GoBack();
        }
    }

    private void HandleRefusal(string messageType)
    {
        // The timer stops first, so the view does not close while the player reads the error, and
        // the processing dialog goes before the error dialog opens.
        disconnectTimer.SafeStop();
        processingPopup?.Destroy();
        PopUpDefines.ShowPopup(this, H2HDefines.GetErrorPopupArgs(messageType), AllowAnotherCode);
    }

    private void AllowAnotherCode()
    {
        codeEntryView?.HandleQRValidationFinished();
        isCheckingCode = false;
    }
}
