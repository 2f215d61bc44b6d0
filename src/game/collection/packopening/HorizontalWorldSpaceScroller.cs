/*
 * Lays out the cards as children of one transform and scrolls by moving that transform's x.
 * Initialize must come first, then PositionContent, which places the cards, sizes the collider,
 * sets the limits and so lets OnLateUpdate start working. The mouse handlers move the row directly
 * while it is dragged; OnLateUpdate measures the speed meanwhile, and after the release lets the
 * row glide and brings it back within its ends. Each frame ends by bending the row around the
 * camera.
 */
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.WorldUI;

/// <summary>
/// A row of 3D cards that is dragged along the world's x axis, with inertia and elastic ends. It bulges towards the camera,
/// which must look along +z.
/// </summary>
public sealed class HorizontalWorldSpaceScroller : AbstractController, IColliderHandler
{
    public const float DRAG_THRESHOLD = 0.05f;
    public const float DRAG_SPEED_MULTIPLIER = 10f;

    /// <summary>
    /// In world units per second; a slower glide is stopped outright instead of creeping on.
    /// </summary>
    private const float SlowestGlide = 1f;
    private const float WheelSpeed = 2f;
    private const float BulgeReach = 3f;
    private const float FlipSeconds = 1f;
    private const float FlipSwell = 1.12f;

    internal MovementType movementType = MovementType.Elastic;
    internal float elasticity = 0.1f;
    internal bool usingInertia = true;
    /// <summary>
    /// The share of the speed that is left after one second. After half a second it is 0.135 to the
    /// power 0.5, about 0.37, whatever the frame rate.
    /// </summary>
    internal float decelerationRate = 0.135f;
    internal float padding;
    internal float closestZDistanceLerp = 0.65f;

    private List<ScrollerItem> content = [];
    private BoxCollider scrollCollider = null!;
    private Camera stadiumCamera = null!;
    private Transform? scrollEndTransform;
    private ParalleledAnimation? flipAnimation;
    private float distanceFromCamera = 2f;
    private Vector3 pointerStartLocalCursor;
    private Vector3 dragContentStartPosition;
    private Vector3 prevPosition;
    private Vector3 contentStartPosition;
    private float scrollStartXPosition;
    private float velocity;
    private bool isScrollActive;
    private bool isHeld;

    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public bool IsDragging { get; private set; }

    public IReadOnlyList<ScrollerItem> Content => content;

    private float X
    {
        get => Transform.Position.X;
        set => Transform.Position = Transform.Position with { X = value };
    }

