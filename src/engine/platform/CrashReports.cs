using System.Text.Json.Nodes;

namespace Velmora.Engine;

/// <summary>The breadcrumb trail that explains a crash: every line of the log, kept on this machine.</summary>
public static class CrashReports
{
    private const int MaxMessageLength = 4000;

    public static JsonLinesFile Breadcrumbs { get; } = new("breadcrumbs");

    /// <summary>Whose trail this is; empty while nobody is signed in.</summary>
    public static string UserId { get; set; } = "";

    /// <summary>Leaves a breadcrumb without writing to the log. Safe on any thread.</summary>
    public static void Log(string message) => Breadcrumbs.Append(new JsonObject
    {
        ["user"] = UserId,
        ["message"] = message.Length > MaxMessageLength ? message[..MaxMessageLength] : message,
    });

    internal static void Start()
    {
        Engine.Log.Written -= Record;
        Engine.Log.Written += Record;
    }

    private static void Record(LogEntry entry) => Log(entry.Exception?.ToString() ?? entry.Message);
}
