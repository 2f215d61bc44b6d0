/*
 * Moves a position through four states: a press or drag grabs it, and letting go either spins it
 * on or snaps it to the nearest whole number. OnUpdate advances a snap or a spin by one step a
 * frame until it settles. The wheel and the SnapTo methods go straight to a snap. Position changes
 * pass through MoveTo, which tells the listeners, except for the jump in SetPosition. No bounds
 * are applied to the position, so limits or wrapping are up to the user of the class.
 */
namespace Velmora.CorePlatform.UserInterface;

/// <summary>
/// Turns drags into a position measured in elements, which spins on after a fling and comes to rest on a whole number.
/// Its motion is per frame, not per second. It needs a graphic on or below it that blocks the pointer.
/// </summary>
public class AbstractScroller : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float Step = Time.FixedDeltaTime;
    /// <summary>
    /// Serves both as the distance at which a snap is finished and as the speed at which a spin
    /// counts as stopped.
    /// </summary>
    private const float Negligible = 0.1f * Step;

    /// <summary>Elements a second for each unit that the pointer moves in a frame.</summary>
    internal Vector2 inputSensitivity = new(0.1f);

    // Speeds are in elements a second; decelerations and the elasticity are shares per frame.
    internal float deceleration = 0.085f;
    internal float maximumSpeed = 10f;
    internal float snapThresholdSpeed = 1.5f;
    internal float snapElasticity = 0.1f;
    /// <summary>
    /// Below this speed a spin rests at the next whole position it crosses; at or above it, it runs
    /// over them.
    /// </summary>
    internal float autoStopThresholdSpeed = 2f;
    /// <summary>
    /// Slowing ends once the speed is down to this, which leaves the spin enough to reach a whole
    /// position.
    /// </summary>
    internal float autoStopMinimumSpeed = 1f;
    internal float autoStopDeceleration = 0.05f;

    /// <summary>
    /// Set only by a grab that was accepted, so the drags and the release of a refused press are
    /// ignored.
    /// </summary>
    private bool pointerDown;
    private float scrollSpeed;
    private float scrollSnapTarget;
    /// <summary>
    /// Fractions of a notch carried over between wheel events.
    /// </summary>
    private float wheelNotches;
    private Vector2 inputSensitivityModifier = Vector2.One;
    private ScrollState scrollState;

    public event Action<float>? OnSnapStarted;
    public event Action? OnSnapAborted;

    /// <summary>Raised with the previous and the new position, before the new one is stored.</summary>
    public event Action<float, float>? OnScrollPositionChanged;

    /// <summary>Raised with the position and whether it is a whole one.</summary>
    public event Action<float, bool>? OnScrollingStopped;

    public enum ScrollState
    {
        Settled,
        Dragging,
        Snapping,
        Spinning,
    }

    public bool Interactable { get; set; } = true;
    public bool Paused { get; set; }
    public float ScrollPosition { get; private set; }
    public bool IsSettled => scrollState == ScrollState.Settled;
    public bool IsSnapping => scrollState == ScrollState.Snapping;

    private bool TakesInput => Interactable && !Paused;
    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private int NearestPosition => (int)MathF.Round(ScrollPosition);

    public void SnapToPosition(int position)
    {
        (scrollSpeed, scrollState, scrollSnapTarget) = (0f, ScrollState.Snapping, position);
        OnSnapStarted.SafeInvoke(scrollSnapTarget);
    }

    public void SnapToNext() => SnapToPosition(NearestPosition + 1);

    public void SnapToPrevious() => SnapToPosition(NearestPosition - 1);

    public void SnapToNearestPosition() => SnapToPosition(NearestPosition);

    /// <summary>Jumps there without raising <see cref="OnScrollPositionChanged"/>.</summary>
    public void SetPosition(int position, bool stopScrolling)
    {
        // Without stopScrolling, a snap or spin under way carries on from the new position.
        ScrollPosition = position;
        if (stopScrolling)
        {
            StopScrolling(atWholePosition: true);
        }
    }

    public void StopScrolling(bool atWholePosition)
    {
        (scrollState, scrollSpeed) = (ScrollState.Settled, 0f);
        OnScrollingStopped.SafeInvoke(ScrollPosition, atWholePosition);
    }

    public void SetInputSensitivityModifier(Vector2 modifier) => inputSensitivityModifier = modifier;

    public void RemoveAllListeners() =>
        (OnSnapStarted, OnSnapAborted, OnScrollPositionChanged, OnScrollingStopped) = (null, null, null, null);

    public void IncrementScrollPosition(float change) => MoveTo(ScrollPosition + change);

    public void IncrementScrollPositionFromSpeed(float speed) => IncrementScrollPosition(speed * Step);

    public void IncrementScrollPositionFromDrag(Vector2 delta) =>
        IncrementScrollPositionFromSpeed(DeltaToScrollSpeed(delta, uncapped: false));

    public float DeltaToScrollSpeed(Vector2 delta, bool uncapped)
    {
        // With the default sensitivity a movement of (20, 0) gives 2 elements a second, and (150,
        // 0) gives 15, capped to 10.
        var speed = Vector2.Dot(delta, inputSensitivity * inputSensitivityModifier);
        return uncapped ? speed : Math.Clamp(speed, -MathF.Abs(maximumSpeed), MathF.Abs(maximumSpeed));
    }

    /// <summary>A press catches a moving carousel.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pointerDown)
        {
            // A zero movement holds the position but still raises OnScrollPositionChanged, with
            // two equal values.
            Grab(Vector2.Zero);
        }
    }

    /// <summary>A press that never became a drag still has to let go.</summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
        {
            LetGo(Vector2.Zero);
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => Grab(pointer.Delta);

    public void OnDrag(PointerEvent pointer)
    {
        if (!pointerDown || Paused)
        {
            return;
        }

        if (Interactable)
        {
            IncrementScrollPositionFromDrag(pointer.Delta);
        }
        else
        {
            // Input was switched off in mid-drag, so the drag ends here as if the pointer had been
            // released.
            LetGo(pointer.Delta);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => LetGo(pointer.Delta);

    /// <summary>A notch is one element, the way a drag upwards or to the left would take it.</summary>
    public void OnWheel(PointerEvent pointer)
    {
        if (!TakesInput || pointerDown)
        {
            return;
        }

        // The sign follows the axis with the larger sensitivity: (0, 0.1) reverses the wheel,
        // while equal values give a difference of 0 and leave it as it is.
        wheelNotches += (pointer.Wheel.X + pointer.Wheel.Y) * MathF.CopySign(1f, inputSensitivity.X - inputSensitivity.Y);
        // Truncates towards zero and keeps the rest: three events of 0.4 add up to 1.2, which
        // moves one element and carries 0.2.
        var steps = (int)wheelNotches;
        if (steps != 0)
        {
            wheelNotches -= steps;
            // Counts from the target of a running snap, so two quick notches from 3 lead to 5 even
            // if the first has barely moved.
            var from = IsSnapping ? (int)scrollSnapTarget : NearestPosition;
            AbortSnap();
            SnapToPosition(from + steps);
        }
    }

    protected override void OnUpdate()
    {
        if (IsSnapping)
        {
            StepSnap();
        }
        else if (scrollState == ScrollState.Spinning)
        {
            StepSpin();
        }
    }

    private void Grab(Vector2 delta)
    {
        if (!TakesInput)
        {
            return;
        }

        pointerDown = true;
        // Has to come before the state changes, since AbortSnap raises its event only while the
        // state is still Snapping.
        AbortSnap();
        scrollState = ScrollState.Dragging;
        IncrementScrollPositionFromDrag(delta);
    }

    private void LetGo(Vector2 delta)
    {
        if (!pointerDown)
        {
            return;
        }

        pointerDown = false;
        if (Paused)
        {
            return;
        }

        var speed = DeltaToScrollSpeed(delta, uncapped: false);
        // By default a last movement of (20, 0) gives speed 2 and spins on, while (10, 0) gives 1
        // and snaps.
        if (MathF.Abs(speed) >= snapThresholdSpeed)
        {
            (scrollSpeed, scrollState) = (speed, ScrollState.Spinning);
        }
        else
        {
            SnapToNearestPosition();
        }
    }

    /// <summary>
    /// Only tells the listeners; the caller must set the next state itself.
    /// </summary>
    private void AbortSnap()
    {
        if (IsSnapping)
        {
            OnSnapAborted.SafeInvoke();
        }
    }

    private void StepSnap()
    {
        // Covers a tenth of what is left each frame by default: from 0 to 1 it goes 0.1, 0.19,
        // 0.271. That only approaches the target, so the check below finishes the last bit.
        IncrementScrollPosition((scrollSnapTarget - ScrollPosition) * snapElasticity);
        if (MathF.Abs(scrollSnapTarget - ScrollPosition) < Negligible)
        {
            RestAt(scrollSnapTarget);
        }
    }

    private void StepSpin()
    {
        if (MathF.Abs(scrollSpeed) < Negligible)
        {
            StopScrolling(atWholePosition: false);
            return;
        }

        var nearest = NearestPosition;
        var wasShort = nearest >= ScrollPosition;
        IncrementScrollPositionFromSpeed(scrollSpeed);
        if (MathF.Abs(scrollSpeed) >= MathF.Abs(autoStopThresholdSpeed))
        {
            // The default takes 8.5% off each frame: 10 becomes 9.15, then about 8.37.
            scrollSpeed -= scrollSpeed * Maths.Clamp01(deceleration);
            return;
        }

        // True when this step crossed the whole position: from 2.99 to 3.01 with nearest 3, the
        // comparison turns from true to false, and the scroller is put back on 3.
        if (wasShort != nearest >= ScrollPosition)
        {
            RestAt(nearest);
        }

        if (MathF.Abs(scrollSpeed) > MathF.Abs(autoStopMinimumSpeed))
        {
            scrollSpeed -= scrollSpeed * Maths.Clamp01(autoStopDeceleration);
        }
    }

    private void RestAt(float position)
    {
        MoveTo(position);
        StopScrolling(atWholePosition: true);
    }

    private void MoveTo(float position)
    {
        // Listeners that read ScrollPosition during this call still see the old value, so they
        // should use the second argument.
        OnScrollPositionChanged.SafeInvoke(ScrollPosition, position);
        ScrollPosition = position;
    }
}
