/*
 * Plays the part of a camera by decoding a picture file and handing it over as a single frame.
 */
using Velmora.Engine;
using Velmora.Engine.UI;

namespace Velmora.Desktop;

/// <summary>A camera that is pointed at one picture file, for <c>--camera</c>.</summary>
internal sealed class PictureWebcam(string path) : IWebcam
{
    public bool IsPermitted { get; private set; }
    public bool IsPresent => File.Exists(path);

    public void RequestPermission() => IsPermitted = true;

    /// <summary>
    /// Ends after its one frame, whatever size and rate were asked for. The file is read anew on
    /// each call, and onFrame may run on a pool thread.
    /// </summary>
    public async Task CaptureAsync(
        int width, int height, float framesPerSecond, Action<WebcamFrame> onFrame, CancellationToken stop)
    {
        var bytes = await File.ReadAllBytesAsync(path, stop).ConfigureAwait(false);
        onFrame(new WebcamFrame(ImageDecoder.Decode(bytes) ?? throw new InvalidDataException($"{path} is not a picture.")));
    }
}
