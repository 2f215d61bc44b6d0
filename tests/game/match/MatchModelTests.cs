/*
 * Drives a MatchModel with server messages and state snapshots and checks its teams, scores,
 * tactics and turn flags. The constructor loads the catalogue, ties a scripted socket to a message
 * buffer and gives both users the same line-up, with user 1 as PlayerA and user 2 as PlayerB.
 * Receive feeds in one live message and steps a frame, while Replay hands a snapshot to
 * UpdateGameState, as a rejoin does. Round events are gathered in turnsStarted and results, which
 * the tests read at the end.
 */
using Velmora.CorePlatform.Analytics;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

public class MatchModelTests : EngineTest
{
    private const string Time = "2026-03-14T12:00:00.000Z";

    private readonly ScriptedSocket socket = new();
    private readonly NetMessageBuffer buffer;
    private readonly MatchModel match;
    private readonly List<(StartTurnMessage Message, bool IsFrozen)> turnsStarted = [];
    private readonly List<RoundResult> results = [];

    public MatchModelTests()
    {
        MatchCards.Load();
        buffer = socket.Connect(ServerConnectionType.MatchMaker);
        match = new MatchModel(
            MatchDefines.MatchType.League, new LocalPlayer(User(1), Team()), new NetPlayer(User(2), Team()), buffer);
        // The freeze flag is read while the event is being raised, since a later turn changes it.
        Round.OnTurnStarted += (message, _) => turnsStarted.Add((message, Round.FreezeFrameTurnInProgress));
        Round.OnRoundComplete += results.Add;
        // Notes the answered tactic on the player who played it, so that a test can see how long
        // it stays there; the start of a round sets it back to "".
        Round.OnBaseTacticResponse += (message, _, _) =>
            match.GetPlayerByID(message.PlayerID).PlayedTacticCardID = message.TacticCardId;
    }

    private RoundModel Round => match.RoundModel;

    /// <summary>
    /// The catalogue is static and outlives the test, so it is emptied here for whichever test runs
    /// next.
    /// </summary>
    public override void Dispose()
    {
        buffer.Dispose();
        CardsStore.Reset();
        base.Dispose();
    }

