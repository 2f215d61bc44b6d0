using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>
/// A finished round. It names a winner even when it was drawn: check <paramref name="RoundResultState"/> first.
/// </summary>
public sealed record RoundResult(
    AbstractPlayer FirstPlayer,
    AbstractPlayer SecondPlayer,
    AbstractPlayer WinningPlayer,
    AbstractPlayer LosingPlayer,
    PlayFieldCardMessage? FirstPlayerSubmission,
    PlayFieldCardMessage? SecondPlayerSubmission,
    RoundResult.ResultState RoundResultState,
    int GoalsScored)
{
    public enum ResultState
    {
        NOT_SET,
        RESOLVED,
        DRAW,
    }

    public PlayFieldCardMessage? GetSubmissionByPlayer(AbstractPlayer player) =>
        player == FirstPlayer ? FirstPlayerSubmission : SecondPlayerSubmission;
}
