namespace Velmora.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between two limits, set by dragging. The fill and the handle are anchored by it within their parents.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float current;
    private float grabOffset;

    public event Action<float>? ValueChanged;

    public RectTransform? Fill { get; set; }
    public RectTransform? Handle { get; set; }
    public SliderDirection Direction { get; set; }
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Store(current, notify: true);
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Store(current, notify: true);
        }
    } = 1f;

    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    // A slider that only shows a value leaves drags to the list around it.
    bool IDragHandler.DragsAtOnce => IsInteractable;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    private RectTransform Track => (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    bool IDragHandler.PrefersDrag(Vector2 direction) => IsInteractable;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        // Taking hold of the handle off its centre must not make it jump.
        var isOnHandle = Handle is not null && Handle.Rect.Contains(pointer.PositionIn(Handle));
        grabOffset = isOnHandle ? ShareAt(pointer) - NormalizedValue : 0f;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            NormalizedValue = ShareAt(pointer) - grabOffset;
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => grabOffset = 0f;

    protected internal override void OnCreated() => PlaceParts();

    /// <summary>Every value asked for, by code or by the pointer, passes through here.</summary>
    protected virtual void Set(float input, bool notify) => Store(input, notify);

    private void Store(float input, bool notify)
    {
        var previous = current;
        current = MathF.Min(MathF.Max(WholeNumbers ? MathF.Round(input) : input, MinValue), MaxValue);
        PlaceParts();
        if (notify && current != previous)
        {
            ValueChanged?.Invoke(current);
        }
    }

    private float ShareAt(PointerEvent pointer)
    {
        var rect = Track.Rect;
        var share = rect.Size[Axis] > 0f ? (pointer.PositionIn(Track) - rect.Min)[Axis] / rect.Size[Axis] : 0f;
        return IsReversed ? 1f - share : share;
    }

    private void PlaceParts()
    {
        var place = IsReversed ? 1f - NormalizedValue : NormalizedValue;
        Fill?.SpanAnchors(Axis, IsReversed ? place : 0f, IsReversed ? 1f : place);
        Handle?.SpanAnchors(Axis, place, place);
    }
}
