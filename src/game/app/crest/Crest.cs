namespace Velmora.CorePlatform.Crest;

/// <summary>A crest as a leaderboard standing carries it. Everywhere else a crest is the bare list.</summary>
public sealed record Crest
{
    [JsonPropertyName("type")] public string Type { get; init; } = "";
    [JsonPropertyName("elements")] public List<CrestElement> Elements { get; init; } = [];
}
