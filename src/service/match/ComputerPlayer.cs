using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>
/// Chooses the computer opponent's plays. Of the other side it knows only what a person sees: the backs of the cards,
/// which show their roles, and the stat that was called.
/// </summary>
public sealed class ComputerPlayer(Random random)
{
    private const double SubstituteChance = 0.4;
    private const double TacticChance = 0.2;
    private const double SecondBestChance = 0.25;

    /// <summary>A substitute comes on only when he is this much stronger than the card he replaces.</summary>
    private const int WorthwhileGain = 3;

    private const double ShortestThoughtSeconds = 2;
    private const double LongestThoughtSeconds = 5.5;

    private static readonly Position[] BackToFront =
        [Position.Goalkeeper, Position.Defender, Position.Midfielder, Position.Forward];

    public TimeSpan ThinkingTime() =>
        TimeSpan.FromSeconds(double.Lerp(ShortestThoughtSeconds, LongestThoughtSeconds, random.NextDouble()));

    /// <summary>The next play of the running turn. It is always legal.</summary>
    public Play Choose(MatchState state)
    {
        var turn = state.Turn;
        var side = state.SideOf(turn.OwnerId);
        if (side.Field.IsEmpty)
        {
            return turn.Default;
        }

        if (turn.IsFrozen)
        {
            var stat = turn.Default.Stat;
            return new CardPlay(side.Field.MinBy(card => Suitability(card.Role, stat))!.Id, stat);
        }

        if (turn is { MustReplaceInjured: true, InjuredCardId: { } injuredId })
        {
            var replacement = side.NaturalReplacements(side.OnField(injuredId)!).MaxBy(Strength);
            return new SubstitutePlay(injuredId, replacement?.Id ?? FieldCard.DeadId);
        }

        var card = ChooseCard(side, MatchRules.RequiredStat(state));
        return ChooseSubstitution(state, side) ?? ChooseTactic(state, side, card) ?? card;
    }

    private static int Strength(FieldCard card) => Math.Max(card.Attack, card.Defence);

    /// <summary>How well a role usually does with a stat, which is all that can be told from a card's back.</summary>
    private static int Suitability(Position role, Stat stat)
    {
        var distanceUpfield = Array.IndexOf(BackToFront, role);
        return stat == Stat.Attack ? distanceUpfield : -distanceUpfield;
    }

    private CardPlay ChooseCard(Side side, Stat? required)
    {
        var stat = required ?? (random.Next(2) == 0 ? Stat.Attack : Stat.Defence);

        // Spend the cards that lean towards this stat, and keep the others for the stat they are good at.
        var ranked = side.Field.OrderByDescending(card => card.Value(stat) + card.Training(stat) - card.Value(stat.Opposite()))
            .ToList();
        var chosen = ranked[ranked.Count > 1 && random.NextDouble() < SecondBestChance ? 1 : 0];
        if (required is null && chosen.Value(stat.Opposite()) > chosen.Value(stat))
        {
            stat = stat.Opposite();
        }

        return new CardPlay(chosen.Id, stat);
    }

    private Play? ChooseSubstitution(MatchState state, Side side)
    {
        if (random.NextDouble() >= SubstituteChance)
        {
            return null;
        }

        var upgrades =
            from off in side.Field
            from substitute in side.NaturalReplacements(off)
            let gain = Strength(substitute) - Strength(off)
            where gain >= WorthwhileGain
            orderby gain descending
            select new SubstitutePlay(off.Id, substitute.Id);
        return upgrades.FirstOrDefault(play => MatchRules.IsLegal(state, play));
    }

    private Play? ChooseTactic(MatchState state, Side side, CardPlay card)
    {
        var isLastChance = side.Field.Count == 1;
        if (!isLastChance && random.NextDouble() >= TacticChance)
        {
            return null;
        }

        var useful = side.Tactics.Distinct()
            .Select(tactic => Plan(state, side, tactic, card))
            .Where(play => play is not null && MatchRules.IsLegal(state, play))
            .ToList();
        return useful.Count == 0 ? null : useful[random.Next(useful.Count)];
    }

    /// <summary>The play to make with a tactic, or null when it would not help the card about to be played.</summary>
    private static TacticPlay? Plan(MatchState state, Side side, TacticCard tactic, CardPlay play)
    {
        if (tactic.Kind == TacticKind.Injury)
        {
            var target = state.OpponentOf(side.PlayerId).Field.MaxBy(card => Suitability(card.Role, Stat.Attack));
            return target is null ? null : new TacticPlay(tactic.Kind, tactic.Id, target.Id);
        }

        if (!tactic.Kind.CarriesCard())
        {
            return new TacticPlay(tactic.Kind, tactic.Id);
        }

        var own = side.OnField(play.CardId)!;
        var value = own.Value(play.Stat);
        var helps = tactic.Kind switch
        {
            TacticKind.StatSwap or TacticKind.Offside => own.Value(play.Stat.Opposite()) > value,
            TacticKind.Var => own.Powerplay > value,
            _ => true,
        };
        return helps ? new TacticPlay(tactic.Kind, tactic.Id, play.CardId, play.Stat) : null;
    }
}
