namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>How a match ended for the player who receives the message.</summary>
public abstract class MatchOutcomeMessage : MessagePayload
{
    protected MatchOutcomeMessage()
    {
    }

    protected MatchOutcomeMessage(MatchDefines.MatchCompleteReason reason, bool isWinner, ScoreCombo[]? finalScore)
    {
        CompleteReasonName = reason.ToString();
        Winner = isWinner;
        FinalScore = finalScore;
    }

    [JsonPropertyName("completeReason")]
    public string CompleteReasonName { get; init; } = "";

    public ScoreCombo[]? FinalScore { get; init; }

    public bool Winner { get; init; }

    public bool Draw { get; init; }

    /// <summary>No reason means that the match was played out; an unknown one counts as a disconnection.</summary>
    [JsonIgnore]
    public MatchDefines.MatchCompleteReason CompleteReason => CompleteReasonName switch
    {
        "" or nameof(MatchDefines.MatchCompleteReason.Finished) => MatchDefines.MatchCompleteReason.Finished,
        nameof(MatchDefines.MatchCompleteReason.Forfeit) => MatchDefines.MatchCompleteReason.Forfeit,
        nameof(MatchDefines.MatchCompleteReason.OpponentDisconnected) => MatchDefines.MatchCompleteReason.OpponentDisconnected,
        _ => MatchDefines.MatchCompleteReason.Disconnected,
    };

    /// <summary>A player's goals, or null when the final score does not name him.</summary>
    public int? ScoreOf(int playerID) => FinalScore?.FirstOrDefault(entry => entry?.UserId == playerID)?.Score;
}

/// <summary>The final result, which ends play.</summary>
public sealed class GameResultsMessage : MatchOutcomeMessage
{
    public GameResultsMessage()
    {
    }

    public GameResultsMessage(MatchDefines.MatchCompleteReason reason, bool isWinner, ScoreCombo[]? finalScore)
        : base(reason, isWinner, finalScore)
    {
    }
}

/// <summary>The base of each mode's completion message, which follows the results.</summary>
public abstract class AbstractMatchCompleteMessage : MatchOutcomeMessage
{
    protected AbstractMatchCompleteMessage()
    {
    }

    protected AbstractMatchCompleteMessage(MatchDefines.MatchCompleteReason reason, bool isWinner, ScoreCombo[]? finalScore)
        : base(reason, isWinner, finalScore)
    {
    }

    public int Bonus { get; init; } = -1;

    [JsonPropertyName("totalXpAwarded")]
    public int TotalXPAwarded { get; init; }

    [JsonIgnore]
    public abstract string MessageType { get; }
}
