/*
 * Checks how objects are built from templates, cloned, and loaded by path. The two builder methods
 * at the end make a list with an inactive row embedded in it, and fill the fields of the views as
 * they go. The tests instantiate or load that list through its path and look at names, parents and
 * references; the loading tests register small factories of their own.
 */
namespace Velmora.Engine.Tests;

public sealed class TemplateTests : EngineTest
{
    private const string ListPath = "Samples/List";

    [Fact]
    public void CreatedRunsWithFieldsSetAndTheParentInPlaceEvenWhenInactive()
    {
        var parent = new SceneObject("parent").Transform;

        var list = Assets.GetTemplate(ListPath).Instantiate<ListView>(parent);

        // The builder calls its root "Root", yet the finished object bears the name "List".
        Assert.Equal("List", list.Name);
        Assert.True(list.row.WasCreatedBelow(parent));
        Assert.False(list.row.IsActiveAndEnabled);
    }

    [Fact]
    public void ACloneHasItsOwnPartsAndTheSourcesNamePoseAndActiveFlag()
    {
        var list = Assets.GetTemplate(ListPath).Instantiate<ListView>(parent: null);
        // The source is changed before it is cloned, so the clone must copy its present state and
        // not the template's.
        list.row.SceneObject.Name = "First";
        list.row.RectTransform.Size = new Vector2(300, 40);

        var clone = Template.Clone(list.row, list.Transform);

        Assert.Equal(
            ("First", new Vector2(300, 40), false), (clone.Name, clone.RectTransform.Size, clone.SceneObject.ActiveSelf));
        // The copied field must point to the label below the clone, not to the one below the
        // source.
        Assert.Same(clone.Transform, clone.label.Transform.Parent);
    }

    [Fact]
    public void APrototypeStaysOutOfTheWorldButCanBeCloned()
    {
        var prototype = Assets.Load<ListView>(ListPath)!;
        // Inactive objects are included in the search, so the prototype is not merely hidden but
        // absent from the scenes.
        Assert.Empty(Scenes.FindAll<ListView>(includeInactive: true));

        Assert.True(Template.Clone(prototype, parent: null).IsActiveAndEnabled);
        Assert.Null(Assets.Load<ListView>("Samples/Missing"));
    }

    [Fact]
    public void LoadingAllUnderAPrefixGivesThoseOfTheTypeInTheOrderOfTheirPaths()
    {
        Assets.Register("Samples/Shelf/b", () => "second");
        Assets.Register("Samples/Shelf/a", () => "first");
        Assets.Register("Samples/Shelf/c", () => 3);
        Assets.Register("Samples/Shelves/a", () => "beside");

        // Registered as b, a, c but returned by path, so "first" leads. The number at c is not a
        // string, and the last path lies outside the prefix.
        Assert.Equal(["first", "second"], Assets.LoadAll<string>("Samples/Shelf/"));
    }

    [Fact]
    public void AnAsynchronousLoadMakesTheAssetOnTheNextFrame()
    {
        var made = 0;
        // Counts its own calls: a second one would return "again" and leave the counter at 2.
        Assets.Register("Samples/Later", () => ++made == 1 ? "later" : "again");

        var load = Assets.LoadAsync<string>("Samples/Later");
        Assert.Equal((false, 0), (load.IsCompleted, made));

        // The tuple is evaluated from left to right, so the counter is read after the load has
        // finished.
        Assert.Equal(("later", 1), (Run(() => load), made));
    }

    [Template(ListPath)]
    private static SceneObject List(ListView view)
    {
        var root = SceneObject.CreateRect("Root");
        // Embed fills the row's field and returns its object, which is then hung below the root.
        Template.Embed(out view.row, Row).Transform.SetParent(root.Transform, worldPositionStays: false);
        view.row.SetActive(false);
        return root;
    }

    private static SceneObject Row(RowView view)
    {
        var root = SceneObject.CreateRect("Row");
        view.label = SceneObject.CreateRect("Label");
        view.label.Transform.SetParent(root.Transform, worldPositionStays: false);
        return root;
    }

    private sealed class ListView : Component
    {
        internal RowView row = null!;
    }

    private sealed class RowView : Component
    {
        internal SceneObject label = null!;
        private Transform? grandparentWhenCreated;

        public bool WasCreatedBelow(Transform expected) => grandparentWhenCreated == expected;

        /// <summary>
        /// Climbs from the label to the row, to the list and to the list's parent. It gives the
        /// expected transform only if the label was set and the list already placed when the hook
        /// ran; keeping the result shows the state at that moment.
        /// </summary>
        protected internal override void OnCreated() => grandparentWhenCreated = label.Transform.Parent?.Parent?.Parent;
    }
}
