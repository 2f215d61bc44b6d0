namespace Velmora.CorePlatform.Match.Models.Net.Messages.League;

/// <summary>Completes a league match.</summary>
public sealed class LeagueMatchCompleteMessage : AbstractMatchCompleteMessage
{
    public LeagueMatchCompleteMessage()
    {
    }

    public LeagueMatchCompleteMessage(MatchDefines.MatchCompleteReason reason, bool isWinner, ScoreCombo[]? finalScore)
        : base(reason, isWinner, finalScore)
    {
    }

    /// <summary>The name of the player's prestige after the match.</summary>
    public string Prestige { get; init; } = "";

    [JsonIgnore]
    public override string MessageType => MessageTypes.League.MATCH_COMPLETE;
}
