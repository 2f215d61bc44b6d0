/*
 * Decides whether a line-up may be played, giving the message of the first broken rule or null.
 * Check first makes sure that the catalogue knows each id, because the later steps look cards up
 * by index and use them directly. Shape, squad, budget, training and ownership then follow in a
 * chain of ??, where each runs only if those before it found nothing. Ownership is the only step
 * that needs the transaction.
 */
using Velmora.Service.Cards;
using Velmora.Service.Collection;

namespace Velmora.Service.LineUps;

/// <summary>What makes a line-up fit to play.</summary>
internal sealed class LineUpRules(Catalogue catalogue, OwnedCards ownedCards)
{
    public const float DefaultBudget = 100;

    private const int SubstituteCount = 3;
    private const int MaxBenchGoalkeepers = 1;
    private const int MaxBoosts = 3;

    /// <summary>The first rule that the line-up breaks, in words for the player; null when it breaks none.</summary>
    /// <param name="formation">The formation that a tournament imposes.</param>
    public string? Check(Transaction db, int userId, LineUp lineUp, float budget = DefaultBudget, int? formation = null)
    {
        // An array read from a request can hold nulls, whatever its type says.
        List<string?> ids =
        [
            .. lineUp.Field.Concat(lineUp.Substitutes).Concat(lineUp.Tactics).Select(card => card?.Id),
            .. lineUp.Training.Select(boost => boost?.Id),
        ];
        if (ids.Any(id => catalogue.Find(id) is null))
        {
            return "There is no such card.";
        }

        List<Card> field = [.. lineUp.Field.Select(card => catalogue[card.Id])];
        List<Card> bench = [.. lineUp.Substitutes.Select(card => catalogue[card.Id])];
        List<Card> squad = [.. field, .. bench];
        return CheckShape(lineUp, field, bench, formation)
            ?? CheckSquad(squad)
            ?? CheckBudget(lineUp, squad, budget)
            ?? CheckTraining(lineUp.Training, squad)
            ?? CheckOwnership(db, userId, ids.OfType<string>());
    }

    private static string? CheckShape(LineUp lineUp, List<Card> field, List<Card> bench, int? imposed)
    {
        // A number outside 0 to 7, negative ones included, yields null here instead of an
        // exception.
        if (Formation.All.ElementAtOrDefault(lineUp.Formation) is not { } formation)
        {
            return "There is no such formation.";
        }

        if (imposed is not null && lineUp.Formation != imposed)
        {
            return "This tournament is played in another formation.";
        }

        // Sorting both sides makes the order of cards irrelevant and fixes their count too:
        // formation 0 needs 1 goalkeeper, 4 defenders, 4 midfielders and 2 forwards.
        if (field.Any(card => card.Kind != CardKind.Player)
            || !field.Select(card => card.Position).Order().SequenceEqual(formation.Slots.Order()))
        {
            return "The players do not fit the formation.";
        }

        if (bench.Count != SubstituteCount || bench.Any(card => card.Kind != CardKind.Player))
        {
            return $"The bench takes {SubstituteCount} players.";
        }

        return bench.Count(card => card.Position == Position.Goalkeeper) > MaxBenchGoalkeepers
            ? "The bench takes only one goalkeeper."
            : null;
    }

    private string? CheckSquad(List<Card> squad)
    {
        // Goes by name, not id, so two different cards with the same name clash, even with one on
        // the bench.
        if (squad.DistinctBy(card => card.Name).Count() < squad.Count)
        {
            return "A player can be picked only once.";
        }

        // Each type's limit is held against the number of squad cards in its whole limit group,
        // not just of that type. With a limit of 2, a third card from the group fails.
        var overLimit = squad.Select(card => card.Type).FirstOrDefault(
            type => squad.Count(card => catalogue.LimitGroupOf(type).Contains(card.Type)) > type.LineupLimit);
        return overLimit is null ? null : $"There are too many {overLimit.Name} cards.";
    }

    private string? CheckBudget(LineUp lineUp, List<Card> squad, float budget)
    {
        if (lineUp.Tactics.Length > 1 || lineUp.Tactics.Any(card => card.Id != catalogue.Agent.Id))
        {
            return "Only the agent can be played before a match.";
        }

        // The agent is not part of the squad's cost and raises the allowance by its own value. If
        // that were 5, a budget of 100 would become 105, and a squad worth exactly 105 would pass.
        var allowance = lineUp.Tactics.Length > 0 ? budget + catalogue.Agent.Value : budget;
        return squad.Sum(card => card.Value) > allowance ? "The line-up is over budget." : null;
    }

    private string? CheckTraining(TrainingBoost[] boosts, List<Card> squad)
    {
        // Only targets must differ. The same boost may go to two players if CheckOwnership finds
        // two copies.
        if (boosts.Length > MaxBoosts || boosts.DistinctBy(boost => boost.Target).Count() < boosts.Length)
        {
            return $"Up to {MaxBoosts} players can have one boost each.";
        }

        return boosts.All(CanBeGiven) ? null : "That boost cannot be given.";

        // The target may be on the field or the bench, but its card type must be boostable.
        bool CanBeGiven(TrainingBoost boost) =>
            catalogue[boost.Id].Kind == CardKind.Training && squad.Any(card => card.Id == boost.Target && card.Type.Boostable);
    }

    /// <summary>
    /// Counts each id across field, bench, tactics and training together, so an id used twice needs
    /// two copies.
    /// </summary>
    private string? CheckOwnership(Transaction db, int userId, IEnumerable<string> ids) =>
        ids.CountBy(id => id).Any(used => ownedCards.Copies(db, userId, used.Key) < used.Value)
            ? "You do not own all of these cards."
            : null;
}
