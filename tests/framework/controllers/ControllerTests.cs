/*
 * Checks the tree of controllers and the state machine at its root: who owns a child, in what
 * order a tree is destroyed, and what a state switch does to the old state. Most tests hang Node
 * controllers below the root through Add, which notes each name in the destroyed list when its
 * controller goes. OnDestroyed handlers run within Destroy, whereas scene objects are checked
 * after a Step. The state classes at the end record or redirect what the state machine does to
 * them.
 */
namespace PLENK.Tests;

public sealed class ControllerTests : EngineTest
{
    /// <summary>
    /// Ties the template built by BuildNode to the loads that ask for it by path.
    /// </summary>
    private const string NodePath = "Tests/ControllerNode";

    private readonly StateMachine root = Instantiator.Create<StateMachine>();
    private readonly List<string> destroyed = [];

    /// <summary>
    /// The root has no parent, but it must be initialised before it can take children or states.
    /// </summary>
    public ControllerTests() => root.Initialize(parent: null);

    [Fact]
    public void ATreeIsDestroyedOnceLastChildFirstEvenWhenAChildTakesASiblingWithIt()
    {
        var parent = Add(root, "parent");
        Add(parent, "a");
        var b = Add(parent, "b");
        // Destroying c takes b along while the parent is still working through its children, which
        // must neither skip a nor report b twice.
        Add(parent, "c").OnDestroyed += _ => b.Destroy();
        Add(parent, "d");

        parent.Destroy();
        // A second call does nothing; the list below holds each name once.
        parent.Destroy();
        Step();

        Assert.Equal(["d", "c", "b", "a", "parent"], destroyed);
        Assert.Equal(0, root.ChildCount);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void DestroyingTheSceneObjectDestroysTheControllerAndChildrenPlacedElsewhere()
    {
        var parent = Add(root, "parent");
        // Owned by the parent but placed under the root's transform, so it can be reached through
        // the controller link and not through the scene hierarchy.
        var elsewhere = parent.AddController<Node>(args: null, root.Transform);

        parent.SceneObject.Destroy();
        Step();

        Assert.False(elsewhere.IsAlive());
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void AnAdoptedControllerBelongsToItsNewParentAndCanBeRemovedAgain()
    {
        var (former, adopter) = (Add(root, "former"), Add(root, "adopter"));
        // Adoption takes the child off its former parent's list, which is why destroying the
        // former leaves it alive.
        var child = adopter.AddChildController(Add(former, "child"));

        former.Destroy();
        Step();

        Assert.True(child.HasParent);
        Assert.True(adopter.RemoveController(child));
        // Removal reports whether the child was listed, so the second attempt gives false. Being
        // removed does not destroy the child.
        Assert.False(adopter.RemoveController(child));
        Assert.Equal(["former"], destroyed);
    }

    // The link is set only when the controller has none; one to a parent that does not list it stays.
    [Theory]
    [InlineData("listed by another", "adopter")]
    [InlineData("uninitialised", "adopter")]
    [InlineData("initialised by the adopter", "adopter")]
    [InlineData("initialised by one that does not list it", "other")]
    [InlineData("initialised by one since destroyed", "adopter")]
    public void AdoptionSetsTheParentLinkOnlyWhenItIsEmpty(string child, string expected)
    {
        var (adopter, other) = (Add(root, "adopter"), Add(root, "other"));
        var standalone = Instantiator.Create<Node>();
        var adopted = child switch
        {
            "listed by another" => Add(other, "child"),
            "initialised by the adopter" => Init(standalone, adopter),
            "initialised by one that does not list it" => Init(standalone, other),
            "initialised by one since destroyed" => Init(standalone, Add(root, "gone")),
            _ => standalone,
        };
        // Leaves the link pointing at a parent that is gone, which has to count as empty.
        if (child == "initialised by one since destroyed")
        {
            ((Node)adopted.Parent!).Destroy();
            Step();
        }

        adopter.AddChildController(adopted);

        Assert.Same(expected == "adopter" ? adopter : other, adopted.Parent);
        // Holds in each case: either the other never listed the child, or adoption took it off the
        // list.
        Assert.Equal(0, other.ChildCount);
        Assert.Equal(1, adopter.ChildCount);

        static Node Init(Node node, AbstractController parent)
        {
            node.Initialize(parent);
            return node;
        }
    }

    [Fact]
    public void AsynchronousCreationIsDroppedWhenTheOwnerGoesFirst()
    {
        List<Node> created = [];
        var (kept, gone) = (Add(root, "kept"), Add(root, "gone"));
        kept.AddResourceChildControllerAsync<Node>(NodePath, onComplete: created.Add);
        gone.AddResourceChildControllerAsync<Node>(NodePath, onComplete: created.Add);
        // Placed under the root but still owned by the one about to go, so it has to be dropped as
        // well.
        gone.AddResourceControllerAsync<Node>(NodePath, args: null, root.Transform, onComplete: created.Add);
        gone.Destroy();
        Assert.Empty(created);

        // Loading ends in a later step. Of the three requests, the one whose owner is alive
        // completes, and its node is already initialised when handed over.
        Step(2);

        Assert.True(Assert.Single(created).IsInitialized);
        Assert.Equal([kept, created[0]], root.GetComponentsInChildren<Node>());
    }

    [Fact]
    public void ASwitchFromANewStatesInitialisationWins()
    {
        List<string> heard = [];
        // The handler goes on the state that the next switch replaces; the listeners are added
        // after this first switch and so do not hear it.
        root.SwitchState<State>().OnDestroyed += _ => heard.Add("old destroyed");
        root.OnStateChanged += state => heard.Add(state.Name);
        root.AddStateChangeTrigger<State>(() => heard.Add("trigger"));

        // The new state switches again from its own Initialize, before this call has returned. The
        // inner switch wins: the outer one returns a state already destroyed and announces no
        // change for it.
        var superseded = root.SwitchState<RedirectingState>();

        Assert.Equal(["old destroyed", nameof(State), "trigger"], heard);
        Assert.True(superseded.IsDestroyed);
        Assert.False(Assert.IsType<State>(root.CurrentStateController).IsDestroyed);
        Assert.Equal(1, root.ChildCount);
    }

    [Fact]
    public void AKeptStateIsSuspendedAndResumedRatherThanBuiltAgain()
    {
        var home = root.SwitchState<KeptState>("first");
        home.Open();
        var other = root.SwitchState<State>();

        Assert.Equal((true, false, false), (home.IsSuspended, home.IsDestroyed, home.SceneObject.ActiveSelf));
        // The state stays, but its OnSuspended has destroyed the child that Open added.
        Assert.Equal(0, home.ChildCount);
        Assert.Same(other, root.CurrentStateController);

        // Switching to it again, even from itself, resumes the one instance with the switch's arguments.
        Assert.Same(home, root.SwitchState<KeptState>("again"));
        Assert.Same(home, root.SwitchState<KeptState>("and again"));

        // Initialize was heard once. Switching from the state to itself still suspends it before
        // resuming it.
        Assert.Equal(["first", "suspended", "resumed again", "suspended", "resumed and again"], home.Heard);
        Assert.Equal((false, true), (home.IsSuspended, home.SceneObject.ActiveSelf));
        Step();
        Assert.False(other.IsAlive());
        // Inactive objects are included, so a suspended second copy would be found too.
        Assert.Equal([home], root.GetComponentsInChildren<AbstractStateController>(includeInactive: true));
    }

    [Fact]
    public void MisuseNamesWhatWentWrong()
    {
        // Node is initialised by being added, so a further Initialize is refused. A state needs a
        // state machine to create it, so adding one as a plain child is refused as well.
        var node = Add(root, "node");
        (Action Misuse, string Message)[] cases =
        [
            (() => node.Initialize(root), "Node is already initialized"),
            (() => node.AddChildController<State>(), "State controller: State should be instantiated by a state machine!"),
            (() => node.AddResourceChildController<Node>("No/Such"), "Could not find resource (Node) in No/Such"),
            (root.RemoveStateChangedTrigger<State>, "StateMachine - Trigger for state does not exist"),
        ];

        Assert.All(cases, c => Assert.Equal(c.Message, Assert.Throws<InvalidOperationException>(c.Misuse).Message));
    }

    [Fact]
    public void APlaceholderClonesItsTemplateInItsOwnPoseWhileNoCloneIsAlive()
    {
        var placeholder = Add(root, "placeholder").SceneObject;
        placeholder.Transform.LocalPosition = Vector3.One;
        // The template is set while the component is being added, and the clone is there as soon
        // as that returns.
        var instantiator = placeholder.AddComponent<TemplateInstantiator>(it => it.Template = Assets.Load<Transform>(NodePath));
        var clone = instantiator.InstantiatedTemplate!;

        // The clone stands beside the placeholder, not beneath it, and takes its name from the
        // last part of the path.
        Assert.Equal(("ControllerNode", root.Transform, Vector3.One), (clone.Name, clone.Parent, clone.LocalPosition));
        Assert.False(instantiator.Instantiate());
        clone.SceneObject.Destroy();
        // The destroyed clone has to be gone before another can be made.
        Step();
        Assert.True(instantiator.Instantiate());
    }

    [Fact]
    public void MovingAPivotLeavesTheElementWhereItIs()
    {
        var element = SceneObject.CreateRect("Element").RectTransform;
        element.Size = new Vector2(100f, 50f);
        element.LocalScale = new Vector3(2f, 1f, 1f);

        element.SetPivot(Vector2.Zero);

        // The pivot moves from the middle to the corner, by half the size times the scale: 0.5 *
        // 100 * 2 = 100 across and 0.5 * 50 * 1 = 25 up.
        Assert.Equal(new Vector2(-100f, -25f), element.AnchoredPosition);
    }

    [Template(NodePath)]
    private static SceneObject BuildNode(Node view) => new("Node");

    private Node Add(AbstractController parent, string name)
    {
        var node = parent.AddChildController<Node>();
        node.OnDestroyed += _ => destroyed.Add(name);
        return node;
    }

    private sealed class Node : AbstractController
    {
        /// <summary>
        /// Opens the inherited link to the tests.
        /// </summary>
        public AbstractController? Parent => ParentController;
    }

    private sealed class State : AbstractStateController;

    private sealed class KeptState : AbstractStateController
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Makes the state machine suspend this state on a switch, where it would destroy another.
        /// </summary>
        public override bool IsKept => true;

        public override void Initialize(AbstractController? parent, object? args = null)
        {
            base.Initialize(parent, args);
            // The arguments must be a string; another type would fail the cast.
            Heard.Add((string)args!);
        }

        public void Open() => AddChildController<Node>();

        protected override void OnSuspended()
        {
            Heard.Add("suspended");
            DestroyChildControllers();
        }

        protected override void OnResumed(object? args) => Heard.Add($"resumed {args}");
    }

    /// <summary>
    /// Starts a switch while the one creating it is still under way.
    /// </summary>
    private sealed class RedirectingState : AbstractStateController
    {
        public override void Initialize(AbstractController? parent, object? args = null)
        {
            base.Initialize(parent, args);
            StateMachine.SwitchState<State>();
        }
    }
}
