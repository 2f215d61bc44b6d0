namespace PLENK.DebugMenu;

/// <summary>A gesture or key watcher that opens the <see cref="DebugMenu"/>.</summary>
public interface IDebugMenuSummoner
{
    event Action? OnSummonRequested;
}
