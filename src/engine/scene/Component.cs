using System.Collections;

namespace Velmora.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.SceneObject"/>. Its hooks run in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, active or not, when the template's fields are set; children before parents.</item>
/// <item><see cref="OnActivated"/>: at once, whenever it becomes enabled on an active object; parents before children.</item>
/// <item><see cref="OnStarted"/>: once, before its first active frame.</item>
/// <item><see cref="OnFixedUpdate"/>, <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/>: every active frame.</item>
/// <item><see cref="OnDeactivated"/>: at once, whenever it stops being active, and before it is destroyed.</item>
/// <item><see cref="OnApplicationQuit"/>, then <see cref="OnDestroying"/>: once, at the end of a frame, still alive.</item>
/// </list>
/// An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool enabled = true;
    private bool isCreated;
    private bool isEnding;
    private bool hasRoutines;

    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDead();
            return owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object yet.");
        }
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The transform of an interface element; throws on any other object.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>The scene object's name. It can be read after destruction, for messages.</summary>
    public string Name => owner?.Name ?? GetType().Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncActivation();
        }
    }

    /// <summary>True between <see cref="OnActivated"/> and <see cref="OnDeactivated"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs the routine up to its first yield, then once a frame. On an inactive object it never runs.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        hasRoutines = true;
        return Routine.Start(this, routine);
    }

    public void StopAllRoutines()
    {
        if (hasRoutines)
        {
            hasRoutines = false;
            Routine.StopAll(this);
        }
    }

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnActivated() { }

    protected internal virtual void OnStarted() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDeactivated() { }

    protected internal virtual void OnDestroying() { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void AttachTo(SceneObject sceneObject) => owner = sceneObject;

    internal void Create()
    {
        if (!isCreated)
        {
            isCreated = true;
            Guard.Run(this, static component => component.OnCreated());
        }
    }

    /// <summary>Brings the hooks in line with the present state, so a hook that changes the state again is safe.</summary>
    internal void SyncActivation()
    {
        var shouldBeActive = isCreated && enabled && !isEnding && owner!.ActiveInHierarchy;
        if (shouldBeActive == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldBeActive;
        if (shouldBeActive)
        {
            HookScheduler.Add(this);
            Guard.Run(this, static component => component.OnActivated());
        }
        else
        {
            HookScheduler.Remove(this);
            Guard.Run(this, static component => component.OnDeactivated());
        }
    }

    internal void StartIfActive()
    {
        if (IsActiveAndEnabled && !HasStarted)
        {
            HasStarted = true;
            Guard.Run(this, static component => component.OnStarted());
        }
    }

    internal void End()
    {
        if (isEnding)
        {
            return;
        }

        isEnding = true;
        SyncActivation();
        if (isCreated)
        {
            Guard.Run(this, static component => component.OnDestroying());
        }

        StopAllRoutines();
    }

    /// <summary>Asks for layout around this component; harmless while it is unattached.</summary>
    private protected void RequestLayout() => owner?.Transform.InvalidateLayout();

    private protected override void TearDown()
    {
        End();
        owner?.Detach(this);
    }
}