    [Fact]
    public void ASubstituteJoinsTheRowHeReplacesAndOnlyOneComesOnInATurn()
    {
        var team = match.PlayerA.Team;
        StartRound();

        Receive("ACK_SUBSTITUTE_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"D1","substituteCardId":"F3"}""");
        Receive("ACK_SUBSTITUTE_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"M1","substituteCardId":"M5"}""");

        // F3 is a forward by its own card but takes D1's place, so it ends the Defender row and
        // leaves no gap among the forwards. The second substitution is refused with an error,
        // which is why one bench slot is empty instead of two and eleven cards are still
        // available.
        Assert.Equal(
            ["D2", "D3", "D4", "F3"], team.GetRoleList(CardDefines.Role.Defender)!.Select(card => card.Definition.CardID));
        Assert.Equal(11, team.AvailableCards.Count);
        Assert.Equal((1, 0), (team.GetEmptyRoleCount(CardDefines.Role.Sub), team.GetEmptyRoleCount(CardDefines.Role.Forward)));
        Assert.Contains("Attempted to sub past maximum subs allowed per turn", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void UnplayedTurnsTakeTheirDefaultsAndTheScoreNamesTheWinner()
    {
        StartRound();
        Receive("END_TURN");
        // The first END_TURN played user 1's default, G1. This turn has authority 1 as well, yet
        // its default D2 is taken from PlayerB's team, because a freeze-frame turn is still the
        // second player's turn in the round.
        Receive("START_FREEZEFRAME_TURN", """{"authority":1,"defaultChoice":{"cardId":"D2","stat":1}}""");
        Receive("END_TURN");
        // WinningPlayerID says 1 while the score gives the only goal to user 2. The score decides,
        // so the round and its winning card D2 go to PlayerB.
        Receive(
            "END_ROUND",
            """{"WinningPlayerID":1,"score":[{"userId":1,"score":0},{"userId":2,"score":1}],"resultState":"resolved"}""");

        Assert.Equal((match.PlayerB, "D2"), (results[0].WinningPlayer, match.PlayerB.LastWinningCardID));
        Assert.True(match.PlayerA.Team.GetPlayerCardByID("G1")!.IsConsumed);
        Assert.True(match.PlayerB.Team.GetPlayerCardByID("D2")!.IsConsumed);

        Receive("GAME_RESULTS", """{"completeReason":"Disconnected"}""");
        Assert.Equal((true, 1), (match.IsMatchComplete, match.PlayerBScore));
    }

    [Fact]
    public void ANewRoundForgetsBothPlayersTactics()
    {
        match.PlayerB.PlayedTacticCardID = "REFEREE";
        StartRound();
        Assert.Equal("", match.PlayerB.PlayedTacticCardID);
    }

    [Fact]
    public void ARejoinSkipsThePlaysAlreadyAppliedButNotASecondCopy()
    {
        StartRound();
        Receive("ACK_SUBSTITUTE_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"D1","substituteCardId":"D5"}""");
        Receive("ACK_PLAY_TACTIC_REFEREE", """{"PlayerID":1,"tacticCardId":"REFEREE"}""");

        // The snapshot repeats the substitution and the tactic that the live messages have already
        // applied, so the used tactics and both counts must stay at one.
        Replay([Turn(1, tactic: "REFEREE", substitute: "D5")]);
        Assert.Equal(["REFEREE"], match.PlayerA.Team.UsedTactics);
        Assert.Equal((1, 1), (Round.PlayerTacticsMadeCount[1], Round.PlayerSubstitutesMadeCount[1]));
        Assert.Equal("REFEREE", match.PlayerA.PlayedTacticCardID);

        // The finished first round holds the known REFEREE, and the second round holds another
        // one, which does count. PlayerA has played F1, so 11 - 1 = 10 cards are left; PlayerB has
        // played G1 and F1, so 11 - 2 = 9. Swapping D5 for D1 does not change the number.
        Replay([Turn(1, "F1", "REFEREE", "D5"), Turn(2, "G1")], [Turn(2, "F1"), Turn(1, tactic: "REFEREE")]);
        Assert.Equal(["REFEREE", "REFEREE"], match.PlayerA.Team.UsedTactics);
        Assert.Equal((10, 9), (match.PlayerA.Team.AvailableCards.Count, match.PlayerB.Team.AvailableCards.Count));
    }

    [Fact]
    public void ARefereePlayedBeforeARejoinStillLiesOnTheRoundsShowdown()
    {
        Replay([Turn(1, tactic: "REFEREE")]);
        Assert.Equal("REFEREE", match.PlayerA.PlayedTacticCardID);

        Receive("ACK_PLAY_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"F1","stat":0}""");
        Receive("END_TURN");
        Receive("START_TURN", """{"authority":2,"defaultChoice":{"cardId":"G1","stat":1}}""");
        // The second turn belongs to the same round, so its start must not clear the tactic; only
        // a new round does.
        Assert.Equal("REFEREE", match.PlayerA.PlayedTacticCardID);
    }

    [Fact]
    public void AReplayedFreezeFrameOrInjuryTakesHoldOnlyInTheSecondTurn()
    {
        // Each replay raises OnTurnStarted once, for the turn still running, so five replays give
        // the five entries below. The freeze shows when turn 2 of the first round starts, and the
        // injury to D1 when turn 2 of the second round starts, not in the turn that played the
        // tactic.
        Replay([Turn(1, tactic: "FREEZE_FRAME")]);
        TurnStateData[] frozen = [Turn(1, "F1", "FREEZE_FRAME"), Turn(2)];
        Replay(frozen);
        // Gives the frozen turn its card, so that the later snapshots show the first round as
        // finished.
        frozen[1] = Turn(2, "G1");
        Replay(frozen, [Turn(2, tactic: "INJURY")]);
        Replay(frozen, [Turn(2, "F1", "INJURY"), Turn(1)]);
        // The same turn again, now answered with no playable substitute: the injury no longer has
        // a target, and D1 is consumed instead of being replaced.
        Replay(frozen, [Turn(2, "F1", "INJURY"), Turn(1, substitute: CardDefines.NO_PLAYABLE_CARD_ID)]);

        Assert.Equal(
            [(false, ""), (true, ""), (false, ""), (false, "D1"), (false, "")],
            turnsStarted.Select(turn => (turn.IsFrozen, turn.Message.InjuryEffect.TargetId)));
        Assert.True(match.PlayerA.Team.GetPlayerCardByID("D1")!.IsConsumed);
    }

    [Fact]
    public void AReplayKeepsItsOwnRoundsFlagsOnlyAndEndsARoundOnceEvenWithADeadCard()
    {
        StartRound();
        Receive("ACK_PLAY_TACTIC_POWERPLAY", """{"PlayerID":1,"tacticCardId":"VAR","fieldCardId":"F1"}""");
        // Same round as the live VAR, so the flag that message set has to survive the replay.
        Replay([Turn(1, "F1", "VAR"), Turn(2)]);
        Assert.True(Round.PowerplayTacticPlayed);

        TurnStateData[][] rounds =
            [[Turn(1, "F1", "VAR"), Turn(2, "G1")], [Turn(2, "F1"), Turn(1, CardDefines.NO_PLAYABLE_CARD_ID)]];
        Replay(rounds);
        // Both rounds are finished in this snapshot, yet one result is expected in all: the latest
        // round's, raised by the first replay and not repeated by the second. Its second player
        // had no playable card, and the round still ends.
        Replay(rounds);

        Assert.False(Round.PowerplayTacticPlayed);
        Assert.Equal(CardDefines.NO_PLAYABLE_CARD_ID, Assert.Single(results).SecondPlayerSubmission!.FieldCardId);
    }

    /// <summary>
    /// Two STAT_SWAPs cancel each other, and a VAR beside a STAT_SWAP leaves only the powerplay, so
    /// neither pair reports a swap.
    /// </summary>
    [Theory]
    [InlineData("VAR", null, true, false, false)]
    [InlineData(null, "OFFSIDE", false, true, false)]
    [InlineData("STAT_SWAP", null, false, false, true)]
    [InlineData("STAT_SWAP", "STAT_SWAP", false, false, false)]
    [InlineData("STAT_SWAP", "VAR", true, false, false)]
    public void AfterARestartTheShowdownKnowsTheRoundsTactics(string? first, string? second, bool byVar, bool offside, bool swap)
    {
        Replay([Turn(1, "F1", first), Turn(2, "G1", second)]);
        Assert.Equal(
            (byVar, offside, swap), (Round.PowerplayTacticPlayed, Round.OffsideTacticPlayed, Round.StatSwapTacticPlayed));
    }

    [Fact]
    public void ASnapshotOvertakesEarlierMessagesAndAFailedReplayResumesTheQueue()
    {
        GameStateMessage? snapshot = null;
        // Runs as soon as STATE_UPDATE is received. No frame is stepped before the replay, so the
        // snapshot is in hand while the messages around it still wait in the queue.
        buffer.AddBackgroundMessageListener<GameStateMessage>(MessageTypes.STATE_UPDATE, message => snapshot = message);
        socket.Receive("START_ROUND", """{"playersInOrder":[1,2]}""");
        socket.Receive("STATE_UPDATE", NetJson.Write(Snapshot([Turn(1)])));
        socket.Receive("ACK_PLAY_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"F2"}""");

        Replay(snapshot!);
        Step(3);
        // The queued START_ROUND is older than the snapshot and must not count as a further round,
        // while the later ACK must still be applied, which gives round 1 with F2 played.
        Assert.Equal((1, "F2"), (Round.RoundNumber, Round.FirstPlayerSubmission?.FieldCardId));

        // A turn with nothing but its player makes the replay throw. The connection must not stay
        // paused after that, or later messages would be held back.
        Assert.Throws<ArgumentException>(() => Replay([new TurnStateData { PlayerId = 1 }]));
        Assert.False(buffer.ServerConnection.IsPaused);
    }

    /// <summary>
    /// With no rewards there is no card list at all. The two packs are reported as one list, and
    /// live_cards is added only if a won card has the live type: none is of type "live", whereas G1
    /// and F1 are "base" and REFEREE is a tactic.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("live", "unlocked_cards=['G1','REFEREE','F1']")]
    [InlineData("base", "unlocked_cards=['G1','REFEREE','F1'] live_cards=['G1','F1']")]
    public void TheMatchReportNamesTheCardsWonAndTheLiveOnesOnlyWhenThereAreAny(string? liveType, string cards)
    {
        var catalogue = CardsStore.CardTypesConfig;
        CardsStore.CardTypesConfig = new CardTypesConfig { TacticCardTypes = ["tactic"], LiveCardType = liveType ?? "" };
        if (liveType is not null)
        {
            RewardsQueue.Instance.AddRewardsData([Pack("G1", "REFEREE"), Pack("F1")]);
        }

        var report = new EventRecorder();
        AnalyticsService.Instance.AddHandler(report);
        try
        {
            var analytics = new MatchAnalyticsEventHandler();
            analytics.MatchStarted(match, [new PlayerTeam(match.PlayerA, null!), new PlayerTeam(match.PlayerB, null!)]);
            analytics.DismissMatchCompleteView();
        }
        finally
        {
            // The handler list, the card types and the rewards queue are shared by other tests, so
            // they are put back even if the report throws.
            AnalyticsService.Instance.RemoveHandler(report);
            CardsStore.CardTypesConfig = catalogue;
            LiveMatchTest.EmptyRewardsQueue();
        }

        var parameters = Assert.Single(report.Events).Parameters!;
        Assert.Equal(
            cards,
            string.Join(' ', parameters.Where(p => p.Name.EndsWith("_cards") && !p.Name.StartsWith("consumed"))
                .Select(p => $"{p.Name}={p.AsString()}")));

        static IReward Pack(params string[] ids) => new Reward<PackRewardValue>(
            "pack", Value: new PackRewardValue { Cards = [.. ids.Select(id => new PackRewardCard { Id = id })] });
    }

    private static MatchUser User(int id) => new("Team", [], new MatchUserData { ID = id }, UserDefines.PrestigeType.none);

    private static TeamModel Team()
    {
        var data = new MatchUserData { Lineup = new MatchLineUpData { Cards = MatchCards.Squad, Tactics = MatchCards.Tactics } };
        var team = new TeamModel("Team", new LineUpDefinition(data.LineUpData));
        // No view moves cards here, so the arrival is answered at once; a play waiting for its
        // card to reach the centre would otherwise not go on.
        team.OnMoveCardToCentre += (_, arrive) => arrive();
        return team;
    }

    /// <summary>A snapshot's turn, still running unless it has a card. Substitutions and injuries concern "D1".</summary>
    private static TurnStateData Turn(int player, string? card = null, string? tactic = null, string? substitute = null) => new()
    {
        PlayerId = player,
        StartTime = Time,
        EndTime = card is null ? "" : Time,
        Card = card is null ? null : new() { Id = card },
        Tactic =
            tactic is null ? null : new() { TacticCardId = tactic, Type = tactic, TargetCardId = tactic == "INJURY" ? "D1" : "" },
        Substitute = substitute is null ? null : new() { FieldCardId = "D1", SubstituteCardId = substitute },
        Defaults = new() { Card = new() { Id = "M1" } },
    };

    /// <summary>
    /// Rounds are passed oldest first and numbered from 0 by position, then reversed, so that a
    /// snapshot of two rounds lists round 1 before round 0.
    /// </summary>
    private static GameStateMessage Snapshot(params TurnStateData[][] rounds) =>
        new() { Rounds = [.. rounds.Select((turns, number) => new RoundStateData { Round = number, Turns = turns }).Reverse()] };

    private void Replay(params TurnStateData[][] rounds) => Replay(Snapshot(rounds));

    private void Replay(GameStateMessage snapshot) => Run(async () =>
    {
        await match.UpdateGameState(snapshot);
        return true;
    });

    /// <summary>
    /// The step lets the buffer deliver the message before the caller looks at the model.
    /// </summary>
    private void Receive(string type, string payload = "{}")
    {
        socket.Receive(type, payload);
        Step();
    }

    /// <summary>
    /// Leaves user 1's turn running with G1 as its default, the card that an END_TURN without a
    /// play will use.
    /// </summary>
    private void StartRound()
    {
        Receive("START_ROUND", """{"playersInOrder":[1,2]}""");
        Receive("START_TURN", """{"authority":1,"defaultChoice":{"cardId":"G1","stat":0}}""");
    }

    private sealed class EventRecorder : IAnalyticsHandler
    {
        public List<AnalyticsEvent> Events { get; } = [];

        public void LogEvent(AnalyticsEvent eventData) => Events.Add(eventData);
    }
}
