using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>
/// The plays of a snapshot that the models already hold, so that a rejoin inside a match makes none of them twice.
/// </summary>
public sealed class AppliedPlays
{
    private readonly HashSet<TurnStateDefinition> substitutions = [];
    private readonly HashSet<TurnStateDefinition> tactics = [];
    private readonly HashSet<TurnStateDefinition> cards = [];

    /// <summary>Compares every round of a snapshot with the models as they stand now.</summary>
    public AppliedPlays(IEnumerable<RoundStateDefinition> rounds, RoundModel roundModel)
    {
        // A played card is consumed only when it reaches the centre circle, but it is a submission from the start.
        var submissions = new[] { roundModel.FirstPlayerSubmission, roundModel.SecondPlayerSubmission };
        var tacticsSoFar = new List<(int PlayerID, string CardID)>();
        foreach (var turn in rounds.SelectMany(round => round.Turns))
        {
            var team = roundModel.GetPlayerByID(turn.PlayerID).Team;
            if (team.GetPlayerCardByID(turn.TurnSubstitute?.FieldCardDefinition?.CardID) is { IsConsumed: true })
            {
                substitutions.Add(turn);
            }

            // A tactic can be played once for each copy owned, so its plays are counted.
            if (turn.TurnTactic?.TacticDefinition?.CardID is { } tacticID)
            {
                tacticsSoFar.Add((turn.PlayerID, tacticID));
                if (tacticsSoFar.Count(play => play == (turn.PlayerID, tacticID)) <= team.UsedTactics.Count(id => id == tacticID))
                {
                    tactics.Add(turn);
                }
            }

            if (turn.TurnCard?.CardID is { } cardID
                && (team.GetPlayerCardByID(cardID) is { IsConsumed: true }
                    || submissions.Any(play => play?.PlayerID == turn.PlayerID && play.FieldCardId == cardID)))
            {
                cards.Add(turn);
            }
        }
    }

    public bool HasSubstitution(TurnStateDefinition turn) => substitutions.Contains(turn);

    public bool HasTactic(TurnStateDefinition turn) => tactics.Contains(turn);

    public bool HasCard(TurnStateDefinition turn) => cards.Contains(turn);

    public bool HasAll(TurnStateDefinition turn) =>
        HasCard(turn) && (turn.TurnSubstitute is null || HasSubstitution(turn)) && (turn.TurnTactic is null || HasTactic(turn));
}
