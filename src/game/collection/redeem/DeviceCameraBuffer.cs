namespace Velmora.CorePlatform.QR;

/// <summary>Starts the camera, reports whether it came up, and slows the game's frames to the camera's while it runs.</summary>
public sealed class DeviceCameraBuffer : IDisposable
{
    public const float CAMERA_FPS = 30f;

    private const float SettleTime = 1f;

    // A webcam can take some seconds over its first frame; one that has none this long after its start has failed.
    private const float LongestStart = 6f;

    private readonly Action<bool> onCameraStarted;
    private readonly int startVSync = Screen.VSyncCount;
    private bool isCameraInitialized;
    private int attempt;

    public DeviceCameraBuffer(Action<bool> onCameraStarted, (int Width, int Height) customResolution)
    {
        this.onCameraStarted = onCameraStarted;
        StartAsync(customResolution, "DeviceCameraBuffer Start Exception: ").Forget();
    }

    public WebcamFeed? CameraTexture { get; private set; }
    public int Width => CameraTexture?.Frame?.Picture.Width ?? 0;
    public int Height => CameraTexture?.Frame?.Picture.Height ?? 0;

    /// <summary>A copy of the current frame as RGBA bytes, for any thread; null unless the camera runs.</summary>
    public byte[]? GetColor32() => isCameraInitialized ? CameraTexture?.Frame?.Picture.Pixels.ToArray() : null;

    public void ResetResolution((int Width, int Height) newResolution)
    {
        Stop();
        StartAsync(newResolution, "DeviceCameraBuffer ResetResolution Exception: ").Forget();
    }

    public void Dispose()
    {
        if (Screen.VSyncCount != startVSync)
        {
            DebugLogger.Log($"Setting VSync count back to {startVSync}");
            Screen.VSyncCount = startVSync;
        }

        Stop();
    }

    // It also abandons a start that is still under way.
    private void Stop()
    {
        attempt++;
        isCameraInitialized = false;
        CameraTexture?.Stop();
    }

    private async Task StartAsync((int Width, int Height) resolution, string failurePrefix)
    {
        var thisAttempt = attempt;
        await Frames.Next();
        if (thisAttempt != attempt)
        {
            return;
        }

        WebcamFeed feed;
        try
        {
            feed = CameraTexture = new WebcamFeed(resolution.Width, resolution.Height, CAMERA_FPS);
        }
        catch (InvalidOperationException exception)
        {
            DebugLogger.Log(failurePrefix + exception.Message);
            onCameraStarted(false);
            return;
        }

        var deadline = Time.UnscaledElapsed + LongestStart;
        await Frames.Seconds(SettleTime);
        await Frames.Until(() => feed.IsPlaying || feed.HasEnded || Time.UnscaledElapsed > deadline);
        if (thisAttempt == attempt)
        {
            FinishStarting(feed);
        }
    }

    private void FinishStarting(WebcamFeed feed)
    {
        if (!feed.IsPlaying)
        {
            Stop();
            onCameraStarted(false);
            return;
        }

        var frameRate = (int)feed.RequestedFramesPerSecond;
        DebugLogger.Log($"Camera frame rate: {frameRate}");
        DebugLogger.Log($"Screen refresh rate: {Screen.RefreshRate}");
        DebugLogger.Log($"Start VSync: {startVSync}");
        DebugLogger.Log($"Camera resolution: {Width} x {Height}");
        if (frameRate < Screen.RefreshRate)
        {
            DebugLogger.Log("Setting VSync count to Every Second V Blank");
            Screen.VSyncCount = 2;
        }

        isCameraInitialized = true;
        onCameraStarted(true);
    }
}
