using PLENK.DebugMenu;

namespace Velmora.CorePlatform.DebugMenuSummoner;

/// <summary>Summons the debug menu with six fingers, F7, or eight taps within two seconds.</summary>
public sealed class DebugMenuSummoner : Component, IDebugMenuSummoner
{
    public const int TIMED_TAP_AMOUNT = 8;
    public const float TIMED_TAP_DURATION = 2f;
    public const int TOUCH_AMOUNT = 6;
    public const Key ACTIVATE_KEY = Key.F7;

    private Timer tapTimer = null!;
    private int tapCount;

    public event Action? OnSummonRequested;

    /// <summary>Gives up the taps that are being counted.</summary>
    public void Destroy()
    {
        tapTimer?.Stop();
        tapCount = 0;
    }

    protected override void OnStarted() => tapTimer = new Timer(TIMED_TAP_DURATION);

    protected override void OnUpdate()
    {
        if (Engine.Input.TouchCount == TOUCH_AMOUNT || Engine.Input.WasKeyPressed(ACTIVATE_KEY))
        {
            OnSummonRequested.SafeInvoke();
        }
        else if (Engine.Input.WasPointerPressed)
        {
            CountTap();
        }
    }

    private void CountTap()
    {
        // The count tells whether a window is open: a timer that was never started also reads as running.
        if (tapCount == 0)
        {
            tapTimer.Start(EndTapTimer);
        }

        tapCount++;
    }

    private void EndTapTimer()
    {
        if (tapCount >= TIMED_TAP_AMOUNT)
        {
            OnSummonRequested.SafeInvoke();
        }

        tapCount = 0;
    }
}
