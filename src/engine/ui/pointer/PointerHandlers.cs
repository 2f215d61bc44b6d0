namespace Velmora.Engine.UI;

/// <summary>Told when the pointer comes over or leaves this element and those below it, also while it is held.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>
/// The nearest one at or above the element that was hit takes the press. It ends early when another's drag begins.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>The nearest one at or above the element that was hit gets a press and release on it with no drag between.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>The nearest one at or above the element that was hit takes the drag, unless it yields to one further up.</summary>
public interface IDragHandler
{
    /// <summary>True for a control whose drag begins with the press, without the usual slack.</summary>
    bool DragsAtOnce => false;

    /// <summary>False yields a drag in this direction to a handler further up that prefers it, if there is one.</summary>
    bool PrefersDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>The nearest one at or above the element under the pointer gets the wheel.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>
/// Pointer events of the collider on the same object, in this order. They come whether or not the interface covers it:
/// ask <see cref="Pointer.IsOverInterface"/>.
/// </summary>
public interface IColliderHandler
{
    void OnMouseDown() { }

    /// <summary>Every further frame of a press that began here, moving or not.</summary>
    void OnMouseDrag() { }

    void OnMouseExit() { }

    /// <summary>The press that began here ended here.</summary>
    void OnMouseUpAsButton() { }

    /// <summary>The press that began here ended, wherever.</summary>
    void OnMouseUp() { }
}
