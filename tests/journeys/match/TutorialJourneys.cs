/*
 * Takes a new guest through the scripted tutorial match in several ways. Tutorial follows the
 * script step by step and checks the screens, the score and the round results; NotForcedAgain then
 * expects no further offer. StrayClicks reaches the same end with random clicks mixed in, and
 * FollowHints lets other journeys pass the tutorial by clicking whatever is hinted. BecomeAGuest
 * stops with the offer on screen, for the caller to answer, and ReachHub goes from the completion
 * prompt to the hub.
 */
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Views;

namespace Velmora.Journeys;

internal static class TutorialJourneys
{
    /// <summary>
    /// Fixed, so that each run begins with the same random draws.
    /// </summary>
    private const int StraySeed = 7;
    /// <summary>
    /// In seconds of unscaled time, and shared with FollowHints. It turns a tutorial that no longer
    /// advances into a failure instead of an endless loop.
    /// </summary>
    private const float StrayLimit = 900f;

    private static Target GlowingCard =>
        Target.Of<PlayerCardController>(card => card.GetComponentInChildren<SpecialPackCardGlow>() is not null);

    private static Target LitTile => Target.Of<MatchUICard>(tile => tile.Button.Interactable);

    [Journey("tutorial")]
    private static async Task Tutorial(Player player)
    {
        await BecomeAGuest(player);
        await player.Shot("tutorial-offer");

        // Declining only puts it off.
        await player.Answer(accept: false);
        await player.ReachHome();
        await player.Click(Keys.play);
        await player.See(Keys.match_tutorial_start_title);
        // The offer takes the place of the hub: the friends mode must not be on screen until the
        // tutorial is done.
        Assert.False(player.Sees(Keys.play_game_friends_mode));
        await player.Answer(accept: true);
        foreach (var page in (string[])["match", "tactics"])
        {
            await player.See<BeginnersHelpView>();
            await player.Shot("tutorial-help-" + page, settleSeconds: 1.5f);
            await player.Click(Keys.continue_text);
        }

        await player.See(Loc.Key("match_hint_glowing_card"));
        await player.Shot("tutorial-card");
        // Added before the first card is played, so that the first round is checked too.
        player.Match.RoundModel.OnRoundComplete += CheckThatTheCardsAgree;
        await player.Click(GlowingCard);
        await player.Shot("tutorial-stat");
        // The script wants an attack here, so the other stat must not take a click.
        Assert.False(player.CanClick("Defence"));
        await player.Click("Attack");
        await player.Shot("tutorial-opponent", settleSeconds: 1.6f);
        await player.Shot("tutorial-showdown", settleSeconds: 4f);

        await player.Click(GlowingCard);
        await player.Click("Defence");

        await player.See(Keys.bench);
        await player.Shot("tutorial-substitute-prompt", settleSeconds: 1.5f);
        await player.OpenBench();
        await player.Shot("tutorial-bench");
        Assert.Single(LitTile.Visible);
        await player.Click(LitTile);
        await player.Shot("tutorial-substitution");
        await player.PickCard("C0114");
        // Picking C0114 must change nothing: the bench still holds three. Only the glowing card,
        // clicked next, completes the substitution, and StrayClicks expects two on the bench at
        // its end.
        Assert.Equal(3, player.Match.PlayerA.Team.Subs.Count);
        await player.Click(GlowingCard);
        await player.See(Loc.Key("match_hint_glowing_card"));
        await player.Click(GlowingCard);
        await player.Click("Attack");

        await player.See(Keys.bench);
        await player.Wait(1.5f);
        await player.OpenBench();
        await player.Click(LitTile);
        await player.Click(GlowingCard);
        await player.Click("Defence");
        await player.Shot("tutorial-referee", settleSeconds: 4f);
        // The scripted score after round four, the last one, which StrayClicks waits for as well.
        Assert.Equal((3, 1), (player.Match.PlayerAScore, player.Match.PlayerBScore));

        await player.See(Keys.match_tutorial_completed_title);
        await player.Shot("tutorial-complete");
        await ReachHub(player);
        await player.Shot("tutorial-hub", settleSeconds: 1.5f);
    }

    [Journey("tutorial", Run = 2)]
    private static async Task NotForcedAgain(Player player)
    {
        // Starts from home without signing in as a guest, as it relies on the user who completed
        // the tutorial in the run before.
        await player.StartAtHome();
        await player.OpenHub();
        Assert.False(player.Sees(Keys.match_tutorial_start_title));
    }

