using System.Reflection;
using System.Runtime.CompilerServices;
using PLENK.Controllers;
using PLENK.Utils;
using Velmora.CorePlatform.App;
using Velmora.Engine.Content;
using Timer = PLENK.Utils.Timer;

namespace Velmora.Journeys;

/// <summary>
/// What the game holds on to, counted by kind: the scene objects, components, textures, routines and listeners that its static
/// fields lead to, and the textures that the graphics card holds. Destroyed ones count too, for as long as something refers
/// to them. Taken at a quiet moment, two censuses of the same screen are equal.
/// </summary>
internal sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Game =
        [typeof(GameLoop).Assembly, typeof(AbstractController).Assembly, typeof(AppEntryPoint).Assembly];

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    private static readonly FieldInfo RoutineStack = typeof(Routine).GetField("stack", Declared | BindingFlags.Instance)!;

    private static readonly FieldInfo OnComplete = typeof(Timer).GetField("onComplete", Declared | BindingFlags.Instance)!;

    private static readonly FieldInfo UpdateHandlers =
        typeof(LifecycleService).GetField(nameof(LifecycleService.OnUpdate), Declared | BindingFlags.Instance)!;

    /// <summary>The textures that glyphs and small sprites share: a cache that fills up and then starts afresh.</summary>
    public const string AtlasPageKind = "atlas page";

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, Trail Trail)> unvisited = new();
    private readonly Dictionary<string, (int Count, Trail Example)> kinds = [];

    private Census()
    {
    }

    /// <summary>
    /// What keeps this from being a quiet moment, or null: a request or download under way, or a timer that will end and is not
    /// one of those whose owners' names are given as permanent. Ask
    /// in two frames in a row, as an answer's callback runs in the frame after its request has ended.
    /// </summary>
    public static string? Busy(IReadOnlyList<string> permanent)
    {
        var timers = ((Delegate?)UpdateHandlers.GetValue(LifecycleService.Instance))?.GetInvocationList()
            .Select(handler => handler.Target)
            .OfType<Timer>()
            .Where(timer => timer.LoopCount != Timer.Endless)
            .Select(timer => OnComplete.GetValue(timer) is Delegate done ? done.Method.DeclaringType?.Name ?? "" : "")
            .Where(owner => !permanent.Contains(owner))
            .ToList() ?? [];
        return HttpTransfer.InFlight > 0 ? $"{HttpTransfer.InFlight} requests"
            : ContentSystem.IsBusy ? "a download"
            : timers.Count > 0 ? $"timers of {string.Join(", ", timers)}"
            : null;
    }

    /// <summary>Between frames. The textures on the graphics card are counted when there is a device that counts them.</summary>
    public static Census Take(CountingDevice? device)
    {
        // What nothing refers to any more is then gone from the graphics card too, as it would be at the next frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var census = new Census();
        foreach (var field in StaticFields())
        {
            census.Reach(field.GetValue(null), new Trail(field, From: null));
        }

        while (census.unvisited.TryDequeue(out var next))
        {
            census.Visit(next.Value, next.Trail);
        }

        // One that nothing refers to any more would still fill the graphics device's memory.
        census.kinds["undestroyed render texture"] = (RenderTexture.AliveCount, new Trail(Field: null, From: null));
        if (device is not null)
        {
            // Those of the screen on show, and those that something keeps alive and draws now and then.
            device.WaitOutIdleTextures();
            census.kinds["texture on the graphics card"] = (device.TextureCount, new Trail(Field: null, From: null));
            census.kinds[$"{AtlasPageKind} on the graphics card"] = (device.AtlasPageCount, new Trail(Field: null, From: null));
        }

        census.seen.Clear();
        return census;
    }

    /// <summary>
    /// A line for each kind whose count differs from the earlier census, with the fields that lead to one of them. Kinds with
    /// a name that starts with one of the exceptions are left out.
    /// </summary>
    public IEnumerable<string> ChangesSince(Census earlier, IReadOnlyList<string> exceptions) =>
        from name in kinds.Keys.Union(earlier.kinds.Keys).Order(StringComparer.Ordinal)
        where !exceptions.Any(exception => name.StartsWith(exception, StringComparison.Ordinal))
        let before = earlier.kinds.GetValueOrDefault(name)
        let after = kinds.GetValueOrDefault(name)
        where after.Count != before.Count
        select $"{name}: {before.Count} -> {after.Count} {(after.Count > before.Count ? after : before).Example}";

    /// <summary>A line for each kind with the text in its name.</summary>
    public IEnumerable<string> Mentions(string text) =>
        from kind in kinds
        where kind.Key.Contains(text, StringComparison.Ordinal)
        select $"{kind.Key}: {kind.Value.Count} {kind.Value.Example}";

    // A singleton's field belongs to its generic base class, which no assembly lists in its closed form.
    private static IEnumerable<FieldInfo> StaticFields() => Game
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(Lineage)
        .Distinct()
        .Where(type => Game.Contains(type.Assembly) && !type.ContainsGenericParameters)
        .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
        .Where(field => !field.IsLiteral && MayRefer(field.FieldType));

    private static IEnumerable<Type> Lineage(Type type) => type.BaseType is { } parent ? [type, .. Lineage(parent)] : [];

    private static bool MayRefer(Type type) => !type.IsValueType
        ? !type.IsPointer && type != typeof(string)
        : !type.IsPrimitive && FieldsOf(type).Length > 0;

    // Of the runtime's own types only containers are looked into: the rest leads to the service and to the journey.
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            var isContainer = type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
                || type.IsAssignableTo(typeof(ITuple))
                || Nullable.GetUnderlyingType(type) is not null;
            FieldsByType[type] = fields = isContainer || Game.Contains(type.Assembly)
                ? [.. Lineage(type).SelectMany(owner => owner.GetFields(Declared | BindingFlags.Instance))
                    .Where(field => MayRefer(field.FieldType))]
                : [];
        }

        return fields;
    }

    // A timer's is named after whoever it calls back, as all timers have the same.
    private static string OwnerOf(Delegate listener) =>
        listener.Target is Timer timer && OnComplete.GetValue(timer) is Delegate done
            ? $" of {done.Method.DeclaringType?.Name}"
            : "";

    // The method that began it, as "Http.SendRoutine": its iterator is the first one on its stack.
    private static string NameOf(Routine routine)
    {
        var body = ((Stack<System.Collections.IEnumerator>)RoutineStack.GetValue(routine)!).LastOrDefault()?.GetType();
        var method = body?.Name is ['<', .. var rest] ? rest[..rest.IndexOf('>')] : body?.Name;
        return $"{body?.DeclaringType?.Name}.{method}";
    }

    private void Reach(object? value, Trail trail)
    {
        if (value is not null && seen.Add(value))
        {
            unvisited.Enqueue((value, trail));
        }
    }

    private void Visit(object value, Trail trail)
    {
        switch (value)
        {
            case Delegate listeners:
                foreach (var listener in listeners.GetInvocationList())
                {
                    Count($"listener {listener.Method.DeclaringType?.FullName}.{listener.Method.Name}{OwnerOf(listener)}", trail);
                    Reach(listener.Target, trail);
                }

                return;
            case Array items when MayRefer(items.GetType().GetElementType()!):
                foreach (var item in items)
                {
                    Reach(item, trail);
                }

                return;
            case Texture { Name: CountingDevice.AtlasPage } page:
                Count($"{(page.IsAlive() ? "" : "destroyed ")}{AtlasPageKind}", trail);
                break;
            case EngineObject thing:
                Count($"{(thing.IsAlive() ? "" : "destroyed ")}{thing.GetType().Name}", trail);
                break;
            case Routine routine:
                Count($"routine {NameOf(routine)}", trail);
                break;
        }

        foreach (var field in FieldsOf(value.GetType()))
        {
            Reach(field.GetValue(value), Game.Contains(field.DeclaringType!.Assembly) ? new Trail(field, trail) : trail);
        }
    }

    private void Count(string kind, Trail trail) => kinds[kind] = (kinds.GetValueOrDefault(kind).Count + 1, trail);

    private sealed record Trail(FieldInfo? Field, Trail? From)
    {
        public override string ToString() => Field is null ? "" : $"{From} > {Field.DeclaringType!.Name}.{Field.Name}";
    }
}
