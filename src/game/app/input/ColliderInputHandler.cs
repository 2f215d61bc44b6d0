/*
 * Passes the engine's pointer callbacks on to hooks that do nothing until a subclass overrides
 * them. Down, drag, click and up go through UnlessCovered, which drops the event when the pointer
 * is over the interface at that moment. Initialize has to run before SetInputEnabled, since it
 * finds the collider that the latter switches.
 */
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Input;

/// <summary>Takes the pointer events of the collider on its object, except while the interface is in the way.</summary>
public abstract class ColliderInputHandler : AbstractInputHandler, IColliderHandler
{
    protected static bool IsPointerOverUI => Pointer.IsOverInterface;

    protected BoxCollider Collider { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        // Looked up before the base call, so that Collider is already there if initialisation
        // leads to SetInputEnabled.
        Collider = GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"{this} needs a collider on its object.");
        base.Initialize(parent, args);
    }

    public override void SetInputEnabled(bool isEnabled)
    {
        Collider.Enabled = isEnabled;
        base.SetInputEnabled(isEnabled);
    }

    void IColliderHandler.OnMouseDown() => UnlessCovered(HandleMouseDown);

    void IColliderHandler.OnMouseDrag() => UnlessCovered(HandleMouseDrag);

    void IColliderHandler.OnMouseUpAsButton() => UnlessCovered(HandleMouseUpAsButton);

    void IColliderHandler.OnMouseUp() => UnlessCovered(HandleMouseUp);

    /// <summary>
    /// Not gated, so a subclass hears that the pointer has left even when it left onto the
    /// interface.
    /// </summary>
    void IColliderHandler.OnMouseExit() => HandleMouseExit();

    /// <summary>A press and its release on the collider: a click.</summary>
    protected virtual void HandleMouseUpAsButton() { }

    protected virtual void HandleMouseDown() { }

    protected virtual void HandleMouseDrag() { }

    protected virtual void HandleMouseUp() { }

    protected virtual void HandleMouseExit() { }

    private static void UnlessCovered(Action hook)
    {
        if (!IsPointerOverUI)
        {
            hook();
        }
    }
}
