using System.Collections;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

/// <summary>Runs tests one after another, by hand, as the runner does, to see that one's leftover work cannot fail the next.</summary>
public sealed class EngineTestTests
{
    public enum Leftover
    {
        Thread,
        Task,
        Timer,
    }

    [Theory]
    [InlineData(Leftover.Thread)]
    [InlineData(Leftover.Task)]
    [InlineData(Leftover.Timer)]
    public void WorkThatLogsAnErrorAfterItsTestHasEndedFailsNoOtherTest(Leftover kind)
    {
        var first = new Bare();
        using var release = new ManualResetEventSlim();
        var done = Start(kind, release);
        first.Dispose();

        var next = new Bare();
        release.Set();
        done();
        next.Dispose();
    }

    // Frame code that handles an answer belongs to no test's work, so the answer must come while its test lasts: here it is
    // a time-out on the shared clock that the next test would move on.
    [Fact]
    public void ARequestLeftWaitingIsAnsweredBeforeTheNextTestBegins()
    {
        var first = new Bare();
        var host = new SceneObject("host");
        host.KeepAcrossScenes();
        using var server = new ScriptedServer();
        var request = new HttpTransfer(HttpMethod.Get, server.Ignore("slow")) { Timeout = 5 };
        host.AddComponent<Bare.Host>().StartRoutine(FailOnceAnswered(request.SendAsync()));
        SpinWait.SpinUntil(() => !server.Requests.IsEmpty);
        server.Dispose();
        first.Dispose();

        var next = new Bare();
        Bare.SharedClock.Advance(TimeSpan.FromSeconds(5));
        SpinWait.SpinUntil(() => HttpTransfer.InFlight == 0);
        GameLoop.Tick();
        GameLoop.Tick();
        host.Destroy();
        next.Dispose();
    }

    // A wait on the frames that its test leaves, here one that polls every frame, and work that a thread of the ended test
    // posts afterwards: either would otherwise run in the next test's frames, among its input and its layout.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WorkPostedToTheMainThreadByAnEndedTestNeverRunsInTheNext(bool postedAfterTheEnd)
    {
        var first = new Bare();
        var runs = 0;
        using var release = new ManualResetEventSlim();
        var poster = new Thread(() =>
        {
            release.Wait();
            MainThread.Post(() => runs++);
        });
        poster.Start();
        _ = Frames.Until(() => ++runs < 0);
        Bare.RunFrames(2);
        first.Dispose();

        var next = new Bare();
        var before = runs;
        if (postedAfterTheEnd)
        {
            release.Set();
            poster.Join();
        }

        Bare.RunFrames(3);
        release.Set();
        poster.Join();
        next.Dispose();

        Assert.Equal(before, runs);
    }

    // A test may start a wait before its first frame; it counts from this test's start, not from where the last one ended.
    [Fact]
    public void AWaitBegunBeforeTheFirstFrameCountsFromTheTestsStart()
    {
        var first = new Bare();
        Bare.RunFrames(300);
        first.Dispose();

        var next = new Bare();
        var wait = Frames.Seconds(0.5f);
        Bare.RunFrames(31);
        var done = wait.IsCompleted;
        next.Dispose();

        Assert.True(done);
    }

    [Theory]
    [InlineData(Leftover.Thread, false)]
    [InlineData(Leftover.Task, false)]
    [InlineData(Leftover.Timer, false)]
    [InlineData(Leftover.Thread, true)]
    public void AnErrorThatATestsOwnWorkLogsFailsThatTest(Leftover kind, bool fromWorkOfNoTest)
    {
        var test = new Bare();
        using var release = new ManualResetEventSlim(initialState: true);
        Action done;
        using (fromWorkOfNoTest ? ExecutionContext.SuppressFlow() : default(AsyncFlowControl?))
        {
            done = Start(kind, release);
        }

        done();
        Assert.Contains("late failure", Assert.Throws<Xunit.Sdk.EmptyException>(test.Dispose).Message);
    }

    // A writer that goes on through the end of its test must neither stop the data folder's removal nor leave it behind.
    [Fact]
    public void AnEndRemovesTheDataFolderWhileWorkGoesOnLogging()
    {
        var test = new Bare();
        var folder = Application.DataFolder;
        var stop = false;
        var writer = new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                Log.Info("still going");
            }
        });
        writer.Start();
        SpinWait.SpinUntil(() => File.Exists(CrashReports.Breadcrumbs.FilePath));
        try
        {
            test.Dispose();
        }
        finally
        {
            Volatile.Write(ref stop, true);
            writer.Join();
        }

        // A line on its way when the folder went may have put its path back; nothing is left in the folder itself.
        Assert.False(Directory.Exists(folder + ".ended"));
        if (Directory.Exists(folder))
        {
            Assert.All(Directory.GetFiles(folder, "*", SearchOption.AllDirectories), file => Assert.EndsWith(".jsonl", file));
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ATimerFiresOnTheThreadThatMovesTheClockEvenWhileAnotherIsStartingOne()
    {
        var test = new Bare();
        using var busy = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var clock = Bare.SharedClock;
        var other = new Thread(() =>
        {
            using var immediate = clock.CreateTimer(_ =>
            {
                busy.Set();
                release.Wait();
            }, null, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        });
        other.Start();
        busy.Wait();

        int? firedOn = null;
        using var due = clock.CreateTimer(_ => firedOn = Environment.CurrentManagedThreadId, null, TimeSpan.FromSeconds(1),
            Timeout.InfiniteTimeSpan);
        clock.Advance(TimeSpan.FromSeconds(1));
        var seen = firedOn;
        release.Set();
        other.Join();
        test.Dispose();

        Assert.Equal(Environment.CurrentManagedThreadId, seen);
    }

    private static IEnumerator FailOnceAnswered(Task answer)
    {
        yield return answer;
        Log.Error("late failure");
    }

    private static Action Start(Leftover kind, ManualResetEventSlim release)
    {
        static void Fail() => Log.Error("late failure");

        switch (kind)
        {
            case Leftover.Thread:
                var thread = new Thread(() =>
                {
                    release.Wait();
                    Fail();
                });
                thread.Start();
                return thread.Join;
            case Leftover.Task:
                var task = Task.Run(() =>
                {
                    release.Wait();
                    Fail();
                });
                return () => task.GetAwaiter().GetResult();
            default:
                var timer = Bare.SharedClock.CreateTimer(_ => Fail(), null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
                return () =>
                {
                    release.Wait();
                    Bare.SharedClock.Advance(TimeSpan.FromSeconds(1));
                    timer.Dispose();
                };
        }
    }

    private sealed class Bare : EngineTest
    {
        public static HandClock SharedClock => Clock;

        public static void RunFrames(int count) => Step(count);

        public sealed class Host : Component;
    }
}
