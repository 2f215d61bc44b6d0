/*
 * Builds an entry at the level of the method called and hands it to the subscribers of Written, on
 * the calling thread and before the call returns; with no subscriber the line is lost.
 */
namespace Velmora.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>
    /// Exception text normally includes the message, so Message is printed only without one:
    /// "[Info] ready".
    /// </summary>
    public override string ToString() => Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Exception}";
}

/// <summary>The process's log. It keeps nothing: the host decides where lines go. Safe on any thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, exception.Message, exception));
}
