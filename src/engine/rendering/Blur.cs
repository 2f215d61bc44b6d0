namespace Velmora.Engine;

/// <summary>
/// Softens what a camera films into its target. The work is done at half the target's size, and while the camera stands
/// still it is done only a few times a second. The camera's canvases and foreground stay sharp, on the screen.
/// </summary>
/// <remarks>
/// Each pass draws into a picture that the next one reads, and in software each such hand-over waits for the drawing to be
/// done. So a new picture is made one pass a frame, the last one on show until it is ready, unless it is the first or the
/// camera has looked elsewhere since the blur was last used; and the passes come after the screen's drawing, so that the
/// screen reads the target only in the next frame, and each pass reads the picture before it, drawn in an earlier frame,
/// from a copy (<see cref="RenderTexture.IsReadInLaterFrames"/>).
/// </remarks>
public sealed class Blur
{
    private const int Downscale = 2;
    private const float RestingInterval = 1f / 12f;

    // After the filming itself: across, then down and into the target.
    private const int PassesAfterFilming = 2;

    private RenderTexture? scene;
    private RenderTexture? halfBlurred;
    private Matrix4x4 lastView;
    private float lastTime;
    private long lastFrameUsed = long.MinValue;
    private int passesLeft;

    // The camera's view when the blur last stood by, which tells when the camera has come to rest.
    private Matrix4x4? standbyView;

    /// <summary>The distance between samples, in pixels of the reduced picture. Beyond about 1.5 it shows bands.</summary>
    public float Spread { get; init; } = 1f;

    /// <summary>Multiplies the finished picture.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>Whether a picture has been begun whose passes are not all drawn.</summary>
    internal bool IsFinishing => passesLeft > 0;

    internal bool IsDue(Camera camera) =>
        camera.View * camera.Projection != lastView || Time.UnscaledElapsed - lastTime >= RestingInterval;

    /// <summary>
    /// Whether the target's picture may stay on show while a new one is made: not when there is none yet, nor when the blur
    /// comes back after frames without it to a camera that has since looked elsewhere, or to a picture whose passes are not
    /// all drawn, as the target then holds an older one. Call once a frame while in use.
    /// </summary>
    internal bool MayKeepLastPicture(Camera camera, RenderTexture target)
    {
        var wasInUse = lastFrameUsed >= Time.FrameCount - 1;
        lastFrameUsed = Time.FrameCount;
        return target.Fingerprint is not null && (wasInUse || (camera.View * camera.Projection == lastView && !IsFinishing));
    }

    /// <summary>
    /// Call once a frame while the blur is off and has no picture to finish. While the camera stands where the target's
    /// picture was made, the picture counts as in use, so that the blur, turned on there or as the camera sets off from
    /// there, shows it at once; true when the camera has come to rest elsewhere, and a picture of where it stands is due.
    /// </summary>
    internal bool StandsBy(Camera camera, RenderTexture target)
    {
        var view = camera.View * camera.Projection;
        var rests = view == standbyView;
        standbyView = view;
        if (target.Fingerprint is not null && view == lastView)
        {
            lastFrameUsed = Time.FrameCount;
            return false;
        }

        return rests;
    }

    /// <summary>The texture to draw the sharp picture into.</summary>
    internal RenderTexture Begin(Camera camera, RenderTexture target)
    {
        (lastView, lastTime) = (camera.View * camera.Projection, Time.UnscaledElapsed);
        halfBlurred ??= new RenderTexture(target.Width / Downscale, target.Height / Downscale)
        {
            IsReadInLaterFrames = true,
        };
        passesLeft = PassesAfterFilming;
        return scene ??= new RenderTexture(halfBlurred.Width, halfBlurred.Height) { IsReadInLaterFrames = true };
    }

    /// <summary>Draws the next pass of the picture begun last, or all that are left; true once the target shows it.</summary>
    internal bool Continue(IGraphicsDevice device, RenderTexture target, bool allPasses)
    {
        do
        {
            if (passesLeft == PassesAfterFilming)
            {
                var across = DrawCommand.Copy(scene!) with { BlurStep = new Vector2(Spread / scene!.Width, 0f) };
                device.Draw(halfBlurred, [across], []);
            }
            else
            {
                var down = DrawCommand.Copy(halfBlurred!) with
                {
                    BlurStep = new Vector2(0f, Spread / halfBlurred!.Height),
                    Tint = new Vector4(Tint.R, Tint.G, Tint.B, 1f),
                };
                device.Draw(target, [down], []);
            }
        }
        while (--passesLeft > 0 && allPasses);

        return passesLeft == 0;
    }
}
