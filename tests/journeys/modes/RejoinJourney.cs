/*
 * Breaks a league match or a search in three separate runs and checks what the player finds
 * afterwards. The first cuts the socket and lets the game reconnect by itself; the second kills a
 * companion's process twice and starts it again as the same user; the third stops the service
 * during a search. In the second run GameKilled directs from outside, and messages from the
 * companion tell it when to kill. The checks compare the game with the service's state, as the
 * service carries the match on.
 */
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Popup;
using Velmora.Service.Cards;
using Velmora.Service.Matches;

namespace Velmora.Journeys;

/// <summary>Every way of losing a match's connection, and the way back in.</summary>
internal static class RejoinJourney
{
    private const string MidMatch = "mid-match";
    private const string PlayedOn = "played-on";
    private const float LongWait = 240f;

    [Journey("rejoin")]
    private static async Task SocketCutAfterATactic(Player player)
    {
        await player.StartAsGuest(db => player.MakeMatchFit(db, player.UserId));
        using var rival = new Rival(player);
        await player.QueueForLeague();
        await player.See(Keys.matchmaking_searching_for_game);
        await rival.JoinLeague();
        await player.AwaitFirstMove();
        await player.OpenBench();
        await player.PickFromBench(rival.TacticOf(player.UserId, TacticKind.Referee));
        await player.Click("Accept");
        // The cut must wait until the service has the tactic. Otherwise the check after the
        // reconnection could not tell a lost tactic from one that never arrived.
        await player.Until(() => rival.State.Round.First.Tactic is not null, "the referee to be played");

        await CutSocket(player);
        await player.Shot("reconnecting", settleSeconds: 2f);
        await player.Wait(MatchReconnectDefines.AUTO_RECONNECT_DELAY);
        var (card, stat) = MatchSteps.ChooseMove(player.Match)!.Value;
        await player.PlayCard(card.CardID, stat);
        await rival.PlayTurn();
        // The referee was played before the cut and the card after it, yet both must stand in the
        // same round.
        Assert.Equal(
            (card.CardID, TacticKind.Referee), (rival.State.Round.First.Played!.Card!.Id, rival.State.Round.First.Tactic!.Kind));
        await rival.PlayTurn();
        await player.AwaitMove();
        // After the reconnection the game and the service must agree on the score, the player
        // being at home.
        Assert.Equal((rival.State.Home.Score, rival.State.Away.Score), (player.Match.PlayerAScore, player.Match.PlayerBScore));
        await player.Forfeit();
        await player.Until(() => MatchReconnectUtil.ReconnectData is null, "the match's record to go");
    }

    [Journey("rejoin", Run = 2)]
    private static async Task GameKilled(Player player)
    {
        player.Service.Start();
        var game = player.NewCompanion("killed");
        game.SignUp(player.MakeMatchFit);
        game.Start(PlayUntilKilled);
        // The companion reports after two turns and then just waits, so the kill falls in the
        // middle of a live match.
        await game.Messages.Hear(MidMatch, LongWait);
        game.Kill();

        game.Start(RejoinAndPlayOn);
        var played = await game.Messages.Hear(PlayedOn, LongWait);
        var match = player.Service.Get<GameServer>().MatchOf(game.UserId)!;
        // The card played after the rejoining must have left the field on the service too, so the
        // turn counted there and not just on the companion's screen.
        Assert.DoesNotContain(match.State.SideOf(game.UserId).Field, card => card.Id == played);
        game.Kill();

        // Ends the match while no game is running, so the next start still holds a record of a
        // match that is already over.
        match.Forfeit(game.UserId);
        game.Start(FindTheMatchOver);
        await game.Finish(LongWait);
    }

    [Journey("rejoin", Run = 3)]
    private static async Task ServiceStoppedDuringASearch(Player player)
    {
        player.ExpectError("WebSocket");
        await player.StartAtHome();
        await player.QueueForLeague();
        await player.See(Keys.matchmaking_searching_for_game);
        player.Service.Stop();
        await player.See(Keys.error_finding_game);
        await player.Shot("search-failed", settleSeconds: 2f);
        // One failure may raise one message, though both the search and the socket are affected.
        Assert.Single(Scenes.FindAll<PopUpViewController>());

        // Accepting means trying again. The service is still down, so the same error must return;
        // the second attempt comes after the restart and must lead into a match.
        await player.Answer(accept: true);
        await player.See(Keys.error_finding_game);
        player.Service.Start();
        await player.Answer(accept: true);
        await player.AwaitFirstMove();
        await player.PlayTurn();
    }

    /// <summary>A seat has one socket: a second one under the same token displaces the game's.</summary>
    private static async Task CutSocket(Player player)
    {
        // Needs the reconnect record of a running match, from which it takes the address. The half
        // second leaves time for the displacement before the usurper's own connection is disposed
        // of.
        using var usurper = new NetMessageBuffer(ServerConnectionType.MatchMaker, MatchDefines.MatchType.League);
        Assert.True(await usurper.ConnectAsync("ws://" + MatchReconnectUtil.ReconnectData!.ServerAddress));
        await player.Wait(0.5f);
    }

    private static async Task PlayUntilKilled(Player player)
    {
        await player.StartAtHome();
        await player.QueueForLeague();
        await player.AwaitFirstMove();
        await player.PlayTurn();
        await player.AwaitMove();
        await player.PlayTurn();
        player.Messages.Tell(MidMatch);
        // Keeps the process alive until it is killed. Returning here would end the journey in an
        // orderly way instead.
        await player.Wait(LongWait);
    }

    private static async Task RejoinAndPlayOn(Player player)
    {
        await player.StartAtHome();
        await player.Click(Keys.play);
        await player.See(Keys.match_reconnect_previous_match_body);
        await player.Shot("offer");

        // Declining keeps the offer open.
        await player.Answer(accept: false);
        await player.Click(Keys.play);
        await player.Answer(accept: true);
        await player.AwaitFirstMove();
        await player.Shot("rejoined", settleSeconds: 2f);
        Assert.InRange(player.Match.PlayerA.Team.AvailableCards.Count, 8, 9);
        // The choice is made from the match as rebuilt after the rejoining. Having no move to
        // choose would fail here.
        var (card, stat) = MatchSteps.ChooseMove(player.Match)!.Value;
        await player.PlayCard(card.CardID, stat);
        await player.LetTurnEnd();
        await player.AwaitMove();
        // Told once the next move is open, so the turn is settled on the service when GameKilled
        // looks for the card.
        player.Messages.Tell(PlayedOn, card.CardID);
        await player.Wait(LongWait);
    }

    private static async Task FindTheMatchOver(Player player)
    {
        await player.StartAtHome();
        await player.Click(Keys.play);
        // Accepts the offer to rejoin, which the game still makes because its stored record does
        // not know that the match has ended.
        await player.Answer(accept: true);
        await player.See(Keys.match_reconnect_match_finished_title);
        await player.Shot("match-over", settleSeconds: 2f);
        Assert.Single(Scenes.FindAll<PopUpViewController>());
        await player.Answer(accept: true);
        await player.See<GameModeView>();
        await player.Shot("guest-hub", settleSeconds: 1.5f);
        Assert.False(player.CanClick(Keys.play_game_tournament_mode));
        // The record must be gone once the player has been told, or the next visit would offer the
        // finished match again.
        Assert.Null(MatchReconnectUtil.LoadData());
    }
}
