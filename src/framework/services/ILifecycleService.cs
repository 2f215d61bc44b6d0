namespace PLENK.Utils;

/// <summary>The engine's hooks as events, for objects that are not components.</summary>
public interface ILifecycleService
{
    event Action? OnUpdate;

    event Action? OnLateUpdate;

    event Action? OnFixedUpdate;

    event Action<bool>? ApplicationPause;

    event Action? ApplicationQuit;

    event Action<bool>? ApplicationFocus;

    /// <summary>Any scene has finished loading.</summary>
    event Action? OnLevelLoaded;
}
