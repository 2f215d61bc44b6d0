/*
 * Plays card matches through the two entry points of the rules. Apply answers one player's play
 * with a new state and its events, or with null when the play is refused; Advance moves the match
 * on between plays. Start builds two sides and advances once, which opens Home's turn, and each
 * test then passes the returned state from call to call. Earlier states are used again after a
 * play, so the tests rely on Apply leaving its input unchanged. Fixed hands check single rules,
 * and seeded random matches check the computer player against the same rules.
 */
using Velmora.Service.Cards;
using Velmora.Service.Matches;

namespace Velmora.Service.Tests;

public class MatchRulesTests
{
    private const int Home = 1;
    private const int Away = 2;

    /// <summary>
    /// The first argument is the kind's name, and Tactic passes the same name in its plays, so the
    /// two must stay in step. Club "1" matches the default of Card, which makes a boost legal
    /// unless a test changes the club.
    /// </summary>
    private static readonly TacticCard[] AllTactics =
    [
        .. Enum.GetValues<TacticKind>().Except([TacticKind.None, TacticKind.Agent])
            .Select(kind => new TacticCard(kind.ToString(), kind, Value: 10, ClubId: "1")),
    ];

    // Home attacks with 60 (defence 50, powerplay 40); away defends with the given value (attack 45, powerplay 70).
    [Theory]
    [InlineData(55, TacticKind.None, TacticKind.None, Home, 1)]
    [InlineData(60, TacticKind.None, TacticKind.None, null, 0)]
    [InlineData(65, TacticKind.BaseCardBoost, TacticKind.None, Home, 1)]
    [InlineData(55, TacticKind.None, TacticKind.Referee, Away, 1)]
    [InlineData(60, TacticKind.BaseCardBoost, TacticKind.Referee, null, 0)]
    [InlineData(55, TacticKind.Var, TacticKind.None, Away, 1)]
    [InlineData(55, TacticKind.None, TacticKind.Offside, Home, 0)]
    [InlineData(65, TacticKind.StatSwap, TacticKind.None, Home, 1)]
    [InlineData(65, TacticKind.StatSwap, TacticKind.StatSwap, Away, 1)]
    [InlineData(55, TacticKind.StatSwap, TacticKind.Var, Away, 1)]
    [InlineData(55, TacticKind.ExtraTime, TacticKind.None, Home, 2)]
    [InlineData(65, TacticKind.ExtraTime, TacticKind.None, Away, 1)]
    public void TheShowdownWeighsStatsAndTactics(int defence, TacticKind home, TacticKind away, int? winner, int goals)
    {
        // With defence 55, Home's 60 wins; a home boost of 10 makes 70, enough against 65.
        // StatSwap sets Home's defence of 50 against Away's attack of 45, and Var sets powerplay
        // 40 against 70, so Away wins.
        var state = Start([Card("h", 60, 50, powerplay: 40)], [Card("a", 45, defence, powerplay: 70)]);
        state = MatchRules.Advance(PlayWith(state, Home, home, "h", Stat.Attack)).State;
        // The whole step is kept here, not just its state, because the swap event is looked for
        // among the events of this second Advance.
        var step = MatchRules.Advance(PlayWith(state, Away, away, "a", Stat.Defence));

        var outcome = step.State.Round.Outcome!;
        Assert.Equal((winner, goals), (outcome.WinnerId, outcome.Goals));
        // Only one round has been played, so the sum of both scores is that round's goals: 2 for a
        // win with ExtraTime, 0 when Offside cancels the goal.
        Assert.Equal(goals, step.State.Score.Sum(entry => entry.Score));
        // A swap is announced only when it stands: a second StatSwap undoes it, and an answering
        // Var decides by powerplay instead.
        Assert.Equal(home == TacticKind.StatSwap && away == TacticKind.None, step.Events.OfType<StatsSwapped>().Any());
    }

    [Theory]
    [InlineData(Stat.Attack, Home)]
    [InlineData(Stat.Defence, Away)]
    public void TrainingCountsOnlyForItsOwnStat(Stat stat, int winner)
    {
        // Attacking, Home has 50 + 5 = 55 against 53 and wins; defending, the training is left out
        // and 50 loses to 53.
        var state = Start([Card("h", 50, 50) with { AttackTraining = 5 }], [Card("a", 53, 53)]);
        state = MatchRules.Advance(Apply(state, Home, new CardPlay("h", stat))).State;
        state = MatchRules.Advance(Apply(state, Away, new CardPlay("a", stat.Opposite()))).State;

        Assert.Equal(winner, state.Round.Outcome!.WinnerId);
    }

