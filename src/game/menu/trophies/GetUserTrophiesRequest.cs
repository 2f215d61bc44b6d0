/*
 * Requests the player's trophies and, on success, adds the rewards read from the same response to
 * the parsed data. A missing or null list becomes an empty array and null entries are dropped, so
 * callers can loop without checks.
 */
using Velmora.CorePlatform.Rewards;

namespace Velmora.CorePlatform.Trophies;

/// <summary>Fetches every trophy, with how near the player is to it.</summary>
public sealed class GetUserTrophiesRequest() : WebRequest<UserTrophiesData>(WebDefines.Endpoints.UserTrophies)
{
    protected override bool RequiresData => true;

    protected override void HandleSuccessResponse(UserTrophiesData responseData) =>
        responseData.RewardsData = Response.GetRewards();

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetUserTrophiesRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record UserTrophiesData
{
    /// <summary>Empty when the answer has none.</summary>
    [JsonPropertyName("trophies")]
    public TrophyRewardValue[] Trophies { get; init => field = [.. value?.OfType<TrophyRewardValue>() ?? []]; } = [];

    /// <summary>
    /// Kept out of the JSON; the request's success handler fills it in.
    /// </summary>
    [JsonIgnore] public RewardsData? RewardsData { get; set; }
}
