/*
 * Turns the position of one handle into one bound of a shared FilteredValue and stops a drag at
 * the partner's bound. Both handles must be initialised before either moves, as Set reads the
 * partner. A hand-over passes the drag's pointer on too, so only the handle that holds it at the
 * end invokes onDragEnded.
 */
namespace Velmora.CorePlatform.Utils;

/// <summary>One handle of a range. Pushed against its partner, it stops and hands the drag over.</summary>
public sealed class RangeSlider : Slider
{
    private RangeSlider otherSlider = null!;
    private FilteredValue filteredValue = null!;
    private FilteredValueBound filteredValueBound;
    private PointerEvent? draggingPointer;
    private bool isInitialized;
    private bool isInverse;
    private Action? onDragEnded;

    public float BoundValue => filteredValue.GetBound(filteredValueBound);

    /// <param name="isInverse">Whether the slider's value runs from the range's maximum down.</param>
    public void Initialize(
        FilteredValue filteredValue, FilteredValueBound filteredValueBound, RangeSlider otherSlider, Action? onEndDrag,
        bool isInverse)
    {
        (this.filteredValue, this.filteredValueBound, this.otherSlider) = (filteredValue, filteredValueBound, otherSlider);
        (onDragEnded, this.isInverse) = (onEndDrag, isInverse);
        (MaxValue, MinValue) = (filteredValue.ClampedMax, filteredValue.ClampedMin);
        SetValueWithoutNotify(MinValue);
        // Comes last, so that on first use a Set reached from the lines above writes no bound and
        // does not ask a partner that has no FilteredValue yet.
        isInitialized = true;
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        draggingPointer = pointer;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (draggingPointer is not null)
        {
            draggingPointer = null;
            onDragEnded.SafeInvoke();
        }
    }

    protected override void Set(float input, bool notify)
    {
        if (isInitialized)
        {
            // The limit is in this handle's own scale. In a range of 0 to 100 with the lower bound
            // at 30, the upper handle may go to 70, which is mirrored to 30 when the bound is
            // written.
            var limit = filteredValueBound == FilteredValueBound.Min ? otherSlider.BoundValue : MaxValue - otherSlider.BoundValue;
            if (input > limit && draggingPointer is not null)
            {
                draggingPointer.DragTarget = otherSlider.SceneObject;
                (otherSlider.draggingPointer, draggingPointer) = (draggingPointer, null);
                input = limit;
            }

            filteredValue.SetBound(
                filteredValueBound, isInverse ? filteredValue.ReverseLerp(filteredValue.InverseLerp(input)) : input);
        }

        base.Set(input, notify);
    }
}
