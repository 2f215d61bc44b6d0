namespace Velmora.Engine;

/// <summary>
/// Films the world along its +z axis. Screen points are in layout units and viewport points in 0..1, both from the lower
/// left; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Cameras = [];

    /// <summary>The active camera marked <see cref="IsMain"/> that was activated last.</summary>
    public static Camera? Main => Cameras.FindLast(static camera => camera.IsMain);

    /// <summary>The active cameras in the order they draw.</summary>
    public static IReadOnlyList<Camera> Active => Cameras;

    public bool IsMain { get; set; }
    public bool Orthographic { get; set; }

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Layer LayerMask { get; set; } = Layer.Default;

    /// <summary>Null keeps what earlier cameras drew on the screen, and leaves a target transparent.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>
    /// An even colour laid over everything on the backdrop layer, the clear colour too, as much as its alpha says. It is
    /// worked into the backdrop's own drawing, so it costs no layer over the whole view; what the backdrop draws after it
    /// would have been drawn over such a layer.
    /// </summary>
    public Color? BackdropVeil { get; set; }

    /// <summary>The clear colour under the <see cref="BackdropVeil"/>.</summary>
    internal Color? VeiledClearColor => (ClearColor, BackdropVeil) is ({ } clear, { } veil)
        ? Color.Lerp(clear, veil.WithAlpha(1f), Maths.Clamp01(veil.A))
        : ClearColor;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Softens the picture in <see cref="Target"/>.</summary>
    public Blur? Blur { get; set; }

    /// <summary>
    /// A blur that is off for now, with the target that it shows in when on. Whenever the camera comes to rest while it is
    /// off, a picture of what the camera sees is made in it, so that a blurred screen opening there starts from that
    /// picture rather than filming one whole in its first frame.
    /// </summary>
    public (Blur Blur, RenderTexture Target)? StandbyBlur { get; set; }

    /// <summary>Cameras of greater depth draw later, over the others.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (Cameras.Remove(this))
            {
                Enlist();
            }
        }
    }

    public float Aspect => CanvasTarget is { } film ? (float)film.Width / film.Height : (float)Screen.Width / Screen.Height;

    /// <summary>World space to the camera's own. The scale of its transform plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>The camera's space to clip space, where depth runs from 0 to 1.</summary>
    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Maths.DegreesToRadians, Aspect, NearClip, FarClip);

    /// <summary>Where its canvases are drawn; null is the screen. A blurred target holds only the world behind them.</summary>
    internal RenderTexture? CanvasTarget => Blur is null ? Target : null;

    /// <summary>The width and height of what the camera sees at that distance, in world units.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f);
        return new Vector2(Aspect, 1f) * (2f * halfHeight);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, View);
        var size = ViewSizeAt(local.Z);
        return new Vector3(size.Y == 0f ? Vector2.Zero : local.XY() / size + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = new Vector3((viewport.XY() - new Vector2(0.5f)) * ViewSizeAt(viewport.Z), viewport.Z);
        return Transform.Position + Transform.TransformDirection(local);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public static Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.XY() * Screen.Size, viewport.Z);

    public static Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.XY() / Screen.Size, screen.Z);

    /// <summary>
    /// Films into <see cref="Target"/> once, so that what filming needs is made on the graphics device ahead, such as a
    /// blur's pictures and their shaders; the next filming starts afresh and in full, so this picture is never shown.
    /// </summary>
    public void PrepareToFilm()
    {
        Render();
        Target!.Fingerprint = null;
    }

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        return new Ray(origin, ScreenToWorldPoint(new Vector3(screen, FarClip)) - origin);
    }

    /// <summary>Films into <see cref="Target"/> at once, whether the camera is enabled or not.</summary>
    public void Render()
    {
        var target = Target ?? throw new InvalidOperationException($"{this} has no target to render into.");
        if (SceneRenderer.Device is { } device)
        {
            SceneRenderer.Film(device, this, target, atOnce: true);
        }
    }

    /// <summary>False when a sphere, its centre in the camera's own space, is certainly out of view.</summary>
    internal bool CanSee(Vector3 center, float radius)
    {
        var reach = ViewSizeAt(center.Z + radius) / 2f + new Vector2(radius);
        return center.Z + radius > NearClip && center.Z - radius < FarClip
            && MathF.Abs(center.X) < reach.X && MathF.Abs(center.Y) < reach.Y;
    }

    protected internal override void OnActivated() => Enlist();

    protected internal override void OnDeactivated() => Cameras.Remove(this);

    private void Enlist() => Cameras.Insert(Cameras.FindLastIndex(camera => camera.Depth <= Depth) + 1, this);
}
