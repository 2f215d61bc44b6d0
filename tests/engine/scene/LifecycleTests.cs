/*
 * Checks when the engine calls a component's hooks, and how routines and waits follow the frames.
 * A spy component writes each hook it receives into a list shared with the test, under its
 * object's name, and can run an action from inside a hook. Tests build objects, empty the list
 * where setup has already left entries, advance frames with Step and compare what was written.
 */
using System.Collections;

namespace Velmora.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var parent = Spy("parent");
        var child = Spy("child");
        child.Transform.SetParent(parent.Transform);
        calls.Clear();

        // Destroy only marks the pair: both still start and update in the coming frame, and are
        // deactivated and destroyed at its end, the parent before the child.
        parent.SceneObject.Destroy();
        Assert.True(child.IsAlive());
        Step();

        Assert.Equal(
            [
                "parent started", "child started", "parent update", "child update", "parent deactivated", "child deactivated",
                "parent destroying", "child destroying",
            ],
            calls);
        Assert.False(child.IsAlive());
        Assert.Throws<DestroyedObjectException>(() => child.Transform);
    }

    [Fact]
    public void AnObjectThatHidesItselfWhileActivatingLeavesItsChildrenUntouched()
    {
        var parent = Spy("parent");
        Spy("child").Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // Set while the parent is inactive, so it runs at the activation below. The child must
        // then get no hook at all, not even a start in the following frame.
        parent.WhenActivated = () => parent.SetActive(false);
        calls.Clear();

        parent.SetActive(true);
        Step();

        Assert.Equal(["parent activated", "parent deactivated"], calls);
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        var first = Spy("first");
        first.WhenUpdated = () => throw new InvalidOperationException("boom");
        Spy("second");

        Step();
        first.Enabled = false;

        // The other object still gets its update in the frame in which the first one throws, and
        // the error is logged exactly once.
        Assert.Contains("second update", calls);
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void RoutinesWaitNestAndEndWithTheirObject()
    {
        var owner = Spy("owner");
        List<int> reached = [];
        IEnumerator Inner()
        {
            yield return WaitFor.Seconds(1f);
            reached.Add(2);
        }

        IEnumerator Outer()
        {
            reached.Add(1);
            yield return Inner();
            yield return null;
            reached.Add(3);
        }

        var routine = owner.StartRoutine(Outer());
        // Three steps make 0.9 seconds, short of the wait of 1, so only the 1 from before the wait
        // is there. The fourth makes 1.2 and lets the inner routine add 2.
        Step(3, secondsEach: 0.3f);
        Assert.Equal([1], reached);
        Step(1, secondsEach: 0.3f);
        owner.SetActive(false);
        // The owner is inactive, so this routine must not even reach its first line, which would
        // add another 1. The first routine ends before it can add 3.
        owner.StartRoutine(Outer());
        Step(2);

        Assert.Equal([1, 2], reached);
        Assert.True(routine.IsDone);
    }

    // A wait begun after a new start and before its first frame counts from the new start.
    [Fact]
    public void AWaitBegunBeforeTheFirstFrameOfANewStartLastsItsTime()
    {
        // Gives the earlier run some time on its clock, so that a wait counted from the wrong
        // start would show.
        StepSeconds(2f);
        GameLoop.Start(Application.DataFolder, Clock);
        var wait = Frames.Seconds(0.5f);

        StepSeconds(0.55f);
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void AWorkerThatAwaitsTheNextFrameResumesOnTheMainThread() =>
        Assert.True(Run(() => Task.Run(async () =>
        {
            // Task.Run starts on a pool thread; the check after the await tells which thread the
            // rest runs on.
            await Frames.Next();
            return MainThread.IsCurrent;
        })));

    private HookSpy Spy(string name) => new SceneObject(name).AddComponent(new HookSpy(calls));

    private sealed class HookSpy(List<string> calls) : Component
    {
        public Action? WhenActivated { get; set; }
        public Action? WhenUpdated { get; set; }

        protected internal override void OnActivated() => Note("activated", WhenActivated);

        protected internal override void OnStarted() => Note("started");

        protected internal override void OnUpdate() => Note("update", WhenUpdated);

        protected internal override void OnDeactivated() => Note("deactivated");

        protected internal override void OnDestroying() => Note("destroying");

        private void Note(string hook, Action? then = null)
        {
            // The entry is written before the action runs, so it is kept if the action throws, and
            // hooks set off by the action are listed after it.
            calls.Add($"{SceneObject.Name} {hook}");
            then?.Invoke();
        }
    }
}
