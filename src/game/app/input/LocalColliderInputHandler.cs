namespace Velmora.CorePlatform.Input;

/// <summary>A collider handler that takes input during the local player's turn.</summary>
public class LocalColliderInputHandler : ColliderInputHandler, ILocalInputHandler
{
    public virtual void HandleLocalTurnEvent(LocalTurnEvent ev) => SetInputEnabled(ev == LocalTurnEvent.TurnStarted);
}
