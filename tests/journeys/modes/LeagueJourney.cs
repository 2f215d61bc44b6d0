/*
 * Takes a registered player from the hub through the league queue, a match against a Master and
 * the rewards to the promotion page, and on to the next line-up. The ladder record is saved before
 * the game starts so that a single win is enough to go up. The rival is driven from here too: he
 * joins once the search has been checked and then plays alongside the player.
 */
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Match.Views;
using Velmora.Service.Accounts;
using Velmora.Service.League;

namespace Velmora.Journeys;

/// <summary>One win from promotion, against a master: the whole loop from the hub to the next line-up.</summary>
internal static class LeagueJourney
{
    [Journey("league")]
    private static async Task Play(Player player)
    {
        await player.StartAsRegistered(db =>
        {
            player.MakeMatchFit(db, player.UserId);
            // The figures the final check builds on: 14 won, 3 drawn and 5 lost make 22 matches
            // played.
            player.Service.Get<Ladder>()
                .Save(db, player.UserId, new LeagueRecord(Division: 8, Points: 15) { Won = 14, Drawn = 3, Lost = 5 });
        });
        using var rival = new Rival(player);
        player.InService(db => player.Service.Get<Users>().SetPrestige(db, rival.Id, Prestige.Master));

        await player.OpenHub();
        await player.See(Keys.play_game_win_card);
        await player.Shot("hub", settleSeconds: 1.2f);
        await player.Click(Keys.profile_league);
        await player.PassHelp();
        await player.CollectRewardsUntil(Keys.play);
        await player.See($"{Loc.Get(Keys.profile_league)} 8");
        await player.Shot("ladder");
        await player.Click(Keys.play);

        // Back from the queue is the line-up again.
        await player.ConfirmLineUp();
        await player.See(Keys.matchmaking_searching_for_game);
        await player.Locate("back");
        await player.Press(Key.Escape);
        await player.See<LineUpView>();
        // Leaving the queue must also give up the hold that keeps the screen awake.
        Assert.False(Screen.NeverSleeps);

        await player.ConfirmLineUp();
        await player.See(Keys.matchmaking_searching_for_game);
        await player.Shot("searching", settleSeconds: 1.2f);
        // Noted before the Master's reveal and compared once the first turn has ended, so the
        // crowd must be back at its old volume by then.
        var crowd = Sounds.Ambience.CurrentChannel!.Volume;
        await rival.JoinLeague();
        await player.See(Keys.matchmaking_master_challenge);
        await player.Shot("master-reveal", settleSeconds: 2.8f);
        Assert.False(player.CanClick("back"));

        await player.AwaitFirstMove();
        // Left running on purpose: the rival has to answer while the player plays. It is awaited
        // after the match, which also brings any failure of his to light.
        var answers = rival.PlayAlong();
        await player.LetTurnEnd();
        Assert.Equal(crowd, Sounds.Ambience.CurrentChannel!.Volume, tolerance: 0.01f);
        await player.PlayMatch();
        await answers;
        Assert.True(player.Match.PlayerAScore > player.Match.PlayerBScore);
        await player.Shot("victory", settleSeconds: 7f);

        var result = await player.See<EndOfMatchViewController>();
        await player.Click("cool");
        await player.Shot("result", settleSeconds: 1.5f);
        // A finished match must leave no record behind that would offer a way back into it.
        Assert.Null(MatchReconnectUtil.LoadData());
        await player.Locate(result.nextButton);
        await player.Shot("experience");
        await player.Click(result.nextButton);

        // Rewards are dismissed with the same caption, so the target is narrowed to the promotion
        // page. Otherwise a reward's own button could pass for it.
        await player.CollectRewardsUntil(((Target)Keys.continue_text).In(Target.Of<LeaguePromotionView>()));
        await player.See(Keys.congratulations_promotion);
        await player.Shot("promotion", settleSeconds: 2.5f);
        await player.Click(Keys.continue_text);
        await player.CollectRewardsUntil(Keys.play_game_play_again);
        await player.See($"{Loc.Get(Keys.profile_league)} 7");
        await player.See(LeagueScreenView.PRESTIGE_TITLE_MASTER);
        await player.Shot("promoted");
        var widget = await player.See<LeagueView>();
        // The win brings 22 played to 23 and 14 won to 15. The last figure is the number of wins
        // still needed in the new division.
        Assert.Equal(("23", "15", "7"), (widget.playedText.Value, widget.winsText.Value, widget.winsToPromotionText!.Value));

        await player.Click(Keys.play_game_play_again);
        await player.CollectRewardsUntil(((Target)Keys.play).In(Target.Of<LineUpView>()));
    }
}
