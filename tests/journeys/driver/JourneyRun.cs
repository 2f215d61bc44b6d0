using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Microsoft.Extensions.Time.Testing;
using Velmora.CorePlatform.App;
using Velmora.CorePlatform.User;
using Velmora.Desktop;

namespace Velmora.Journeys;

/// <summary>One script in this process: the frame loop on a fast clock, with or without a window.</summary>
internal sealed class JourneyRun : IDisposable
{
    public const string Command = "--run";

    private const int FramesBetweenWaits = 4;

    // Often enough that the floor follows the machine's load from second to second, seldom enough that it adds little.
    private const int FramesBetweenFloors = 8;

    // Drawing is what takes the time, so a window shows only some of the frames.
    private const int FramesBetweenDraws = 30;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60.0);
    private static readonly DateTimeOffset FirstStart = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    /// <summary>With VELMORA_FRAME_DETAIL=1, a measured frame also tells where its time went.</summary>
    public static bool ExplainsFrames { get; } = Environment.GetEnvironmentVariable("VELMORA_FRAME_DETAIL") == "1";

    private readonly Quiescence quiescence = new();
    private readonly List<Companion> companions = [];
    private readonly JourneyAttribute settings;
    private readonly string? shotFolder;
    private Floor? floor;

    private JourneyRun(JourneyAttribute settings, string folder, string? shotFolder)
    {
        (this.settings, Folder, this.shotFolder) = (settings, folder, shotFolder);
        Clock = new FakeTimeProvider(
            File.Exists(ClockFile)
                ? DateTimeOffset.Parse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture)
                : FirstStart);
        Window = shotFolder is null && !settings.NeedsWindow ? null : GameWindow.Open();
        if (Window is null && settings.CountsTextures)
        {
            SceneRenderer.Device = CountingDevice = new CountingDevice();
        }
    }

    public string Name => settings.Name;

    /// <summary>The journey's own folder, which lasts through all its runs.</summary>
    public string Folder { get; }

    /// <summary>Which of the journey's runs this is, from 0.</summary>
    public int Index { get; private init; }

    /// <summary>Where pictures go, if any were asked for.</summary>
    public string? ShotFolder => shotFolder;

    public FakeTimeProvider Clock { get; }
    public GameWindow? Window { get; }

    /// <summary>Draws in place of a window where the journey counts textures and has none.</summary>
    public CountingDevice? CountingDevice { get; }

    public JourneyLog Log { get; } = new();
    public ServiceUnderTest Service => field ??= new ServiceUnderTest(Path.Combine(Folder, "service"), Clock);

    /// <summary>Set in a companion's process: the address of the service, which runs in the journey's.</summary>
    public Uri? RemoteService { get; private init; }

    /// <summary>In a companion's process, what its script and the journey's tell each other.</summary>
    public Messages Messages => field ??= new Messages(new Player(this));

    /// <summary>Raised once, after this frame, where a script may draw, resize or measure.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// While this is set, client and service fall quiet before every frame, once the clock has moved, and what a frame sends
    /// leaves only once it has ended, so that each answer, pushed message, timer and picture lands in the same frame on
    /// every run. Without it they are waited for only now and then.
    /// </summary>
    public bool IsSteady { get; set; }

    /// <summary>While this is set, every frame is drawn uncapped, and what it cost is added.</summary>
    public List<FrameCost>? Costs { get; set; }

    /// <summary>
    /// While this is set with <see cref="Costs"/>, a frame of the <see cref="Floor"/> is drawn in the same window after every
    /// few measured frames, and what it took is added: the yardstick measured under the same load as the frames.
    /// </summary>
    public List<TimeSpan>? FloorCosts { get; set; }

    private string ClockFile => Path.Combine(Folder, "clock");

    public static int Play(string name, int index, string folder, string? shotFolder)
    {
        var script = Journey.Named(name).Scripts[index];
        UseLocale(script.Settings.Locale);
        if (script.Settings.Kind == JourneyKind.Benchmark)
        {
            // As the game does; other journeys leave it out, as they are many at a time and measure no frames. The scripts'
            // own code too, which the game does not have: compiled at its first await, it would count in a measured frame.
            AppEntryPoint.PrecompileInBackground();
            Precompiler.Start(typeof(JourneyRun).Assembly);
            Benchmarks.FloorMilliseconds = Floor.Measure();
        }

        using var run = new JourneyRun(script.Settings, folder, shotFolder) { Index = index };
        return run.Attempt($"Run {index + 1} of \"{name}\"", "failure", () => run.Play(script));
    }

    public static int PlayCompanion(CompanionStart start)
    {
        var script = start.ToScript();
        UseLocale(script.Settings.Locale);
        using var run = new JourneyRun(script.Settings, start.Folder, start.ShotFolder) { RemoteService = start.Service };
        return run.Attempt(start.Method, "companion-failure", () => run.Accompany(script, start));
    }

    /// <summary>The name is that of its data folder.</summary>
    public Companion NewCompanion(string name)
    {
        companions.Add(new Companion(this, name));
        return companions[^1];
    }

    /// <summary>Runs one frame. Only a benchmark calls this itself, from <see cref="FrameEnded"/>.</summary>
    public void Tick()
    {
        Clock.Advance(FrameTime);
        if (!IsSteady)
        {
            GameLoop.Tick();
            return;
        }

        // What the frame sends leaves after it, so that its answer comes back before the next one, never during this one.
        quiescence.WaitForAnswers();
        SendGate.Hold();
        try
        {
            GameLoop.Tick();
        }
        finally
        {
            SendGate.Release();
        }
    }

    public void SaveShot(string name)
    {
        if (shotFolder is not null)
        {
            Directory.CreateDirectory(shotFolder);
            Window!.SaveScreenshot(Path.Combine(shotFolder, $"{settings.Name}.{name}.png"));
        }
    }

    public void Dispose()
    {
        companions.ForEach(companion => companion.Dispose());
        Service.Dispose();
        floor?.Dispose();
        Window?.Dispose();
        if (CountingDevice is not null)
        {
            SceneRenderer.Device = null;
        }

        quiescence.Dispose();
    }

    private static void UseLocale(string locale) =>
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo(locale);

    private int Attempt(string what, string failureShot, Action play)
    {
        try
        {
            play();
            return 0;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"{what} failed: {failure}\n\nOn screen:\n{VisibleTree.Describe()}");
            Console.WriteLine($"The log ends:\n{Log.Tail}\n");
            SaveShot(failureShot);
            return 1;
        }
    }

    private void Accompany(Script script, CompanionStart start)
    {
        Rng.Seed(2);
        CatchUp(start.Now);
        GameLoop.Start(Path.Combine(Folder, "player"), Clock);
        if (start.SignIn is { } user)
        {
            Assets.Register(typeof(UserModel).Assembly);
            UserFile.Save(new UserModel(user.UserId, user.Token, user.TeamName, crest: null, isGuest: true));
        }

        var playing = script.Play(new Player(this));
        while (CompanionLink.Read<CompanionStep>() is { } step)
        {
            Messages.Deliver(step.Messages);
            CatchUp(step.Now);
            for (var frame = 0; frame < FramesBetweenWaits; frame++)
            {
                RunFrame();
                ThrowOnUnexpectedError();
            }

            if (playing.IsCompleted)
            {
                playing.GetAwaiter().GetResult();
            }

            // What these frames sent must have reached the service before its clock moves on.
            quiescence.Wait();
            CompanionLink.Write(new CompanionReport(playing.IsCompleted, Messages.TakeOutgoing()));
        }

        void CatchUp(DateTimeOffset now) => Clock.SetUtcNow(now > Clock.GetUtcNow() ? now : Clock.GetUtcNow());
    }

    private void Play(Script script)
    {
        Rng.Seed(1);
        GameLoop.Start(Path.Combine(Folder, "player"), Clock);
        var playing = script.Play(new Player(this));
        while (!playing.IsCompleted)
        {
            RunFrame();
            ThrowOnUnexpectedError();
        }

        playing.GetAwaiter().GetResult();
        GameLoop.Stop();
        ThrowOnUnexpectedError();
        File.WriteAllText(ClockFile, Clock.GetUtcNow().ToString("O"));
    }

    private void RunFrame()
    {
        var takesRealInput = settings.Kind == JourneyKind.RealInput;
        if (takesRealInput)
        {
            Window!.FeedInput();
        }
        else if (Time.FrameCount % FramesBetweenWaits == 0)
        {
            quiescence.Wait();
            foreach (var companion in companions)
            {
                companion.Step();
                quiescence.Wait();
            }
        }

        FrameProfile.IsOn = ExplainsFrames && Costs is not null;
        var pausedBefore = GC.GetTotalPauseDuration();
        var (youngBefore, middleBefore, fullBefore) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var compilingBefore = JitInfo.GetCompilationTime(currentThread: true);
        var cpuBefore = ThreadCpu.IsWanted ? ThreadCpu.Now() : TimeSpan.Zero;
        var start = Stopwatch.GetTimestamp();
        Tick();
        if (Costs is { } costs)
        {
            var update = Stopwatch.GetElapsedTime(start);
            Window!.Draw(capped: false);
            var whole = Stopwatch.GetElapsedTime(start);
            var cpu = ThreadCpu.IsWanted ? ThreadCpu.Now() - cpuBefore : TimeSpan.Zero;
            var detail = FrameProfile.IsOn
                ? string.Create(
                    CultureInfo.InvariantCulture,
                    $"collector {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:0.0} ms "
                        + $"(collections {GC.CollectionCount(0) - youngBefore}/{GC.CollectionCount(1) - middleBefore}/{GC.CollectionCount(2) - fullBefore} {LastCollection()}), compiler "
                        + $"{(JitInfo.GetCompilationTime(currentThread: true) - compilingBefore).TotalMilliseconds:0.0} ms, {FrameProfile.Take()}")
                : "";
            costs.Add(new FrameCost(update, whole, cpu, detail));
            if (FloorCosts is { } floors && costs.Count % FramesBetweenFloors == 0)
            {
                floor ??= new Floor();
                Window.DrawApart(() => floors.Add(floor.DrawFrame()));
            }
        }
        else if (takesRealInput || Time.FrameCount % FramesBetweenDraws == 0)
        {
            Window?.Draw(capped: takesRealInput);
            CountingDevice?.DrawFrame();
        }

        (var handlers, FrameEnded) = (FrameEnded, null);
        handlers?.Invoke();
    }

    private static string LastCollection()
    {
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"last: gen {info.Generation}, promoted {info.PromotedBytes >> 10} KB, pinned {info.PinnedObjectsCount}, pause {info.PauseDurations[0].TotalMilliseconds:0.0}+{info.PauseDurations[1].TotalMilliseconds:0.0} ms, heap {info.HeapSizeBytes >> 20} MB, compacted {info.Compacted}, concurrent {info.Concurrent}; generations {Generations(info)}");
    }

    // Each generation's size before and after the collection, in KB: what a young collection promotes lands in the next.
    private static string Generations(GCMemoryInfo info) => string.Join(
        ", ",
        Enumerable.Range(0, 3).Select(generation => info.GenerationInfo[generation] is var size
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{generation}: {size.SizeBeforeBytes >> 10}->{size.SizeAfterBytes >> 10} (free {size.FragmentationBeforeBytes >> 10}->{size.FragmentationAfterBytes >> 10})")
            : ""));

    private void ThrowOnUnexpectedError()
    {
        if (Log.FirstUnexpectedError is { } error)
        {
            throw new JourneyException($"An unexpected error was logged: {error}");
        }
    }
}
