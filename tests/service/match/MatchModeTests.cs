/*
 * Checks the rules that set the kinds of match apart: league points and titles, private matches by
 * code, tournament runs, and the line-ups given to the computer. The match tests pair two players,
 * end the game quickly by a forfeit or by leaving, and then read the closing message and the
 * stored progress. Calendar rules are tested by moving the service's clock by weeks or a month.
 * The ladder and the computer's line-ups are checked by calling the service's classes directly.
 */
using System.Text.Json.Nodes;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.League;
using Velmora.Service.LineUps;
using Velmora.Service.Matchmaking;
using Velmora.Service.Tournaments;
using static Velmora.Service.Tests.TestSocket;

namespace Velmora.Service.Tests;

public class MatchModeTests
{
    /// <summary>
    /// A win adds 3 and a loss takes 2. So 9 + 3 passes the mark in division 10 and starts division
    /// 9 at 0; -3 - 2 = -5 still stays in division 5, but -4 - 2 = -6 drops to division 6 at 0. At
    /// the ends nothing moves on: division 10 does not fall below 0, and in division 1 a win from
    /// 38 stops at 39.
    /// </summary>
    [Theory]
    [InlineData(10, 9, true, 9, 0)]
    [InlineData(10, 1, false, 10, 0)]
    [InlineData(9, -8, false, 10, 0)]
    [InlineData(5, -3, false, 5, -5)]
    [InlineData(5, -4, false, 6, 0)]
    [InlineData(1, 38, true, 1, 39)]
    public void TheLadderPromotesAndRelegatesAtItsMarks(int division, int points, bool won, int newDivision, int newPoints)
    {
        var before = new LeagueRecord(division, points);
        var after = won ? before.AfterWin() : before.AfterLoss();
        Assert.Equal((newDivision, newPoints), (after.Division, after.Points));
    }

    [Fact]
    public async Task ALeagueWinTakesAMastersTitleAndAPlaceInThisMonthsRanking()
    {
        await using var service = await TestService.StartAsync();
        var (player, master) = (await NewPlayerAsync(service), await NewPlayerAsync(service));
        // Written directly, since earning the title is not what is tested. The loser holds it
        // here, so the winner can take it.
        service.Run(db => service.Get<Users>().SetPrestige(db, master.Id, Prestige.Master));
        service.Run(db => service.Get<Leaderboard>().Add(db, player.Id, 500));
        var (home, away) = await PairAsync(player, master);

        // Looking for another match gives this one up.
        using var queue = await OpenAsync(master, "/matchmaker/league");

        Assert.Equal(Prestige.Master, (string?)(await home.ReadAsync("COMPLETE_GAME"))["prestige"]);
        // The title moves rather than being copied: the beaten master is left without it.
        Assert.Equal(Prestige.None, (string?)(await away.ReadAsync("COMPLETE_GAME"))["prestige"]);
        Assert.Equal(3, (int)(await player.GetAsync("user/stats/")).Data["leaguePoints"]!);
        Assert.Equal(player.Id, (int)(await master.GetAsync("user/leaderboard/ranking")).Data["ranking"]![0]!["user_id"]!);
        // Takes the master out of the queue before time jumps, or his wait for a person would run
        // out and bring a match with the computer.
        await queue.CloseAsync();
        // From 3 March to 3 April. The ranking is kept by month, so the player has no standing in
        // the new one.
        service.Clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(-1, (int)(await player.GetAsync("user/leaderboard")).Data["leader_board_standing"]!);
    }

