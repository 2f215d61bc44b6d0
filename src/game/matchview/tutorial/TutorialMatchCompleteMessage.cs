namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>Completes the tutorial, which is won by playing it to the end.</summary>
public sealed class TutorialMatchCompleteMessage(MatchDefines.MatchCompleteReason reason, ScoreCombo[]? finalScore)
    : AbstractMatchCompleteMessage(reason, reason == MatchDefines.MatchCompleteReason.Finished, finalScore)
{
    [JsonIgnore]
    public override string MessageType => MessageTypes.Tutorial.MATCH_COMPLETE;
}
