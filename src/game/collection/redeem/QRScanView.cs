/*
 * Shows the camera's picture and submits the text of QR codes found in it. Initialize starts a
 * routine that asks for permission and then creates the camera buffer, whose start callback shows
 * the prompt and runs the scan loop, while OnUpdate puts the latest frame on screen. The loop and
 * the camera end through one shared token source, which is cancelled before the camera is disposed
 * or resized and replaced at each successful start. Prompts and errors alike pass through
 * ShowOutcome, which also reports the view as initialised.
 */
using System.Collections;

namespace Velmora.CorePlatform.QR;

/// <summary>Reads a QR code through the camera, and submits it every second for as long as it is in view.</summary>
public sealed class QRScanView : AbstractCodeEntryView
{
    private const float PermissionWait = 1f;

    private static readonly Rect DefaultImageRect = Rect.Unit;
    /// <summary>
    /// Starts at 1 with a height of -1, so the picture is read from top to bottom in reverse and a
    /// vertically mirrored frame appears upright.
    /// </summary>
    private static readonly Rect FixedImageRect = new(0f, 1f, 1f, -1f);

    /// <summary>It preserves the picture's aspect.</summary>
    internal Image cameraOutputImage = null!;
    internal Text qrCodeText = null!;
    internal SceneObject startingSpinner = null!;
    internal SceneObject viewfinder = null!;
    internal SceneObject errorSign = null!;

    private Vector3 imageRotation;
    private DeviceCameraBuffer? cameraBuffer;
    /// <summary>
    /// A cancelled source cannot be reused, so each successful camera start makes a new one. The
    /// first lets EndCamera and ResetResolution cancel before any scan has begun.
    /// </summary>
    private CancellationTokenSource cancellationTokenSource = new();
    private (int Width, int Height) customResolution;
    /// <summary>
    /// Set but never cleared. It keeps AskThenStart, which may still be waiting for permission,
    /// from starting a camera after DisableCamera or Destroy.
    /// </summary>
    private bool isDisabled;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        customResolution =
            (args as Args ?? throw new ArgumentException("QRScanView must be initialised with its Args")).CustomResolution;
        CheckPermissions();
    }

    public void CheckPermissions() => StartRoutine(AskThenStart());

    /// <summary>Restarts the camera at another size.</summary>
    public void ResetResolution((int Width, int Height) cameraResolution)
    {
        // The running loop holds a decoder built for the old width and height, so it is stopped
        // before the size changes. Without a camera yet, only the stored size changes, and
        // StartCamera uses it later.
        cancellationTokenSource.Cancel();
        customResolution = cameraResolution;
        cameraBuffer?.ResetResolution(cameraResolution);
    }

    /// <summary>Ends scanning and the camera for good.</summary>
    public void DisableCamera()
    {
        isDisabled = true;
        EndCamera();
        DisplayErrorText(Keys.camera_unavailable);
    }

    public override void Destroy()
    {
        isDisabled = true;
        EndCamera();
        base.Destroy();
    }

    protected override void OnUpdate()
    {
        var frame = cameraBuffer?.CameraTexture?.Frame;
        cameraOutputImage.Enabled = frame is not null;
        if (frame is null)
        {
            return;
        }

        // Negated to undo the frame's own rotation: an angle of 90 gives a Z of -90.
        imageRotation.Z = -frame.RotationAngle;
        cameraOutputImage.Transform.LocalEulerAngles = imageRotation;
        cameraOutputImage.Texture = frame.Picture;
        cameraOutputImage.UvRect = frame.IsVerticallyMirrored ? FixedImageRect : DefaultImageRect;
    }

    private IEnumerator AskThenStart()
    {
        // The owner subscribes after creating the view, so no outcome may be reported from inside Initialize.
        yield return null;
        // With no device at all this pattern fails, as does the one below, so the routine goes on
        // to StartCamera, which reports that no camera was found.
        if (WebcamFeed.Device is { IsPermitted: false } device)
        {
            device.RequestPermission();
            yield return WaitFor.Seconds(PermissionWait);
        }

        // The device is read again, as the player may have answered during the wait.
        if (WebcamFeed.Device is { IsPermitted: false })
        {
            DisplayErrorText(Keys.camera_permission);
        }
        else if (!isDisabled && cameraBuffer is null)
        {
            StartCamera();
        }
    }

    private void StartCamera()
    {
        try
        {
            if (WebcamFeed.Device is not { IsPresent: true })
            {
                DisplayErrorText(Keys.device_camera_not_found);
                return;
            }

            // The callback starts a task that nobody awaits, so HandleCameraStarted has to log its
            // own failures.
            cameraBuffer = new DeviceCameraBuffer(started => HandleCameraStarted(started).Forget(), customResolution);
        }
        catch (Exception exception)
        {
            DisplayErrorText(Keys.camera_permission);
            DebugLogger.LogError($"QRScanView StartCamera Exception: {exception.Message}");
        }
    }

    private async Task HandleCameraStarted(bool startedSuccessfully)
    {
        if (!startedSuccessfully)
        {
            DisplayErrorText(Keys.camera_unavailable);
            return;
        }

        ShowOutcome(CodeType == QRDefines.CodeType.H2H ? Keys.friend_match_code : Keys.line_up_code, isError: false);
        cancellationTokenSource = new CancellationTokenSource();
        try
        {
            await ScanCodeAsync(cameraBuffer!, cancellationTokenSource.Token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            DebugLogger.LogError($"QRScanView HandleCameraStarted Exception: {exception.Message}");
        }
    }

    // Only the decoding leaves the main thread.
    private async Task ScanCodeAsync(DeviceCameraBuffer camera, CancellationToken cancellation)
    {
        var qrCodeDectector = new QRCodeDectector(camera.Width, camera.Height);
        while (!cancellation.IsCancellationRequested)
        {
            await Frames.Seconds(QRDefines.SCAN_DELAY_TIME);
            // The wait takes no token. A cancel during it is noticed here, before the camera,
            // which may be disposed by then, is read.
            cancellation.ThrowIfCancellationRequested();

            // A pass without a frame decodes nothing and waits for the next.
            if (camera.GetColor32() is not { } colors)
            {
                continue;
            }

            var (ran, text) = await Task.Run(() => qrCodeDectector.DetectQRCode(colors), cancellation);
            // A decode already under way runs to its end, and this check keeps its late result
            // from being submitted.
            cancellation.ThrowIfCancellationRequested();
            if (ran && text != "")
            {
                SubmitCode(text, QRDefines.QRCodeEntryTypes.SCANNED);
            }
        }

        DebugLogger.Log("ScanCodeAsync HandleCameraStarted: async scan cancelled");
    }

    private void DisplayErrorText(Keys text) => ShowOutcome(text, isError: true);

    private void ShowOutcome(Keys text, bool isError)
    {
        qrCodeText.Value = Loc.Get(text);
        qrCodeText.Color = isError ? Theme.Red : Theme.White;
        startingSpinner.SetActive(false);
        viewfinder.SetActive(!isError);
        errorSign.SetActive(isError);
        InvokeViewInitializedEvent();
    }

    private void EndCamera()
    {
        // The loop is told to stop before its camera is disposed. Clearing the field makes a
        // second call harmless, as when Destroy follows DisableCamera, and lets OnUpdate hide the
        // image.
        cancellationTokenSource.Cancel();
        cameraBuffer?.Dispose();
        cameraBuffer = null;
    }

    public new sealed record Args(QRDefines.CodeType CodeType, (int Width, int Height) CustomResolution)
        : AbstractCodeEntryView.Args(CodeType);
}
