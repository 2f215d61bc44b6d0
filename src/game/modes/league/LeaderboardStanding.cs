/*
 * Holds one row of the standings as read from JSON, which LeaderboardElement turns into text, a
 * crest and a highlight.
 */
namespace Velmora.CorePlatform.Leaderboard;

/// <summary>A club's place and record in a table of standings.</summary>
public sealed record LeaderboardStanding
{
    [JsonPropertyName("primary_user")]
    public bool IsLocalPlayer { get; init; }

    [JsonPropertyName("position")]
    public int Position { get; init; }

    [JsonPropertyName("team_name")]
    public string TeamName { get; init; } = "";

    [JsonPropertyName("wins")]
    public int Wins { get; init; }

    [JsonPropertyName("losses")]
    public int Losses { get; init; }

    [JsonPropertyName("draws")]
    public int Draws { get; init; }

    /// <summary>
    /// May be null; LeaderboardElement then passes null elements to the crest renderer.
    /// </summary>
    [JsonPropertyName("crest")]
    public Crest.Crest? Crest { get; init; }
}
