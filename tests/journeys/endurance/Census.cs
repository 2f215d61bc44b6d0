using System.Reflection;
using System.Runtime.CompilerServices;
using PLENK.Controllers;
using Velmora.CorePlatform.App;

namespace Velmora.Journeys;

/// <summary>
/// What the game holds on to, counted by kind: the scene objects, components, textures, routines and listeners that its static
/// fields lead to. Destroyed ones count too, for as long as something refers to them.
/// </summary>
internal sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Game =
        [typeof(GameLoop).Assembly, typeof(AbstractController).Assembly, typeof(AppEntryPoint).Assembly];

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, Trail Trail)> unvisited = new();
    private readonly Dictionary<string, (int Count, Trail Example)> kinds = [];

    private Census()
    {
    }

    public static Census Take()
    {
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
        census.seen.Clear();
        return census;
    }

    /// <summary>A line for each kind that has grown by more than the slack, with the fields that lead to one of them.</summary>
    public IEnumerable<string> GrowthSince(Census earlier, int slack) =>
        from kind in kinds
        let before = earlier.kinds.GetValueOrDefault(kind.Key).Count
        where kind.Value.Count > before + slack
        select $"{kind.Key}: {before} -> {kind.Value.Count} {kind.Value.Example}";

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
                    Count($"listener {listener.Method.DeclaringType?.FullName}.{listener.Method.Name}", trail);
                    Reach(listener.Target, trail);
                }

                return;
            case Array items when MayRefer(items.GetType().GetElementType()!):
                foreach (var item in items)
                {
                    Reach(item, trail);
                }

                return;
            case EngineObject thing:
                Count($"{(thing.IsAlive() ? "" : "destroyed ")}{thing.GetType().Name}", trail);
                break;
            case Routine:
                Count(nameof(Routine), trail);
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
