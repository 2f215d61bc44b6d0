namespace Velmora.CorePlatform.Register;

/// <summary>
/// A column of equally high entries that comes to rest with one of them, the current screen, in the middle. Screen 0 is
/// the lowest entry. It follows drags, flings, the wheel, and clicks above or below the middle.
/// </summary>
public sealed class VerticalScrollSnap(RectTransform content, float entryHeight)
    : Component, IDragHandler, IWheelHandler, IClickHandler
{
    private const float Responsiveness = 9f;
    private const float Overshoot = 0.4f;
    private const float Negligible = 0.002f;

    // A fling carries on as far as the pointer would have moved in this many frames.
    private const float FlingFrames = 10f;

    private float position;
    private float wheelNotches;
    private bool isDragging;

    public int ScreenCount { get; private set; }

    /// <summary>Where the column rests, or is heading.</summary>
    public int CurrentScreen { get; private set; }

    public void Begin(int screenCount, int startingScreen)
    {
        (ScreenCount, CurrentScreen) = (screenCount, startingScreen);
        content.SizeDelta = content.SizeDelta with { Y = screenCount * entryHeight };
        MoveTo(startingScreen);
    }

    /// <summary>Does nothing for a screen that is not there.</summary>
    public void GoToScreen(int screen)
    {
        if (screen >= 0 && screen < ScreenCount)
        {
            CurrentScreen = screen;
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => isDragging = true;

    public void OnDrag(PointerEvent pointer)
    {
        MoveTo(Math.Clamp(position - ScreensMoved(pointer), -Overshoot, ScreenCount - 1 + Overshoot));
        HeadFor(position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        HeadFor(position - ScreensMoved(pointer) * FlingFrames);
    }

    public void OnWheel(PointerEvent pointer)
    {
        wheelNotches += pointer.Wheel.Y;
        var steps = (int)wheelNotches;
        wheelNotches -= steps;
        HeadFor(CurrentScreen + steps);
    }

    public void OnPointerClick(PointerEvent pointer) => HeadFor(position + pointer.PositionIn(RectTransform).Y / entryHeight);

    protected override void OnDeactivated() => isDragging = false;

    protected override void OnUpdate()
    {
        var remaining = CurrentScreen - position;
        if (!isDragging && remaining != 0f)
        {
            var share = 1f - MathF.Exp(-Responsiveness * Time.UnscaledDeltaTime);
            MoveTo(MathF.Abs(remaining) < Negligible ? CurrentScreen : position + remaining * share);
        }
    }

    private float ScreensMoved(PointerEvent pointer) => pointer.DeltaIn(RectTransform).Y / entryHeight;

    private void HeadFor(float screen) => CurrentScreen = Math.Clamp((int)MathF.Round(screen), 0, ScreenCount - 1);

    private void MoveTo(float screen)
    {
        position = screen;
        content.AnchoredPosition = new Vector2(0f, ((ScreenCount - 1) / 2f - screen) * entryHeight);
    }
}
