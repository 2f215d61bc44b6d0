using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Velmora.Desktop;

namespace Velmora.Journeys;

/// <summary>One script in this process: the frame loop on a fast clock, with or without a window.</summary>
internal sealed class JourneyRun : IDisposable
{
    public const string Command = "--run";

    private const int FramesBetweenWaits = 4;

    // Drawing is what takes the time, so a window shows only some of the frames.
    private const int FramesBetweenDraws = 30;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60.0);
    private static readonly DateTimeOffset FirstStart = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    private readonly Quiescence quiescence = new();
    private readonly JourneyAttribute settings;
    private readonly string? shotFolder;

    private JourneyRun(JourneyAttribute settings, string folder, string? shotFolder)
    {
        (this.settings, Folder, this.shotFolder) = (settings, folder, shotFolder);
        Clock = new FakeTimeProvider(
            File.Exists(ClockFile) ? DateTimeOffset.Parse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture) : FirstStart);
        Window = shotFolder is null && settings.Kind == JourneyKind.Scripted ? null : GameWindow.Open();
    }

    /// <summary>The journey's own folder, which lasts through all its runs.</summary>
    public string Folder { get; }

    /// <summary>Which of the journey's runs this is, from 0.</summary>
    public int Index { get; private init; }

    /// <summary>Where pictures go, if any were asked for.</summary>
    public string? ShotFolder => shotFolder;

    public FakeTimeProvider Clock { get; }
    public GameWindow? Window { get; }
    public JourneyLog Log { get; } = new();
    public ServiceUnderTest Service => field ??= new ServiceUnderTest(Path.Combine(Folder, "service"), Clock);

    /// <summary>Raised once, after this frame, where a script may draw, resize or measure.</summary>
    public event Action? FrameEnded;

    private string ClockFile => Path.Combine(Folder, "clock");

    public static int Play(string name, int index, string folder, string? shotFolder)
    {
        var script = Journey.Named(name).Scripts[index];
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo(script.Settings.Locale);
        if (script.Settings.Kind == JourneyKind.Benchmark)
        {
            Benchmarks.FloorMilliseconds = Floor.Measure();
        }

        using var run = new JourneyRun(script.Settings, folder, shotFolder) { Index = index };
        try
        {
            run.Play(script);
            return 0;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"Run {index + 1} of \"{name}\" failed: {failure}\n\nOn screen:\n{VisibleTree.Describe()}");
            Console.WriteLine($"The log ends:\n{run.Log.Tail}\n");
            run.SaveShot("failure");
            return 1;
        }
    }

    /// <summary>Runs one frame. Only a benchmark calls this itself, from <see cref="FrameEnded"/>.</summary>
    public void Tick()
    {
        Clock.Advance(FrameTime);
        GameLoop.Tick();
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
        Service.Dispose();
        Window?.Dispose();
        quiescence.Dispose();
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
        }

        Tick();
        if (takesRealInput || Time.FrameCount % FramesBetweenDraws == 0)
        {
            Window?.Draw(capped: takesRealInput);
        }

        (var handlers, FrameEnded) = (FrameEnded, null);
        handlers?.Invoke();
    }

    private void ThrowOnUnexpectedError()
    {
        if (Log.FirstUnexpectedError is { } error)
        {
            throw new JourneyException($"An unexpected error was logged: {error}");
        }
    }
}
