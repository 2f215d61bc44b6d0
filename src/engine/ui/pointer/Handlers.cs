namespace Velmora.Engine.UI;

/// <summary>Finds and calls the active components that handle a kind of event.</summary>
internal static class Handlers
{
    /// <summary>The first active handler on the object.</summary>
    public static T? On<T>(SceneObject? target) where T : class
    {
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsActiveAndEnabled: true } and T handler)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>The object itself or its nearest ancestor that has an active handler.</summary>
    public static SceneObject? Nearest<T>(SceneObject? target) where T : class
    {
        while (target is not null && On<T>(target) is null)
        {
            target = ParentOf(target);
        }

        return target;
    }

    public static SceneObject? ParentOf(SceneObject target) => target.IsAlive() ? target.Transform.Parent?.SceneObject : null;

    /// <summary>Calls every active handler on the object, each guarded by itself.</summary>
    public static void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsActiveAndEnabled: true } and T handler)
            {
                Guard.Run(handler, call);
            }
        }
    }
}
