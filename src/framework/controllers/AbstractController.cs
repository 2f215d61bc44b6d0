namespace PLENK.Controllers;

/// <summary>
/// A node of the ownership tree that every state, screen and view belongs to. It is initialised once, with its parent
/// and one argument object, and destroys its children, last first, before itself.
/// </summary>
public abstract class AbstractController : Component
{
    private readonly List<AbstractController> childControllers = [];
    private AbstractController? parentController;

    /// <summary>Raised once, after the children have been destroyed.</summary>
    public event Action<AbstractController>? OnDestroyed;

    /// <summary>Lets overrides of <see cref="Destroy()"/> skip work that only matters while the app runs on.</summary>
    public static bool IsApplicationQuitting { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>True from the start of <see cref="Destroy()"/>; the scene object lives on until the frame ends.</summary>
    public bool IsDestroyed { get; private set; }

    public bool HasParent => parentController.IsAlive();
    public int ChildCount => childControllers.Count;

    protected AbstractController? ParentController => parentController;

    /// <summary>Creates a controller from a template: as the parent's child or, without one, standing by itself.</summary>
    public static TController Open<TController>(string path, AbstractController? parent = null, object? args = null)
        where TController : AbstractController
    {
        if (parent is not null)
        {
            return parent.AddResourceChildController<TController>(path, args, worldPositionStays: true);
        }

        var controller = Instantiator.InstantiateResource<TController>(path);
        controller.Initialize(parent: null, args);
        return controller;
    }

    /// <summary>Overrides call this first, then check and keep their arguments.</summary>
    public virtual void Initialize(AbstractController? parent, object? args = null)
    {
        if (IsInitialized)
        {
            throw new InvalidOperationException($"{GetType().Name} is already initialized");
        }

        parentController = parent;
        IsInitialized = true;
    }

    /// <summary>Overrides call this first, then release what they hold.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        DestroyChildControllers();
        OnDestroyed.SafeInvoke(this);
        SceneObject.Destroy();
    }

    /// <summary>Creates a child on a new, empty scene object.</summary>
    public TController AddController<TController>(object? args, Transform? parent, bool worldPositionStays = false)
        where TController : AbstractController =>
        Register(Instantiator.Create<TController>(parent, worldPositionStays), args);

    public TController AddChildController<TController>(object? args = null, bool worldPositionStays = false)
        where TController : AbstractController =>
        AddController<TController>(args, Transform, worldPositionStays);

    /// <summary>Creates a child from the template at the path.</summary>
    public TController AddResourceController<TController>(
        string path, object? args, Transform? parent, bool worldPositionStays = false)
        where TController : AbstractController =>
        Register(Instantiator.InstantiateResource<TController>(path, parent, worldPositionStays), args);

    public TController AddResourceChildController<TController>(string path, object? args = null, bool worldPositionStays = false)
        where TController : AbstractController =>
        AddResourceController<TController>(path, args, Transform, worldPositionStays);

    /// <summary>Creates the child on a later frame, unless this controller is destroyed first.</summary>
    public void AddResourceControllerAsync<TController>(
        string path, object? args, Transform? parent, bool worldPositionStays = false, Action<TController>? onComplete = null)
        where TController : AbstractController
    {
        Instantiator.InstantiateResourceAsync<TController>(path, HandleInstantiated, parent, worldPositionStays);

        void HandleInstantiated(TController controller)
        {
            if (IsDestroyed)
            {
                Discard(controller);
                return;
            }

            onComplete.SafeInvoke(Register(controller, args));
        }
    }

    public void AddResourceChildControllerAsync<TController>(
        string path, object? args = null, bool worldPositionStays = false, Action<TController>? onComplete = null)
        where TController : AbstractController =>
        AddResourceControllerAsync(path, args, Transform, worldPositionStays, onComplete);

    /// <summary>Creates a child from a controller that a template embeds, such as a list's row.</summary>
    public TController CloneController<TController>(
        TController toClone, Transform? parent, object? args, bool worldPositionStays = false)
        where TController : AbstractController =>
        Register(Instantiator.Instantiate(toClone, parent, worldPositionStays), args);

