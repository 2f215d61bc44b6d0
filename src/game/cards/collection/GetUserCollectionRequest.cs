using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Web;

namespace Velmora.CorePlatform.User;

/// <summary>Asks for the cards that the signed-in user owns.</summary>
public sealed class GetUserCollectionRequest() : WebRequest<UserCollectionData>(WebDefines.Endpoints.UserCollection)
{
    protected override bool RequiresData => true;
}

public sealed class UserCollectionData
{
    [JsonPropertyName("cards")]
    public UserCardData[] Cards { get; init; } = [];

    /// <summary>Null when the answer leaves it out, which is not the same as no latest cards.</summary>
    [JsonPropertyName("latest_cards")]
    public LatestUserCardData[]? LatestCards { get; init; }
}

public sealed class UserCardData
{
    [JsonPropertyName("id")]
    public string ID { get; init; } = "";

    [JsonPropertyName("copies_owned")]
    public int CopiesOwned { get; init; }

    /// <summary>Whether one of the copies is autographed.</summary>
    [JsonPropertyName("autographed")]
    public bool Autographed { get; init; }

    [JsonPropertyName("type")]
    public CardDefines.CardType Type { get; init; }
}

public sealed class LatestUserCardData
{
    [JsonPropertyName("card_id")]
    public string ID { get; init; } = "";

    [JsonPropertyName("autographed")]
    public bool Autographed { get; init; }
}
