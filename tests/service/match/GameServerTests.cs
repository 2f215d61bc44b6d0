/*
 * Plays live matches over real web sockets and checks what each side hears and what is recorded
 * afterwards. A test usually queues two players, joins them to a match, sends messages and then
 * reads either one awaited message or, with SyncAsync, the types of those that have arrived.
 * Turns, absences and retries run on the test clock, so a test must make sure that the service has
 * started a timer before it advances the time. Several tests force rare orders of events by
 * hooking into that clock or the database.
 */
using System.Net.WebSockets;
using Velmora.Service.Collection;
using Velmora.Service.Matches;
using Velmora.Service.Matchmaking;
using static Velmora.Service.Tests.TestSocket;

namespace Velmora.Service.Tests;

public class GameServerTests
{
    [Fact]
    public async Task BadInputNeitherClosesTheSocketNorChangesTheMatch()
    {
        await using var service = await TestService.StartAsync();
        var (home, away) = await PairAsync(await NewPlayerAsync(service), await NewPlayerAsync(service));
        var match = service.Get<GameServer>().MatchOf(home.Player.Id)!;
        // Kept to be compared by reference: rejected input must leave the very same state object,
        // not just an equal one.
        var before = match.State;
        var cardId = before.Home.Field[0].Id;
        // A valid move for the home player. Broken variants are cut from it, and sent whole at the
        // end it proves that the socket and the match still work.
        var play =
            $$$"""{"type":"PLAY_FIELD_CARD","payload":{"PlayerID":{{{home.Player.Id}}},"fieldCardId":"{{{cardId}}}","stat":0}}""";
        // Covers text that is not JSON, roots that are not objects, lone surrogates, unknown
        // types, missing or mistyped payloads, a number out of range, a cut-off message, a valid
        // move behind 100,000 spaces, and 4000 open brackets.
        string[] frames =
        [
            "", "not json", "null", "[1]", """{"type":7}""", """{"type":"\uD800"}""", """{"\uD800":1}""",
            """{"type":"NO_SUCH_TYPE"}""", """{"type":"PLAY_FIELD_CARD"}""",
            """{"type":"PLAY_FIELD_CARD","payload":"x"}""", """{"type":"PLAY_EMOJI","payload":[]}""",
            play.Replace("\"stat\":0", "\"stat\":\"0\""), play.Replace("\"stat\":0", "\"stat\":1e99"), play[..^1],
            new string(' ', 100_000) + play, new string('[', 4000),
        ];

        foreach (var frame in frames)
        {
            await home.SendTextAsync(frame);
        }

        // The home player's move sent by his opponent: the PlayerID inside the message must not
        // let one player move for the other.
        await away.SendTextAsync(play);
        Assert.Empty(await home.SyncAsync());
        Assert.Empty(await away.SyncAsync());
        Assert.Same(before, match.State);

        // The same move split over two frames. It must be put together before it is parsed, since
        // neither half is valid JSON.
        await home.SendTextAsync(play[..20], isEnd: false);
        await home.SendTextAsync(play[20..]);
        // The player who moved gets the ACK form and his opponent the ECHO form of the same move.
        Assert.Equal(["ACK_PLAY_FIELD_CARD", "END_TURN"], await home.SyncAsync());
        Assert.Equal(["ECHO_PLAY_FIELD_CARD", "END_TURN"], await away.SyncAsync());
    }

    [Fact]
    public async Task OnlyItsOwnPlayersGetIntoAMatch()
    {
        await using var service = await TestService.StartAsync();
        var (home, _) = await PairAsync(await NewPlayerAsync(service), await NewPlayerAsync(service));

        foreach (var address in new[] { home.Address, "/matchmaker/league", "/matchmaker/h2h", "/matchmaker/tournament" })
        {
            // A bad token is refused during the handshake, so the socket never opens and the
            // status shows up in the exception's text.
            var refused =
                await Assert.ThrowsAsync<WebSocketException>(() => OpenAsync(home.Player with { Token = "forged" }, address));
            Assert.Contains("401", refused.Message);
        }

        // With a valid token the socket does open; that the match is not his is told by a message.
        using var stranger = await OpenAsync(await service.NewGuestAsync(), home.Address);
        await stranger.ReadAsync("GAME_NOT_FOUND");
        // An ordinary GET, not a socket handshake, on the queue's address.
        Assert.Equal(400, (await home.Player.GetAsync("/matchmaker/league")).Status);
    }

