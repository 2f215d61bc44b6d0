/*
 * Fetches the current and base stats of live cards, with the types that hold the answer.
 * CardsStore sends the request once before the catalogue and files the records by id.
 */
using Velmora.CorePlatform.Web;

namespace Velmora.CorePlatform.Cards;

/// <summary>Asks for the present form of every live card.</summary>
public sealed class GetLiveCardsRequest() : WebRequest<LiveCardsResponseData>(WebDefines.Endpoints.LiveCards)
{
    protected override bool RequiresData => true;
}

public sealed class LiveCardsResponseData
{
    /// <summary>
    /// Stays an empty array when the answer leaves the key out, so it can be looped over directly.
    /// </summary>
    [JsonPropertyName("cards")]
    public LiveCardData[] Cards { get; init; } = [];
}

public sealed class LiveCardData
{
    [JsonPropertyName("id")]
    public string ID { get; init; } = "";

    [JsonPropertyName("player_name")]
    public string PlayerName { get; init; } = "";

    [JsonPropertyName("position")]
    public string Position { get; init; } = "";

    [JsonPropertyName("current_attack")]
    public int CurrentAttack { get; init; }

    [JsonPropertyName("current_defence")]
    public int CurrentDefence { get; init; }

    [JsonPropertyName("base_attack")]
    public int BaseAttack { get; init; }

    [JsonPropertyName("base_defence")]
    public int BaseDefence { get; init; }

    [JsonPropertyName("stats_provider_id")]
    public string StatsProviderID { get; init; } = "";

    /// <summary>
    /// The text must equal a role's name exactly: "Forward" gives Forward, while "forward" or null
    /// gives None.
    /// </summary>
    public static CardDefines.Role ParseRole(string? position) => CardDefines.ParseName<CardDefines.Role>(position);
}
