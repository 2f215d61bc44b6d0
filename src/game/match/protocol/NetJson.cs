using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>
/// <see cref="Json"/> as the match records need it: camel-case names unless a member says otherwise, absent records left
/// out, and a text that is not set written as the empty text.
/// </summary>
public static class NetJson
{
    private static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = Json.Options.TypeInfoResolver!.WithAddedModifier(WriteNullTextAsEmpty),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>The payload of an envelope as the given record class. A missing payload reads as an empty one.</summary>
    public static MessagePayload ReadPayload(JsonElement envelope, Type recordType)
    {
        var hasPayload = envelope.TryGetProperty("payload", out var payload) && payload.ValueKind != JsonValueKind.Null;
        return (MessagePayload)JsonSerializer.Deserialize(hasPayload ? payload.GetRawText() : "{}", recordType, Options)!;
    }

    /// <summary>The member of an enumeration with that name, in any letter case; its zero value when there is none.</summary>
    public static T ParseName<T>(string? name)
        where T : struct, Enum =>
        Enum.GetValues<T>().FirstOrDefault(value => value.ToString().Equals(name, StringComparison.OrdinalIgnoreCase));

    private static void WriteNullTextAsEmpty(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.PropertyType == typeof(string) && property.Get is { } get)
            {
                property.Get = record => get(record) ?? "";
            }
        }
    }
}
