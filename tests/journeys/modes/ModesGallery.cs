/*
 * Shows mode screens in states that are hard to reach by playing, by handing them made-up data.
 * Screens are added as children of the hub's state, checked, shot and mostly destroyed again
 * before the next one. The tournament screens also depend on the shared TournamentStore, so its
 * content is swapped before such a screen is created; the real answer is kept for building the
 * variants and for putting it back. League and leaderboard screens get their data directly.
 */
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Leaderboard;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.PlayMenu;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.Tournament.MatchComplete;
using Velmora.CorePlatform.TournamentRulesPopUp;
using Velmora.CorePlatform.User;
using Velmora.Tournament.MatchComplete;

namespace Velmora.Journeys;

/// <summary>The screens of the modes that their journeys do not come by.</summary>
internal static class ModesGallery
{
    [Journey("gallery-modes")]
    private static async Task Show(Player player)
    {
        await player.StartAsRegistered(db => player.MakeMatchFit(db, player.UserId));
        await player.OpenHub();
        await player.See(Keys.play_game_win_card);
        var hub = Scenes.FindAll<GameModeState>().Single();
        var modes = Scenes.FindAll<GameModeController>().Single();
        // Kept untouched: the variants below are copies made with "with", so this one can go back
        // into the store.
        var answer = TournamentStore.Instance.TournamentResponseData!;

        // A run won to the end: the pack takes the prize card's place.
        var won = answer with
        {
            UserTournamentProgress = answer.UserTournamentProgress with { CurrentGame = 4, Completed = true },
        };
        modes.SetTournamentData(won);
        await player.See(TournamentDefines.Strings.TOURNAMENT_REWARD_PACK);
        await player.Shot("hub-won", settleSeconds: 1.2f);
        // Hides the hub's modes, so that their captions and buttons do not mix with those of the
        // screens added next.
        modes.SetActive(false);

        // A tournament without restrictions has no rule to show.
        TournamentStore.Instance.TournamentResponseData =
            answer with { Tournament = answer.Tournament! with { Restrictions = null } };
        var entry = hub.AddChildController<EnterTournamentController>();
        await player.See<EnterTournamentView>();
        await player.Shot("entry-without-rules", settleSeconds: 1.2f);
        entry.Destroy();
        TournamentStore.Instance.TournamentResponseData = answer;

        string[] rules = [answer.Tournament!.Introduction];
        hub.AddResourceChildController<TournamentRulesPopUpView>(TournamentDefines.Views.TOURNAMENT_RULES, rules);
        await player.Shot("rules");
        await player.Click(Keys.login_create_ok);

        // Without the tournament's data, a result still has a page.
        TournamentStore.Instance.TournamentResponseData = null;
        var club =
            new MatchUser("Iron Falcons", CrestHelpers.GetRandomCrest(), new MatchUserData(), UserDefines.PrestigeType.none);
        // The draw is what selects the page: TournamentMatchDrewPage must appear although the
        // store is empty and the list of rewards is too. One club serves for both sides.
        var result = hub.AddResourceChildController<TournamentMatchCompleteView>(
            TournamentDefines.Views.MATCH_COMPLETE,
            new TournamentMatchCompleteView.Args(new GameResultsMessage { Draw = true }, club, club));
        result.SetUpTournamentWinPage([]);
        result.ActivateButtons();
        await player.See<TournamentMatchDrewPage>();
        await player.Shot("drew", settleSeconds: 1.2f);
        result.Destroy();

        // Before and after a lost match that costs a division: league 6 becomes 7, a lower one,
        // the points start again at 0, and matches played and lost go from 4 to 5.
        var before =
            new StatsData { League = "6", LeaguePoints = -8, LostMatches = 4, PlayedMatches = 4, LeaderboardStanding = -1 };
        var after = before with { League = "7", LeaguePoints = 0, LostMatches = 5, PlayedMatches = 5 };
        var league = hub.AddResourceChildController<LeagueScreenView>(
            LeagueDefines.Views.LEAGUE_SCREEN_VIEW, new LeagueScreenViewArgs(Loc.Get(Keys.play), before, after, rewards: null));
        await player.Locate(Keys.play);
        await player.See($"{Loc.Get(Keys.profile_league)} 7");
        await player.Shot("relegated");
        (int Points, int League, int Index, string Wins)[] places =
            [(6, 10, 5, "2"), (-3, 5, 1, "10"), (15, 10, 10, "0"), (-12, 9, 0, "9")];
        var widget = league.leagueView;
        // The order inside the tuple matters. The call for the index also updates the wins text,
        // and C# evaluates from left to right, so the text is read after it belongs to the same
        // entry.
        Assert.All(places, place => Assert.Equal(
            (place.Index, place.Wins),
            (widget.CalculateLeaguePositionIndex(place.Points, place.League), widget.winsToPromotionText!.Value)));
        league.Destroy();

        // The order of the names sets the standings. The player's team is third, which makes it
        // position 3 with 34 wins, 2 draws and 4 losses, and the one row marked as local.
        string[] names = ["Iron Falcons", "Royal Badgers", Player.TeamName, "Harbour Lynxes", "Golden Herons", "Valley Rockets",
            "Wild Otters"];
        hub.AddResourceChildController<LeaderboardView>(PlayMenuDefines.Views.LEADERBOARD).AddLeaderboardStandings(
        [
            .. names.Select((name, place) => new LeaderboardStanding
            {
                Position = place + 1,
                TeamName = name,
                IsLocalPlayer = name == Player.TeamName,
                Wins = 40 - 3 * place,
                Draws = place % 4,
                Losses = 2 * place,
                Crest = new Crest { Elements = CrestHelpers.GetRandomCrest() },
            }),
        ]);
        await player.Shot("standings");
    }
}
