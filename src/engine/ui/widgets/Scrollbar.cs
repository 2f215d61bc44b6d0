/*
 * Works in shares of the track's length along the owner's main axis. The owner calls Show from its
 * late update to place the handle; a drag only sets the owner's position, and the handle follows
 * at the next Show.
 */
namespace Velmora.Engine.UI;

/// <summary>
/// Shows where a <see cref="ScrollView"/> stands, and moves it when dragged. It hides while all the content fits.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private const float MinHandleShare = 0.08f;

    private float handleStart;
    private float handleShare = 1f;
    private float grabbedAt;

    /// <summary>Anchored within its parent, which is the track.</summary>
    public RectTransform Handle { get; set; } = null!;

    internal ScrollView Owner { get; set; } = null!;

    bool IDragHandler.DragsAtOnce => true;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        var intoHandle = ShareAt(pointer) - handleStart;
        // A press outside the handle takes it by its middle, so dragging centres it on the
        // pointer.
        grabbedAt = intoHandle >= 0f && intoHandle <= handleShare ? intoHandle : handleShare / 2f;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            // The handle's start can only travel 1 - handleShare: with share 0.2, pointer 0.5 and
            // grab 0.1, the position is 0.4 / 0.8 = 0.5.
            Owner.SetNormalizedPosition(Owner.MainAxis, Maths.InverseLerp(0f, 1f - handleShare, ShareAt(pointer) - grabbedAt));
        }
    }

    internal void Show(float position, float visibleShare)
    {
        SetActive(visibleShare < 1f);
        handleShare = Math.Clamp(visibleShare, MinHandleShare, 1f);
        // Position leaves 0 to 1 while the content overshoots; the clamp keeps the handle on its
        // track.
        handleStart = Maths.Clamp01(position) * (1f - handleShare);
        Handle.SpanAnchors(Owner.MainAxis, handleStart, handleStart + handleShare);
    }

    private float ShareAt(PointerEvent pointer)
    {
        var (track, axis) = ((RectTransform)Handle.Parent!, Owner.MainAxis);
        return Maths.InverseLerp(track.Rect.Min[axis], track.Rect.Max[axis], pointer.PositionIn(track)[axis]);
    }
}