    /// <summary>
    /// Taken at half the row's distance, so under a perspective camera the row moves half as far as
    /// the pointer does at the row's own depth.
    /// </summary>
    private Vector3 Cursor =>
        stadiumCamera.ScreenToWorldPoint(new Vector3(Engine.Input.PointerPosition, distanceFromCamera / 2f));

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // The caller's list itself is kept, not a copy, so AddNewContent adds to that list as
        // well.
        content = args as List<ScrollerItem> ?? [];
        scrollCollider = GetComponent<BoxCollider>()!;
        stadiumCamera = StadiumSceneBridge.Current.StadiumCamera.Camera;
        distanceFromCamera = MathF.Abs(Transform.Position.Z - stadiumCamera.Transform.Position.Z);
    }

    public override void Destroy()
    {
        base.Destroy();
        flipAnimation.SafeAbort();
    }

    /// <summary>
    /// New cards are not placed until PositionContent runs again.
    /// </summary>
    public void AddNewContent(IEnumerable<ScrollerItem> scrollItemList) => content.AddRange(scrollItemList);

    public void PositionContent()
    {
        if (content.Count == 0)
        {
            return;
        }

        // Each card sits in the middle of a slot as wide as itself plus the padding. With the row
        // at 0, a padding of 0.2 and cards 1 wide, the centres are at 0.7 and 1.9, and end
        // finishes at 2.5.
        var end = X + padding / 2f;
        foreach (var item in content)
        {
            var width = item.Width + padding;
            item.RootTransform.SetParent(Transform);
            item.RootTransform.Position = Transform.Position with { X = end + width / 2f };
            item.ColliderTransform.LocalRotation = Rotations.Euler(0f, item.IsFlipped ? 180f : 0f, 0f);
            end += width;
        }

        // Must come before the row is moved, because the length is measured from the x at which
        // the cards were laid out.
        ResizeScrollBox(end);
        // Moving the row carries the cards along. With a first collider 1 wide and a padding of
        // 0.2, it starts at -0.9.
        X = content.Count == 1 ? 0f : -content[0].CardCollider.Size.X / 2f - 2f * padding;
        prevPosition = contentStartPosition = Transform.Position;

        // The row may stay hidden for a while, and whatever flies to a card must find it where it will be seen.
        UpdateContentOffsets();
    }

    public void OnMouseDown()
    {
        if (Enabled && !Pointer.IsOverInterface)
        {
            (isHeld, velocity, pointerStartLocalCursor, dragContentStartPosition) = (true, 0f, Cursor, Transform.Position);
        }
    }

    public void OnMouseDrag()
    {
        var offset = Cursor - pointerStartLocalCursor;
        if (isHeld && offset.Length() >= DRAG_THRESHOLD)
        {
            IsDragging = true;
            X = dragContentStartPosition.X + offset.X;
        }
    }

    public void OnMouseUp() => isHeld = IsDragging = false;

    public void SetInputEnabled(bool isEnabled) => scrollCollider.Enabled = isEnabled;

    public bool IsContentFlipped(SceneObject contentItem) => Find(contentItem)?.IsFlipped ?? false;

    /// <summary>Turns a face-down card over. For any other, it calls back at once.</summary>
    public void FlipContent(SceneObject contentItem, Action? onComplete)
    {
        if (Find(contentItem) is not { IsFlipped: true } item)
        {
            onComplete.SafeInvoke();
            return;
        }

        // Cleared before the animation starts, so a second call during the turn calls back at once
        // and does not start it again.
        item.IsFlipped = false;
        flipAnimation = new ParalleledAnimation()
            .RotateTo(item.ColliderTransform, Quaternion.Identity, FlipSeconds, useLocalRotation: true)
            .Scale(item.RootTransform, 1f, FlipSwell, FlipSeconds, Ease.Parabola);
        flipAnimation.Play(onComplete);
    }

    protected override void OnDeactivated()
    {
        velocity = 0f;
        OnMouseUp();
    }

    protected override void OnLateUpdate()
    {
        // Unscaled time keeps the row moving when the game's time scale is 0. A frame without any
        // time is skipped, since the speed below is divided by it.
        var deltaTime = Time.UnscaledDeltaTime;
        if (!isScrollActive || deltaTime <= 0f)
        {
            return;
        }

        // A card does not report a release over the interface.
        if (!Engine.Input.IsPointerHeld)
        {
            OnMouseUp();
        }

        if (!IsDragging)
        {
            FollowWheel();
            Glide(CalculateOffset(), deltaTime);
        }
        else if (usingInertia)
        {
            // Smooths the speed over several frames, so the glide does not hang on the last one.
            // At 60 frames a second, each frame moves it about 17% towards the newest speed.
            velocity = Maths.Lerp(velocity, (X - prevPosition.X) / deltaTime, deltaTime * DRAG_SPEED_MULTIPLIER);
        }

        prevPosition = Transform.Position;
        UpdateContentOffsets();
    }

    private ScrollerItem? Find(SceneObject card) => content.Find(item => item.CardCollider.SceneObject == card);

    private void ResizeScrollBox(float end)
    {
        var length = end - X;
        scrollCollider.Size = scrollCollider.Size with { X = length };
        scrollCollider.Center = scrollCollider.Center with { X = length / 2f };

        var last = content[^1];
        var endPosition = last.ColliderTransform.Position;
        scrollStartXPosition = -last.Width;
        // A ray through the middle of the screen's right edge finds how far the row's plane is
        // visible, and so whether the last card sticks out. The end marker is then set by that
        // card, or else at the row's start position.
        var rightEdge = stadiumCamera.ScreenPointToRay(Screen.Size * new Vector2(1f, 0.5f));
        if (rightEdge.HitsPlane(Transform.Position, -stadiumCamera.Transform.Forward, out var distance))
        {
            var overflows = rightEdge.GetPoint(distance).X < endPosition.X + last.Width / 2f;
            endPosition = overflows ? endPosition with { X = endPosition.X + contentStartPosition.X } : contentStartPosition;
        }

        scrollEndTransform ??= new SceneObject("ScrollEndTransform").Transform;
        // As a child of the row, the marker travels with it, and CalculateOffset can read from its
        // x how far the end has come.
        scrollEndTransform.SetParent(Transform);
        scrollEndTransform.Position = endPosition;
        isScrollActive = true;
    }

    /// <summary>How far the row must move to be back within its ends.</summary>
    private float CalculateOffset()
    {
        if (movementType == MovementType.Unrestricted)
        {
            return 0f;
        }

        // A single card starts beyond the row's first limit; the two limits must not pull it back and forth.
        var endLimit = MathF.Min(contentStartPosition.X, scrollStartXPosition);
        // With a start of -0.9 and a last card 1 wide, both limits are -1. A row at -0.4 gets
        // -0.6, and one whose end marker is at -1.5 gets 0.5. Between the limits the result is 0.
        return X > scrollStartXPosition ? scrollStartXPosition - X : MathF.Max(endLimit - scrollEndTransform!.Position.X, 0f);
    }

    private void FollowWheel()
    {
        var notches = Engine.Input.Wheel.X + Engine.Input.Wheel.Y;
        if (notches != 0f && scrollCollider.Enabled && !Pointer.IsOverInterface)
        {
            // Only the direction of the wheel counts: a frame with one notch adds as much speed as
            // a frame with several.
            velocity += MathF.Sign(notches) * WheelSpeed;
        }
    }

    private void Glide(float offset, float deltaTime)
    {
        if (movementType == MovementType.Elastic && offset != 0f)
        {
            X = Maths.SmoothDamp(X, X + offset, ref velocity, elasticity, deltaTime);
            return;
        }

        velocity *= usingInertia ? MathF.Pow(decelerationRate, deltaTime) : 0f;
        velocity = MathF.Abs(velocity) < SlowestGlide ? 0f : velocity;
        // An elastic row gets here only with an offset of 0. A clamped one takes its whole offset
        // in this frame, and so stops hard at its ends.
        X += velocity * deltaTime + offset;
    }

    private void UpdateContentOffsets()
    {
        var eye = stadiumCamera.Transform.Position;
        foreach (var item in content)
        {
            var root = item.RootTransform;
            var aside = MathF.Abs(root.Position.X - eye.X);
            // Negative z is towards the camera. A card straight ahead comes 0.65 closer by
            // default, and one that is 1 aside comes 0.325 closer.
            root.LocalPosition = root.LocalPosition with { Z = -Maths.Lerp(closestZDistanceLerp, 0f, aside / 2f) };
            // The turn away from the eye grows with the distance aside and is complete at 1. Cards
            // beyond the reach keep the rotation they had.
            if (aside < BulgeReach)
            {
                root.LocalRotation =
                    Quaternion.Lerp(Quaternion.Identity, Rotations.Look(root.Position - eye), Maths.Clamp01(aside));
            }
        }
    }
}
