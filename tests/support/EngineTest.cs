using Velmora.Engine;

// The engine is process-wide and single-threaded.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Velmora.Tests;

/// <summary>
/// The base of tests that need the engine: a windowless loop on a hand-driven clock and a new data folder. A graphics device
/// that a test gives <see cref="SceneRenderer.Device"/> is taken away again when it ends.
/// An error that is logged and not taken with <see cref="TakeErrors"/> fails the test.
/// A line is logged on behalf of the test whose work logs it, on whichever thread: threads, tasks and timers that a test
/// starts carry it with them. Work that outlives its test logs on behalf of none, its timers never fire, and what it posts to
/// the main thread never runs in a later test's frames.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The test whose work runs here; it flows with the execution context into every thread, task and timer it starts.
    private static readonly AsyncLocal<EngineTest?> Owner = new();

    // The test between its start and its end, which answers for work that belongs to no test, such as the runner's.
    private static EngineTest? current;

    private readonly List<LogEntry> log = [];
    private readonly CancellationTokenSource lifetime = new();

    // Ends after the test's last frame: the main-thread work that it has posted by then is dropped, not run in the next test.
    private readonly CancellationTokenSource frames = new();
    private readonly string dataFolder = Directory.CreateTempSubdirectory("velmora-test-").FullName;

    static EngineTest()
    {
        Log.Written += Route;
        MainThread.CurrentLifetime = static () => Owner.Value?.frames.Token ?? CancellationToken.None;
    }

    protected EngineTest()
    {
        Owner.Value = current = this;
        GameLoop.Start(dataFolder, Clock);
        Assets.Register(GetType().Assembly);
    }

    protected static HandClock Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero))
    {
        CurrentLifetime = static () => Owner.Value?.lifetime.Token ?? CancellationToken.None,
    };

    protected LogEntry[] Logged
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    public virtual void Dispose()
    {
        Scenes.Unload(Scenes.Active);
        Step();
        SceneRenderer.Device = null;
        Time.Scale = 1f;
        End();
        GC.SuppressFinalize(this);
        Assert.Empty(TakeErrors());
    }

    protected static void Step(int frames = 1, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(secondsEach));
            GameLoop.Tick();
        }
    }

    protected static void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames with the clock standing still until work on another thread has made the condition true.</summary>
    protected static void StepUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() => TickAndTest(condition), Patience), "The condition never came true.");

    /// <summary>Starts the work on the main thread and runs frames until it is done.</summary>
    protected static T Run<T>(Func<Task<T>> work)
    {
        MainThread.Adopt();
        var task = work();
        StepUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Starts the work, and runs frames until it calls back.</summary>
    protected static T AwaitCallback<T>(Action<Action<T>> start) => Run(() =>
    {
        var outcome = new TaskCompletionSource<T>();
        start(outcome.SetResult);
        return outcome.Task;
    });

    /// <summary>Runs frames until every request has been answered, and those that the answers led to.</summary>
    protected static void SettleRequests()
    {
        var quietFrames = 0;
        StepUntil(() => (quietFrames = HttpTransfer.InFlight == 0 ? quietFrames + 1 : 0) > 2);
    }

    /// <summary>The errors logged so far, which thereby count as expected.</summary>
    protected string[] TakeErrors()
    {
        lock (log)
        {
            string[] errors = [.. log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.ToString())];
            log.RemoveAll(entry => entry.Level == LogLevel.Error);
            return errors;
        }
    }

    private static void Route(LogEntry entry)
    {
        if ((Owner.Value ?? current) is { lifetime.IsCancellationRequested: false } test)
        {
            test.Record(entry);
        }
    }

    /// <summary>
    /// Cuts off the work that outlives the test: its lines go unheard, the answers to its requests are handled in its own
    /// frames, its timers stop, what it leaves posted to the main thread is dropped, its files are taken away.
    /// </summary>
    private void End()
    {
        lifetime.Cancel();
        Interlocked.CompareExchange(ref current, null, this);
        SettleRequests();
        frames.Cancel();
        Clock.StopAll();

        // Late writers look for the folder by its name and give up once it has gone, so moved aside it empties for good.
        var ended = dataFolder + ".ended";
        Directory.Move(dataFolder, ended);
        Directory.Delete(ended, recursive: true);
    }

    private static bool TickAndTest(Func<bool> condition)
    {
        GameLoop.Tick();
        return condition();
    }

    private void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
        }
    }
}
