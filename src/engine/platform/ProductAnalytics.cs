using System.Text.Json.Nodes;

namespace Velmora.Engine;

/// <summary>Events tied to a player's identity. They go to a file; nothing leaves the machine.</summary>
public static class ProductAnalytics
{
    private static readonly JsonObject SuperProperties = [];
    private static string? identity;

    public static JsonLinesFile Events { get; } = new("product-analytics");

    public static void Identify(string id) => identity = id;

    /// <summary>Sets a property that goes with every event from now on.</summary>
    public static void Register(string name, JsonNode? value) => SuperProperties[name] = value;

    /// <summary>Forgets the identity and the registered properties.</summary>
    public static void Reset()
    {
        identity = null;
        SuperProperties.Clear();
    }

    public static void Track(string name, JsonObject? properties = null)
    {
        var merged = SuperProperties.DeepClone();
        foreach (var (key, value) in properties ?? [])
        {
            merged[key] = value?.DeepClone();
        }

        Events.Append(new JsonObject { ["event"] = name, ["identity"] = identity, ["properties"] = merged });
    }
}
