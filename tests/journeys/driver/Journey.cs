using System.Reflection;

namespace Velmora.Journeys;

/// <summary>
/// Marks a script, <c>static Task Script(Player player)</c>. Scripts that share a name are one journey, played in the
/// order of <see cref="Run"/>, each in a new process on the same data: that is how a journey restarts the game.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class JourneyAttribute(string name) : Attribute
{
    public string Name { get; } = name;
    public int Run { get; init; } = 1;

    /// <summary>How many runs in a row play this script; it tells them apart by <see cref="JourneyRun.Index"/>.</summary>
    public int Times { get; init; } = 1;

    public JourneyKind Kind { get; init; }

    /// <summary>Without a window, frames are drawn anyway into a <see cref="CountingDevice"/>.</summary>
    public bool CountsTextures { get; init; }

    /// <summary>Takes minutes: it is started before the others, so that it runs beside them rather than after them.</summary>
    public bool IsLong { get; init; }

    public bool NeedsWindow => Kind is not (JourneyKind.Scripted or JourneyKind.Exploration);

    /// <summary>The system's locale for this run, such as "en-US".</summary>
    public string Locale { get; init; } = ForeignPlay.Locale ?? "en-GB";
}

internal enum JourneyKind
{
    /// <summary>Has a window only when pictures are asked for.</summary>
    Scripted,

    /// <summary>Like <see cref="Scripted"/>, but long and never twice the same, so played only by name.</summary>
    Exploration,

    /// <summary>Always has a window, which takes the display's own pointer and keys.</summary>
    RealInput,

    /// <summary>Prints figures for <c>./dev bench</c>; always has a window, and is no test.</summary>
    Benchmark,

    /// <summary>Makes a file for the game, in the folder for pictures; always has a window, and is no test.</summary>
    Recording,
}

internal sealed record Script(JourneyAttribute Settings, Func<Player, Task> Play);

internal sealed record Journey(string Name, IReadOnlyList<Script> Scripts)
{
    private static readonly Journey[] Declared =
    [
        .. typeof(Journey).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(
                method => method.GetCustomAttributes<JourneyAttribute>(),
                (method, settings) => new Script(settings, method.CreateDelegate<Func<Player, Task>>()))
            .SelectMany(script => Enumerable.Repeat(script, script.Settings.Times))
            .GroupBy(script => script.Settings.Name)
            .Select(scripts => new Journey(scripts.Key, [.. scripts.OrderBy(script => script.Settings.Run)]))
            .OrderBy(journey => journey.Name, StringComparer.Ordinal),
    ];

    public static IReadOnlyList<Journey> All { get; } =
        [.. Declared.Where(journey => journey.Kind is JourneyKind.Scripted or JourneyKind.RealInput)];
    public static IReadOnlyList<Journey> Benchmarks { get; } =
        [.. Declared.Where(journey => journey.Kind == JourneyKind.Benchmark)];

    // A benchmark played by name prints its figures alone.
    public static IReadOnlyList<Journey> Playable { get; } =
        [.. All, .. Declared.Where(journey => journey.Kind == JourneyKind.Exploration), .. Benchmarks];

    public JourneyKind Kind => Scripts[0].Settings.Kind;
    public bool NeedsWindow => Scripts[0].Settings.NeedsWindow;
    public bool IsLong => Scripts.Any(script => script.Settings.IsLong);

    public static Journey Named(string name) => Declared.Single(journey => journey.Name == name);
}
