/*
 * Keeps two parallel arrays, in which the type at an index governs the value at that index.
 * SetTypes fixes the layout first; then the indexer, Get and Set work by position and check the
 * type before they touch a value. Only types that the storage tables know are accepted, because
 * saving spreads the values over arrays by kind.
 */
namespace PLENK.Serialization;

/// <summary>
/// An ordered list of typed arguments that can be stored although its values are of mixed types. A component is held
/// as its scene object, and looked up there again on every read.
/// </summary>
public sealed partial class ArgsList
{
    private Type[] argTypes = [];
    private object?[] args = [];

    public ArgsList(params IReadOnlyList<Type> types)
    {
        // SetTypes throws on an empty list, so a list created without arguments must skip it.
        if (types.Count > 0)
        {
            SetTypes(types);
        }
    }

    public IReadOnlyList<Type> ArgTypes => argTypes;

    /// <summary>A new array on every read.</summary>
    public object?[] AllArgs => [.. Enumerable.Range(0, args.Length).Select(index => this[index])];

    public object? this[int index]
    {
        get => Resolve(index, TypeAt(index));
        set
        {
            var type = TypeAt(index);
            if (value is not null)
            {
                RequireFit(value.GetType(), index);
            }
            else if (type.IsValueType)
            {
                throw new ArgumentException($"Null cannot be set against a value type. (index = {index}, type = {type.Name}");
            }

            // Comes after the check, because the slot has the component's type, which a
            // SceneObject would not fit.
            args[index] = value is Component component ? component.SceneObject : value;
        }
    }

    public static bool IsSupportedType(Type type) => KindOf(type) is not null;

    /// <summary>A value is kept where its position keeps its type; every other starts from its default.</summary>
    public void SetTypes(IReadOnlyList<Type> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        if (types.Count == 0)
        {
            throw new ArgumentException("types must be a list greater than 0");
        }

        // Checked before either array is assigned, so a rejected list changes nothing.
        if (types.FirstOrDefault(type => !IsSupportedType(type)) is { } unsupported)
        {
            throw new ArgumentException("Cannot handle arguments of type: " + unsupported.Name);
        }

        // Must run before argTypes is replaced, since the old types decide what survives. Going
        // from (int, string) to (int, float) keeps item 0 and sets item 1 to 0.
        args = [.. types.Select((type, index) => argTypes.ElementAtOrDefault(index) == type ? args[index] : DefaultOf(type))];
        argTypes = [.. types];
    }

    public T? Get<T>(int index)
    {
        // T may be narrower than the slot's type, and it is T that then steers the component
        // search.
        RequireFit(typeof(T), index);
        return (T?)Resolve(index, typeof(T));
    }

    public void Set<T>(int index, T? value)
    {
        RequireFit(typeof(T), index);
        this[index] = value;
    }

    /// <summary>
    /// An index out of range gives false here, where TypeAt would throw.
    /// </summary>
    public bool ValidateArgTypeForIndex(Type type, int index) =>
        argTypes.ElementAtOrDefault(index)?.IsAssignableFrom(type) == true;

    internal static bool IsComponent(Type type) => type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// The first match wins, so a second component of the same type on the carrier is not reached.
    /// </summary>
    internal static Component? FindComponent(SceneObject? carrier, Type type) =>
        carrier.IsAlive() ? carrier.Components.FirstOrDefault(type.IsInstanceOfType) : null;

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private object? Resolve(int index, Type type) =>
        IsComponent(type) ? FindComponent((SceneObject?)args[index], type) : args[index];

    private Type TypeAt(int index) => argTypes.ElementAtOrDefault(index) ?? throw new ArgumentOutOfRangeException(nameof(index));

    private void RequireFit(Type type, int index)
    {
        if (!TypeAt(index).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not the correct type for index {index}");
        }
    }
}
