namespace Velmora.Engine;

/// <summary>A node of the scene: a name, a transform and ordered components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private readonly Transform transform;
    private bool isEnding;

    public SceneObject(string name)
        : this(name, new Transform())
    {
    }

    private SceneObject(string name, Transform transform)
    {
        Name = name;
        this.transform = transform;
        transform.AttachTo(this);
        components.Add(transform);
        IsDormant = Template.IsBuilding;
        ActiveInHierarchy = !IsDormant;
        Scenes.SyncRoot(this);
    }

    public string Name { get; set; }
    public Layer Layer { get; set; } = Layer.Default;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    public Transform Transform
    {
        get
        {
            ThrowIfDead();
            return transform;
        }
    }

    /// <summary>The transform of an interface element; throws on any other object.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{this} is not an interface element.");

    /// <summary>The components in the order added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>True while a template is still putting the object together, and for ever in a prototype. No hooks run.</summary>
    internal bool IsDormant { get; private set; }

    /// <summary>The builder that made this object, if it was the root of one.</summary>
    internal Template? Origin { get; set; }

    /// <summary>The scene of a root object; null for one that outlives scenes.</summary>
    internal string? Scene { get; set; } = Scenes.Active;

    /// <summary>Creates an interface element: an object whose transform is a rectangle.</summary>
    public static SceneObject CreateRect(string name) => new(name, new RectTransform());

    /// <summary>Adds a component; <paramref name="configure"/> sets its fields before any of its hooks runs.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component
    {
        var component = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        component.AttachTo(this);
        configure?.Invoke(component);
        return AddComponent(component);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        ThrowIfDead();
        component.AttachTo(this);
        components.Add(component);
        if (!IsDormant)
        {
            component.Create();
            component.SyncActivation();
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDead();
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The nearest match on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? transform.Parent?.GetComponentInParent<T>();

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDead();
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public void SetActive(bool active)
    {
        ThrowIfDead();
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            transform.InvalidateLayout();
            RefreshActivation();
        }
    }

    public void SetLayerRecursively(Layer layer)
    {
        foreach (var member in GetComponentsInChildren<Transform>(includeInactive: true))
        {
            member.SceneObject.Layer = layer;
        }
    }

    /// <summary>Lets this root object outlive the unloading of its scene.</summary>
    public void KeepAcrossScenes()
    {
        Scene = null;

        // A process-wide object that a builder happened to touch first is no part of that template.
        if (IsDormant && transform.Parent is null)
        {
            Template.Wake(this);
        }
    }

    /// <summary>Ends this object and all below it at the end of the frame.</summary>
    public void Destroy() => Destroy(this);

    public override string ToString() => $"SceneObject \"{Name}\"";

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Brings a finished template to life: every created hook first, then activation.</summary>
    internal void Wake()
    {
        CreateComponents();
        foreach (var member in GetComponentsInChildren<Transform>(includeInactive: true))
        {
            member.SceneObject.IsDormant = false;
        }

        // Created hooks may have added components to objects that had already had their turn.
        CreateComponents();
        Scenes.SyncRoot(this);
        RefreshActivation();
    }

    internal void RefreshActivation()
    {
        List<Component>? affected = null;
        UpdateActiveFlags(ref affected);
        if (affected is null)
        {
            return;
        }

        foreach (var component in affected)
        {
            if (component.IsDead)
            {
                continue;
            }

            if (!component.SceneObject.ActiveInHierarchy)
            {
                component.StopAllRoutines();
            }

            component.SyncActivation();
        }
    }

    private protected override void TearDown()
    {
        isEnding = true;
        RefreshActivation();

        // A hook may move a child to safety, so the tree is read as the hooks go, and again for marking.
        EndComponents();
        transform.Unlink();
        Scenes.RemoveRoot(this);
        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.End();
            component.SceneObject.MarkDead();
            component.MarkDead();
        }
    }

    private void EndComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].End();
        }

        foreach (var child in transform.Children.ToArray())
        {
            if (child.Parent == transform)
            {
                child.SceneObject.EndComponents();
            }
        }
    }

    private void CreateComponents()
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.CreateComponents();
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].Create();
        }
    }

    // All flags are settled before any hook runs, so that hooks see the whole tree in its new state.
    private void UpdateActiveFlags(ref List<Component>? affected)
    {
        var active = ActiveSelf && !IsDormant && !isEnding && transform.Parent?.SceneObject.ActiveInHierarchy != false;
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        (affected ??= []).AddRange(components);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.UpdateActiveFlags(ref affected);
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