    /// <summary>The clone becomes a sibling of its source.</summary>
    public TController CloneController<TController>(TController toClone, object? args = null, bool worldPositionStays = false)
        where TController : AbstractController =>
        CloneController(toClone, toClone.Transform.Parent, args, worldPositionStays);

    public TController CloneChildController<TController>(
        TController toClone, object? args = null, bool worldPositionStays = false)
        where TController : AbstractController =>
        CloneController(toClone, Transform, args, worldPositionStays);

    /// <summary>
    /// Takes over an existing controller and moves it under the transform. It is not initialised here, and a parent link
    /// that it keeps, to a parent that does not list it, stays as it is.
    /// </summary>
    public TController AddController<TController>(TController controller, Transform? parent, bool worldPositionStays = false)
        where TController : AbstractController
    {
        if (controller.HasParent)
        {
            controller.parentController!.RemoveController(controller);
        }

        controller.Transform.SetParent(parent, worldPositionStays);

        // Without a link, a later RemoveController of this owner would find "a different parent" and throw.
        if (!controller.HasParent)
        {
            controller.parentController = this;
        }

        return Own(controller);
    }

    public TController AddChildController<TController>(TController controller, bool worldPositionStays = false)
        where TController : AbstractController =>
        AddController(controller, Transform, worldPositionStays);

    /// <summary>Initialises and owns a controller that already stands in this one's template, leaving it where it is.</summary>
    public TController AddEmbeddedController<TController>(TController controller, object? args = null)
        where TController : AbstractController =>
        Register(controller, args);

    /// <summary>Gives up a child without moving or destroying it. False when it is not a child.</summary>
    public bool RemoveController<TController>(TController controller) where TController : AbstractController
    {
        if (!childControllers.Remove(controller))
        {
            return false;
        }

        if (controller.parentController != this)
        {
            throw new InvalidOperationException(
                $"A child controller: {controller.Name} has been removed, but it has a different parent!");
        }

        controller.OnDestroyed -= HandleChildControllerDestroyed;
        controller.parentController = null;
        return true;
    }

    /// <summary>Destroys the children, last first, but those that <paramref name="keep"/> names.</summary>
    protected void DestroyChildControllers(Func<AbstractController, bool>? keep = null)
    {
        for (var i = childControllers.Count - 1; i >= 0; i--)
        {
            // A child may take its siblings with it.
            if (i < childControllers.Count && childControllers[i] is { IsDestroyed: false } child && keep?.Invoke(child) != true)
            {
                child.Destroy();
            }
        }
    }

    protected override void OnDestroying()
    {
        if (!IsDestroyed)
        {
            Destroy();
        }
    }

    protected override void OnApplicationQuit() => IsApplicationQuitting = true;

    // Overrides of Destroy rely on Initialize, so they must not run for a controller that never had it.
    private static void Discard(AbstractController uninitialised)
    {
        uninitialised.IsDestroyed = true;
        uninitialised.SceneObject.Destroy();
    }

    private TController Register<TController>(TController controller, object? args) where TController : AbstractController
    {
        controller.Initialize(this, args);
        return Own(controller);
    }

    // Either side may have been destroyed by what the child did while it was being initialised.
    private TController Own<TController>(TController controller) where TController : AbstractController
    {
        if (controller.IsDestroyed)
        {
            return controller;
        }

        controller.OnDestroyed += HandleChildControllerDestroyed;
        childControllers.Add(controller);
        if (IsDestroyed)
        {
            controller.Destroy();
        }

        return controller;
    }

    private void HandleChildControllerDestroyed(AbstractController controller)
    {
        if (!childControllers.Remove(controller))
        {
            throw new InvalidOperationException(
                $"{Name} does not hold reference to a controller of type {controller.GetType().Name}. " +
                "Are you sure this is my child?");
        }
    }
}
