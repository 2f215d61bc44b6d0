using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Match.Reconnect;

/// <summary>What it takes to rejoin a running match, after a lost connection or a restart.</summary>
public sealed class MatchReconnectData(
    string gameID, string serverAddress, MatchDefines.MatchType matchType, MatchUser player, MatchUser opponent)
{
    public string GameID { get; } = gameID;

    /// <summary>As the matchmaker gave it, without a scheme.</summary>
    public string ServerAddress { get; } = serverAddress;

    public MatchDefines.MatchType MatchType { get; } = matchType;

    [JsonPropertyName("startUtcDateTime")]
    public string StartText { get; init; } = DateTimeParser.ToString(Time.UtcNow);

    public MatchUser Player { get; } = player;

    public MatchUser Opponent { get; } = opponent;

    /// <summary>When the game server confirmed the match.</summary>
    [JsonIgnore]
    public DateTime StartUtcDateTime => DateTimeParser.ParseDateTime(StartText);
}
