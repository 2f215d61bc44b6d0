namespace Velmora.Engine.UI;

/// <summary>The pointer as handlers see it, in layout units. There is one, kept up to date, so it may be held on to.</summary>
public sealed class PointerEvent
{
    internal PointerEvent()
    {
    }

    public int FingerId => 0;
    public Vector2 Position { get; internal set; }

    /// <summary>The movement in this frame. At the end of a fling, the last movement before the release.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public Vector2 Wheel => Input.Wheel;

    /// <summary>2 for a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>The topmost interface element under the pointer.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The element that the press under way landed on, until its release; it stays set when a drag takes it over.</summary>
    public SceneObject? LastPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Who gets the drag. Setting it during one hands the rest over, without a new beginning.</summary>
    public SceneObject? DragTarget { get; set; }

    /// <summary>Ends the drag now, as if released. The rest of this press drags and clicks nothing.</summary>
    public void CancelDrag() => Pointer.EndDrag();

    /// <summary>Where the pointer is in the element's own space.</summary>
    public Vector2 PositionIn(RectTransform element) => ToLocal(element, Position);

    public Vector2 DeltaIn(RectTransform element) => PositionIn(element) - ToLocal(element, Position - Delta);

    private static Vector2 ToLocal(RectTransform element, Vector2 point) =>
        element.TryScreenToLocal(point, out var local) ? local : Vector2.Zero;
}
