using System.Text.Json.Nodes;

namespace Velmora.Engine;

/// <summary>Events about the app's use. They go to a file; nothing leaves the machine.</summary>
public static class AppAnalytics
{
    public static JsonLinesFile Events { get; } = new("app-analytics");

    /// <summary>Events are dropped until this is switched on.</summary>
    public static bool IsCollectionEnabled { get; set; }

    public static void LogEvent(string name, JsonObject? parameters = null)
    {
        if (IsCollectionEnabled)
        {
            Events.Append(new JsonObject { ["event"] = name, ["parameters"] = parameters });
        }
    }
}
