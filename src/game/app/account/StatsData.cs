namespace Velmora.CorePlatform.User;

/// <summary>A player's league figures.</summary>
public sealed record StatsData
{
    /// <summary>Its digits are the division.</summary>
    [JsonPropertyName("league")] public string? League { get; init; }

    [JsonPropertyName("leaguePoints")] public int LeaguePoints { get; init; }
    [JsonPropertyName("playedMatches")] public int PlayedMatches { get; init; }
    [JsonPropertyName("wonMatches")] public int WonMatches { get; init; }
    [JsonPropertyName("lostMatches")] public int LostMatches { get; init; }
    [JsonPropertyName("drawMatches")] public int DrawMatches { get; init; }
    [JsonPropertyName("winningStreak")] public int WinningStreak { get; init; }
    [JsonPropertyName("leaderboardStanding")] public int LeaderboardStanding { get; set; }

    /// <summary>What came with the answers that these figures were read from. It is not saved.</summary>
    [JsonIgnore] public RewardsData? RewardsData { get; set; }
}
