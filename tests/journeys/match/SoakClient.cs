/*
 * Plays one side of a match over a real web socket with random moves, and notes the models in
 * words after each round it sees end, for SoakMatch to compare with the service. PlayAsync
 * connects, waits for the line-ups, builds the models and loops, making a move or rejoining when
 * the connection is lost. OpenSocket counts incoming messages and aborts the socket at the planned
 * one; background listeners raise flags that the loop polls. RejoinAsync reconnects the same
 * buffer or replaces buffer and models. PlanCut must come before PlayAsync, or its message may
 * already have passed.
 */
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.User;
using Velmora.Tests;

namespace Velmora.Journeys;

/// <summary>One player's connection and models, driven as the match screens drive them, but without the screens.</summary>
internal sealed class SoakClient(Player player, SoakUser user, string address, int seed, bool isHome) : IDisposable
{
    private const float ThinkingSeconds = 0.5f;
    private const float CardFlightSeconds = 0.6f;

    // Together they stay well under a turn's length, so that a cut never costs a play.
    private const float LongestOutage = 18f;
    private const float LongestLoading = 3f;

    private readonly CardFlights flights = new(CardFlightSeconds);
    /// <summary>
    /// Set as PlayAsync begins, and replaced when rejoining from fresh models. Listeners belong to
    /// one buffer, so a new one has to be given its own.
    /// </summary>
    private NetMessageBuffer buffer = null!;
    private MatchUserData[]? participants;
    private MatchModel? model;
    private RandomPlays? plays;
    private (int AtMessage, Rejoin Rejoin, Random Luck)? cut;
    /// <summary>
    /// Counts on across sockets, so the planned number is met once and a rejoined socket is not cut
    /// again.
    /// </summary>
    private int received;
    private int snapshotsReplayed;
    private volatile bool isDisconnected;
    private volatile bool isGameGone;

    /// <summary>The models as they stood after each round that this client saw end.</summary>
    public Dictionary<int, string> AfterRound { get; } = [];

    public bool WasCut { get; private set; }

    /// <summary>The match ended while this client was away.</summary>
    public bool MissedTheEnd => isGameGone;

    public void PlanCut(int atMessage, Rejoin rejoin, Random luck) => cut = (atMessage, rejoin, luck);

    public async Task PlayAsync()
    {
        buffer = NewBuffer();
        buffer.AddQueuedMessageListener<ConnectionEstablishedMessage>(
            MessageTypes.CONNECTION_ESTABLISHED, message => participants = message.MatchUserData);
        buffer.AddBackgroundMessageListener<MessagePayload>(MessageTypes.DISCONNECTED, _ => isDisconnected = true);
        Assert.True(await buffer.ConnectAsync(address));
        await player.Until(() => participants is not null, "the line-ups");
        BuildModels();
        buffer.QueueMessage(MessageTypes.LOADING_COMPLETE, new LoadingCompleteMessage());

        while (!model!.IsMatchComplete && !isGameGone)
        {
            await player.Wait(ThinkingSeconds);
            // A connection lost once the match is complete needs no rejoining; the loop then
            // simply ends.
            if (isDisconnected && !model.IsMatchComplete)
            {
                await RejoinAsync();
            }
            else if (!buffer.ServerConnection.IsPaused && flights.IsEmpty)
            {
                plays!.MakeNext();
            }
        }

        // NoteRoundAsync runs without being awaited, so this pause gives the last round's note
        // time to be written before SoakMatch compares.
        await player.Wait(ThinkingSeconds);
    }

    public void Dispose() => buffer.Dispose();

    private NetMessageBuffer NewBuffer() =>
        new(new WebSocketConnection(ServerConnectionType.Match, MatchDefines.MatchType.H2H) { CreateSocket = OpenSocket });

    private IWebSocket OpenSocket(string uri)
    {
        var socket = new ClientWebSocketAdapter(uri, [user.Token]);
        socket.OnTextReceived += (_, text) =>
        {
            // PONG texts are ruled out before the counter moves. With AtMessage 40, the 40th other
            // text aborts the socket; with no cut planned, the comparison with null is false.
            if (!text.Data.Contains(MessageTypes.PONG) && ++received == cut?.AtMessage)
            {
                WasCut = true;
                socket.Abort();
            }
        };
        return socket;
    }

