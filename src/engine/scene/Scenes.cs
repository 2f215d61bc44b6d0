namespace Velmora.Engine;

/// <summary>
/// The root objects of the world. A scene is a template registered under "Scenes/" and its name; scenes load
/// additively, and new root objects belong to the active one.
/// </summary>
public static class Scenes
{
    public const string PathPrefix = "Scenes/";

    private static readonly List<SceneObject> RootList = [];

    /// <summary>Raised with the scene's name once its objects are awake.</summary>
    public static event Action<string>? Loaded;

    public static string Active { get; set; } = "Main";

    public static IReadOnlyList<SceneObject> Roots => RootList;

    public static void Load(string name)
    {
        var template = Assets.FindTemplate(PathPrefix + name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
        template.Instantiate(parent: null).Scene = name;
        Loaded?.Invoke(name);
    }

    /// <summary>Loads on the next frame, so that what the caller has just shown is drawn first.</summary>
    public static async Task LoadAsync(string name)
    {
        await Frames.Next();
        Load(name);
    }

    public static void Unload(string name)
    {
        foreach (var root in RootList.Where(root => root.Scene == name))
        {
            root.Destroy();
        }
    }

    /// <summary>Every match in the world. This walks all objects: not for use in every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
    [
        .. RootList
            .Where(root => includeInactive || root.ActiveSelf)
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive)),
    ];

    internal static void Broadcast(Action<Component> hook)
    {
        foreach (var component in FindAll<Component>(includeInactive: true))
        {
            Guard.Run(component, hook);
        }
    }

    internal static void SyncRoot(SceneObject sceneObject)
    {
        if (sceneObject.IsDormant)
        {
            return;
        }

        RootList.Remove(sceneObject);
        if (sceneObject.Transform.Parent is null)
        {
            RootList.Add(sceneObject);
        }
    }

    internal static void RemoveRoot(SceneObject sceneObject) => RootList.Remove(sceneObject);
}
