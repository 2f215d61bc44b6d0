namespace Velmora.CorePlatform.Cards.Ingestion;

/// <summary>The catalogue's record of one card.</summary>
public sealed class CardData
{
    public CardData()
    {
    }

    public CardData(string cardTypeID, string position)
    {
        OrderID = 1;
        CardTypeID = cardTypeID;
        Position = position;
    }

    [JsonPropertyName("order_id")]
    public int OrderID { get; init; }

    [JsonPropertyName("id")]
    public string ID { get; init; } = "";

    [JsonPropertyName("card_type_id")]
    public string CardTypeID { get; init; } = "";

    [JsonPropertyName("club_id")]
    public string ClubId { get; init; } = "";

    /// <summary>The name of a role, on player cards.</summary>
    [JsonPropertyName("position")]
    public string Position { get; init; } = "";

    /// <summary>The player's name, or the tactic's.</summary>
    [JsonPropertyName("player_name")]
    public string PlayerName { get; init; } = "";

    /// <summary>A player's cost, or the size of a tactic's effect.</summary>
    [JsonPropertyName("value")]
    public float Value { get; init; }

    [JsonPropertyName("defence")]
    public int Defence { get; init; }

    [JsonPropertyName("attack")]
    public int Attack { get; init; }

    [JsonPropertyName("powerplay")]
    public int Powerplay { get; init; }

    [JsonPropertyName("star_rating")]
    public int StarRating { get; init; }

    [JsonPropertyName("type")]
    public string Type { get; init; } = "";

    [JsonPropertyName("foil")]
    public string Foil { get; init; } = "";

    [JsonPropertyName("release_id")]
    public int ReleaseID { get; init; }

    /// <summary>The record of a placeholder: no id, and the default card type of its classification.</summary>
    public static CardData CreateEmptyData(CardDefines.Classification classification, CardDefines.Role role) =>
        new(CardsStore.CardTypesConfig.DefaultCardTypeIDs.GetValueOrDefault(classification, ""), role.ToString());
}
