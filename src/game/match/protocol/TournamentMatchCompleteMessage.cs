/*
 * Adds a tournament's reward and current game to the outcome members it inherits, and names the
 * type it travels under.
 */
namespace Velmora.CorePlatform.Match.Models.Net.Messages.Tournament;

/// <summary>Completes a tournament match.</summary>
public sealed class TournamentMatchCompleteMessage : AbstractMatchCompleteMessage
{
    /// <summary>
    /// The JSON reader uses this parameterless constructor, then fills the init members.
    /// </summary>
    public TournamentMatchCompleteMessage()
    {
    }

    public TournamentMatchCompleteMessage(MatchDefines.MatchCompleteReason reason, bool isWinner, ScoreCombo[]? finalScore)
        : base(reason, isWinner, finalScore)
    {
    }

    public string TournamentReward { get; init; } = "";

    public int CurrentGame { get; init; }

    [JsonIgnore]
    public override string MessageType => MessageTypes.Tournament.MATCH_COMPLETE;
}
