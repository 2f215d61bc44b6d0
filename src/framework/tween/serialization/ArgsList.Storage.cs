using System.Reflection;

namespace PLENK.Serialization;

// The stored form: one array for each kind of value, and the order of the types to put them back together by.
public sealed partial class ArgsList
{
    private const string COMPONENT_PREFIX = "c:";
    private const string ENUM_PREFIX = "e:";
    private const string DATA_ASSET_PREFIX = "so:";

    private static readonly Kind[] Kinds =
    [
        Kind.Of(list => list.StringValues, (list, values) => list.StringValues = values),
        Kind.Of(list => list.IntValues, (list, values) => list.IntValues = values),
        Kind.Of(list => list.FloatValues, (list, values) => list.FloatValues = values),
        Kind.Of(list => list.BoolValues, (list, values) => list.BoolValues = values),
        Kind.Of(list => list.SceneObjectArgs, (list, values) => list.SceneObjectArgs = values),
        Kind.Of(list => list.Vector2Args, (list, values) => list.Vector2Args = values),
        Kind.Of(list => list.Vector3Args, (list, values) => list.Vector3Args = values),
        Kind.Of(list => list.Vector4Args, (list, values) => list.Vector4Args = values),
        Kind.Of(list => list.ColorArgs, (list, values) => list.ColorArgs = values),
        Kind.Of(list => list.DataAssetArgs, (list, values) => list.DataAssetArgs = values),
    ];

    private static readonly Family[] Families =
    [
        new(COMPONENT_PREFIX, "component", IsComponent, typeof(SceneObject)),
        new(ENUM_PREFIX, "enum", type => type.IsEnum, typeof(int)),
        new(DATA_ASSET_PREFIX, "data asset", type => type.IsSubclassOf(typeof(DataAsset)), typeof(DataAsset)),
    ];

    public string[] TypeOrder { get; set; } = [];
    public string?[] StringValues { get; set; } = [];

    /// <summary>Also the enumerations, as their numbers.</summary>
    public int[] IntValues { get; set; } = [];

    public float[] FloatValues { get; set; } = [];
    public bool[] BoolValues { get; set; } = [];

    /// <summary>Also the components, as the objects that carry them.</summary>
    public SceneObject?[] SceneObjectArgs { get; set; } = [];

    public Vector2[] Vector2Args { get; set; } = [];
    public Vector3[] Vector3Args { get; set; } = [];
    public Vector4[] Vector4Args { get; set; } = [];
    public Color[] ColorArgs { get; set; } = [];
    public DataAsset?[] DataAssetArgs { get; set; } = [];

    /// <summary>Spreads the arguments over the stored arrays. A list without types leaves them as they are.</summary>
    public void OnBeforeSerialize()
    {
        if (argTypes.Length == 0)
        {
            return;
        }

        TypeOrder = [.. argTypes.Select(type => FamilyOf(type)?.Prefix + type.FullName)];
        foreach (var kind in Kinds)
        {
            var values = args.Where((_, index) => KindOf(argTypes[index]) == kind);
            kind.Write(this, values.Select(value => value is Enum member ? Convert.ToInt32(member) : value));
        }
    }

    /// <summary>Rebuilds the arguments from the stored arrays; one whose array has run out takes its default.</summary>
    public void OnAfterDeserialize()
    {
        var unread = Kinds.ToDictionary(kind => kind, kind => new Queue<object?>(kind.Read(this)));
        argTypes = [.. TypeOrder.Select(ParseType)];
        args = [.. argTypes.Select(TakeValue)];

        object? TakeValue(Type type)
        {
            if (!unread[KindOf(type)!].TryDequeue(out var value))
            {
                return DefaultOf(type);
            }

            return type.IsEnum ? Enum.ToObject(type, value!) : value;
        }
    }

    private static Family? FamilyOf(Type type) => Array.Find(Families, family => family.Includes(type));

    private static Kind? KindOf(Type type) => Array.Find(Kinds, kind => kind.Type == (FamilyOf(type)?.StoredAs ?? type));

    private static Type ParseType(string entry)
    {
        if (Array.Find(Families, candidate => entry.StartsWith(candidate.Prefix, StringComparison.Ordinal)) is not { } family)
        {
            return Array.Find(Kinds, kind => kind.Type.FullName == entry)?.Type ?? throw new InvalidDataException(
                $"ArgsList cannot deserialize item of type: {entry}, because it's not supported");
        }

        var name = entry[family.Prefix.Length..];
        return family.Find(name) ?? throw new InvalidDataException(
            $"ArgsList cannot deserialize {family.Noun} item of type: {name}, it was not found in the assemblies");
    }

    /// <summary>A type that has a stored array of its own.</summary>
    private sealed record Kind(Type Type, Func<ArgsList, IEnumerable<object?>> Read, Action<ArgsList, IEnumerable<object?>> Write)
    {
        public static Kind Of<T>(Func<ArgsList, T[]> read, Action<ArgsList, T[]> write) =>
            new(typeof(T), list => read(list).Cast<object?>(), (list, values) => write(list, [.. values.Cast<T>()]));
    }

    /// <summary>Types that share another type's array, and are told apart by name.</summary>
    private sealed record Family(string Prefix, string Noun, Func<Type, bool> Includes, Type StoredAs)
    {
        // Only what is loaded already is searched: a stored name must not be able to load code.
        public Type? Find(string fullName) => AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(TypesOf)
            .LastOrDefault(type => type.FullName == fullName && Includes(type));

        private static IEnumerable<Type> TypesOf(Assembly assembly)
        {
            try
            {
                return assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException exception)
            {
                return exception.Types.OfType<Type>();
            }
        }
    }
}
