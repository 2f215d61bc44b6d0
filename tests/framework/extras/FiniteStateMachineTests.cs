/*
 * Exercises a state machine over three phases, then its argument checks on a string-based one.
 * xUnit builds a new test object for each test, so the constructor's machine, already begun in
 * Waiting, and its event list start fresh. The shared set-up supplies the "whistle" transition and
 * the logging handlers; each test adds its own meaning of "go" and then issues commands.
 */
using PLENK.FSM;
using Velmora.Tests;

namespace PLENK.Tests;

public sealed class FiniteStateMachineTests : EngineTest
{
    private readonly FiniteStateMachine<Phase> machine = FiniteStateMachine<Phase>.FromEnum();
    private readonly List<string> events = [];

    public FiniteStateMachineTests()
    {
        // Begin comes last, when an enter handler for Waiting is already in place. That handler
        // must stay silent, which shows that starting in a state does not count as entering it.
        machine
            .AddTransition(Phase.Playing, Phase.Over, "whistle")
            .OnExit(Phase.Waiting, () => events.Add("exit"))
            .OnChange(Phase.Waiting, Phase.Playing, () => events.Add("change"))
            .OnEnter(Phase.Playing, () => events.Add("enter"))
            .OnEnter(Phase.Waiting, () => events.Add("never"))
            .Begin(Phase.Waiting);
    }

    private enum Phase
    {
        Waiting,
        Playing,
        Over,
    }

    [Fact]
    public void Only_the_latest_transition_of_a_command_runs_and_only_when_its_condition_holds()
    {
        var isReady = false;
        // Both transitions share a start and a command, and the later one wins outright: while
        // isReady is false, "go" does nothing instead of falling back to Over.
        machine.AddTransition(Phase.Waiting, Phase.Over, "go").AddTransition(Phase.Waiting, Phase.Playing, "go", () => isReady);

        machine.IssueCommand("whistle");
        machine.IssueCommand("go");
        Assert.Empty(events);

        isReady = true;
        machine.IssueCommand("go");
        Assert.Equal(["exit", "change", "enter"], events);
    }

    [Fact]
    public void Commands_are_dropped_during_a_timed_transition_and_inside_its_events()
    {
        var walkOut = new ManualTransition(Phase.Waiting, Phase.Playing);
        machine.AddTransition(Phase.Waiting, Phase.Playing, "go", walkOut);
        machine.OnEnter(Phase.Playing, () => machine.IssueCommand("whistle"));

        machine.IssueCommand("go");
        machine.IssueCommand("go");
        // The second "go" has not begun the transition again, and the state stays Waiting until
        // Complete.
        Assert.Equal((Phase.Waiting, true, 1), (machine.CurrentState, machine.IsTransitioning, walkOut.Begun));

        walkOut.Complete();
        Assert.Equal(Phase.Playing, machine.CurrentState);
        // Two commands were dropped by now, yet exactly one message is logged.
        Assert.StartsWith("Do not call IssueCommand", Assert.Single(Logged).Message);

        machine.IssueCommand("whistle");
        // Completing a finished transition again must not pull the machine back to Playing.
        walkOut.Complete();
        Assert.Equal(Phase.Over, machine.CurrentState);
    }

    [Fact]
    public void Misuse_names_the_argument()
    {
        var words = new FiniteStateMachine<string>("a", "b");

        Assert.Throws<ArgumentException>("states", () => new FiniteStateMachine<string>());
        Assert.Throws<ArgumentException>(() => new FiniteStateMachine<string>("a", "a"));
        Assert.Throws<ArgumentException>("to", () => words.AddTransition("a", "c", "go"));
        Assert.Throws<ArgumentException>("command", () => words.AddTransition("a", "b", "", () => true));
        // "c" is an unknown state too, but the missing handler is what gets reported.
        Assert.Throws<ArgumentNullException>("handler", () => words.OnEnter("c", null!));
        Assert.Throws<ArgumentException>("firstState", () => words.Begin("c"));
        Assert.Throws<InvalidOperationException>(() => words.IssueCommand("go"));
        Assert.Throws<InvalidOperationException>(FiniteStateMachine<string>.FromEnum);
    }

    private sealed class ManualTransition(Phase from, Phase to) : Transition<Phase>(from, to)
    {
        public int Begun { get; private set; }

        /// <summary>
        /// Only counts, so the transition stays open until the test calls Complete.
        /// </summary>
        public override void Begin() => Begun++;
    }
}
