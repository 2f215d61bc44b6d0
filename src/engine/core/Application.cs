using System.Reflection;

namespace Velmora.Engine;

/// <summary>What the running program is, and the notifications that its host passes on to components.</summary>
public static class Application
{
    public static event Action? LowMemory;

    /// <summary>"major.minor.patch".</summary>
    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>The folder that holds this player's saves, preferences and caches.</summary>
    public static string DataFolder { get; internal set; } = "";

    public static int TargetFrameRate { get; set; } = 60;
    public static bool IsFocused { get; private set; } = true;
    public static bool IsPaused { get; private set; }

    /// <summary>Whether the game carries on as usual while its window has no focus.</summary>
    public static bool RunsInBackground { get; set; } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to close once this frame is over.</summary>
    public static void Quit() => IsQuitRequested = true;

    public static void NotifyFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        Scenes.Broadcast(component => component.OnApplicationFocus(focused));
    }

    public static void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Scenes.Broadcast(component => component.OnApplicationPause(paused));
    }

    public static void NotifyLowMemory() => Guard.Run(LowMemory);
}
