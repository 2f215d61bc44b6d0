namespace Velmora.Engine;

/// <summary>
/// Softens what a camera films into its target. The work is done at half the target's size, and while the camera stands
/// still it is done only a few times a second. The camera's canvases and foreground stay sharp, on the screen.
/// </summary>
public sealed class Blur
{
    private const int Downscale = 2;
    private const float RestingInterval = 1f / 12f;

    private RenderTexture? scene;
    private RenderTexture? halfBlurred;
    private Matrix4x4 lastView;
    private float lastTime;

    /// <summary>The distance between samples, in pixels of the reduced picture. Beyond about 1.5 it shows bands.</summary>
    public float Spread { get; init; } = 1f;

    /// <summary>Multiplies the finished picture.</summary>
    public Color Tint { get; init; } = Color.White;

    internal bool IsDue(Camera camera) =>
        camera.View * camera.Projection != lastView || Time.UnscaledElapsed - lastTime >= RestingInterval;

    /// <summary>The texture to draw the sharp picture into.</summary>
    internal RenderTexture Begin(Camera camera, RenderTexture target)
    {
        (lastView, lastTime) = (camera.View * camera.Projection, Time.UnscaledElapsed);
        halfBlurred ??= new RenderTexture(target.Width / Downscale, target.Height / Downscale);
        return scene ??= new RenderTexture(halfBlurred.Width, halfBlurred.Height);
    }

    internal void Finish(IGraphicsDevice device, RenderTexture target)
    {
        var copy = DrawCommand.Copy(scene!);
        device.Draw(halfBlurred, [copy with { BlurStep = new Vector2(Spread / scene!.Width, 0f) }], []);
        device.Draw(scene, [copy with { Texture = halfBlurred!, BlurStep = new Vector2(0f, Spread / scene.Height) }], []);
        device.Draw(target, [copy with { Tint = new Vector4(Tint.R, Tint.G, Tint.B, 1f) }], []);
    }
}
