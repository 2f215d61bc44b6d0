using PLENK.AudioSystem;
using Velmora.CorePlatform.Stadium.Scenery;

namespace Velmora.CorePlatform.Stadium;

/// <summary>
/// The one camera that every screen is seen through. Moves that interrupt each other count as one: listeners hear a single
/// start and a single completion. Moves write local values, so no parent of it may be moved or turned.
/// </summary>
public sealed class StadiumCamera : AbstractController
{
    public const float DEFAULT_CAMERA_MOVEMENT_DURATION = 3f;
    public const float DEFAULT_FIELD_OF_VIEW = 60f;

    private const float SamePositionDistance = 0.00001f;
    private const float SameRotationDot = 0.999999f;

    internal float trackingSpeed = 2f;
    internal Camera camera = null!;
    internal Transform vignetteRoot = null!;

    // Found once: the pack's dusk sets the shade every frame of its fade.
    private Vignette? vignette;

    private ParalleledAnimation? cameraTransition;
    private Transform? trackingTarget;

    public event Action? OnMoveStarted;
    public event Action? OnMoveCompleted;

    public Camera Camera => camera;
    public bool IsVignetteActive => Vignette.ShowsRing;

    /// <summary>The overlay on the vignette's object, which stays up while the shade is on even when the ring is not.</summary>
    internal Vignette Vignette => vignette ??= vignetteRoot.SceneObject.GetComponent<Vignette>()!;
    public bool IsMoving => cameraTransition is { IsPlaying: true };

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        camera = GetComponent<Camera>()!;
        AudioSystem.Instance?.SetAudioListener(GetComponent<AudioListener>()!);
    }

    public override void Destroy()
    {
        base.Destroy();
        if (IsMoving && !IsApplicationQuitting)
        {
            cameraTransition!.Abort();
        }
    }

    public void TweenTo(StadiumCameraTarget target, Action? onComplete = null, Action? onAbort = null) => TweenTo(
        target.Position, target.Rotation, target.FieldOfView, target.TweenDuration, onComplete, onAbort, target.EasingFunction);

    /// <summary>A camera that already has that pose completes at once, and keeps its field of view.</summary>
    public void TweenTo(
        Vector3 targetPosition,
        Quaternion targetRotation,
        float fieldOfView = DEFAULT_FIELD_OF_VIEW,
        float duration = DEFAULT_CAMERA_MOVEMENT_DURATION,
        Action? onComplete = null,
        Action? onAbort = null,
        Func<float, float>? easingFunction = null)
    {
        if (Vector3.Distance(Transform.Position, targetPosition) < SamePositionDistance
            && Quaternion.Dot(Transform.Rotation, targetRotation) > SameRotationDot)
        {
            Complete();
            return;
        }

        trackingTarget = null;
        easingFunction ??= Ease.Quad.InOut;
        if (IsMoving)
        {
            // The camera is already under way, so the new move must not ease in from rest.
            cameraTransition!.Abort();
            easingFunction = Ease.Quad.Out;
        }
        else
        {
            OnMoveStarted?.Invoke();
        }

        cameraTransition = new ParalleledAnimation()
            .Custom(value => camera.FieldOfView = value, camera.FieldOfView, fieldOfView, duration, Ease.Sine.InOut)
            .MoveLocal(Transform, Transform.Position, targetPosition, duration, easingFunction)
            .RotateLocal(Transform, Transform.Rotation, targetRotation, duration, easingFunction);
        cameraTransition.Play(Complete, onAbort);

        void Complete()
        {
            onComplete?.Invoke();
            OnMoveCompleted?.Invoke();
        }
    }

    /// <summary>Keeps turning towards the target until the next move; null ends it.</summary>
    public void SetTrackingTarget(Transform? target) => trackingTarget = target;

    public void ShowVignette(bool show) => Vignette.ShowsRing = show;

    /// <summary>
    /// How much of the scenery, from 0 to 1, an even shade of night hides; it is the camera's backdrop veil, under the
    /// vignette's ring.
    /// <see cref="StadiumSceneBridge.Dusk"/> shades the stadium's lights with it.
    /// </summary>
    internal float Dusk
    {
        get => Vignette.Shade;
        set => Vignette.Shade = value;
    }

    /// <summary>
    /// The world point at a depth of minus the camera's height: for a camera that looks down, the ground mirrored.
    /// </summary>
    public Vector3 GetViewPortWorldPosition(Vector2 viewportPoint) =>
        camera.ViewportToWorldPoint(new Vector3(viewportPoint, -Transform.Position.Y));

    protected override void OnUpdate()
    {
        if (!IsMoving && trackingTarget.IsAlive())
        {
            var towardsTarget = Rotations.Look(trackingTarget.Position - Transform.Position);
            var share = Maths.Clamp01(Time.DeltaTime * trackingSpeed);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, towardsTarget, share);
        }
    }
}
