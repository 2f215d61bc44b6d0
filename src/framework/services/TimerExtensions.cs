namespace PLENK.Utils;

/// <summary>Operations on a timer that may not exist.</summary>
public static class TimerExtensions
{
    /// <summary>Stops a running timer; a paused one is left as it is.</summary>
    public static void SafeStop(this Timer? timer)
    {
        if (timer is { IsRunning: true })
        {
            timer.Stop();
        }
    }
}
