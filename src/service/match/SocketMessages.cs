using System.Text.Json;

namespace Velmora.Service.Matches;

/// <summary>A message to a client, in its envelope.</summary>
internal sealed record ServerMessage(string Type, object Payload)
{
    public ServerMessage(string type)
        : this(type, new { })
    {
    }

    /// <summary>A message whose members keep these very names; an anonymous object's would lose a capital first letter.</summary>
    public static ServerMessage Of(string type, params (string Name, object Value)[] members) =>
        new(type, members.ToDictionary(member => member.Name, member => member.Value));
}

/// <summary>A message from a client. Members that are missing or of the wrong kind read as empty.</summary>
internal sealed record ClientMessage(string Type, JsonElement Payload)
{
    /// <summary>Null for anything that is not an envelope.</summary>
    public static ClientMessage? Parse(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var envelope = JsonSerializer.Deserialize<JsonElement>(utf8);
            var type = TextOf(envelope, "type");
            return type.Length == 0 ? null : new ClientMessage(type, Member(envelope, "payload"));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string Text(string name) => TextOf(Payload, name);

    public int? Number(string name) =>
        Member(Payload, name) is { ValueKind: JsonValueKind.Number } member && member.TryGetInt32(out var number) ? number : null;

    private static JsonElement Member(JsonElement parent, string name)
    {
        try
        {
            return parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var member) ? member : default;
        }
        catch (InvalidOperationException)
        {
            // A member's name is not Unicode, which well-formed JSON allows.
            return default;
        }
    }

    private static string TextOf(JsonElement parent, string name)
    {
        try
        {
            return Member(parent, name) is { ValueKind: JsonValueKind.String } member ? member.GetString()! : "";
        }
        catch (InvalidOperationException)
        {
            // Nor need its value be.
            return "";
        }
    }
}
