using System.Collections.Immutable;
using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>One player's cards and goals at a moment of a match.</summary>
public sealed record Side
{
    public Side(
        int playerId, IEnumerable<FieldCard> field, IEnumerable<FieldCard> bench, IEnumerable<TacticCard> tactics, bool usedAgent)
    {
        PlayerId = playerId;
        Starters = [.. field];
        Field = Starters;
        Bench = [.. bench];
        Tactics = [.. tactics];
        TacticsLeft = usedAgent ? MatchRules.TacticsPerMatch - 1 : MatchRules.TacticsPerMatch;
    }

    public int PlayerId { get; }

    public ImmutableList<FieldCard> Starters { get; }

    /// <summary>The cards on the pitch that have not been played yet.</summary>
    public ImmutableList<FieldCard> Field { get; init; }

    public ImmutableList<FieldCard> Bench { get; init; }

    /// <summary>One entry for each copy that can still be played.</summary>
    public ImmutableList<TacticCard> Tactics { get; init; }

    public int TacticsLeft { get; init; }

    public int Score { get; init; }

    public FieldCard? OnField(string id) => Field.Find(card => card.Id == id);

    /// <summary>
    /// A substitute replaces a card of his own role, or any card once a starter of his role has left the pitch.
    /// </summary>
    public bool MayReplace(FieldCard off, FieldCard on) =>
        on.Role == off.Role || Starters.Exists(starter => starter.Role == on.Role && !Field.Contains(starter));

    /// <summary>
    /// The substitutes who find an empty place in their row when <paramref name="off"/> leaves, like for like first.
    /// </summary>
    public IEnumerable<FieldCard> NaturalReplacements(FieldCard off) =>
        Bench.Where(on => on.Role == off.Role || InRole(Field, on.Role) < InRole(Starters, on.Role))
            .OrderByDescending(on => on.Role == off.Role);

    private static int InRole(IEnumerable<FieldCard> cards, Position role) => cards.Count(card => card.Role == role);
}
