using System.Reflection;
using System.Text.Json;

namespace Velmora.Journeys;

internal sealed record CompanionSignIn(int UserId, string Token, string TeamName);

internal sealed record CompanionStart(
    string Journey, string Type, string Method, string Folder, string? ShotFolder, Uri Service, DateTimeOffset Now,
    CompanionSignIn? SignIn)
{
    public Script ToScript() => new(
        new JourneyAttribute(Journey),
        System.Type.GetType(Type)!
            .GetMethod(Method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Player)])!
            .CreateDelegate<Func<Player, Task>>());
}

internal sealed record CompanionStep(DateTimeOffset Now, Message[] Messages);

internal sealed record CompanionReport(bool IsScriptOver, Message[] Messages);

/// <summary>
/// A <see cref="Companion"/>'s own end of its standard streams: one line of JSON to start, then a step in and a report out
/// for every few frames. Whatever else it prints is passed on by the journey.
/// </summary>
internal static class CompanionLink
{
    public const string Command = "--companion";
    public const string ReportMark = "#report ";

    /// <summary>Blocks for the next line; null once the journey has gone.</summary>
    public static T? Read<T>() where T : class => Console.ReadLine() is { } line ? JsonSerializer.Deserialize<T>(line) : null;

    public static void Write(CompanionReport report) => Console.WriteLine(ReportMark + JsonSerializer.Serialize(report));
}
