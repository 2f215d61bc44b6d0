using System.Collections;

namespace PLENK.Utils;

/// <summary>Puts templates into the scene. The type asked for is the scene object or a component of its root.</summary>
public static class Instantiator
{
    /// <summary>A new scene object, named after the component that it holds.</summary>
    public static T Create<T>(Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var sceneObject = new SceneObject(typeof(T).Name);
        sceneObject.Transform.SetParent(parent, worldPositionStays);
        return sceneObject.AddComponent<T>();
    }

    /// <summary>Clones the root of a template or of an embedded part of one; the clone has the same name.</summary>
    public static T Instantiate<T>(T? obj, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
    {
        if (!obj.IsAlive())
        {
            throw new InvalidOperationException("Loaded object cannot be null");
        }

        var source = obj as SceneObject ?? (obj as Component)?.SceneObject
            ?? throw new InvalidCastException($"{obj} is not a part of the scene.");
        return PartOf<T>(Template.Clone(source, parent, worldPositionStays));
    }

    public static T InstantiateResource<T>(string path, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject =>
        PartOf<T>(TemplateAt<T>(path).Instantiate(parent, worldPositionStays));

    /// <summary>Instantiates on the next frame. Nothing is made or reported if the parent is gone by then.</summary>
    public static Routine InstantiateResourceAsync<T>(
        string path, Action<T>? onComplete, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        var template = TemplateAt<T>(path);
        return LifecycleService.Instance.StartRoutine(UpdateAsyncProgress(() =>
        {
            if (parent is null || parent.IsAlive())
            {
                onComplete.SafeInvoke(PartOf<T>(template.Instantiate(parent, worldPositionStays)));
            }
        }));
    }

    /// <summary>Hands over the asset itself, not a clone, on the next frame.</summary>
    public static Routine LoadResourceAsync<T>(string path, Action<T>? onComplete) where T : class
    {
        var asset = Assets.Load<T>(path) ?? throw Missing<T>(path);
        return LifecycleService.Instance.StartRoutine(UpdateAsyncProgress(() => onComplete.SafeInvoke(asset)));
    }

    // Built-in assets are code, so a load is always over by the next frame.
    private static IEnumerator UpdateAsyncProgress(Action onLoaded)
    {
        yield return null;
        onLoaded();
    }

    private static Template TemplateAt<T>(string path) => Assets.FindTemplate(path) ?? throw Missing<T>(path);

    private static InvalidOperationException Missing<T>(string path) =>
        new($"Could not find resource ({typeof(T).Name}) in {path}");

    private static T PartOf<T>(SceneObject root) where T : EngineObject
    {
        if ((root as T ?? root.GetComponent<T>()) is { } part)
        {
            return part;
        }

        root.Destroy();
        throw new InvalidCastException($"{root} has no {typeof(T).Name} on its root.");
    }
}
