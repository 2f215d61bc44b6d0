/*
 * Carries an experience reward from JSON: the points before and after it, and a nested record with
 * the progress bar's ends and the levels gained, whose values the outer record passes on.
 */
namespace Velmora.CorePlatform.Rewards;

/// <summary>Experience, with where the bar starts and ends.</summary>
public sealed record XPRewardValue : IRewardValue
{
    [JsonPropertyName("xpReward")] public XPRewardLevelData XPReward { get; init; } = new();
    [JsonPropertyName("previousExperiencePoints")] public int PreviousExperiencePoints { get; init; }
    [JsonPropertyName("updatedExperiencePoints")] public int UpdatedExperiencePoints { get; init; }

    public RewardDefines.RewardType RewardType => RewardDefines.RewardType.Experience;
    public float StartProgress => XPReward.StartProgress;
    public float EndProgress => XPReward.EndProgress;
    public int LevelsGained => XPReward.LevelsGained;
    /// <summary>
    /// The levels are checked first because the bar starts again at a new level: from 0.8 to 0.1
    /// with one level gained is still a gain.
    /// </summary>
    public bool HasGainedXP => LevelsGained > 0 || EndProgress > StartProgress;
    public int AwardedXP => UpdatedExperiencePoints - PreviousExperiencePoints;
}

public sealed record XPRewardLevelData
{
    [JsonPropertyName("startProgress")] public float StartProgress { get; init; }
    /// <summary>
    /// When the JSON leaves it out, -1 lies below any start from 0 up, so without levels nothing
    /// counts as gained.
    /// </summary>
    [JsonPropertyName("endProgress")] public float EndProgress { get; init; } = -1f;
    [JsonPropertyName("levelsGained")] public int LevelsGained { get; init; }
}
