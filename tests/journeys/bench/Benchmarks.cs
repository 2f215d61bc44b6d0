using System.Diagnostics;
using System.Globalization;
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.Service;

namespace Velmora.Journeys;

/// <summary>
/// The figures of <c>./dev bench</c>. Frames are given as multiples of the <see cref="Floor"/> of the same run.
/// </summary>
internal static class Benchmarks
{
    private const float IdleSeconds = 3f;
    private const int LargeCatalogueSize = 5000;

    // The computer's club, its plays and how long it thinks are drawn from this, so that every run measures the same match.
    private const int MatchSeed = 1;

    /// <summary>Set before a benchmark's window opens.</summary>
    public static double FloorMilliseconds { get; set; }

    [Journey("bench-1-kit", Kind = JourneyKind.Benchmark)]
    private static async Task Kit(Player player)
    {
        Print("floor_ms", FloorMilliseconds, "ms");
        KitJourneys.Show(player);
        await player.Wait(1f);
        await PrintFrameRatio(player, "kit", () => player.Wait(IdleSeconds));
    }

    [Journey("bench-2-home", Kind = JourneyKind.Benchmark)]
    private static async Task Home(Player player)
    {
        await player.StartAsRegistered();
        await player.Wait(6f);
        await PrintFrameRatio(player, "home", () => player.Wait(IdleSeconds));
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

    [Journey("bench-4-pack", Kind = JourneyKind.Benchmark)]
    private static async Task Pack(Player player)
    {
        await player.StartAsRegistered();
        await player.Click(Keys.redeem_enter_code);
        await player.SubmitCode("VELMORA1");
        var parts = PartCost.Wanted is { } wanted ? PartCost.Follow(player, wanted) : null;
        await PrintFrameRatio(player, "pack", () => player.OpenPack());
        await (parts is null ? Task.CompletedTask : player.BetweenFrames(parts.Print));
    }

    [Journey("bench-5-binder", Kind = JourneyKind.Benchmark)]
    private static Task Binder(Player player) => ScrollBinder(player, "binder");

    private static async Task ScrollBinder(Player player, string figure)
    {
        await player.StartAsGuest();
        await player.Click(Keys.binder);
        await player.Click(CardsStore.Clubs["2"].ClubName);
        var page = await player.See<BinderCardsPageView>();
        await PrintFrameRatio(player, figure, async () =>
        {
            foreach (var notches in new[] { -6f, -6f, 6f, 6f })
            {
                await player.Wheel(page, notches);
                await player.Wait(0.4f);
            }
        });
    }

    /// <summary>The binder in motion as above, over a catalogue many times the shipped one.</summary>
    [Journey("bench-5-binder-5000", Kind = JourneyKind.Benchmark)]
    private static async Task LargeBinder(Player player)
    {
        player.Service.Start(options => options with { Catalogue = LargeCatalogue.Make(LargeCatalogueSize) });
        await ScrollBinder(player, "binder_5000");
    }

    [Journey("bench-6-match", Kind = JourneyKind.Benchmark)]
    private static async Task Match(Player player)
    {
        player.Service.Start(options => options with { Random = new SeededRandom(MatchSeed) });
        await player.StartAsRegistered(db => player.MakeMatchFit(db, player.UserId));
        await player.OpenLeagueEditor();
        // The window is short, some hundred frames, so that the floor of the run's start, measured a while before it, met
        // another load as often as not.
        await PrintFrameRatio(
            player,
            "lineup",
            async () =>
            {
                await player.OpenPicker(CardDefines.Role.Midfielder);
                await player.ClosePicker();
            },
            isFloorAlongside: true);

        await player.ConfirmLineUp();
        await player.AwaitFirstMove();
        var round = await PrintFrameRatio(
            player,
            "match",
            async () =>
            {
                await player.PlayTurn();
                await player.AwaitMove();
            },
            isFloorAlongside: true);
        Print("update_ratio", Median(round.Select(frame => frame.Update)).TotalMilliseconds / FloorMilliseconds, "x");
        await player.PlayMatch();
        Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, "MB");
    }

