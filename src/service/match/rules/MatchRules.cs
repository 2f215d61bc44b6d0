/*
 * Takes a match from one immutable state to the next and lists the events to tell the players.
 * Apply checks a player's play and makes it, while Advance does what is due when a wait runs out;
 * a time-out goes through the same Make as a player's own play. Steps are joined by
 * MatchStep.Then, so each sees the state that the one before it left. A round passes through
 * InTurn, BetweenTurns, InTurn and BeforeShowdown, and EndRound then leaves it in BetweenRounds or
 * Finished.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>The rules of a match, as pure functions from one state to the next. They know neither sockets nor time.</summary>
public static class MatchRules
{
    /// <summary>
    /// Home begins the rounds at even indexes, 0 to 10, so it leads six rounds and the away side
    /// five.
    /// </summary>
    public const int RoundCount = 11;
    public const int TacticsPerMatch = 2;

    /// <summary>Makes a play for a player. Null when it is not his to make, or not legal now.</summary>
    public static MatchStep? Apply(MatchState state, int playerId, Play play)
    {
        // The phase comes first because Turn reads the last round, and there is none before the
        // kick-off. The authority is asked for, not the owner, since under a freeze frame the
        // first player plays the second player's card.
        if (state.Phase != MatchPhase.InTurn || state.Turn.AuthorityId != playerId || !IsLegal(state, play))
        {
            return null;
        }

        return Make(state, play);
    }

    /// <summary>What happens when the current wait runs out: the kick-off, a time-out, the next turn or the next round.</summary>
    public static MatchStep Advance(MatchState state) => state.Phase switch
    {
        MatchPhase.NotStarted => new MatchStep(state, new GameStarted(state.Home.PlayerId)).Then(StartRound),
        MatchPhase.InTurn => TimeOut(state),
        MatchPhase.BetweenTurns => StartSecondTurn(state),
        MatchPhase.BeforeShowdown => EndRound(state),
        MatchPhase.BetweenRounds => StartRound(state),
        _ => new MatchStep(state),
    };

    /// <summary>Whether the running turn's authority may make this play.</summary>
    public static bool IsLegal(MatchState state, Play play) => play switch
    {
        CardPlay card => MayPlayCard(state, card.CardId, card.Stat),
        SubstitutePlay substitution => MaySubstitute(state, substitution),
        TacticPlay tactic => MayPlayTactic(state, tactic),
        _ => false,
    };

    /// <summary>The stat the running turn must take, or null for the first player, who chooses.</summary>
    public static Stat? RequiredStat(MatchState state) => state.Round.First.Played?.Stat.Opposite();

    private static bool MayPlayCard(MatchState state, string cardId, Stat stat)
    {
        // A required stat of null falls back to the given stat, which then always matches;
        // IsDefined is what keeps undefined enum values out of that free choice.
        if (state.Turn.MustReplaceInjured || !Enum.IsDefined(stat) || stat != (RequiredStat(state) ?? stat))
        {
            return false;
        }

        var side = state.SideOf(state.Turn.OwnerId);
        // A side with no cards left can still end its turn, but only by playing the dead card.
        return side.Field.IsEmpty ? cardId == FieldCard.DeadId : side.OnField(cardId) is not null;
    }

    private static bool MaySubstitute(MatchState state, SubstitutePlay play)
    {
        var turn = state.Turn;
        var side = state.SideOf(turn.OwnerId);
        // A turn has room for one substitution, and a player choosing for a frozen opponent may
        // not change the opponent's field.
        if (turn.IsFrozen || turn.Substitution is not null || side.OnField(play.FieldCardId) is not { } off)
        {
            return false;
        }

        var mayComeOn = side.Bench.Exists(on => on.Id == play.SubstituteCardId && side.MayReplace(off, on));
        if (turn.MustReplaceInjured)
        {
            // The dead card is accepted even if the bench holds a fitting card; the injured card
            // then leaves without a successor.
            return off.Id == turn.InjuredCardId && (mayComeOn || play.SubstituteCardId == FieldCard.DeadId);
        }

        // A side down to its last card cannot exchange it by choice; only an injury, handled
        // above, allows that.
        return mayComeOn && side.Field.Count > 1;
    }

    private static bool MayPlayTactic(MatchState state, TacticPlay play)
    {
        var turn = state.Turn;
        var side = state.SideOf(turn.OwnerId);
        if (turn.IsFrozen || turn.MustReplaceInjured || turn.Tactic is not null || side.TacticsLeft == 0)
        {
            return false;
        }

        if (FindTactic(side, play) is not { } tactic)
        {
            return false;
        }

        // For an injury the play names an opponent's card, so this is usually null and is needed
        // only by the tactics that carry a card.
        var card = side.OnField(play.CardId);
        // MayPlayCard alone would accept the dead card on an empty field, so the null check keeps
        // a card-carrying tactic from being spent on it.
        if (tactic.Kind.CarriesCard() && (card is null || !MayPlayCard(state, play.CardId, play.Stat)))
        {
            return false;
        }

        // Injury and freeze frame act on the turn that follows in the same round, so only the
        // first turn may play them. Extra time needs the side's last field card.
        return tactic.Kind switch
        {
            TacticKind.BaseCardBoost => card is { IsBoostable: true } && card.ClubId == tactic.ClubId,
            TacticKind.ExtraTime => side.Field.Count == 1,
            TacticKind.Injury => state.IsFirstTurn && state.OpponentOf(side.PlayerId).OnField(play.CardId) is not null,
            TacticKind.FreezeFrame => state.IsFirstTurn,
            _ => true,
        };
    }

    /// <summary>
    /// Both the id and the kind must match, so a play cannot name one card and claim another card's
    /// effect.
    /// </summary>
    private static TacticCard? FindTactic(Side side, TacticPlay play) =>
        side.Tactics.Find(card => card.Id == play.TacticCardId && card.Kind == play.Kind);

    /// <summary>
    /// Expects a play that is legal already, and puts its confirmation ahead of the events it
    /// causes.
    /// </summary>
    private static MatchStep Make(MatchState state, Play play)
    {
        var confirmed = new MatchStep(state, new PlayConfirmed(state.Turn.AuthorityId, state.Turn.OwnerId, play));
        return confirmed.Then(current => play switch
        {
            SubstitutePlay substitution => Substitute(current, substitution),
            TacticPlay tactic => PlayTactic(current, tactic),
            CardPlay card => PlayCard(current, card.CardId, card.Stat),
            _ => throw new ArgumentOutOfRangeException(nameof(play)),
        });
    }

    private static MatchStep Substitute(MatchState state, SubstitutePlay play)
    {
        var side = state.SideOf(state.Turn.OwnerId);
        // The newcomer joins at the end of the field, behind the cards DefaultChoice looks at
        // first. The dead card's id finds nothing on the bench, so the field just shrinks by one.
        side = side with
        {
            Field = side.Field.RemoveAll(card => card.Id == play.FieldCardId)
                .AddRange(side.Bench.Where(card => card.Id == play.SubstituteCardId)),
            Bench = side.Bench.RemoveAll(card => card.Id == play.SubstituteCardId),
        };

        var turn = state.Turn with { Substitution = play };
        // A default that is still on the field stays valid; only when it was the card taken off
        // must a new one be chosen and announced.
        if (turn.Default.CardId != play.FieldCardId)
        {
            return new MatchStep(state.With(side).With(turn));
        }

        turn = turn with { Default = DefaultChoice(side, RequiredStat(state)) };
        return new MatchStep(state.With(side).With(turn), new DefaultChanged(turn.Default));
    }

    private static MatchStep PlayTactic(MatchState state, TacticPlay play)
    {
        var side = state.SideOf(state.Turn.OwnerId);
        var tactic = FindTactic(side, play)!;
        state = state
            .With(side with { Tactics = side.Tactics.Remove(tactic), TacticsLeft = side.TacticsLeft - 1 })
            .With(state.Turn with { Tactic = tactic, InjuryTargetId = tactic.Kind == TacticKind.Injury ? play.CardId : null });
        // A tactic without a card leaves the phase at InTurn, so the same player must still play a
        // card to end the turn.
        return tactic.Kind.CarriesCard() ? PlayCard(state, play.CardId, play.Stat) : new MatchStep(state);
    }

    private static MatchStep PlayCard(MatchState state, string cardId, Stat stat)
    {
        var side = state.SideOf(state.Turn.OwnerId);
        var phase = state.IsFirstTurn ? MatchPhase.BetweenTurns : MatchPhase.BeforeShowdown;
        // The card is looked up in the old side, before its removal, and is null for the dead
        // card. A played card does not return to the field.
        state = state
            .With(side with { Field = side.Field.RemoveAll(card => card.Id == cardId) })
            .With(state.Turn with { Played = new PlayedCard(side.OnField(cardId), stat) });
        return new MatchStep(state with { Phase = phase }, new TurnEnded());
    }

    // The default is confirmed like any other play: a client that rejoined during a freeze frame cannot work it out alone.
    private static MatchStep TimeOut(MatchState state)
    {
        var step = new MatchStep(state);
        if (state.Turn is { MustReplaceInjured: true, InjuredCardId: { } injuredId })
        {
            var side = state.SideOf(state.Turn.OwnerId);
            var replacement = side.NaturalReplacements(side.OnField(injuredId)!).FirstOrDefault();
            step = Make(state, new SubstitutePlay(injuredId, replacement?.Id ?? FieldCard.DeadId));
        }

        // The default is read from the current state, because replacing the injured card may just
        // have changed it.
        return step.Then(current => Make(current, current.Turn.Default));
    }

    private static MatchStep StartRound(MatchState state)
    {
        // The count is taken before the new round is added: 0 gives home, 1 gives away.
        var first = state.Rounds.Count % 2 == 0 ? state.Home : state.Away;
        var turn = new Turn(first.PlayerId, first.PlayerId, DefaultChoice(first, stat: null));
        return new MatchStep(
            state with { Phase = MatchPhase.InTurn, Rounds = state.Rounds.Add(new Round(turn)) },
            new RoundStarted(first.PlayerId, state.OpponentOf(first.PlayerId).PlayerId),
            new TurnStarted(turn));
    }

    private static MatchStep StartSecondTurn(MatchState state)
    {
        var first = state.Round.First;
        var side = state.OpponentOf(first.OwnerId);
        var authorityId = first.Tactic?.Kind == TacticKind.FreezeFrame ? first.OwnerId : side.PlayerId;
        var turn = new Turn(side.PlayerId, authorityId, DefaultChoice(side, RequiredStat(state), first.InjuryTargetId))
        {
            // A turn takes one tactic, so the second turn is never both injured and frozen. If it
            // were, MayPlayCard would wait for a replacement that MaySubstitute refuses.
            InjuredCardId = first.InjuryTargetId,
        };
        return new MatchStep(
            state.With(state.Round with { Second = turn }) with { Phase = MatchPhase.InTurn }, new TurnStarted(turn));
    }

    // An injured last card stays the default until it is replaced: a client plays a dead default at once, unasked.
    private static CardPlay DefaultChoice(Side side, Stat? stat, string? injuredId = null)
    {
        var card = side.Field.Find(candidate => candidate.Id != injuredId) ?? side.Field.FirstOrDefault();
        // Equal values, or no card at all, give attack. This counts only when no stat is required.
        var betterStat = card is not null && card.Defence > card.Attack ? Stat.Defence : Stat.Attack;
        return new CardPlay(card?.Id ?? FieldCard.DeadId, stat ?? betterStat);
    }

    private static MatchStep EndRound(MatchState state)
    {
        var (winnerId, goals, swapped) = Showdown.Decide(state.Round);
        if (winnerId is { } scorerId)
        {
            var scorer = state.SideOf(scorerId);
            state = state.With(scorer with { Score = scorer.Score + goals });
        }

        // The score is read after the goals were added, so the outcome includes its own round.
        var outcome = new RoundOutcome(winnerId, goals, swapped, state.Score);
        // StartRound has already added the running round, so a count of 11 means that the last one
        // is ending.
        var phase = state.Rounds.Count == RoundCount ? MatchPhase.Finished : MatchPhase.BetweenRounds;
        state = state.With(state.Round with { Outcome = outcome }) with { Phase = phase };
        // The swap is announced before the result it led to, and its event carries the round with
        // its outcome filled in.
        return swapped
            ? new MatchStep(state, new StatsSwapped(state.Round), new RoundEnded(outcome))
            : new MatchStep(state, new RoundEnded(outcome));
    }
}
