/*
 * Carries the service's JSON answer to a sign-in until a user is made from it. The values are set
 * on deserialising and then stay fixed, except RewardsData, which SignInRequest fills in from the
 * same response.
 */
namespace Velmora.CorePlatform.User;

/// <summary>The answer to signing in, registering, or starting as a guest.</summary>
public sealed class UserResponseData
{
    [JsonPropertyName("userId")] public int UserId { get; init; }
    [JsonPropertyName("isGuest")] public bool IsGuest { get; init; }
    [JsonPropertyName("token")] public string Token { get; init; } = "";
    [JsonPropertyName("cards")] public string[] Cards { get; init; } = [];
    [JsonPropertyName("teamName")] public string TeamName { get; init; } = "";
    [JsonPropertyName("orvaneCoins")] public int OrvaneCoins { get; init; }
    [JsonPropertyName("hasExtraTradeSlot")] public bool HasExtraTradeSlot { get; init; }
    [JsonPropertyName("beginnersHelp")] public bool BeginnersHelp { get; init; }
    [JsonPropertyName("crest")] public List<CrestElement>? Crest { get; init; }
    [JsonPropertyName("returningPlayerAwarded")] public bool ReturningPlayerAwarded { get; init; }

    /// <summary>Filled in by the request, from the same answer.</summary>
    [JsonIgnore] public RewardsData? RewardsData { get; set; }

    /// <summary>
    /// Cards, ReturningPlayerAwarded and RewardsData are not passed on to the model, so code that
    /// needs them must read them from this object.
    /// </summary>
    public UserModel CreateUser() => new(UserId, Token, TeamName, Crest, IsGuest, OrvaneCoins, HasExtraTradeSlot, BeginnersHelp);
}
