namespace Velmora.Engine;

/// <summary>A camera of the machine, as the host supplies it.</summary>
public interface IWebcam
{
    /// <summary>False until <see cref="RequestPermission"/> has been granted.</summary>
    bool IsPermitted { get; }

    bool IsPresent { get; }

    void RequestPermission();

    /// <summary>Films at about that size and rate until cancelled. Frames may arrive on any thread.</summary>
    Task CaptureAsync(int width, int height, float framesPerSecond, Action<WebcamFrame> onFrame, CancellationToken stop);
}

/// <summary>A picture, with the clockwise turn in degrees and the flip that would put it upright.</summary>
public sealed record WebcamFrame(Texture Picture, float RotationAngle = 0f, bool IsVerticallyMirrored = false);