    [Fact]
    public void IllegalPlaysAreRefused()
    {
        // The odd cards each serve a refusal below: h2 has another club, h3 cannot be boosted, and
        // the keeper's role has no place on a field of midfielders.
        var first = Start(
            [Card("h1"), Card("h2") with { ClubId = "2" }, Card("h3") with { IsBoostable = false }],
            [Card("a1"), Card("a2")],
            bench: [Card("like"), Card("spare"), Card("keeper") with { Role = Position.Goalkeeper }]);
        // Away's turn, with Attack already taken by Home, so Away has to answer with Defence.
        var second = MatchRules.Advance(Apply(first, Home, new CardPlay("h1", Stat.Attack))).State;
        var substituted = Apply(first, Home, new SubstitutePlay("h1", "like"));
        var referee = Tactic(TacticKind.Referee);
        (string Why, MatchState State, int Player, Play Play)[] cases =
        [
            ("out of turn", first, Away, new CardPlay("a1", Stat.Attack)),
            ("the opponent's card", first, Home, new CardPlay("a1", Stat.Attack)),
            ("a card on the bench", first, Home, new CardPlay("like", Stat.Attack)),
            ("a dead card with live ones left", first, Home, new CardPlay(FieldCard.DeadId, Stat.Attack)),
            ("no such stat", first, Home, new CardPlay("h1", (Stat)7)),
            ("the first player's stat", second, Away, new CardPlay("a1", Stat.Attack)),
            ("between turns", Apply(first, Home, new CardPlay("h1", Stat.Attack)), Home, new CardPlay("h2", Stat.Attack)),
            ("no place for the role", first, Home, new SubstitutePlay("h1", "keeper")),
            ("nobody for a fit card", first, Home, new SubstitutePlay("h1", FieldCard.DeadId)),
            ("a second substitution", substituted, Home, new SubstitutePlay("h2", "spare")),
            ("the last card", Start([Card("h1")], [Card("a1")], [Card("like")]), Home, new SubstitutePlay("h1", "like")),
            ("a second tactic", Apply(first, Home, referee), Home, Tactic(TacticKind.FreezeFrame)),
            ("no tactics left", first.With(first.Home with { TacticsLeft = 0 }), Home, referee),
            ("one tactic as another", first, Home, referee with { Kind = TacticKind.FreezeFrame }),
            ("a boost for another club", first, Home, Tactic(TacticKind.BaseCardBoost, "h2")),
            ("a boost for a special card", first, Home, Tactic(TacticKind.BaseCardBoost, "h3")),
            ("extra time too early", first, Home, Tactic(TacticKind.ExtraTime, "h1")),
            ("an injury to one's own card", first, Home, Tactic(TacticKind.Injury, "h1")),
            ("an injury in the second turn", second, Away, Tactic(TacticKind.Injury, "h2")),
            ("a freeze frame in the second turn", second, Away, Tactic(TacticKind.FreezeFrame)),
        ];

        // Collecting the reasons of plays that were wrongly accepted lets one failure name them
        // all.
        Assert.Empty(
            cases.Where(each => MatchRules.Apply(each.State, each.Player, each.Play) is not null).Select(each => each.Why));
    }

    [Fact]
    public void AnInjuredLastCardWithNoReplacementLosesTheRound()
    {
        var state = Start([Card("h", 1, 1)], [Card("a", 99, 99)]);
        // The injury has to come before the card, since playing the card ends Home's turn.
        state = Apply(Apply(state, Home, Tactic(TacticKind.Injury, "a")), Home, new CardPlay("h", Stat.Attack));
        state = MatchRules.Advance(state).State;
        Assert.Null(MatchRules.Apply(state, Away, new CardPlay("a", Stat.Defence)));

        // Advancing while Away's turn is still open stands for running out of time, and the rules
        // then play for Away.
        var timeOut = MatchRules.Advance(state);

        var dead = new CardPlay(FieldCard.DeadId, Stat.Defence);
        // The order counts: with an empty bench the injured card gives way to the dead one, which
        // becomes the default and is then played.
        MatchEvent[] expected =
        [
            new PlayConfirmed(Away, Away, new SubstitutePlay("a", FieldCard.DeadId)),
            new DefaultChanged(dead),
            new PlayConfirmed(Away, Away, dead),
            new TurnEnded(),
        ];
        Assert.Equal(expected, timeOut.Events);
        // Home wins with an attack of 1, so the 99 of the injured card no longer counts.
        Assert.Equal(Home, MatchRules.Advance(timeOut.State).State.Round.Outcome!.WinnerId);
    }

