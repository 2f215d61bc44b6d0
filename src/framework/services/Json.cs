using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PLENK.Utils;

/// <summary>
/// The one JSON set-up, for the wire and for saves. Public fields and properties travel under their own names or their
/// <see cref="JsonPropertyNameAttribute"/>, case-sensitively, and enumerations as numbers. Computed properties stay
/// behind. A member that is missing keeps its default, as does a non-nullable property or field that arrives as null.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties, KeepDefaultsOverNull } },
    };

    /// <summary>
    /// Works out ahead how to read and write the types and those that they hold, which is slow the first time. Safe on any
    /// thread; a type that cannot travel as JSON is passed over.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(types);
        while (pending.TryPop(out var type))
        {
            if (type.IsPrimitive || type == typeof(string) || !seen.Add(type))
            {
                continue;
            }

            try
            {
                var info = Options.GetTypeInfo(type);
                foreach (var held in info.Properties.Select(property => property.PropertyType).Append(info.ElementType).Append(info.KeyType))
                {
                    if (held is not null)
                    {
                        pending.Push(held);
                    }
                }
            }
            catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                // Such a type fails where it is used, as it would have without this.
            }
        }
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Null for no text and, with a warning, for one that cannot be read as the type.</summary>
    public static T? ReadOrNull<T>(string? json) where T : class => (T?)ReadOrNull(json, typeof(T));

    public static object? ReadOrNull(string? json, Type type)
    {
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, type, Options);
        }
        catch (JsonException exception)
        {
            // The reader's own message may quote the text, which may hold a secret.
            Log.Warning($"JSON could not be read as {type.Name} at {exception.Path}");
            return null;
        }
    }

    private static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(IsComputed).ToList())
        {
            type.Properties.Remove(property);
        }
    }

    private static bool IsComputed(JsonPropertyInfo property) =>
        property is { Set: null, AssociatedParameter: null }
        && property.AttributeProvider?.IsDefined(typeof(JsonPropertyNameAttribute), inherit: true) != true;

    private static void KeepDefaultsOverNull(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
            {
                property.Set = (record, value) =>
                {
                    if (value is not null)
                    {
                        set(record, value);
                    }
                };
            }
        }
    }
}
