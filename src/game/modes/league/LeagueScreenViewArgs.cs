using Velmora.CorePlatform.Rewards;

namespace Velmora.CorePlatform.League;

/// <summary>The figures that the league widget starts from and, if there are any, those that it moves to.</summary>
public sealed class LeagueScreenViewArgs
{
    /// <param name="rewards">Not kept: the screen presents the rewards that came with the target figures.</param>
    public LeagueScreenViewArgs(string playButtonText, StatsData currentStats, StatsData? targetStats, RewardsData? rewards)
    {
        PlayButtonText = playButtonText;
        CurrentStats = currentStats;
        TargetStats = targetStats;
    }

    public string PlayButtonText { get; }

    public StatsData CurrentStats { get; }

    public StatsData? TargetStats { get; }
}
