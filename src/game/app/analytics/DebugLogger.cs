namespace Velmora.CorePlatform.DebugLog;

/// <summary>How the app logs. Lines go to the engine's log, and from there to the breadcrumb trail. Never log a secret.</summary>
public static class DebugLogger
{
    public static bool VerboseLogsEnabled { get; set; }

    public static void Log(string message, bool isVerboseLog = false) => Write(Engine.Log.Info, message, isVerboseLog);

    public static void LogWarning(string message, bool isVerboseLog = false) => Write(Engine.Log.Warning, message, isVerboseLog);

    public static void LogError(string message, bool isVerboseLog = false) => Write(Engine.Log.Error, message, isVerboseLog);

    private static void Write(Action<string> level, string message, bool isVerboseLog)
    {
        if (!isVerboseLog || VerboseLogsEnabled)
        {
            level(message);
        }
    }
}
