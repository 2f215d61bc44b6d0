namespace Velmora.CorePlatform.Input;

/// <summary>A view handler that takes input during the local player's turn.</summary>
public class LocalViewInputHandler : ViewInputHandler, ILocalInputHandler
{
    public virtual void HandleLocalTurnEvent(LocalTurnEvent ev) => SetInputEnabled(ev == LocalTurnEvent.TurnStarted);
}
