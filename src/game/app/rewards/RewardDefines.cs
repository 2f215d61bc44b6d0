namespace Velmora.CorePlatform.Rewards;

/// <summary>The kinds of reward.</summary>
public static class RewardDefines
{
    public enum RewardType
    {
        Unknown,
        Pack,
        Trophy,
        Experience,
        Coins,
    }

    public static IReadOnlyList<string> LeagueTrophyCategories { get; } = ["league_promotion", "leaderboard"];

    /// <summary>By name, in any case, or by number.</summary>
    public static RewardType ParseRewardType(string? type) => Enum.GetValues<RewardType>().FirstOrDefault(kind =>
        kind.ToString().Equals(type, StringComparison.OrdinalIgnoreCase) || kind.ToString("D") == type);
}
