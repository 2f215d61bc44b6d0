/*
 * Drives a client through the tournament mode against a running service, checking what the screens
 * show and, in places, what the service or the client's stores hold. Both journeys begin with
 * Prepare, because Enter confirms a line-up that must already be saved and fit the current format.
 * From there they go through the hub and Enter into matches, which are settled through the
 * service's own match or by the player's forfeit. The helpers depend on the screen the previous
 * step left open, so their order matters.
 */
using System.Globalization;
using PLENK.Controllers;
using PLENK.Localisation;
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Matches;
using Velmora.Service.Matchmaking;
using Velmora.Service.Tournaments;
using Velmora.Tournament.MatchComplete;

namespace Velmora.Journeys;

/// <summary>A run to the title and its prize, then a run that ends in the first round.</summary>
internal static class TournamentJourney
{
    /// <summary>
    /// Limited to GameModeView so that the same key elsewhere does not match. It also serves as the
    /// sign that reward collection has ended and the player is back at the hub.
    /// </summary>
    private static readonly Target Hub = ((Target)Keys.play_game_tournament_mode).In(Target.Of<GameModeView>());

    [Journey("tournament")]
    private static async Task Play(Player player)
    {
        await player.StartAsRegistered(db => Prepare(player, db));
        var format = FormatOf(player);
        await player.OpenHub();
        await player.See(format.Name);
        await player.Click(Hub);
        await player.See(Loc.Key(format.Introduction));
        await player.Shot("entry");
        await Enter(player);
        await player.See(Keys.tournament_match_found);
        await player.Shot("opponent", settleSeconds: 1.2f);

        var stages = TournamentDefines.Strings.ProgressStrings.GetAll();
        // Each pass wins one stage and starts the next, so the last stage is still to be played
        // when the loop ends. On the first pass the page must show stages[0] as won, "1" as
        // progress and stages[1] as next.
        for (var wins = 1; wins < stages.Length; wins++)
        {
            await WinByRetirement(player);
            var page = await player.See<TournamentMatchWonPage>();
            Assert.Equal(
                (stages[wins - 1], $"{wins}", stages[wins]),
                (page.stageWon.Value, page.progressCompleted.Value, page.nextStage.Value));
            await ShootOnce(wins, "won");
            await player.Click(Keys.continue_text);
            await player.CollectRewardsUntil(Hub);
            await player.Click(Hub);
            // On this view stageWon holds the stage about to be played, not the one just won:
            // after the first win it is stages[1].
            Assert.Equal(stages[wins], (await player.See<TournamentProgressView>()).stageWon.Value);
            await ShootOnce(wins, "progress");
            await player.Click(Keys.play);
        }

        await LeaveAndRejoin(player);
        await WinByRetirement(player);
        var champions = await player.See<TournamentFinalMatchWonPage>();
        await player.Shot("champions", settleSeconds: 2.5f);
        // Counting distinct textures makes a card that repeats another's picture fail the check.
        Assert.Equal(4, champions.teamCards.DistinctBy(card => card.Texture).Count());
        await player.Click(Keys.play_tournament_claim_prize);
        await player.CollectRewardsUntil(Hub);
        Assert.NotEqual(0, player.InService(db => player.Service.Get<OwnedCards>().Copies(db, player.UserId, format.Prize.Id)));
        await player.See(Keys.win_this_pack);
        await player.Shot("hub-after-title");

        await player.Click(Hub);
        await Enter(player);
        await player.AwaitFirstMove();
        await player.Forfeit();
        // Losing the first match of the new run must show stages[0], so nothing of the won run's
        // progress may carry over.
        Assert.Equal(stages[0], (await player.See<TournamentMatchLostPage>()).tournamentProgress.Value);
        await player.Shot("lost", settleSeconds: 1.5f);
        await player.Click(Keys.continue_text);
        await player.CollectRewardsUntil(Hub);
        // The hub now opens the entry view rather than the progress view, which shows that the
        // lost run is over.
        await player.Click(Hub);
        await player.See<EnterTournamentView>();

        Task ShootOnce(int wins, string name) => wins == 2 ? player.Shot(name, settleSeconds: 1.5f) : Task.CompletedTask;
    }

