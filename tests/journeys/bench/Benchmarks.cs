using System.Globalization;

namespace Velmora.Journeys;

/// <summary>
/// The figures of <c>./dev bench</c>. Frames are given as multiples of the <see cref="Floor"/> of the same run.
/// </summary>
internal static class Benchmarks
{
    /// <summary>Set before a benchmark's window opens.</summary>
    public static double FloorMilliseconds { get; set; }

    [Journey("bench-1-kit", Kind = JourneyKind.Benchmark)]
    private static async Task Kit(Player player)
    {
        Print("floor_ms", FloorMilliseconds, "ms");
        KitJourneys.Show(player);
        await player.Wait(1f);
        await PrintFrameRatio(player, "kit");
    }

    [Journey("bench-2-home", Kind = JourneyKind.Benchmark)]
    private static async Task Home(Player player)
    {
        await player.StartAsRegistered();
        await player.Wait(6f);
        await PrintFrameRatio(player, "home");
        await player.BetweenFrames(() => Print("idle_bytes_per_frame", IdleCost.BytesPerFrame(player.Run), "B"));
    }

    /// <summary>The executable by itself, starting its own service unless one is running.</summary>
    [Journey("bench-3-start", Kind = JourneyKind.Benchmark)]
    private static Task Start(Player player)
    {
        foreach (var name in new[] { "start_first_s", "start_warm_s" })
        {
            using var game = new Executable(Path.Combine(player.Run.Folder, "executable"));
            Print(name, game.WaitForStartUp().TotalSeconds, "s");
            game.Quit();
        }

        return Task.CompletedTask;
    }

    private static Task PrintFrameRatio(Player player, string screen) =>
        player.BetweenFrames(
            () => Print($"frame_ratio_{screen}", FrameCost.MedianMilliseconds(player.Run) / FloorMilliseconds, "x"));

    private static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##} {unit}"));
}
