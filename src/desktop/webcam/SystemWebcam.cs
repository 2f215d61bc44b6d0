/*
 * Captures from the first camera that offers a mode in a known pixel format. Each look enumerates
 * the devices afresh, so a camera plugged in or removed meanwhile is noticed. CaptureAsync picks
 * the nearest mode and delivers decoded frames until its token is cancelled.
 */
using FlashCap;
using Velmora.Engine;
using Velmora.Engine.UI;

namespace Velmora.Desktop;

/// <summary>The machine's first webcam.</summary>
internal sealed class SystemWebcam : IWebcam
{
    public bool IsPermitted { get; private set; }
    public bool IsPresent => FindFirst() is not null;

    /// <summary>A desktop system asks the user, or refuses, when the devices are first looked at.</summary>
    public void RequestPermission()
    {
        try
        {
            FindFirst();
            // Reached whenever the listing doesn't throw, even if it finds no camera; IsPresent
            // answers that.
            IsPermitted = true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The cameras could not be listed: {exception.Message}");
        }
    }

    public async Task CaptureAsync(
        int width, int height, float framesPerSecond, Action<WebcamFrame> onFrame, CancellationToken stop)
    {
        var camera = FindFirst() ?? throw new InvalidOperationException("The camera is gone.");
        // For 640x480, a 640x360 mode is 120 away and beats 800x600 at 280; the frame rate only
        // breaks ties. First always finds one, as FindFirst returns only cameras with a usable
        // mode.
        var mode = UsableModes(camera)
            .OrderBy(candidate => Math.Abs(candidate.Width - width) + Math.Abs(candidate.Height - height))
            .ThenBy(candidate => Math.Abs((double)candidate.FramesPerSecond - framesPerSecond))
            .First();

        await using var device = await camera.OpenAsync(mode, Deliver, stop);
        await device.StartAsync(stop);
        // Never completes by itself: cancelling throws out of the wait, and the device is disposed
        // on the way.
        await Task.Delay(Timeout.InfiniteTimeSpan, Time.Clock, stop);

        void Deliver(PixelBufferScope scope)
        {
            // A frame that can't be decoded is dropped, and the capture goes on.
            if (ImageDecoder.Decode(scope.Buffer.CopyImage()) is { } picture)
            {
                onFrame(new WebcamFrame(picture));
            }
        }
    }

    private static CaptureDeviceDescriptor? FindFirst() =>
        new CaptureDevices().EnumerateDescriptors().FirstOrDefault(camera => UsableModes(camera).Any());

    private static IEnumerable<VideoCharacteristics> UsableModes(CaptureDeviceDescriptor camera) =>
        camera.Characteristics.Where(mode => mode.PixelFormat != PixelFormats.Unknown);
}
