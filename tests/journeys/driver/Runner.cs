using System.Diagnostics;

namespace Velmora.Journeys;

/// <summary>Plays journeys side by side, each script in a process of its own, since the game's state is process-wide.</summary>
internal static class Runner
{
    // A script that runs longer has hung; a run asked to be many times its usual size may raise the limit.
    private const string LimitVariable = "VELMORA_JOURNEY_MINUTES";

    // Outside Windows, a process that a signal ended has exited with this plus the signal's number.
    private const int SignalBase = 128;

    private static readonly TimeSpan ScriptLimit = TimeSpan.FromMinutes(Setting.Number(LimitVariable, 15));

    public static async Task<int> PlayAsync(IReadOnlyList<Journey> journeys, string? shotFolder)
    {
        var failed = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount * 3 / 4) };
        await Parallel.ForEachAsync(journeys.OrderByDescending(journey => journey.IsLong), options, async (journey, _) =>
        {
            var watch = Stopwatch.StartNew();
            var (passed, output) = await PlayAsync(journey, shotFolder);
            Console.Write($"{(passed ? "ok  " : "FAIL")} {journey.Name} ({watch.Elapsed.TotalSeconds:0.0} s)\n{output}");
            Interlocked.Add(ref failed, passed ? 0 : 1);
        });

        Console.WriteLine($"journeys passed: {journeys.Count - failed}, failed: {failed}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays the benchmarks one at a time, so that they do not disturb each other.</summary>
    public static async Task<int> BenchAsync()
    {
        var allPassed = true;
        foreach (var benchmark in Journey.Benchmarks)
        {
            var (passed, output) = await PlayAsync(benchmark, shotFolder: null);
            Console.Write(output);
            allPassed &= passed;
        }

        return allPassed ? 0 : 1;
    }

    private static async Task<(bool Passed, string Output)> PlayAsync(Journey journey, string? shotFolder)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-journey-");
        using var display = shotFolder is null && !journey.NeedsWindow ? null : await VirtualDisplay.StartAsync();
        try
        {
            var output = "";
            for (var index = 0; index < journey.Scripts.Count; index++)
            {
                string[] arguments = [JourneyRun.Command, journey.Name, $"{index}", folder.FullName];
                var result = await Processes.RunAsync(
                    Environment.ProcessPath!,
                    shotFolder is null ? arguments : [.. arguments, shotFolder],
                    ScriptLimit,
                    display?.Name);
                output += result.Output;
                if (result.ExitCode != 0)
                {
                    return (false, output + Ending(journey, index, result.ExitCode));
                }
            }

            return (true, output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // A script that fails says why before it exits; one that was killed, or crashed in native code, says nothing.
    private static string Ending(Journey journey, int index, int exitCode) =>
        $"Run {index + 1} of \"{journey.Name}\" exited with code {exitCode}"
        + (OperatingSystem.IsWindows() || exitCode <= SignalBase ? ".\n" : $", killed by signal {exitCode - SignalBase}.\n");
}
