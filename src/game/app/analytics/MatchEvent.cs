using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Analytics;

/// <summary>An event about a match: its own parameters, then the opponent's.</summary>
public sealed class MatchEvent(string name, MatchUser opponent, params AnalyticsEventParameter[]? parameters)
    : AnalyticsEvent(name, [.. parameters ?? [], .. CreateOpponentMatchParameters(opponent)])
{
    public static AnalyticsEventParameter[] CreateOpponentMatchParameters(MatchUser opponent) =>
        [new("opponent_id", opponent.MatchUserData.ID), new("opponent_prestige_type", opponent.PrestigeType.ToString())];
}
