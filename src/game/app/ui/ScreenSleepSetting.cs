namespace Velmora.CorePlatform.Utils;

/// <summary>Keeps the screen awake during a match or a search, and hands it back to the system's setting afterwards.</summary>
public static class ScreenSleepSetting
{
    public static bool CanSleep => !Screen.NeverSleeps;

    public static void SetScreenSleepEnabled(bool canSleep) => Screen.NeverSleeps = !canSleep;
}
