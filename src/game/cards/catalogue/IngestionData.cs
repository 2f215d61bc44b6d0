namespace Velmora.CorePlatform.Cards.Ingestion;

/// <summary>One version of the card catalogue, as the service sends it and as it is saved.</summary>
public sealed class IngestionData
{
    [JsonPropertyName("cards_hash")]
    public string CardsHash { get; init; } = "";

    [JsonPropertyName("message")]
    public string Message { get; init; } = "";

    [JsonPropertyName("card_data")]
    public ClubData[] Clubs { get; init; } = [];

    [JsonPropertyName("card_types")]
    public CardTypeData[] CardTypes { get; init; } = [];
}

public sealed class ClubData
{
    [JsonPropertyName("release")]
    public ReleaseData[] Releases { get; init; } = [];

    /// <summary>An integer, as text.</summary>
    [JsonPropertyName("club_id")]
    public string ClubID { get; init; } = "";

    [JsonPropertyName("club_name")]
    public string ClubName { get; init; } = "";

    /// <summary>The cards of all the club's releases, in release order.</summary>
    public IReadOnlyList<CardData> Cards => field ??= GetCards();

    private CardData[] GetCards() => [.. Releases.SelectMany(release => release.Cards)];
}

public sealed class ReleaseData
{
    [JsonPropertyName("cards")]
    public CardData[] Cards { get; init; } = [];

    [JsonPropertyName("name")]
    public string Name { get; init; } = "";
}