    [Fact]
    public async Task ARejoinerIsToldTheMatchAgainIfItMovedOnWhileHeLoaded()
    {
        await using var service = await TestService.StartAsync();
        var (home, away) = await PairAsync(await NewPlayerAsync(service), await NewPlayerAsync(service));
        // Counts the copies in the database afresh on each call.
        int Referees() => service.Run(db => service.Get<OwnedCards>().Copies(db, home.Player.Id, "T01"));
        var owned = Referees();
        await home.SendAsync("PLAY_TACTIC_REFEREE", new { tacticCardId = "T01" });
        // Once the opponent hears of the card, the play has been handled and the count can be
        // read.
        await away.ReadAsync("ECHO_PLAY_TACTIC_REFEREE");
        Assert.Equal(owned - 1, Referees());

        using var again = await OpenAsync(home.Player, home.Address);
        var turn = (await again.ReadAsync("STATE_UPDATE"))["rounds"]![0]!["turns"]![0]!;
        Assert.Equal("REFEREE", (string?)turn["tactic"]!["type"]);
        await again.SendAsync("LOADING_COMPLETE");
        // Nothing has happened since the STATE_UPDATE sent on joining, so there is nothing to
        // repeat.
        Assert.Empty(await again.SyncAsync());

        // Lets the turn run out, which plays a card for the player. The match has now moved past
        // the state he was last told, so the second LOADING_COMPLETE brings a new one.
        service.Clock.Advance(LiveMatch.TurnLength);
        await again.SendAsync("LOADING_COMPLETE");
        Assert.Equal(["ACK_PLAY_FIELD_CARD", "END_TURN", "STATE_UPDATE"], await again.SyncAsync());
    }

    [Fact]
    public async Task AnAbsentPlayerLosesAndFindsTheMatchGone()
    {
        await using var service = await TestService.StartAsync();
        var (home, away) = await PairAsync(await NewPlayerAsync(service), await NewPlayerAsync(service));
        await home.CloseAsync();

        // Works only because CloseAsync returns after the match has started the absence, which
        // APlayerWhoseCloseIsAnsweredHasLeftTheMatch checks. A timer started after this jump would
        // not come due.
        service.Clock.Advance(LiveMatch.AbsenceLimit);

        var results = await away.ReadAsync("GAME_RESULTS");
        Assert.Equal(("OpponentDisconnected", true), ((string?)results["completeReason"], (bool)results["winner"]!));
        await away.ReadAsync("COMPLETE_GAME");
        Assert.Equal(1, (int)(await home.Player.GetAsync("user/stats/")).Data["lostMatches"]!);
        using var late = await OpenAsync(home.Player, home.Address);
        await late.ReadAsync("GAME_NOT_FOUND");
    }

    [Fact]
    public async Task APlayerWhoseCloseIsAnsweredHasLeftTheMatch()
    {
        await using var service = await TestService.StartAsync();
        var (home, _) = await PairAsync(await NewPlayerAsync(service), await NewPlayerAsync(service));
        using var answered = new ManualResetEventSlim();
        // Carries the outcome from the service's thread, where the handler runs, to the test.
        var answeredFirst = new TaskCompletionSource<bool>();

        // The match hears the player leave as it starts his absence. Held up there, it gives a close answered too soon,
        // and the client's wait for the connection to end, the time to show.
        service.Clock.TimerStarting += delay =>
        {
            // Other timers pass through unhindered; only the one for the absence is held up.
            if (delay == LiveMatch.AbsenceLimit)
            {
                // True if the client's close completed while the match was still held here, false
                // if the two seconds ran out first. TrySetResult keeps the first outcome should
                // another such timer start.
                answeredFirst.TrySetResult(answered.Wait(TimeSpan.FromSeconds(2)));
            }
        };
        await home.CloseAsync();
        answered.Set();

        // False is the right order: the close could not complete until the match had let go. A
        // passing run therefore takes about two seconds.
        Assert.False(await answeredFirst.Task);
    }