    [Journey("tutorial-stray-clicks")]
    private static async Task StrayClicks(Player player)
    {
        await BecomeAGuest(player);
        await player.Answer(accept: true);
        await player.PassHelp();
        // The match is read only once the first move is due, when its models exist.
        await player.AwaitMove();
        var (match, random) = (player.Match, new Random(StraySeed));
        var deadline = Time.UnscaledElapsed + StrayLimit;
        // The first target found on screen gets the click, so the order counts: an open choice of
        // stat or a lit tile goes before the bench and the glowing card.
        Target[] rightClicks = ["Attack", "Defence", LitTile, Keys.bench, GlowingCard];
        // Ends once the second card of round four is in, as nothing is left to click in the match
        // after that.
        while (match.RoundModel is not { RoundNumber: 4, SecondPlayerSubmission: not null })
        {
            Assert.True(Time.UnscaledElapsed < deadline, $"The tutorial is stuck in round {match.RoundModel.RoundNumber}.");

            // Half of the stray clicks go to whatever could take one, as few would hit a control by chance.
            for (var i = random.Next(8); i > 0; i--)
            {
                var inReach = Scenes.FindAll<Button>().Concat<Component>(Scenes.FindAll<PlayerCardController>()).ToArray();
                var isAimed = random.Next(2) == 0 && inReach.Length > 0;
                var aimed = isAimed ? ((Target)inReach[random.Next(inReach.Length)]).FindPoint() : null;
                // Without an aim, or when the chosen control has no point to click, the click
                // lands anywhere on the screen.
                await player.ClickAt(aimed ?? new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);
            }

            // One right click follows each burst of up to seven stray ones, so the tutorial still
            // advances. When no target is found, the next burst begins at once.
            if (rightClicks.Select(target => target.FindPoint()).FirstOrDefault(point => point is not null) is { } right)
            {
                await player.ClickAt(right);
            }
        }

        // However the stray clicks fell, just the scripted tactic has been used and just one
        // substitute has come on.
        Assert.Equal(["T01"], match.PlayerA.Team.UsedTactics);
        Assert.Equal(2, match.PlayerA.Team.Subs.Count);
        await player.See(Keys.match_tutorial_completed_title);
        await ReachHub(player);
    }

    /// <summary>Plays the tutorial as its hints ask, through its help pages, until the condition holds.</summary>
    public static async Task FollowHints(this Player player, Func<bool> isDone)
    {
        var deadline = Time.UnscaledElapsed + StrayLimit;
        // Continue stands first, so that a help page is passed before anything behind it is
        // clicked.
        Target[] hinted = [Keys.continue_text, "Attack", "Defence", LitTile, Keys.bench, GlowingCard];
        // The condition is checked between clicks only, so one last click or wait may come before
        // the return.
        while (!isDone())
        {
            Assert.True(Time.UnscaledElapsed < deadline, "The tutorial did not come to its end.");
            if (hinted.Select(target => target.FindPoint()).FirstOrDefault(point => point is not null) is { } hint)
            {
                await player.ClickAt(hint);
            }
            else
            {
                // Nothing is hinted while animations or the opponent's turn run, so a few frames
                // pass before the next look.
                await player.WaitFrames(3);
            }
        }
    }

    private static async Task BecomeAGuest(Player player)
    {
        await player.StartAtHome();
        await player.PlayAsGuest();
        await player.CollectSignInRewards();
        await player.See(Keys.match_tutorial_start_title);
    }

    private static async Task ReachHub(Player player)
    {
        await player.Answer(accept: true);
        await player.CollectRewardsUntil(Keys.play_game_friends_mode);
        Assert.True(player.StoredUser().HasCompletedTutorial);
        // Inactive objects are searched too, so a match screen that was merely hidden and not
        // removed fails here.
        Assert.Empty(Scenes.FindAll<MatchScoreView>(includeInactive: true));
    }

    /// <summary>The script names the winners, so a change to the catalogue could make a liar of it.</summary>
    private static void CheckThatTheCardsAgree(RoundResult result)
    {
        // The comparison is strict, so equal totals fail as well.
        Assert.True(Total(result.WinningPlayer, result.LosingPlayer) > Total(result.LosingPlayer, result.WinningPlayer));

        float Total(AbstractPlayer side, AbstractPlayer other)
        {
            var play = result.GetSubmissionByPlayer(side)!;
            // The opponent's tactic lowers this side's stat by its event value, or by 0 if none
            // was played. With 80 against 85 and a tactic worth 10 on the side with 80, the totals
            // are 80 and 75, and the 80 wins.
            var referee = other.Team.GetTacticCardByID(other.PlayedTacticCardID)?.Definition.TacticsEventValue ?? 0f;
            return side.Team.GetPlayerCardByID(play.FieldCardId)!.Definition.GetStatValue(play.Stat) - referee;
        }
    }
}
