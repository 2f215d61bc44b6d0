/*
 * Requests the club rankings and defines the records that the JSON answer is read into; success is
 * logged and passed on to the base class, while an error ends in the log here.
 */
namespace Velmora.CorePlatform.League;

/// <summary>Fetches the month's best clubs.</summary>
public sealed class GetLeaderboardRankings() : WebRequest<LeaderboardRankingsData>(WebDefines.LeaderboardRankings)
{
    protected override void HandleSuccessResponse(LeaderboardRankingsData responseData)
    {
        DebugLogger.Log("GetLeagueDataRequest Success!");
        base.HandleSuccessResponse(responseData);
    }

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetLeagueDataRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record LeaderboardRankingsData
{
    /// <summary>
    /// Without the key this stays an empty array. An entry can be null, so readers must test a club
    /// before using it.
    /// </summary>
    [JsonPropertyName("ranking")]
    public LeaderboardPosition?[] Ranking { get; init; } = [];
}

public sealed record LeaderboardPosition
{
    [JsonPropertyName("user_id")]
    public int UserID { get; init; }

    [JsonPropertyName("rank")]
    public int Rank { get; init; }

    [JsonPropertyName("team_name")]
    public string TeamName { get; init; } = "";

    /// <summary>The place in the list; clubs that are level share a rank, but not this.</summary>
    [JsonPropertyName("order")]
    public int Order { get; init; }
}