    [Fact]
    public async Task FriendsMeetByCodeAndKeepTheirTallyForTheRematch()
    {
        await using var service = await TestService.StartAsync();
        using var host = await OpenAsync(await NewPlayerAsync(service), "/matchmaker/h2h");
        using var guest = await OpenAsync(await NewPlayerAsync(service), "/matchmaker/h2h");
        await host.SendAsync("H2H_CREATE_MATCH");
        var gameCode = (string)(await host.ReadAsync("H2H_CREATE_MATCH_SUCCESS"))["gameCode"]!;
        Assert.Matches("^(?:[B-Z]{4}[^EIOUeiou])$", gameCode);

        // Nobody can join his own match. The guest's tries fail in three ways: a malformed code, a
        // well-formed code that no host holds, and a rematch without an earlier opponent.
        await host.SendAsync("H2H_JOIN_MATCH", new { gameCode });
        await guest.SendAsync("H2H_JOIN_MATCH", new { gameCode = "b?" });
        await guest.SendAsync("H2H_JOIN_MATCH", new { gameCode = "YYYYY" });
        await guest.SendAsync("H2H_REMATCH");
        Assert.Equal(["H2H_JOIN_MATCH_ERROR"], await host.SyncAsync());
        Assert.Equal(["H2H_CODE_INVALID", "H2H_JOIN_MATCH_ERROR", "H2H_REMATCH_ERROR"], await guest.SyncAsync());

        // The failed attempts have not used up the code.
        await guest.SendAsync("H2H_JOIN_MATCH", new { gameCode });
        await guest.ReadAsync("H2H_MATCH_FOUND");
        var (home, away) = await KickOffAsync(host.Player, guest.Player, await host.ReadAsync("H2H_MATCH_FOUND"));
        await home.SendAsync("FORFEIT");
        // Each side is told its own wins first, so the same game reads 0–1 to the loser and 1–0 to
        // the winner.
        Assert.Equal((0, 1), Tally(await home.ReadAsync("H2H_COMPLETE_GAME")));
        Assert.Equal((1, 0), Tally(await away.ReadAsync("H2H_COMPLETE_GAME")));

        await host.SendAsync("H2H_REMATCH");
        // The request must have arrived before the clock moves, or its patience would only start
        // afterwards.
        await host.SyncAsync();
        service.Clock.Advance(HeadToHeadLobby.RematchPatience);
        await host.ReadAsync("H2H_REMATCH_ERROR");
        // A request that ran out does not part the two friends: when both ask, they meet again and
        // the tally goes on from 1–0.
        await host.SendAsync("H2H_REMATCH");
        await guest.SendAsync("H2H_REMATCH");
        Assert.Equal((1, 0), Tally(await guest.ReadAsync("H2H_MATCH_FOUND")));

        static (int, int) Tally(JsonNode message) => ((int)message["totalWins"]!, (int)message["totalOpponentWins"]!);
    }

    [Fact]
    public async Task APrivateMatchThatAFriendBacksOutOfIsWonByNobody()
    {
        await using var service = await TestService.StartAsync();
        using var host = await OpenAsync(await NewPlayerAsync(service), "/matchmaker/h2h");
        using var guest = await OpenAsync(await NewPlayerAsync(service), "/matchmaker/h2h");
        await host.SendAsync("H2H_CREATE_MATCH");
        var gameCode = (string)(await host.ReadAsync("H2H_CREATE_MATCH_SUCCESS"))["gameCode"]!;
        await guest.SendAsync("H2H_JOIN_MATCH", new { gameCode });
        using var game = await JoinAsync(guest.Player, await guest.ReadAsync("H2H_MATCH_FOUND"));

        // The host never joined the game; opening another one abandons it while the guest is
        // waiting inside.
        await host.SendAsync("H2H_CREATE_MATCH");

        var end = await game.ReadAsync("H2H_COMPLETE_GAME");
        Assert.Equal(("Disconnected", false), ((string?)end["completeReason"], (bool)end["winner"]!));
        // The guest who stayed gets neither a win nor experience.
        Assert.Equal((0, 0), ((int)end["totalWins"]!, (int)end["totalXpAwarded"]!));
    }

