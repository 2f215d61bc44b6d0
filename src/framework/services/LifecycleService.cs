using System.Collections;

namespace PLENK.Utils;

/// <summary>
/// Frame and application events for anyone, and routines that outlive scenes. Handlers run in the order added;
/// a frame handler that throws does not keep the others from running.
/// </summary>
public sealed class LifecycleService : GenericSingleton<LifecycleService>, ILifecycleService
{
    private readonly LifecycleServiceHost serviceInstance;

    private LifecycleService()
    {
        var hostObject = new SceneObject(nameof(LifecycleService));
        hostObject.KeepAcrossScenes();
        serviceInstance = hostObject.AddComponent<LifecycleServiceHost>();

        ILifecycleService host = serviceInstance;
        host.OnLevelLoaded += () => Guard.Run(OnLevelLoaded);
        host.OnLateUpdate += () => Guard.Run(OnLateUpdate);
        host.OnUpdate += () => Guard.Run(OnUpdate);
        host.OnFixedUpdate += () => Guard.Run(OnFixedUpdate);
        host.ApplicationPause += paused => ApplicationPause.SafeInvoke(paused);
        host.ApplicationFocus += focused => ApplicationFocus.SafeInvoke(focused);
        host.ApplicationQuit += () => Guard.Run(ApplicationQuit);
    }

    public event Action? OnUpdate;

    public event Action? OnLateUpdate;

    public event Action? OnFixedUpdate;

    public event Action<bool>? ApplicationPause;

    public event Action? ApplicationQuit;

    public event Action<bool>? ApplicationFocus;

    public event Action? OnLevelLoaded;

    public Routine StartRoutine(IEnumerator routine) => serviceInstance.StartRoutine(routine);

    public void StopRoutine(Routine toStop)
    {
        ArgumentNullException.ThrowIfNull(toStop);
        toStop.Stop();
    }
}