    /// <summary>Every main screen that the home screen leads to, there and back, each with its first load.</summary>
    [Journey("bench-7-hitch", Kind = JourneyKind.Benchmark)]
    private static async Task Hitch(Player player)
    {
        await player.StartAsRegistered(db => player.MakeMatchFit(db, player.UserId));
        await player.Wait(IdleSeconds);
        (string Screen, Func<Task> Open)[] visits =
        [
            ("store", () => player.Click(Keys.store)),
            ("code_entry", () => player.Click(Keys.redeem_enter_code)),
            ("binder", () => player.Click(Keys.binder)),
            ("binder_club", async () =>
            {
                await player.Click(Keys.binder);
                await player.Click(CardsStore.Clubs["1"].ClubName);
                await player.See<BinderCard>();
            }),
            ("play_hub", player.OpenHub),
            ("lineup", player.OpenLeagueEditor),
            ("trophies", () => player.Click(Keys.trophies)),
            ("news", () => player.Click(Keys.news)),
            ("transfers", () => player.Click(Keys.transfers)),
            ("settings", () => player.Click("gear")),
            ("profile", () => player.Click("profile")),
        ];
        var worst = (Screen: "", Ratio: 0.0);
        foreach (var (screen, open) in visits)
        {
            var before = Collections.Now;
            var frames = await FrameCost.During(player, async () =>
            {
                await open();
                await player.Wait(1f);
                await player.GoHome();
                await player.Wait(0.5f);
            });
            var slowest = frames.MaxBy(frame => frame.Whole);
            var ratio = slowest.Whole.TotalMilliseconds / FloorMilliseconds;
            worst = ratio > worst.Ratio ? (screen, ratio) : worst;
            if (JourneyRun.ExplainsFrames)
            {
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"  {screen}: {slowest.Whole.TotalMilliseconds:0.0} ms, floor {FloorMilliseconds:0.00} ms; {slowest.Detail}"));
                var slowestUpdate = frames.Max(frame => frame.Update);
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"    in all the visit: {Collections.Now - before}, slowest update {slowestUpdate.TotalMilliseconds:0.0} ms"));
                if (ThreadCpu.IsWanted)
                {
                    // On a busy machine the slowest frame is often one that waited for the rasteriser; the busiest is ours.
                    var busiest = frames.MaxBy(frame => frame.MainCpu);
                    Console.WriteLine(string.Create(
                        CultureInfo.InvariantCulture,
                        $"    busiest: main CPU {busiest.MainCpu.TotalMilliseconds:0.0} ms, {busiest.Whole.TotalMilliseconds:0.0} ms; {busiest.Detail}"));
                }
            }
        }

        Print("hitch_ratio", worst.Ratio, $"x ({worst.Screen})");
    }

    /// <summary>
    /// Prints the median frame while the player plays, over the floor: that of the run's start, or, alongside, that of floor
    /// frames drawn between the measured ones, which is fairer on a busy machine, as both then meet the same load.
    /// </summary>
    private static async Task<List<FrameCost>> PrintFrameRatio(
        Player player, string screen, Func<Task> play, bool isFloorAlongside = false)
    {
        var rasterBefore = RasterCpu.IsWanted ? RasterCpu.Milliseconds() : 0.0;
        List<TimeSpan>? floors = isFloorAlongside ? [] : null;
        var frames = await FrameCost.During(player, play, floors);
        var floor = floors is null ? FloorMilliseconds : Median(floors).TotalMilliseconds;
        var ratio = Median(frames.Select(frame => frame.Whole)).TotalMilliseconds / floor;
        Print($"frame_ratio_{screen}", ratio, floors is null ? "x" : FormattableString.Invariant($"x (floor alongside {floor:0.00} ms)"));
        if (RasterCpu.IsWanted)
        {
            var perFrame = (RasterCpu.Milliseconds() - rasterBefore) / frames.Count;
            Print($"raster_ms_{screen}", perFrame, $"ms a frame over {frames.Count}");
        }

        if (ThreadCpu.IsWanted)
        {
            var cpu = frames.Select(frame => frame.MainCpu.TotalMilliseconds).Order().ToList();
            Print($"main_cpu_ms_{screen}", cpu[cpu.Count / 2], $"ms median, {cpu.Average():0.00} ms mean over {frames.Count}");
        }

        return frames;
    }

    private static TimeSpan Median(IEnumerable<TimeSpan> times)
    {
        var sorted = times.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>What the collector has done so far in the process: its pauses, its collections and what was allocated.</summary>
    private readonly record struct Collections(TimeSpan Paused, int Young, int Middle, int Full, long Allocated)
    {
        public static Collections Now => new(
            GC.GetTotalPauseDuration(),
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalAllocatedBytes(precise: false));

        public static string operator -(Collections after, Collections before) => string.Create(
            CultureInfo.InvariantCulture,
            $"collector {(after.Paused - before.Paused).TotalMilliseconds:0.0} ms in {after.Young - before.Young}/"
                + $"{after.Middle - before.Middle}/{after.Full - before.Full} collections, "
                + $"{(after.Allocated - before.Allocated) >> 20} MB allocated");
    }

    private static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##} {unit}"));
}
