namespace Velmora.Engine.UI;

/// <summary>Turns the frame's <see cref="Input"/> into events for the interface and the colliders under the pointer.</summary>
public static class Pointer
{
    /// <summary>How far a press moves, in layout units, before it is a drag and no longer a click.</summary>
    public const float DragThreshold = 12f;

    private const float DoubleClickSeconds = 0.4f;

    // A mouse reports its last movement a frame or two before its button, which must not turn a fling into a stop.
    private const float FlingSeconds = 0.05f;

    private static readonly List<SceneObject> HoveredChain = [];
    private static SceneObject? clickTarget;
    private static Vector2 lastMovement;
    private static float lastMovedAt;
    private static float lastPressedAt = float.NegativeInfinity;

    public static PointerEvent Current { get; } = new();

    /// <summary>Whether an interface element was under the pointer as this frame began.</summary>
    public static bool IsOverInterface => Current.Hovered is not null;

    /// <summary>The object that holds the press, until the release or until another's drag takes over.</summary>
    internal static SceneObject? PressTarget { get; private set; }

    /// <summary>The nearest control at or above the element under the pointer.</summary>
    internal static Selectable? HoveredControl { get; private set; }

    /// <summary>The topmost interface element that blocks the pointer at a screen point.</summary>
    public static SceneObject? ElementAt(Vector2 point) => HitTest.GraphicAt(point)?.SceneObject;

    /// <summary>
    /// What a click at a screen point would reach: the control that the element there belongs to, else that element, else
    /// the object of the nearest collider.
    /// </summary>
    public static SceneObject? TargetAt(Vector2 point)
    {
        if (ElementAt(point) is not { } element)
        {
            return ColliderPointer.ColliderAt(point)?.SceneObject;
        }

        return PressTargetOf(element) ?? element;
    }

    internal static void Reset()
    {
        HoveredChain.Clear();
        PressTarget = clickTarget = Current.DragTarget = Current.LastPressed = null;
        Current.IsDragging = false;
        lastPressedAt = float.NegativeInfinity;
    }

    /// <summary>The frame's input step. Keys go first, as any in this frame came before its press.</summary>
    internal static void Deliver()
    {
        Dropdown.DeliverKeys();
        TextField.DeliverKeys();

        Current.Position = Input.PointerPosition;
        Current.Delta = Input.PointerDelta;
        Current.Hovered = ElementAt(Current.Position);

        // A drag begins before the exit that the same movement causes, so the element left behind can tell.
        if (Input.Touch is not null && Current.Delta != Vector2.Zero)
        {
            Move();
        }

        UpdateHover();
        if (Input.WasPointerPressed)
        {
            Press();
        }
        else if (Input.Touch is { IsOver: true, Phase: var phase })
        {
            Release(isCanceled: phase == TouchPhase.Canceled);
        }

        if (Input.Wheel != Vector2.Zero)
        {
            Handlers.Send<IWheelHandler>(Handlers.Nearest<IWheelHandler>(Current.Hovered), static h => h.OnWheel(Current));
        }

        ColliderPointer.Deliver();
        Input.Cursor = HoveredControl is { IsInteractable: true } control && !IsDraggingOther(control)
            ? control.Cursor
            : CursorShape.Arrow;
    }

    internal static void EndDrag()
    {
        var (target, wasDragging) = (Current.DragTarget, Current.IsDragging);
        Current.DragTarget = null;
        Current.IsDragging = false;
        if (wasDragging)
        {
            Handlers.Send<IDragHandler>(target, static handler => handler.OnEndDrag(Current));
        }
    }

    private static bool IsDraggingOther(Selectable control) => Current.IsDragging && Current.DragTarget != control.SceneObject;

    private static SceneObject? PressTargetOf(SceneObject? element)
    {
        while (element is not null && Handlers.On<IPressHandler>(element) is null && Handlers.On<IClickHandler>(element) is null)
        {
            element = Handlers.ParentOf(element);
        }

        return element;
    }