    /// <summary>
    /// Each part ends back on the hub, where the next one starts.
    /// </summary>
    [Journey("tournament-gates")]
    private static async Task Gates(Player player)
    {
        await player.StartAsRegistered(db => Prepare(player, db));

        // A record that cannot be rejoined still leads to the hub.
        player.ExpectError("Unsupported MatchType, Tutorial");
        var club = new MatchUser(Player.TeamName, [], new MatchUserData(), UserDefines.PrestigeType.none);
        MatchReconnectUtil.SaveData(new MatchReconnectData("", "nowhere", MatchDefines.MatchType.Tutorial, club, club));
        await player.Click(Keys.play);
        await player.Answer(accept: true);
        await player.See(Keys.play_game_win_card);
        // The failed attempt to rejoin must also clear the saved record.
        Assert.Null(MatchReconnectUtil.LoadData());

        // An answer that is out of date, and then one without a tournament.
        var store = TournamentStore.Instance;
        var answer = store.TournamentResponseData!;
        // With the end set equal to the start, no time is left, so each countdown figure below
        // must be zero or negative.
        var over = answer.Tournament! with { EndDateText = answer.Tournament!.StartDateText, Reward = null };
        store.TournamentResponseData = answer with { Tournament = over };
        await player.Click(Hub);
        var entry = await player.See<EnterTournamentView>();
        Assert.All(
            [entry.daysText.Value, entry.hoursText.Value, entry.minsText.Value],
            figure => Assert.True(int.Parse(figure, CultureInfo.InvariantCulture) <= 0, figure));
        await player.See(Keys.coming_soon);
        await player.Click("back");
        await player.See(Keys.play_game_win_card);
        // Built from the untouched answer, not from the expired copy, so that only the missing
        // tournament differs.
        store.TournamentResponseData = answer with { Tournament = null };
        await player.Click(Hub);
        await player.See<EnterTournamentView>();
        await player.See(Keys.coming_soon);
        await player.Click("back");
        await player.See(Keys.play_game_win_card);

        // Leaving the queue lets the screen sleep; the run has begun, so the hub leads straight back.
        await player.Click(Hub);
        await Enter(player);
        await player.See(Keys.matchmaking_searching_for_game);
        await player.Click("back");
        await player.See(Keys.play_game_win_card);
        Assert.False(Screen.NeverSleeps);
        await player.Click(Hub);
        await player.See(Keys.matchmaking_searching_for_game);

        // Nor may going back just as an opponent is found keep it awake, or keep the seat taken.
        var games = player.Service.Get<GameServer>();
        // Watches the service's match rather than the screen, so that Escape comes as soon as the
        // opponent is found.
        await Frames.Until(() => games.MatchOf(player.UserId) is not null);
        await player.Press(Key.Escape);
        await player.See(Keys.play_game_win_card);
        Assert.False(Screen.NeverSleeps);
        // The hub can be back on screen before the service drops the match, hence a separate wait
        // with its own patience.
        await player.Until(() => games.MatchOf(player.UserId) is null, "the match to be given up", patience: 70f);
    }

    /// <summary>
    /// Uses the player's clock rather than the system's, so the format follows the time that the
    /// journey runs at.
    /// </summary>
    private static TournamentFormat FormatOf(Player player) =>
        player.Service.Get<TournamentCalendar>().At(player.Clock.GetUtcNow()).Format;

    /// <summary>Saves a line-up that fits this week's tournament, with its cards.</summary>
    public static void StageLineUp(Player player, Transaction db)
    {
        // A format without a formation falls back to 0, and the fixed seed makes the random
        // choices repeatable. The cards of field and substitutes are added in the same transaction
        // as the line-up that uses them.
        var format = FormatOf(player);
        var lineUp = player.Service.Get<ComputerTeams>().PickLineUp(format.Formation ?? 0, format.Budget, new Random(1));
        player.Service.Get<OwnedCards>().Add(db, player.UserId, [.. lineUp.Field, .. lineUp.Substitutes]);
        player.Service.Get<LineUpStore>().Save(db, player.UserId, LineUpKind.Tournament, lineUp);
    }

    public static float Budget(Player player) => FormatOf(player).Budget;

    private static void Prepare(Player player, Transaction db)
    {
        player.MakeMatchFit(db, player.UserId);
        StageLineUp(player, db);
    }

    /// <summary>
    /// Needs the entry view open, and returns once the line-up is confirmed; callers wait for the
    /// queue, opponent or first move themselves.
    /// </summary>
    private static async Task Enter(Player player)
    {
        await player.Click(((Target)Keys.play_tournament_enter).In(Target.Of<EnterTournamentView>()));
        await player.PassHelp();
        await player.ConfirmLineUp();
    }

    /// <summary>As after a restart, the game knows nothing of the run but what it fetches again.</summary>
    private static async Task LeaveAndRejoin(Player player)
    {
        await player.AwaitFirstMove();
        // Dropping the cached answer forces the rejoined run to do without it. The match is
        // already under way by then, so there is one to reconnect to.
        TournamentStore.Instance.TournamentResponseData = null;
        Scenes.FindAll<StateMachine>().Single().SwitchState<GameModeState>();
        await player.See(Keys.match_reconnect_previous_match_body);
        await player.Answer(accept: true);
    }

    /// <summary>
    /// Plays one turn, then has the opponent, PlayerB, forfeit directly on the service's match,
    /// which gives the player the win without playing to the end. Waiting for the first move comes
    /// first because the match must exist on both sides before its players can be looked up. The
    /// final answer accepts the dialog that follows.
    /// </summary>
    private static async Task WinByRetirement(Player player)
    {
        await player.AwaitFirstMove();
        await player.PlayTurn();
        player.Service.Get<GameServer>().MatchOf(player.UserId)!.Forfeit(player.Match.PlayerB.ID);
        await player.Answer(accept: true);
    }
}
