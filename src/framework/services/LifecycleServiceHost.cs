/*
 * Turns the engine's protected component hooks and the scene-loaded signal into events that
 * objects outside the component system can subscribe to. LifecycleService adds this component to
 * an object it keeps across scenes, subscribes to its events and passes them on to its own
 * subscribers. An event without subscribers is simply not raised.
 */
namespace PLENK.Utils;

/// <summary>The one component through which <see cref="LifecycleService"/> hears from the engine.</summary>
internal sealed class LifecycleServiceHost : Component, ILifecycleService
{
    private static LifecycleServiceHost? instance;

    /// <summary>
    /// Explicitly implemented events have no storage of their own, so these fields hold their
    /// handlers.
    /// </summary>
    private Action? updated;
    private Action? lateUpdated;
    private Action? fixedUpdated;

    public event Action<bool>? ApplicationPause;

    public event Action? ApplicationQuit;

    public event Action<bool>? ApplicationFocus;

    public event Action? OnLevelLoaded;

    // These three share their names with the component's hooks.
    event Action? ILifecycleService.OnUpdate
    {
        add => updated += value;
        remove => updated -= value;
    }

    event Action? ILifecycleService.OnLateUpdate
    {
        add => lateUpdated += value;
        remove => lateUpdated -= value;
    }

    event Action? ILifecycleService.OnFixedUpdate
    {
        add => fixedUpdated += value;
        remove => fixedUpdated -= value;
    }

    protected override void OnCreated()
    {
        // Throws before subscribing below, so a rejected second host never reports scene loads.
        if (instance is not null)
        {
            throw new InvalidOperationException("There must only one service at a time");
        }

        instance = this;
        Scenes.Loaded += HandleSceneLoaded;
    }

    protected override void OnUpdate() => updated?.Invoke();

    protected override void OnLateUpdate() => lateUpdated?.Invoke();

    protected override void OnFixedUpdate() => fixedUpdated?.Invoke();

    protected override void OnApplicationPause(bool paused) => ApplicationPause?.Invoke(paused);

    protected override void OnApplicationFocus(bool focused) => ApplicationFocus?.Invoke(focused);

    protected override void OnApplicationQuit() => ApplicationQuit?.Invoke();

    /// <summary>
    /// Scenes.Loaded is static and would otherwise go on referencing and calling a destroyed host.
    /// </summary>
    protected override void OnDestroying() => Scenes.Loaded -= HandleSceneLoaded;

    private void HandleSceneLoaded(string scene) => OnLevelLoaded?.Invoke();
}
