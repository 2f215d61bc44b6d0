namespace Velmora.Engine.UI;

/// <summary>
/// Delivers the pointer to colliders, as <see cref="IColliderHandler"/> describes. A disabled one gets nothing.
/// </summary>
internal static class ColliderPointer
{
    private static BoxCollider? hovered;
    private static BoxCollider? pressed;

    /// <summary>The nearest collider seen at a screen point by the last-drawn camera that sees any there.</summary>
    public static BoxCollider? ColliderAt(Vector2 point)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
        {
            return null;
        }

        for (var i = Camera.Active.Count - 1; i >= 0; i--)
        {
            var camera = Camera.Active[i];
            if (camera.Target is null
                && Physics.Raycast(camera.ScreenPointToRay(point), out var hit, camera.LayerMask, camera.FarClip))
            {
                return hit.Collider;
            }
        }

        return null;
    }

    public static void Deliver()
    {
        var under = ColliderAt(Input.PointerPosition);
        if (Input.WasPointerPressed)
        {
            pressed = under;
            Send(pressed, static handler => handler.OnMouseDown());
        }
        else if (Input.IsPointerHeld)
        {
            Send(pressed, static handler => handler.OnMouseDrag());
        }

        if (under != hovered)
        {
            Send(hovered, static handler => handler.OnMouseExit());
            hovered = under;
        }

        if (Input.WasPointerReleased)
        {
            Release(isClick: under == pressed && Input.Touch is { Phase: TouchPhase.Ended });
        }
    }

    private static void Release(bool isClick)
    {
        // Decided once, so that a click which switches the collider off is still followed by its release.
        var target = OwnerOf(pressed);
        pressed = null;
        if (isClick)
        {
            Handlers.Send<IColliderHandler>(target, static handler => handler.OnMouseUpAsButton());
        }

        Handlers.Send<IColliderHandler>(target, static handler => handler.OnMouseUp());
    }

    private static SceneObject? OwnerOf(BoxCollider? collider) =>
        collider is { IsActiveAndEnabled: true } ? collider.SceneObject : null;

    private static void Send(BoxCollider? collider, Action<IColliderHandler> call) => Handlers.Send(OwnerOf(collider), call);
}
