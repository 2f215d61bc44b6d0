namespace Velmora.CorePlatform.Match.Views;

/// <summary>Changes row on a vertical swipe anywhere, or a turn of the wheel. Pulling down leads up the pitch.</summary>
public sealed class MatchCameraSwipeView : MatchCameraView
{
    internal float minDragDistance = 150f;
    internal float minDragVelocity = 20f;
    internal float acceleration = 20f;

    private bool isDragging;
    private float dragStartY;
    private float previousY;
    private float velocity;

    /// <summary>Letting go now would be a swipe.</summary>
    public bool IsSwiping =>
        IsEnabled && isDragging && MathF.Abs(velocity) >= minDragVelocity && MathF.Abs(dragStartY - PointerY) >= minDragDistance;

    private static float PointerY => Engine.Input.PointerPosition.Y;

    public override void SetInputEnabled(bool isEnabled)
    {
        base.SetInputEnabled(isEnabled);
        isDragging &= isEnabled;
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.WasPointerPressed)
        {
            dragStartY = previousY = PointerY;
            velocity = 0f;
            isDragging = true;
        }
        else if (isDragging && Engine.Input.WasPointerReleased)
        {
            Release();
        }
        else if (isDragging)
        {
            Follow();
        }
        else if (IsEnabled && Engine.Input.Wheel.Y != 0f)
        {
            HandleRowValueChanged(CurrentRow + MathF.Sign(Engine.Input.Wheel.Y));
        }
    }

    private void Release()
    {
        var wasSwipe = IsSwiping;
        isDragging = false;
        if (wasSwipe)
        {
            HandleRowValueChanged(CurrentRow + MathF.Sign(dragStartY - PointerY));
        }
    }

    private void Follow()
    {
        if (Time.DeltaTime > 0f)
        {
            velocity = Maths.Lerp(velocity, (PointerY - previousY) / Time.DeltaTime, Time.DeltaTime * acceleration);
        }

        // A swipe counts from where the pointer last began to move fast.
        previousY = PointerY;
        if (MathF.Abs(velocity) < minDragVelocity)
        {
            dragStartY = PointerY;
        }
    }
}
