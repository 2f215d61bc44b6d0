namespace Velmora.CorePlatform.User;

/// <summary>Fetches the player's league figures, all but the leaderboard standing.</summary>
public sealed class GetStatsRequest() : WebRequest<StatsData>(WebDefines.Stats)
{
    protected override bool RequiresData => true;

    protected override void HandleSuccessResponse(StatsData responseData) => responseData.RewardsData = Response.GetRewards();
}
