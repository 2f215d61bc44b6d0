namespace Velmora.CorePlatform.Input;

public enum LocalTurnEvent
{
    TurnStarted,
    TurnComplete,
}

/// <summary>Marks an input handler that belongs to the local player's turn in a match.</summary>
public interface ILocalInputHandler
{
    void HandleLocalTurnEvent(LocalTurnEvent ev);
}
