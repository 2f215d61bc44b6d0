using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.Rewards;
using Velmora.Service;
using Velmora.Service.Accounts;

namespace Velmora.Journeys;

/// <summary>The way from the home screen to a match, and back from its result.</summary>
internal static class HubSteps
{
    /// <summary>Stages a user who is past the tutorial and has a league line-up.</summary>
    public static void MakeMatchFit(this Player player, Transaction db, int userId)
    {
        player.Service.Get<Users>().CompleteTutorial(db, userId);
        Rival.Equip(player, db, userId);
    }

    public static async Task OpenHub(this Player player)
    {
        await player.Click(Keys.play);
        await player.Locate(Keys.play_game_friends_mode);
    }

    /// <summary>Reads on through whatever help pages have just opened.</summary>
    public static async Task PassHelp(this Player player)
    {
        await player.Wait(1f);
        while (player.Sees(Target.Of<BeginnersHelpView>()))
        {
            await player.Click(Keys.continue_text);
            await player.Wait(1f);
        }
    }

    /// <summary>Waits for the line-up editor and plays with the team as it stands.</summary>
    public static async Task ConfirmLineUp(this Player player)
    {
        await player.Click(((Target)Keys.play).In(Target.Of<LineUpView>()));
        var editor = Scenes.FindAll<LineUpState>().Single();
        while (!editor.IsDestroyed)
        {
            await player.Until(() => editor.IsDestroyed || player.CanClick(Keys.continue_text), "a help page or the next screen");
            if (!editor.IsDestroyed)
            {
                await player.Click(Keys.continue_text);
            }
        }
    }

    /// <summary>A guest's way from the home screen into the league's queue.</summary>
    public static async Task QueueForLeague(this Player player)
    {
        await player.OpenHub();
        await player.Click(Keys.profile_league);
        await player.PassHelp();
        await player.ConfirmLineUp();
    }

    /// <summary>From the home screen through the league's ladder and its rewards into the line-up editor.</summary>
    public static async Task OpenLeagueEditor(this Player player)
    {
        await player.OpenHub();
        await player.Click(Keys.profile_league);
        await player.PassHelp();
        await player.CollectRewardsUntil(Keys.play);
        await player.Click(Keys.play);
        await player.ReachEditor();
    }

    /// <summary>Goes back, screen by screen, until the home screen's tabs can be reached.</summary>
    public static async Task GoHome(this Player player)
    {
        while (!player.CanClick(Keys.binder))
        {
            await player.Click("back");
            await player.Until(() => player.CanClick(Keys.binder) || player.CanClick("back"), "the screen before");
        }
    }

    /// <summary>Waits until the match has been built and the player may move.</summary>
    public static async Task AwaitFirstMove(this Player player)
    {
        await player.Until(() => Scenes.FindAll<MatchGameController>().Any(), "the match to start");
        Assert.True(await player.AwaitMove());
    }

    /// <summary>Dismisses rewards, opening any pack, until the target can be clicked.</summary>
    public static async Task CollectRewardsUntil(this Player player, Target next)
    {
        var pack = Target.Of<PackUnlockView>(view => !view.IsDestroyed);
        while (true)
        {
            await player.Until(() => IsPresenting() || player.CanClick(next), $"a reward or {next}");
            if (!IsPresenting())
            {
                return;
            }

            await (player.Sees(pack) ? player.CollectPackReward() : player.Click(Keys.continue_text));
            await player.Wait(1f);
        }

        bool IsPresenting() =>
            RewardsQueue.Instance.IsProcessingQueue && (player.Sees(pack) || player.CanClick(Keys.continue_text));
    }
}
