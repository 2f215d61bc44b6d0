namespace Velmora.CorePlatform.Cards.Ingestion;

/// <summary>The catalogue's record of one card type.</summary>
public sealed class CardTypeData
{
    [JsonPropertyName("id")]
    public string ID { get; init; } = "";

    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    /// <summary>The most cards of the type in one line-up.</summary>
    [JsonPropertyName("lineup_limit")]
    public int LineupLimit { get; init; }

    [JsonPropertyName("boostable")]
    public bool Boostable { get; init; }

    /// <summary>Whether the card comes out of a pack face down.</summary>
    [JsonPropertyName("requires_flip")]
    public bool RequiresFlip { get; init; }

    [JsonPropertyName("has_special_effect")]
    public bool HasSpecialEffect { get; init; }
}
