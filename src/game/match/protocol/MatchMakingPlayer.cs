/*
 * Describes one team for matchmaking, keeping prestige and league in the form that travels as JSON
 * and deriving the typed values from them on each read.
 */
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.User;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>A team as the matchmaking screens announce it.</summary>
public sealed class MatchMakingPlayer
{
    public MatchMakingPlayer()
    {
    }

    public MatchMakingPlayer(string teamName, IEnumerable<CrestElement> crest, UserDefines.PrestigeType prestigeType, int league)
    {
        TeamName = teamName;
        // Copied into a new array, so later changes to the caller's collection do not show here.
        Crest = [.. crest];
        PrestigeName = prestigeType.ToString();
        LeagueNumber = league;
    }

    public CrestElement[] Crest { get; init; } = [];

    public string TeamName { get; init; } = "";

    [JsonPropertyName("prestigeType")]
    public string PrestigeName { get; init; } = "";

    [JsonPropertyName("league")]
    public int LeagueNumber { get; init; } = -1;

    /// <summary>
    /// Compares names exactly, including case. Text that matches no member gives the enum's zero
    /// value and no exception.
    /// </summary>
    [JsonIgnore]
    public UserDefines.PrestigeType PrestigeType =>
        Enum.GetValues<UserDefines.PrestigeType>().FirstOrDefault(prestige => prestige.ToString() == PrestigeName);

    /// <summary>The team's league; a team without one sorts after every real league.</summary>
    [JsonIgnore]
    public int League => LeagueNumber > 0 ? LeagueNumber : int.MaxValue;
}
