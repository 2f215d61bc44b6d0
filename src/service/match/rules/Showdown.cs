using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>Compares the two cards of a round.</summary>
public static class Showdown
{
    private const int ExtraTimeGoals = 2;

    /// <summary>Decides a round whose two turns have been played.</summary>
    public static (int? WinnerId, int Goals, bool StatsSwapped) Decide(Round round)
    {
        var first = round.First;
        var second = round.Second ?? throw new ArgumentException("The round has only one turn.", nameof(round));

        // Two swaps cancel. Under VAR neither stat is compared, so there is nothing to swap.
        var usesPowerplay = round.Count(TacticKind.Var) > 0;
        var swapped = round.Count(TacticKind.StatSwap) == 1 && !usesPowerplay;
        var firstTotal = Total(first, second, usesPowerplay, swapped);
        var secondTotal = Total(second, first, usesPowerplay, swapped);
        if (firstTotal == secondTotal)
        {
            return (null, 0, swapped);
        }

        var winner = firstTotal > secondTotal ? first : second;
        var goals = winner.Tactic?.Kind == TacticKind.ExtraTime ? ExtraTimeGoals : 1;
        return (winner.OwnerId, round.Count(TacticKind.Offside) > 0 ? 0 : goals, swapped);
    }

    private static float Total(Turn own, Turn other, bool usesPowerplay, bool swapped)
    {
        if (own.Played is not { Card: { } card, Stat: var stat })
        {
            return float.NegativeInfinity;
        }

        // Training follows the stat as it was chosen, because that is the one the client lights the training icon for.
        var value = usesPowerplay ? card.Powerplay : card.Value(swapped ? stat.Opposite() : stat);
        return value + card.Training(stat) + Effect(own, TacticKind.BaseCardBoost) - Effect(other, TacticKind.Referee);
    }

    private static float Effect(Turn turn, TacticKind kind) => turn.Tactic?.Kind == kind ? turn.Tactic.Value : 0;
}
