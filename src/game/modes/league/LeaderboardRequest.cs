/*
 * Requests the player's global rank and adds the rewards from the same response to the parsed
 * data.
 */
namespace Velmora.CorePlatform.Leaderboard;

/// <summary>Fetches the player's own global rank.</summary>
public sealed class LeaderboardRequest() : WebRequest<LeaderboardResponse>(WebDefines.Leaderboard)
{
    protected override bool RequiresData => true;

    /// <summary>
    /// RewardsData is left out of the JSON mapping, so it stays null until it is filled here from
    /// the response.
    /// </summary>
    protected override void HandleSuccessResponse(LeaderboardResponse responseData) =>
        responseData.RewardsData = Response.GetRewards();

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"LeaderboardRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record LeaderboardResponse
{
    /// <summary>
    /// -1 remains when the answer has no standing, which keeps that apart from a real place.
    /// </summary>
    [JsonPropertyName("leader_board_standing")] public int LeaderboardStanding { get; init; } = -1;
    [JsonIgnore] public RewardsData? RewardsData { get; set; }
}
