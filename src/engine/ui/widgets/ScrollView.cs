namespace Velmora.Engine.UI;

/// <summary>
/// Moves its content within a viewport by drag, fling and wheel. All motion is relative to where the content stands, so code
/// may shift or resize it at any time, even under the pointer. It needs a graphic that blocks the pointer, and a mask.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float StopSpeed = 4f;
    private const float RestDistance = 0.25f;
    private const float SpringRate = 16f;
    private const float WheelRate = 18f;
    private const float VelocitySmoothing = 20f;

    // The wheel presses a little past an elastic edge, as a drag does: lists that load on reaching one rely on it.
    private const float WheelOvershoot = 12f;

    private Vector2 velocity;
    private Vector2 draggedThisFrame;
    private Vector2 wheelRemaining;
    private Vector2 reportedPosition;

    /// <summary>Raised with the normalised position in the late update of a frame in which it changed.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>A child of the viewport. When smaller than the viewport, its pivot decides where it rests.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>The window on the content; this object's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => field ?? RectTransform;
        set;
    }

    /// <summary>Follows the vertical axis, or the horizontal one when that is the only one.</summary>
    public Scrollbar? Scrollbar
    {
        get;
        set
        {
            field = value;
            field?.Owner = this;
        }
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past an edge and springs back.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.08f;

    /// <summary>Layout units for a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 140f;

    public bool IsDragging { get; private set; }

    /// <summary>The content's speed in units a second, also while it springs back.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>(0, 0) shows the content's lower left end and (1, 1) its upper right. Beyond that while overshooting.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => Measure(0).Normalized;
        set => SetNormalizedPosition(0, value);
    }

    /// <summary>1 is the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Measure(1).Normalized;
        set => SetNormalizedPosition(1, value);
    }

    internal int MainAxis => Vertical ? 1 : 0;

    public void StopMovement() => velocity = wheelRemaining = Vector2.Zero;

    /// <summary>Ends a drag of this view now, as if released; the rest of that press moves nothing.</summary>
    public void CancelDrag()
    {
        if (Pointer.Current.DragTarget == SceneObject)
        {
            Pointer.Current.CancelDrag();
        }
    }

    /// <summary>Brings an element of the content as near the middle of the viewport as the edges allow.</summary>
    public void CenterOn(RectTransform element)
    {
        SettleLayout();
        var wanted = Viewport.Rect.Center - element.RectIn(Viewport).Center;
        StopMovement();
        for (var axis = 0; axis < 2; axis++)
        {
            if (Scrolls(axis))
            {
                Shift(axis, wanted[axis] - Measure(axis).OvershootAfter(wanted[axis]));
            }
        }
    }

    bool IDragHandler.PrefersDrag(Vector2 direction) => Scrolls(MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? 0 : 1);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var delta = pointer.DeltaIn(Viewport);
        for (var axis = 0; axis < 2; axis++)
        {
            if (IsDragging && Scrolls(axis))
            {
                var step = DragStep(axis, delta[axis]);
                Shift(axis, step);
                draggedThisFrame[axis] += step;
            }
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (IsDragging)
        {
            return;
        }

        // On a strip, turning the wheel towards the player moves on to the right.
        var wheel = pointer.Wheel;
        var notches = Vertical ? new Vector2(wheel.X, -wheel.Y) : new Vector2(wheel.X + wheel.Y, 0f);
        wheelRemaining += notches * WheelStep;
        velocity = Vector2.Zero;
    }

    internal void SetNormalizedPosition(int axis, float position)
    {
        SettleLayout();
        var travel = Measure(axis);
        Shift(axis, travel.Scrolled - position * travel.Range);
        velocity[axis] = wheelRemaining[axis] = 0f;
    }

    protected internal override void OnLateUpdate()
    {
        var seconds = Time.UnscaledDeltaTime;
        for (var axis = 0; axis < 2 && seconds > 0f; axis++)
        {
            if (Scrolls(axis))
            {
                Advance(axis, seconds);
            }
        }

        draggedThisFrame = Vector2.Zero;
        Report();
    }

    protected internal override void OnDeactivated()
    {
        IsDragging = false;
        StopMovement();
    }

    private static float Approach(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private void SettleLayout() => Layout.Settle(RectTransform);

    private void Shift(int axis, float distance) => Content.AnchoredPosition += Vector2.Zero.WithElement(axis, distance);

    private Travel Measure(int axis)
    {
        var (view, content) = (Viewport.Rect, Content.RectIn(Viewport));
        var spare = MathF.Max(view.Size[axis] - content.Size[axis], 0f);
        var range = MathF.Max(content.Size[axis] - view.Size[axis], 0f);
        return new Travel(view.Min[axis] - content.Min[axis] + spare * Content.Pivot[axis], range, view.Size[axis]);
    }

    /// <summary>
    /// Past an edge the content follows at half the pointer's pace and less, never further than the viewport is long.
    /// </summary>
    private float DragStep(int axis, float pull)
    {
        var travel = Measure(axis);
        if (!Elastic || travel.ViewSize <= 0f)
        {
            return pull - travel.OvershootAfter(pull);
        }

        var (size, shown) = (travel.ViewSize, travel.OvershootAfter(0f));
        var pulledBefore = 2f * size * shown / MathF.Max(size - MathF.Abs(shown), 1f);
        var freeStep = pulledBefore - shown + pull;
        var pulled = travel.OvershootAfter(freeStep);
        return freeStep - pulled + size * pulled / (MathF.Abs(pulled) + 2f * size);
    }

    private void Advance(int axis, float seconds)
    {
        if (IsDragging || draggedThisFrame[axis] != 0f)
        {
            var speed = Inertia ? draggedThisFrame[axis] / seconds : 0f;
            velocity[axis] = float.Lerp(velocity[axis], speed, Approach(VelocitySmoothing, seconds));
            return;
        }

        var travel = Measure(axis);
        if (wheelRemaining[axis] != 0f)
        {
            FollowWheel(axis, travel, seconds);
        }
        else if (travel.OvershootAfter(0f) is not 0f and var overshoot)
        {
            SpringBack(axis, overshoot, seconds);
        }
        else if (velocity[axis] != 0f)
        {
            Coast(axis, travel, seconds);
        }
    }

    private void FollowWheel(int axis, Travel travel, float seconds)
    {
        var remaining = wheelRemaining[axis];
        var step = MathF.Abs(remaining) < 1f ? remaining : remaining * Approach(WheelRate, seconds);
        var overshoot = travel.OvershootAfter(step);
        var allowed = Elastic && travel.Range > 0f ? WheelOvershoot : 0f;
        var excess = overshoot - Math.Clamp(overshoot, -allowed, allowed);
        Shift(axis, step - excess);
        wheelRemaining[axis] = excess == 0f ? remaining - step : 0f;
    }

    // A critically damped spring, solved exactly so that a long frame cannot make it swing.
    private void SpringBack(int axis, float overshoot, float seconds)
    {
        var decay = MathF.Exp(-SpringRate * seconds);
        var drift = (velocity[axis] + SpringRate * overshoot) * seconds;
        var left = (overshoot + drift) * decay;
        velocity[axis] = (velocity[axis] - SpringRate * drift) * decay;
        if (!Elastic || left * overshoot <= 0f || (MathF.Abs(left) < RestDistance && MathF.Abs(velocity[axis]) < StopSpeed))
        {
            left = velocity[axis] = 0f;
        }

        Shift(axis, left - overshoot);
    }

    private void Coast(int axis, Travel travel, float seconds)
    {
        var speed = velocity[axis] * MathF.Pow(DecelerationRate, seconds);
        velocity[axis] = Inertia && MathF.Abs(speed) >= StopSpeed ? speed : 0f;
        var step = velocity[axis] * seconds;
        if (!Elastic && travel.OvershootAfter(step) is not 0f and var overshoot)
        {
            step -= overshoot;
            velocity[axis] = 0f;
        }

        Shift(axis, step);
    }

    private void Report()
    {
        var travel = Measure(MainAxis);
        Scrollbar?.Show(travel.Normalized, travel.Range < 1f ? 1f : travel.ViewSize / (travel.ViewSize + travel.Range));

        var position = NormalizedPosition;
        if (position != reportedPosition)
        {
            reportedPosition = position;
            Scrolled?.Invoke(position);
        }
    }

    /// <summary>One axis: how far the viewport stands from the content's low end, out of how far it can.</summary>
    private readonly record struct Travel(float Scrolled, float Range, float ViewSize)
    {
        // Rounding leaves the content a hair off an edge, which must not count as overshooting.
        private const float Tolerance = 0.01f;

        public float Normalized => (Range > 0f, OvershootAfter(0f) == 0f) switch
        {
            (true, true) => Maths.Clamp01(Scrolled / Range),
            (true, false) => Scrolled / Range,
            (false, _) => Scrolled > Tolerance ? 1f : 0f,
        };

        /// <summary>How far past an edge, in its own direction of movement, a shift would put the content.</summary>
        public float OvershootAfter(float shift)
        {
            var scrolled = Scrolled - shift;
            var overshoot = Math.Clamp(scrolled, 0f, Range) - scrolled;
            return MathF.Abs(overshoot) < Tolerance ? 0f : overshoot;
        }
    }
}
