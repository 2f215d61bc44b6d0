using Velmora.CorePlatform.Leaderboard;

namespace Velmora.CorePlatform.User;

/// <summary>Each user's league figures in a file, so that screens can show them before the service has answered.</summary>
public static class StatsCache
{
    public const string FILE_NAME = "stats";

    /// <summary>Fetches and saves the figures. Rewards that come with them are the caller's to present.</summary>
    public static void SynchronizeStatsWithServer(Action<StatsData>? onComplete = null, Action<HttpResponse>? onError = null)
    {
        // The figures belong to whoever asked, even if another user has signed in by the time they come.
        var folder = UserDefines.GetCurrentUserSavePath();
        new GetStatsRequest().Send(stats => RequestPlayerLeaderboardPosition(() => Complete(stats), stats), onError);

        void Complete(StatsData stats)
        {
            Persist(folder, stats);
            onComplete.SafeInvoke(stats);
        }
    }

    /// <summary>Adds the standing and the leaderboard's rewards. It completes, with nothing added, on a failure too.</summary>
    public static void RequestPlayerLeaderboardPosition(Action? onComplete, StatsData statsData)
    {
        new LeaderboardRequest().Send(HandleStanding, _ => onComplete.SafeInvoke());

        void HandleStanding(LeaderboardResponse response)
        {
            statsData.LeaderboardStanding = response.LeaderboardStanding;
            if (response.RewardsData is { HasReward: true } more)
            {
                statsData.RewardsData = new RewardsData([.. statsData.RewardsData?.Rewards ?? [], .. more.Rewards]);
            }

            onComplete.SafeInvoke();
        }
    }

    /// <summary>Empty figures when there is no user or no usable file.</summary>
    public static StatsData LoadFromLocal() =>
        (UserDefines.GetCurrentUserSavePath() is { } folder ? SaveFileUtil.LoadJson<StatsData>(folder + FILE_NAME) : null)
        ?? new();

    public static void PersistToLocalCache(StatsData statsData) => Persist(UserDefines.GetCurrentUserSavePath(), statsData);

    private static void Persist(string? folder, StatsData stats)
    {
        if (folder is not null)
        {
            SaveFileUtil.SaveJson(folder, FILE_NAME, stats);
        }
    }
}