    [Fact]
    public async Task AMatchThatEndsWhileATransactionReadsTheClockIsSettledAfterIt()
    {
        await using var service = await TestService.StartAsync();
        using var match = await MeetAnAbsentPlayerAsync(service);
        var (present, game) = (match.Present, match.Game);

        // The test clock runs a due timer on the thread that reads it, and the database reads it as a transaction begins:
        // time moving on for that one read lets the absent player's time run out inside the transaction.
        service.Clock.AutoAdvanceAmount = LiveMatch.AbsenceLimit;
        // By the time this work runs, the clock has been read and has jumped; setting the step to
        // zero keeps later reads from moving it again.
        service.Run(_ => service.Clock.AutoAdvanceAmount = TimeSpan.Zero);

        var results = await game.ReadAsync("GAME_RESULTS");
        Assert.Equal(("OpponentDisconnected", true), ((string?)results["completeReason"], (bool)results["winner"]!));
        await game.ReadAsync("COMPLETE_GAME");
        // The win is stored although the match ended while another transaction was open on the
        // same thread.
        Assert.Equal(1, (int)(await present.GetAsync("user/stats/")).Data["wonMatches"]!);
    }

    [Fact]
    public async Task TimersThatComeDueInTheMiddleOfAMatchsStepWaitForIt()
    {
        await using var service = await TestService.StartAsync();
        using var match = await MeetAnAbsentPlayerAsync(service);
        var (present, game) = (match.Present, match.Game);

        // The match reads the clock as it ends, under its lock. Time moving on for that one read brings the kick-off
        // without the absent player and his time running out, which must not start or end the match that is ending.
        service.Clock.AutoAdvanceAmount = LiveMatch.AbsenceLimit;
        // Due one tick ahead, so the first jump fires it and it switches the automatic advance off
        // again.
        using var once = service.Clock.CreateTimer(
            _ => service.Clock.AutoAdvanceAmount = TimeSpan.Zero, null, TimeSpan.FromTicks(1), Timeout.InfiniteTimeSpan);
        await game.SendAsync("FORFEIT");

        // Exactly one start and one result, in this order. The loss below shows that the forfeit
        // decided the match, not the opponent's absence.
        Assert.Equal(["START_GAME", "GAME_RESULTS", "COMPLETE_GAME"], await game.SyncAsync());
        var stats = (await present.GetAsync("user/stats/")).Data;
        Assert.Equal((1, 0), ((int)stats["lostMatches"]!, (int)stats["wonMatches"]!));
    }

    [Fact]
    public async Task ResultsThatTheDatabaseRefusesAreRecordedLater()
    {
        await using var service = await TestService.StartAsync();
        var (home, away) = await PairAsync(await NewPlayerAsync(service), await NewPlayerAsync(service));
        // Makes each insert into experience fail, and with it the recording of the result.
        service.Run(db => db.Execute($"CREATE TEMP TRIGGER refuse BEFORE INSERT ON experience BEGIN SELECT RAISE(ABORT, 'disk trouble'); END"));

        await home.SendAsync("FORFEIT");

        // Players are not told a result that has not been stored.
        Assert.Empty(await home.SyncAsync());
        // Taking the fault also removes it from the service's list; left there, it would fail the
        // test on disposal.
        Assert.Contains("disk trouble", Assert.Single(service.TakeFaults()).Message);
        service.Run(db => db.Execute($"DROP TRIGGER refuse"));
        service.Clock.Advance(LiveMatch.SettleRetry);
        Assert.Equal(["GAME_RESULTS", "COMPLETE_GAME"], await home.SyncAsync());
        Assert.True((bool)(await away.ReadAsync("GAME_RESULTS"))["winner"]!);
        // One loss and one win: the failed attempt left nothing behind that the retry would count
        // twice.
        Assert.Equal(1, (int)(await home.Player.GetAsync("user/stats/")).Data["lostMatches"]!);
        Assert.Equal(1, (int)(await away.Player.GetAsync("user/stats/")).Data["wonMatches"]!);
    }

    [Fact]
    public async Task TheResultWaitsForAPlayerWhoIsStillLoading()
    {
        await using var service = await TestService.StartAsync();
        var (leaver, stayer) = (await NewPlayerAsync(service), await NewPlayerAsync(service));
        using var first = await OpenAsync(leaver, "/matchmaker/league");
        using var second = await OpenAsync(stayer, "/matchmaker/league");
        using var game = await OpenAsync(stayer, (string)(await second.ReadAsync("GAME_FOUND"))["gameServerAddress"]!);
        // The player is connected but has not sent LOADING_COMPLETE, so the match still regards
        // him as loading.
        await game.ReadAsync("CONNECTION_ESTABLISHED");

        // Called on the match itself because the leaver never opened a socket to it.
        service.Get<GameServer>().MatchOf(leaver.Id)!.Forfeit(leaver.Id);

        Assert.Empty(await game.SyncAsync());
        await game.SendAsync("LOADING_COMPLETE");
        // What was held back arrives at once and in its usual order, the start before the result.
        Assert.Equal(["START_GAME", "GAME_RESULTS", "COMPLETE_GAME"], await game.SyncAsync());
        Assert.Equal(0, (int)(await leaver.GetAsync("user/stats/")).Data["playedMatches"]!);
    }