    [Fact]
    public async Task FourTournamentWinsBringThePrizeAndALossEndsTheRun()
    {
        await using var service = await TestService.StartAsync();
        // The tournament in progress decides the formation. Where it prescribes none, both players
        // simply use formation 0.
        var format = service.Get<TournamentCalendar>().At(service.Clock.GetUtcNow()).Format;
        var (champion, loser) =
            (await NewPlayerAsync(service, format.Formation ?? 0), await NewPlayerAsync(service, format.Formation ?? 0));
        // Compared with the count at the start, because the champion may already own the prize
        // card.
        int Prizes() => service.Run(db => service.Get<OwnedCards>().Copies(db, champion.Id, format.Prize.Id));
        var owned = Prizes();
        // -1 stands for a tournament not yet entered, 0 for one entered without a win.
        Assert.Equal((-1, false, false), await ProgressAsync(champion));

        for (var wins = 1; wins <= Tournament.WinLimit; wins++)
        {
            // Checked before each game, so a prize handed out after fewer than the full number of
            // wins fails here.
            Assert.Equal(owned, Prizes());
            var (home, away) = await PairAsync(champion, loser, "tournament");
            // The loser's run ended in the previous round, yet joining again starts a new one from
            // 0.
            Assert.Equal((0, false, false), await ProgressAsync(loser));
            await away.SendAsync("FORFEIT");
            Assert.Equal(wins, (int)(await home.ReadAsync("TOURNAMENT_COMPLETE_GAME"))["currentGame"]!);
        }

        Assert.Equal(owned + 1, Prizes());
        // Winning out both completes and ends the run; a loss ends it without completing it.
        Assert.Equal((4, true, true), await ProgressAsync(champion));
        Assert.Equal((0, false, true), await ProgressAsync(loser));
        // A week later another tournament is on, and progress in the last one does not carry over.
        service.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal((-1, false, false), await ProgressAsync(champion));

        static async Task<(int Game, bool Completed, bool Ended)> ProgressAsync(TestClient player)
        {
            var progress = (await player.GetAsync("tournaments")).Data["user_tournament_progress"]!;
            return ((int)progress["current_game"]!, (bool)progress["completed"]!, (bool)progress["ended"]!);
        }
    }

    [Fact]
    public async Task ATournamentTurnsAwayALineUpInAnotherFormation()
    {
        await using var service = await TestService.StartAsync();
        var calendar = service.Get<TournamentCalendar>();
        // Goes forward a tournament at a time to one that prescribes a formation, which the
        // calendar must contain for the loop to end.
        while (calendar.At(service.Clock.GetUtcNow()).Format.Formation is null)
        {
            service.Clock.Advance(TimeSpan.FromDays(7));
        }

        // One past the prescribed index, so the stored line-up cannot match it.
        var player = await NewPlayerAsync(service, calendar.At(service.Clock.GetUtcNow()).Format.Formation!.Value + 1);
        var lineUp = service.Run(db => service.Get<LineUpStore>().Find(db, player.Id, LineUpKind.Tournament))!;

        Assert.Equal(400, (await player.PostAsync("user/lineup/tournament", lineUp)).Status);
        using var queue = await OpenAsync(player, "/matchmaker/tournament");
        // The line-up is checked on queueing as well as on saving, as one already stored may not
        // suit the current tournament.
        Assert.Equal(["SERVER_ERROR"], await queue.SyncAsync());
    }

    [Fact]
    public async Task TheComputersLineUpsKeepTheRulesAndUseTheirBudget()
    {
        await using var service = await TestService.StartAsync();
        var catalogue = service.Get<Cards.Catalogue>();
        var owner = await service.NewGuestAsync();
        // Gives the owner each player card, so the check cannot object to a missing one and speaks
        // only about the other rules.
        service.Run(db => service.Get<OwnedCards>().Add(db, owner.Id, catalogue.Players.Select(card => new CardCopy(card.Id))));

        // Runs through budgets 60 to 139 and cycles through the formations. The seed fixes the
        // random choices, so a failure can be repeated.
        for (var seed = 0; seed < 80; seed++)
        {
            var budget = 60 + seed;
            var lineUp = service.Get<ComputerTeams>().PickLineUp(seed % Formation.All.Count, budget, new Random(seed));
            // Null means that the check found nothing to object to.
            Assert.Null(service.Run(db => service.Get<LineUpRules>().Check(db, owner.Id, lineUp, budget)));
            // Field and substitutes together must spend at least 85% of the budget and not exceed
            // it: for 100, between 85 and 100.
            Assert.InRange(lineUp.Field.Concat(lineUp.Substitutes).Sum(card => catalogue[card.Id].Value), budget * 0.85, budget);
        }
    }
}