    private async Task RejoinAsync()
    {
        Assert.True(WasCut, "The connection was lost without being cut.");
        var (_, rejoin, luck) = cut!.Value;
        // Lowered before reconnecting, so that losing the new connection can raise it again.
        isDisconnected = false;
        // The product of two draws favours short outages: 0.5 and 0.5 give 4.5 of the 18 seconds.
        await player.Wait(luck.NextSingle() * luck.NextSingle() * LongestOutage);
        if (rejoin == Rejoin.InPlace)
        {
            // Until its snapshot the model may show a turn that is long over.
            var earlier = snapshotsReplayed;
            // GAME_NOT_FOUND may come in while connecting, and then a failed connection is
            // accepted.
            Assert.True(await buffer.ConnectAsync(address) || isGameGone);
            await player.Until(() => snapshotsReplayed > earlier || isGameGone, "the snapshot");
            return;
        }

        buffer.Dispose();
        buffer = NewBuffer();
        GameStateMessage? snapshot = null;
        buffer.AddBackgroundMessageListener<GameStateMessage>(MessageTypes.STATE_UPDATE, message =>
        {
            // Pausing here, in the background listener, holds back the queued messages that follow
            // the snapshot until there are new models to take them.
            buffer.SetMessageQueuesPaused(true);
            snapshot = message;
        });
        buffer.AddBackgroundMessageListener<MessagePayload>(MessageTypes.GAME_NOT_FOUND, _ => isGameGone = true);
        await buffer.ConnectAsync(address);
        await player.Until(() => snapshot is not null || isGameGone, "the snapshot");
        if (isGameGone)
        {
            return;
        }

        // As in the game, what arrives while the match screens load waits in the paused queue.
        buffer.ClearAllListeners();
        await player.Wait(luck.NextSingle() * LongestLoading);
        // Puts the lasting listeners on the new buffer, so that a later STATE_UPDATE is replayed
        // into the model instead of pausing the queues. The snapshot goes in before
        // LOADING_COMPLETE is sent.
        BuildModels();
        await model!.UpdateGameState(snapshot);
        buffer.QueueMessage(MessageTypes.LOADING_COMPLETE, new LoadingCompleteMessage());
    }

    private void BuildModels()
    {
        // The line-ups come from the first connection's message and serve again when the models
        // are rebuilt.
        var own = participants!.Single(data => data.ID == user.Id);
        var other = participants!.Single(data => data != own);
        var built = new MatchModel(
            MatchDefines.MatchType.H2H,
            new LocalPlayer(UserOf(own), TeamOf(own)),
            new NetPlayer(UserOf(other), TeamOf(other)),
            buffer);
        // The handler keeps the model that raised the event, even if the field has moved on to a
        // newer one.
        built.RoundModel.OnRoundComplete += result => NoteRoundAsync(built, result).Forget();
        model = built;
        plays = new RandomPlays(built, buffer, seed);

        // Drops the listener that PlayAsync added, so that the flag is not left with two.
        buffer.ClearMessageListeners(MessageTypes.DISCONNECTED);
        buffer.AddBackgroundMessageListener<MessagePayload>(MessageTypes.DISCONNECTED, _ => isDisconnected = true);
        buffer.AddBackgroundMessageListener<MessagePayload>(MessageTypes.GAME_NOT_FOUND, _ => isGameGone = true);
        buffer.AddBackgroundMessageListener<GameStateMessage>(
            MessageTypes.STATE_UPDATE, message => ReplayAsync(message).Forget());

        static MatchUser UserOf(MatchUserData data) => new($"Team {data.ID}", [], data, UserDefines.PrestigeType.none);
    }

    private TeamModel TeamOf(MatchUserData data)
    {
        var team = new TeamModel($"Team {data.ID}", new LineUpDefinition(data.LineUpData));
        flights.Watch(team);
        return team;
    }

    private async Task ReplayAsync(GameStateMessage snapshot)
    {
        await Frames.Next();
        await model!.UpdateGameState(snapshot);
        // Counted only after the model is up to date, as RejoinAsync lets play go on when this
        // number rises.
        snapshotsReplayed++;
    }

    private async Task NoteRoundAsync(MatchModel match, RoundResult result)
    {
        // Round, cards and rules are read before the first await, since play may change them; only
        // the score has to wait.
        var round = match.RoundModel.RoundNumber;
        string[] sides = [Cards(match.PlayerA), Cards(match.PlayerB)];
        var rules = SoakMatch.DescribeRules(
            match.RoundModel.PowerplayTacticPlayed, match.RoundModel.OffsideTacticPlayed, match.RoundModel.StatSwapTacticPlayed);

        // A replay sets the score after it has ended the round.
        await Frames.Until(() => !buffer.ServerConnection.IsPaused);
        sides = [$"{match.PlayerAScore} goals, {sides[0]}", $"{match.PlayerBScore} goals, {sides[1]}"];
        // PlayerA is the client's own side, so the away client reverses the pair to put home
        // first, as the service's text does. A round that ends again in a replay overwrites its
        // earlier note.
        AfterRound[round] = string.Join(" | ", isHome ? sides : Enumerable.Reverse(sides)) + rules;

        // Cards still in flight are left out of the field. Tactics that the line-up data already
        // listed as used are skipped: with one listed there and three on the team, the last two
        // are named.
        string Cards(AbstractPlayer side) => SoakMatch.DescribeCards(
            result.GetSubmissionByPlayer(side)?.FieldCardId,
            side.Team.AvailableCards.Where(card => !flights.IsFlying(card)).Select(card => card.Definition.CardID),
            side.Team.Subs.Select(card => card.Definition.CardID),
            side.Team.UsedTactics.Skip(side.MatchUser.MatchUserData.Lineup.UsedTactics.Length));
    }
}