    [Fact]
    public void AFreezeFrameLetsItsPlayerPickTheVictimsCardAndNothingElse()
    {
        var state = Start([Card("h1"), Card("h2")], [Card("a1"), Card("a2")], [Card("like")]);
        state = Apply(Apply(state, Home, Tactic(TacticKind.FreezeFrame)), Home, new CardPlay("h1", Stat.Attack));
        state = MatchRules.Advance(state).State;
        var pick = new CardPlay("a2", Stat.Defence);

        Assert.Null(MatchRules.Apply(state, Away, pick));
        Assert.Null(MatchRules.Apply(state, Home, new SubstitutePlay("a1", "like")));
        Assert.Null(MatchRules.Apply(state, Home, Tactic(TacticKind.Referee)));
        // The very pick that Away was refused is accepted from Home: the authority is the player
        // who chooses, the owner the one whose card is played.
        Assert.Equal(new PlayConfirmed(AuthorityId: Home, OwnerId: Away, pick), MatchRules.Apply(state, Home, pick)!.Events[0]);
    }

    [Fact]
    public void TheComputerPlaysWholeMatchesLegallyWithoutLookingAtTheOtherSidesStats()
    {
        // Holds tactic kinds and play types side by side, hence the element type object.
        var played = new HashSet<object>();
        for (var seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            var state = MatchRules.Advance(new MatchState(RandomSide(Home, random), RandomSide(Away, random))).State;
            while (state.Phase != MatchPhase.Finished)
            {
                if (state.Phase != MatchPhase.InTurn)
                {
                    state = MatchRules.Advance(state).State;
                    continue;
                }

                var luck = random.Next();
                // Both computer players get the same seed, so a different choice on the next line
                // can only come from the hidden stats.
                var play = new ComputerPlayer(new Random(luck)).Choose(state);
                Assert.Equal(play, new ComputerPlayer(new Random(luck)).Choose(HideOpponent(state)));
                played.Add(play is TacticPlay tactic ? tactic.Kind : play.GetType());
                // The helper throws on a refused play, which is what proves each choice legal. The
                // authority plays, not the turn's owner, because a freeze frame hands the choice
                // to the other side.
                state = Apply(state, state.Turn.AuthorityId, play);
            }

            Assert.Equal(MatchRules.RoundCount, state.Rounds.Count);
        }

        // Over all seeds together, a substitution and every tactic must have occurred. Ordinary
        // card plays are in the set too, so it is compared as a superset and not for equality.
        Assert.Superset(new HashSet<object>([typeof(SubstitutePlay), .. AllTactics.Select(card => (object)card.Kind)]), played);
    }

    private static MatchState HideOpponent(MatchState state)
    {
        var opponent = state.OpponentOf(state.Turn.AuthorityId);
        // Only attack and defence are blanked; powerplay stays visible to the computer.
        return state.With(opponent with { Field = opponent.Field.ConvertAll(card => card with { Attack = 0, Defence = 0 }) });
    }

    private static Side RandomSide(int id, Random random)
    {
        // Eleven cards take the field and three the bench. Upper bounds are exclusive, so stats
        // run from 0 to 98 and roles from 1 to 4, and the side's id in front keeps card ids
        // distinct between sides.
        var cards = Enumerable.Range(0, 14)
            .Select(n => Card($"{id}-{n}", random.Next(99), random.Next(99), random.Next(99)))
            .Select(card => card with { Role = (Position)random.Next(1, 5) })
            .ToArray();
        return new Side(id, cards[..11], cards[11..], AllTactics, usedAgent: false);
    }

    private static FieldCard Card(string id, int attack = 50, int defence = 50, int powerplay = 50) =>
        new(id, Position.Midfielder, ClubId: "1", IsBoostable: true, attack, defence, powerplay);

    private static TacticPlay Tactic(TacticKind kind, string cardId = "", Stat stat = Stat.Attack) =>
        new(kind, kind.ToString(), cardId, stat);

    private static MatchState Start(FieldCard[] home, FieldCard[] away, FieldCard[]? bench = null) =>
        MatchRules.Advance(new MatchState(
        new Side(Home, home, bench ?? [], AllTactics, usedAgent: false),
        new Side(Away, away, bench ?? [], AllTactics, usedAgent: false))).State;

    /// <summary>
    /// Turns a refusal into an exception, so that a test stops at the play that failed and not at a
    /// later null.
    /// </summary>
    private static MatchState Apply(MatchState state, int player, Play play) =>
        (MatchRules.Apply(state, player, play) ?? throw new InvalidOperationException($"Refused: {play}")).State;

    private static MatchState PlayWith(MatchState state, int player, TacticKind kind, string cardId, Stat stat)
    {
        state = kind == TacticKind.None ? state : Apply(state, player, Tactic(kind, cardId, stat));
        // Some tactics carry the card and stat themselves and end the turn; a card play after
        // those would be refused.
        return state.Phase == MatchPhase.InTurn ? Apply(state, player, new CardPlay(cardId, stat)) : state;
    }
}
