namespace Velmora.Engine;

/// <summary>
/// A builder of a tree of scene objects. No hook runs until the whole tree stands under its parent. An object remembers
/// the template that made it, and cloning it runs the builder again, so a clone shares no state with its source.
/// </summary>
public sealed class Template(Func<SceneObject> builder, string? name = null)
{
    private SceneObject? prototype;

    /// <summary>A built copy that never wakes: something to read from, or to pass to <see cref="Clone{T}"/>.</summary>
    public SceneObject Prototype => prototype ??= WhileBuilding(true, Build);

    internal static bool IsBuilding { get; private set; }

    /// <summary>A template whose builder fills in a view; the view becomes a component of the root.</summary>
    public static Template Of<TView>(Func<TView, SceneObject> builder) where TView : Component =>
        Of(typeof(TView), view => builder((TView)view), name: null);

    /// <summary>For builders: a part of the tree that has its own view and can be cloned, such as a list's row.</summary>
    public static SceneObject Embed<TView>(out TView view, Func<TView, SceneObject> builder) where TView : Component =>
        Of(builder).Embed(out view);

    /// <summary>For builders: the template registered under <paramref name="path"/>, as a part of this tree.</summary>
    public static SceneObject Embed<TView>(out TView view, string path) where TView : Component =>
        Assets.GetTemplate(path).Embed(out view);

    /// <summary>For builders: a part of the tree without a view that can be cloned.</summary>
    public static SceneObject Embed(Func<SceneObject> builder) => new Template(builder).Build();

    /// <summary>Builds the source's template again, with the source's name, pose and active flag.</summary>
    public static SceneObject Clone(SceneObject source, Transform? parent, bool worldPositionStays = false)
    {
        var template = source.Origin
            ?? throw new InvalidOperationException($"{source} cannot be cloned: build it with Template.Embed.");
        var clone = WhileBuilding(true, template.Build);
        clone.Name = source.Name;
        clone.SetActive(source.ActiveSelf);
        clone.Transform.CopyPoseFrom(source.Transform);
        if (worldPositionStays && source.Transform.Parent is { } sourceParent)
        {
            clone.Transform.SetParent(sourceParent, worldPositionStays: false);
        }

        return Place(clone, parent, worldPositionStays);
    }

    public static T Clone<T>(T source, Transform? parent, bool worldPositionStays = false) where T : Component =>
        Clone(source.SceneObject, parent, worldPositionStays).GetComponent<T>()
        ?? throw new InvalidOperationException($"{source} was not added by its object's builder.");

    public SceneObject Instantiate(Transform? parent, bool worldPositionStays = false) =>
        Place(WhileBuilding(true, Build), parent, worldPositionStays);

    public T Instantiate<T>(Transform? parent, bool worldPositionStays = false) where T : Component
    {
        var root = WhileBuilding(true, Build);
        var view = ViewOf<T>(root);
        Place(root, parent, worldPositionStays);
        return view;
    }

    internal static Template Of(Type viewType, Func<Component, SceneObject> builder, string? name) => new(() =>
    {
        var view = (Component)Activator.CreateInstance(viewType, nonPublic: true)!;
        var root = builder(view);
        root.Name = viewType.Name;
        root.AddComponent(view);
        return root;
    }, name);

    internal static void Wake(SceneObject root) => WhileBuilding(false, () =>
    {
        root.Wake();
        return root;
    });

    private static T ViewOf<T>(SceneObject root) where T : Component =>
        root.GetComponent<T>() ?? throw new InvalidCastException($"The template of {root} has no {typeof(T).Name} on its root.");

    // An interface element's pose only has meaning inside its parent, so a fresh one is always placed locally.
    private static SceneObject Place(SceneObject root, Transform? parent, bool worldPositionStays)
    {
        var isFreshElement = root.Transform is RectTransform { Parent: null };
        root.Transform.SetParent(parent, worldPositionStays && !isFreshElement);
        Wake(root);
        return root;
    }

    private static SceneObject WhileBuilding(bool building, Func<SceneObject> action)
    {
        var wasBuilding = IsBuilding;
        IsBuilding = building;
        try
        {
            return action();
        }
        finally
        {
            IsBuilding = wasBuilding;
        }
    }

    private SceneObject Embed<TView>(out TView view) where TView : Component
    {
        var root = Build();
        view = ViewOf<TView>(root);
        return root;
    }

    private SceneObject Build()
    {
        var root = builder();
        root.Origin = this;
        root.Name = name ?? root.Name;
        return root;
    }
}
