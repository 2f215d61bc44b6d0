using System.Text.Json;

namespace Velmora.Engine.Content;

/// <summary>What a catalogue says of one downloadable asset.</summary>
/// <param name="Dependencies">The keys of the pictures that a configuration refers to.</param>
internal sealed record ContentEntry(Uri Address, int Size, string Sha256, string[] Dependencies)
{
    private const int HashLength = 64;
    private const int LargestSize = 256 << 20;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Reads a catalogue: a JSON object of entries by key, whose addresses may be relative to its own.</summary>
    public static Dictionary<string, ContentEntry> ParseCatalog(byte[] json, Uri address) =>
        (JsonSerializer.Deserialize<Dictionary<string, ContentEntry?>>(json, Format) ?? throw new JsonException("It is empty."))
        .ToDictionary(pair => pair.Key, pair => Checked(pair.Key, pair.Value, address));

    // The hash becomes a file name, so it must be nothing but a hash.
    private static ContentEntry Checked(string key, ContentEntry? entry, Uri catalogAddress) =>
        entry is { Size: >= 0 and <= LargestSize, Sha256.Length: HashLength } && entry.Sha256.All(char.IsAsciiHexDigitLower)
            ? entry with { Address = new Uri(catalogAddress, entry.Address) }
            : throw new JsonException($"The entry \"{key}\" is malformed.");
}