    [Fact]
    public async Task APlayerWhoseLoadingMessageWasLostStillHearsTheResult()
    {
        await using var service = await TestService.StartAsync();
        using var queue = await OpenAsync(await NewPlayerAsync(service), "/matchmaker/league");
        // Makes sure that the player is queued, and his wait running, before the clock moves.
        await queue.SyncAsync();
        service.Clock.Advance(MatchQueue.WaitForPerson);
        using var game = await OpenAsync(queue.Player, (string)(await queue.ReadAsync("GAME_FOUND"))["gameServerAddress"]!);

        // Sent without a LOADING_COMPLETE before it: a player who acts must not be left waiting
        // for a result held back until he has loaded.
        await game.SendAsync("FORFEIT");

        Assert.Contains("GAME_RESULTS", await game.SyncAsync());
    }

    [Fact]
    public async Task APlayerAloneMeetsTheComputerAndIsRewardedByPushOnce()
    {
        await using var service = await TestService.StartAsync();
        var player = await NewPlayerAsync(service);
        var outbox = service.Get<Push.PushOutbox>();
        service.Run(db => outbox.Register(db, "device", player.Id));
        using var queue = await OpenAsync(player, "/matchmaker/league");
        await queue.SyncAsync();
        service.Clock.Advance(MatchQueue.WaitForPerson);
        using var game = await JoinAsync(player, await queue.ReadAsync("GAME_FOUND"));
        await game.ReadAsync("START_GAME");

        // The player never moves, so his turns time out. Steps of a second let each timer start
        // the next until the match is over and the server forgets it.
        while (service.Get<GameServer>().MatchOf(player.Id) is not null)
        {
            service.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        var complete = await game.ReadAsync("COMPLETE_GAME");
        // The match is over, so the forfeit must have no effect, while emojis still pass; the list
        // below would show any further result.
        await game.SendAsync("FORFEIT");
        await game.SendAsync("PLAY_EMOJI", new { emojiId = 2 });
        Assert.Equal(["ACK_PLAY_EMOJI", "ECHO_PLAY_EMOJI"], await game.SyncAsync());
        Assert.Equal("Finished", (string?)complete["completeReason"]);
        Assert.Equal(1, (int)(await player.GetAsync("user/stats/")).Data["playedMatches"]!);
        // Exactly one pushed message may carry rewards, even though a forfeit followed the end.
        var pushed =
            Assert.Single(service.Run(db => outbox.Pending(db, "device")), message => message.Data.ContainsKey("rewards"));
        Assert.Contains($"\"updatedExperiencePoints\":{complete["totalXpAwarded"]}", pushed.Data["rewards"]);
    }

    /// <summary>A league match that one player joins and the other, queued beside him, never does.</summary>
    private static async Task<AbsentMatch> MeetAnAbsentPlayerAsync(TestService service)
    {
        var (absent, present) = (await NewPlayerAsync(service), await NewPlayerAsync(service));
        var first = await OpenAsync(absent, "/matchmaker/league");
        // Waits until the absent player is queued, so that the next one is paired with him and not
        // the other way round.
        await first.SyncAsync();
        var second = await OpenAsync(present, "/matchmaker/league");
        var game = await JoinAsync(present, await second.ReadAsync("GAME_FOUND"));
        // Clears the messages of joining, so that a test's own SyncAsync lists just what its steps
        // cause.
        await game.SyncAsync();
        return new AbsentMatch(present, game, [first, second]);
    }

    /// <summary>
    /// Owns the game socket and both queue sockets; the test disposes them together through this
    /// record.
    /// </summary>
    private sealed record AbsentMatch(TestClient Present, TestSocket Game, TestSocket[] Queues) : IDisposable
    {
        public void Dispose()
        {
            Game.Dispose();
            foreach (var queue in Queues)
            {
                queue.Dispose();
            }
        }
    }
}
