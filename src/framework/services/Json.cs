using System.Reflection;
using System.Runtime.CompilerServices;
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
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties, KeepDefaultsOverNull } },
    };

    /// <summary>
    /// Works out ahead how to read and write the types and those that they hold, which is slow the first time, and compiles
    /// what of that is made for their structs and enumerations. Safe on any thread; a type that cannot travel as JSON is
    /// passed over.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var compiled = new HashSet<Type>();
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

                CompileTravel(info.Converter.GetType(), compiled);
                foreach (var property in info.Properties)
                {
                    CompileTravel(property.GetType(), compiled);
                    var converter = property.CustomConverter ?? Options.GetConverter(property.PropertyType);
                    CompileTravel(converter.GetType(), compiled);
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

    /// <summary>
    /// Compiles the code that reads and writes a record (its converter) or one of its properties, if it is made for a struct
    /// or an enumeration: nothing compiled ahead can hold such code, and the first answer to need it would compile it on the
    /// main thread.
    /// </summary>
    private static void CompileTravel(Type machinery, HashSet<Type> compiled)
    {
        if (!machinery.GenericTypeArguments.Any(argument => argument.IsValueType) || !compiled.Add(machinery))
        {
            return;
        }

        for (var step = machinery; step is { IsGenericType: true }; step = step.BaseType)
        {
            foreach (var method in step.GetMethods(Declared))
            {
                if (!method.IsAbstract && !method.IsGenericMethodDefinition)
                {
                    Compile(method);
                }
            }
        }
    }

    // What cannot be compiled ahead is compiled where it is first used, as it would have been.
    private static void Compile(MethodInfo method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Nothing that goes wrong ahead of time may stop the preparing of the rest.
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
