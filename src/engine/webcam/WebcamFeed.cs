namespace Velmora.Engine;

/// <summary>The running picture of the machine's camera. It starts when made, and is read on the main thread.</summary>
public sealed class WebcamFeed
{
    private readonly CancellationTokenSource stop = new();

    public WebcamFeed(int width, int height, float framesPerSecond)
    {
        RequestedFramesPerSecond = framesPerSecond;
        CaptureAsync(Device ?? throw new InvalidOperationException("There is no camera."), width, height).Forget();
    }

    /// <summary>Set by the host; null on a machine without camera support.</summary>
    public static IWebcam? Device { get; set; }

    public float RequestedFramesPerSecond { get; }

    /// <summary>The latest frame; null before the first, and once the feed has ended.</summary>
    public WebcamFrame? Frame { get; private set; }

    public bool IsPlaying => Frame is not null;
    public bool HasEnded => stop.IsCancellationRequested;

    public void Stop()
    {
        stop.Cancel();
        EngineObject.Destroy(Frame?.Picture);
        Frame = null;
    }

    private async Task CaptureAsync(IWebcam device, int width, int height)
    {
        try
        {
            await device.CaptureAsync(
                width, height, RequestedFramesPerSecond, frame => MainThread.Post(() => Show(frame)), stop.Token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"The camera failed: {exception.Message}");
            Stop();
        }
    }

    private void Show(WebcamFrame frame)
    {
        if (!HasEnded)
        {
            EngineObject.Destroy(Frame?.Picture);
            Frame = frame;
        }
    }
}
