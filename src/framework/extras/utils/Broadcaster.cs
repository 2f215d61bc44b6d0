namespace PLENK.Utils;

/// <summary>Hands an action to the components of an object or a tree.</summary>
public static class Broadcaster
{
    /// <summary>Runs it for every component of the type on the object and, if asked, on its active descendants.</summary>
    public static void BroadcastTo<T>(this SceneObject sceneObject, Action<T> execute, bool broadcastToChildren = false)
        where T : class
    {
        var receivers = broadcastToChildren ? sceneObject.GetComponentsInChildren<T>() : [.. sceneObject.Components.OfType<T>()];
        receivers.ForEach(execute);
    }
}
