/*
 * Plays tweens frame by frame and checks their callbacks, their effect on a target and their
 * behaviour when they are interrupted. Most theories run over the kinds that OneSecondMove builds,
 * so single tweens and groups are held to the same rules. Callbacks made by Say append to heard,
 * and the tests compare that log with the target's x. A test first calls an animation's own Play,
 * which starts it, and then the static Play here, which lets time pass.
 */
using PLENK.Tween;
using PLENK.Tween.Easings;
using PLENK.Tween.Extensions;

namespace PLENK.Tests;

public sealed class AnimationTests : EngineTest
{
    /// <summary>
    /// A quarter is exact in binary, so sums of beats carry no rounding error and positions can be
    /// compared without a tolerance.
    /// </summary>
    private const float Beat = 0.25f;

    private readonly Transform target = new SceneObject("Target").Transform;
    private readonly List<string> heard = [];

    /// <summary>
    /// Each name selects a branch of OneSecondMove; "nested" falls to its default branch, which
    /// puts the sequence inside a parallel group.
    /// </summary>
    public static TheoryData<string> Kinds => ["timed", "deferred", "sequence", "parallel", "nested"];

    private float X => target.LocalPosition.X;
    private string Heard => string.Join(' ', heard);

    [Theory, MemberData(nameof(Kinds))]
    public void RepeatingPlaysEveryPass(string kind)
    {
        OneSecondMove(kind).Play(2, Say("repeat"), Say("done"), Say("abort"));

        // A repeat count of 2 means three passes. After 2.75 s the third is still running, so two
        // repeats have been reported and done has not.
        Play(2.75f);
        Assert.Equal("repeat repeat", Heard);
        Play(2f);
        Assert.Equal("repeat repeat done", Heard);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void FastForwardingAnEndlessPlayEndsItOnce(string kind)
    {
        var animation = OneSecondMove(kind);
        animation.Play(AbstractAnimation.Endless, Say("repeat"), Say("done"), Say("abort"));
        Play(Beat);

        animation.FastForward();
        Play(3f);

        // The endless play has no last pass of its own, yet fast-forwarding reports one repeat and
        // one done and leaves the target at its end. The three seconds before this would reveal a
        // play that carried on.
        Assert.Equal(("repeat done", 1f, false), (Heard, X, animation.IsPlaying));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void AbortingReportsOnceAndLeavesTheTargetWhereItIs(string kind)
    {
        var animation = OneSecondMove(kind);
        animation.Play(AbstractAnimation.Endless, Say("repeat"), Say("done"), Say("abort"));
        Play(0.75f);

        animation.Abort();
        // Unlike a first Abort, this call meets an animation that has already stopped, and it must
        // add nothing to the log.
        animation.SafeAbort();
        Play(2f);

        Assert.Equal(("abort", 0.75f), (Heard, X));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void RestartingForgetsTheEarlierPlay(string kind)
    {
        var animation = OneSecondMove(kind);
        animation.Play(AbstractAnimation.Endless, Say("old"), Say("old"), Say("old"));
        Play(0.75f);

        animation.Play(Say("done"), Say("abort"));
        // The two plays add up to 1.5 s, more than one pass. An empty log here shows that the new
        // play began from zero and that the old callbacks, abort included, were dropped.
        Play(0.75f);
        Assert.Empty(heard);
        Play(3f);
        Assert.Equal(("done", false), (Heard, animation.IsPlaying));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void APausedAnimationGoesOnFromWhereItStood(string kind)
    {
        var animation = OneSecondMove(kind);
        animation.Play(Say("done"));
        Play(Beat);
        animation.Pause();
        Play(2f);
        Assert.Equal(Beat, X);

        animation.Resume();
        // The 0.25 s before the pause and 0.75 s now make up the full second; the two paused
        // seconds count for nothing.
        Play(0.75f);
        Assert.Equal("done", Heard);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void ReversingHalfWayReturnsToTheStart(string kind)
    {
        var animation = OneSecondMove(kind);
        animation.Play(Say("done"));
        Play(0.75f);

        ((IAnimationPlaybackControl)animation).Reverse();
        // The way back takes the 0.75 s already played, so one second is enough to reach 0 and
        // report done.
        Play(1f);

        Assert.Equal(("done", 0f), (Heard, X));
    }

    [Fact]
    public void ChangingSpeedKeepsTheProgress()
    {
        var move = target.MoveLocal(Vector3.Zero, Vector3.UnitX, 2f);
        move.Play(Say("done"));
        Play(1f);

        // Half of the two-second move is done. At double speed a beat covers 0.5 s of it, or a
        // quarter of the way, so x goes from 0.5 to 0.75 and then to 1.
        move.ChangeSpeed(2f);
        Play(Beat);
        Assert.Equal(("", 0.75f), (Heard, X));
        Play(Beat);
        Assert.Equal("done", Heard);
    }

    [Fact]
    public void AnEndlessInstantAnimationPlaysOnePassAFrame()
    {
        var instant = new SequencedAnimation().Invoke(Say("pass")).Scale(target, 0f, 1f, duration: 0f);
        instant.Play(AbstractAnimation.Endless);
        // Play itself runs the first pass and each frame adds one, which makes three. Without that
        // limit a pass that takes no time would repeat forever inside a single frame.
        Step(2);
        instant.Abort();
        Step(2);

        Assert.Equal("pass pass pass", Heard);
    }

    [Theory]
    [InlineData("sequence")]
    [InlineData("parallel")]
    public void AGroupReportsItsAbortBeforeItAbortsItsChildren(string kind)
    {
        var group = (AnimationCollection)OneSecondMove(kind);
        var running = group.Animations[0];
        // The callback looks at the child at the moment the group reports its abort, so the logged
        // text records the order of the two events.
        group.Play(Say("done"), () => heard.Add(running.IsPlaying ? "abort, child running" : "abort, child stopped"));
        Play(Beat);

        group.Abort();

        Assert.Equal(("abort, child running", false), (Heard, running.IsPlaying));
    }

    [Fact]
    public void FastForwardingRunsTheStepsThatAreLeftAndOnlyThose()
    {
        var sequence = new SequencedAnimation()
            .Invoke(Say("first"))
            .Parallel(group => group
                .Sequence(slow => slow.Wait(5f).Invoke(Say("slow")))
                .Sequence(quick => quick.Wait(Beat).Invoke(Say("quick"))))
            .MoveRelative(target, Vector3.UnitX)
            .MoveRelative(target, Vector3.UnitX)
            .Invoke(Say("last"));
        sequence.Play(Say("done"));
        Play(1f);

        // By now "first" and "quick" have run, and "slow" has four seconds to wait.
        // Fast-forwarding runs what is left in order, and the second relative move starts where
        // the first ended, so x becomes 2 rather than 1.
        sequence.FastForward();
        Play(8f);

        Assert.Equal(("first quick slow last done", 2f), (Heard, X));
    }

    [Fact]
    public void GroupsGoOnWithoutAChildWhoseTargetIsDestroyed()
    {
        new SequencedAnimation().Scale(target, 0f, 1f, 9f).Invoke(Say("next")).Play(Say("sequence"));
        new ParalleledAnimation().Scale(target, 0f, 1f, 9f).Wait(Beat).Play(Say("parallel"));
        new ParalleledAnimation().Scale(target, 0f, 1f, 9f).Play(Say("never"), Say("emptied"));
        new SequencedAnimation().Wait(2f).MoveTo(target, Vector3.One).Play(Say("deferred"));
        Play(1f);

        target.SceneObject.Destroy();
        Play(1f);

        // A sequence goes on to its next step and a parallel group waits for its other children,
        // so both still report done. The group whose sole child failed reports an abort instead.
        // Each of the four tweens on the destroyed target logs one error.
        Assert.Equal("emptied parallel next sequence deferred", Heard);
        Assert.Equal(4, TakeErrors().Length);
    }

    [Fact]
    public void AnAnimationThatCannotDrawFailsOnlyOnce()
    {
        // The callback throws for any value above 0, so the tween fails once it makes progress. It
        // must then abort, or each further frame would log another error.
        new CustomAnimation(value => ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 0f)).Play(Say("done"), Say("abort"));

        Play(2f);

        Assert.Single(TakeErrors());
        Assert.Equal("abort", Heard);
    }

    [Fact]
    public void RunningTweensAndTimersAllocateNothing()
    {
        var timer = new Timer();
        timer.Start(0.1f, Timer.Endless, static () => { });
        var tween = new SequencedAnimation()
            .MoveLocal(target, Vector3.Zero, Vector3.One, 0.1f, Ease.Back.InOut)
            .Parallel(group => group.Scale(target, 1f, 2f, 0.1f).Rotate(target, Vector3.Zero, Vector3.One, 0.2f));
        tween.Play(AbstractAnimation.Endless);
        // These frames let code be compiled and buffers grow before counting starts. The short
        // durations also take the timer and the tween through repeats.
        Step(60);

        long allocated = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // The clock is advanced outside the measured span, so allocations made by the test's
            // own clock are not counted.
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.Tick();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        timer.Stop();
        tween.Abort();
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("Back.Out", 0.8f, 1.04645f)]
    [InlineData("Back.InOut", 0.25f, -0.08285f)]
    [InlineData("Bounce.Out", 0.5f, 0.765625f)]
    [InlineData("Bounce.InOut", 0.75f, 0.88281f)]
    [InlineData("Circ.InOut", 0.75f, 0.93301f)]
    [InlineData("Elastic.In", 0.8f, -0.25f)]
    [InlineData("Elastic.Out", 0.2f, 1.25f)]
    [InlineData("Elastic.InOut", 0.6f, 1.11746f)]
    [InlineData("Expo.InOut", 0.75f, 0.984375f)]
    [InlineData("Quad.InOut", 0.25f, 0.125f)]
    [InlineData("Quart.Out", 0.5f, 0.9375f)]
    [InlineData("Sine.InOut", 0.25f, 0.14645f)]
    public void EasingsFollowTheirCurvesFromEndToEnd(string name, float progress, float expected)
    {
        var ease = EasingFunctionStore.EasingFunctions[name];

        // Back and Elastic leave the range from 0 to 1 on the way, so callers can't rely on
        // clamped values. Quad.InOut at 0.25 is 2 * 0.25 * 0.25 = 0.125.
        Assert.Equal(expected, ease(progress), tolerance: 1e-4f);
        Assert.Equal(0f, ease(0f), tolerance: 1e-6f);
        Assert.Equal(1f, ease(1f), tolerance: 1e-6f);
    }

    /// <summary>
    /// The division is cut to whole frames, so pass multiples of Beat: 2.75 gives 11 frames, while
    /// 0.3 would give just one.
    /// </summary>
    private static void Play(float seconds) => Step((int)(seconds / Beat), Beat);

    private Action Say(string word) => () => heard.Add(word);

    /// <summary>Takes the target's x from 0 to 1 at a steady speed.</summary>
    private AbstractAnimation OneSecondMove(string kind) => kind switch
    {
        "timed" => target.MoveLocal(Vector3.Zero, Vector3.UnitX),
        "deferred" => target.MoveTo(Vector3.UnitX),
        "sequence" => new SequencedAnimation()
            .MoveLocal(target, Vector3.Zero, Vector3.UnitX / 2f, 0.5f)
            .MoveLocal(target, Vector3.UnitX / 2f, Vector3.UnitX, 0.5f),
        "parallel" => new ParalleledAnimation().MoveLocal(target, Vector3.Zero, Vector3.UnitX).Wait(0.5f),
        _ => new ParalleledAnimation().Add(OneSecondMove("sequence"), new SequencedAnimation().ScaleTo(target, 2f)),
    };
}