    private static void Press()
    {
        var isRepeat = Time.UnscaledElapsed - lastPressedAt <= DoubleClickSeconds
            && Vector2.Distance(Current.Position, Current.PressPosition) < DragThreshold;
        Current.ClickCount = isRepeat ? Current.ClickCount + 1 : 1;
        Current.PressPosition = Current.Position;
        Current.LastPressed = Current.Hovered;
        lastPressedAt = Time.UnscaledElapsed;
        lastMovement = Vector2.Zero;

        // Editing ends first: its listeners may enable the very button that is being pressed.
        TextField.EndEditingOutside(Current.Hovered);

        PressTarget = PressTargetOf(Current.Hovered);
        clickTarget = Handlers.Nearest<IClickHandler>(Current.Hovered);
        Current.DragTarget = Handlers.Nearest<IDragHandler>(Current.Hovered);
        Handlers.Send<IPressHandler>(PressTarget, static handler => handler.OnPointerDown(Current));
        if (Current.DragTarget == PressTarget && Handlers.On<IDragHandler>(Current.DragTarget) is { DragsAtOnce: true })
        {
            BeginDrag();
            Handlers.Send<IDragHandler>(Current.DragTarget, static handler => handler.OnDrag(Current));
        }
    }

    private static void Move()
    {
        lastMovement = Current.Delta;
        lastMovedAt = Time.UnscaledElapsed;

        var travel = Current.Position - Current.PressPosition;
        if (!Current.IsDragging && Current.DragTarget is not null && travel.Length() >= DragThreshold)
        {
            Current.DragTarget = PreferredDragTarget(Current.DragTarget, travel) ?? Current.DragTarget;
            BeginDrag();
        }

        if (Current.IsDragging)
        {
            Handlers.Send<IDragHandler>(Current.DragTarget, static handler => handler.OnDrag(Current));
        }
    }

    private static SceneObject? PreferredDragTarget(SceneObject? target, Vector2 direction)
    {
        while (target is not null && Handlers.On<IDragHandler>(target)?.PrefersDrag(direction) != true)
        {
            target = Handlers.ParentOf(target);
        }

        return target;
    }

    private static void BeginDrag()
    {
        clickTarget = null;
        if (PressTarget != Current.DragTarget)
        {
            EndPress();
        }

        Current.IsDragging = true;
        Handlers.Send<IDragHandler>(Current.DragTarget, static handler => handler.OnBeginDrag(Current));
    }

    private static void EndPress()
    {
        var target = PressTarget;
        PressTarget = null;
        Handlers.Send<IPressHandler>(target, static handler => handler.OnPointerUp(Current));
    }

    private static void Release(bool isCanceled)
    {
        var clicked = !isCanceled && clickTarget == Handlers.Nearest<IClickHandler>(Current.Hovered) ? clickTarget : null;
        clickTarget = null;
        EndPress();
        Handlers.Send<IClickHandler>(clicked, static handler => handler.OnPointerClick(Current));

        Current.Delta = !isCanceled && Time.UnscaledElapsed - lastMovedAt <= FlingSeconds ? lastMovement : Vector2.Zero;
        EndDrag();

        // Held past its press, the element would keep the screen it belongs to alive after that screen is gone.
        Current.LastPressed = null;
    }

    private static void UpdateHover()
    {
        var hovered = Current.Hovered;
        for (var i = HoveredChain.Count - 1; i >= 0; i--)
        {
            var member = HoveredChain[i];
            if (hovered is null || !member.IsAlive() || !hovered.Transform.IsChildOf(member.Transform))
            {
                HoveredChain.RemoveAt(i);
                Handlers.Send<IHoverHandler>(member, static handler => handler.OnPointerExit(Current));
            }
        }

        for (var member = hovered; member is not null; member = Handlers.ParentOf(member))
        {
            if (!HoveredChain.Contains(member))
            {
                HoveredChain.Add(member);
                Handlers.Send<IHoverHandler>(member, static handler => handler.OnPointerEnter(Current));
            }
        }

        HoveredControl = Handlers.On<Selectable>(Handlers.Nearest<Selectable>(hovered));
    }
}
