/*
 * Reflection finds which per-frame hooks a component type overrides, and the answer is cached per
 * type, so a component without such hooks costs nothing in a pass. Component.SyncActivation pairs
 * Add with Remove as the active state flips, calling each just before the matching hook. A new
 * component also waits in a queue until RunStarts starts it; until then, passes skip it.
 */
using System.Reflection;

namespace Velmora.Engine;

/// <summary>Calls the per-frame hooks of the active components that override them, in the order of activation.</summary>
internal static class HookScheduler
{
    public static readonly HookList FixedUpdate = new(static component => component.OnFixedUpdate());
    public static readonly HookList Update = new(static component => component.OnUpdate());
    public static readonly HookList LateUpdate = new(static component => component.OnLateUpdate());

    private static readonly Dictionary<Type, HookList[]> ListsByType = [];
    private static readonly Queue<Component> Unstarted = new();

    public static void Add(Component component)
    {
        // A component switched off and on again before its start is queued twice; StartIfActive
        // ignores the second entry, and any entry that is inactive by then.
        if (!component.HasStarted)
        {
            Unstarted.Enqueue(component);
        }

        foreach (var list in ListsOf(component.GetType()))
        {
            list.Add(component);
        }
    }

    public static void Remove(Component component)
    {
        foreach (var list in ListsOf(component.GetType()))
        {
            list.Remove(component);
        }
    }

    public static void RunStarts()
    {
        // Components activated by an OnStarted hook join this same queue and start in this call
        // too.
        while (Unstarted.TryDequeue(out var component))
        {
            component.StartIfActive();
        }
    }

    private static HookList[] ListsOf(Type type) =>
        ListsByType.TryGetValue(type, out var lists) ? lists : ListsByType[type] = FindListsOf(type);

    private static HookList[] FindListsOf(Type type)
    {
        (string Name, HookList List)[] hooks =
        [
            (nameof(Component.OnFixedUpdate), FixedUpdate),
            (nameof(Component.OnUpdate), Update),
            (nameof(Component.OnLateUpdate), LateUpdate),
        ];
        return [.. hooks.Where(hook => Overrides(type, hook.Name)).Select(hook => hook.List)];
    }

    /// <summary>
    /// Reflection reports the most derived declaration, so Component as declaring type means the
    /// empty base hook is still in place.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    /// <summary>A list that may change while it runs: removals leave a gap, additions wait for the next pass.</summary>
    internal sealed class HookList(Action<Component> hook)
    {
        private readonly List<Component?> members = [];

        public void Add(Component component) => members.Add(component);

        /// <summary>
        /// Requires a present member: IndexOf gives -1 otherwise, and the indexer throws. Shifting
        /// entries here would make a running pass skip one.
        /// </summary>
        public void Remove(Component component) => members[members.IndexOf(component)] = null;

        public void Run()
        {
            members.RemoveAll(static member => member is null);
            // With [A, gap, C] compacted to [A, C], count stays 2 even if A's hook appends D at
            // index 2.
            for (int i = 0, count = members.Count; i < count; i++)
            {
                if (members[i] is { HasStarted: true } component)
                {
                    Guard.Run(component, hook);
                }
            }
        }
    }
}
