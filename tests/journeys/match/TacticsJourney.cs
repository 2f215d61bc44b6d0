/*
 * Plays tactics from both sides in five matches against a scripted rival, and checks the match
 * screen against the service's state. Play prepares a guest and runs the matches in turn on one
 * journey object, each going from KickOff back to the home screen, where the next begins.
 * PlayAndSuffer gives a tactic two rounds: the player leads with it through PlayTurnWith, then the
 * rival does, and CheckRound compares each showdown. The player queues first and the lead
 * alternates, so the order of the steps decides who is to move.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Views;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Matches;

namespace Velmora.Journeys;

/// <summary>Each of the eight tactics, played and suffered on screen. Two a match are allowed, so it takes several.</summary>
internal sealed class TacticsJourney(Player player, Rival rival)
{
    private const int LastRound = 11;

    /// <summary>
    /// The first tactic brings up a confirmation, whose toggle PlayTurnWith clicks before
    /// accepting. The flag lasts over the later matches, where waiting for that prompt again would
    /// get stuck.
    /// </summary>
    private bool isAskedToConfirm = true;

    /// <summary>
    /// Looked up at each use, because plays and substitutions change the available cards. It throws
    /// when none are left.
    /// </summary>
    private string LastOwnCard => player.Match.PlayerA.Team.AvailableCards[^1].Definition.CardID;

    [Journey("tactics")]
    private static async Task Play(Player player)
    {
        // The tutorial is marked as completed and the cards are handed out while the guest is set
        // up, so that KickOff can queue for the league at once.
        await player.StartAsGuest(db =>
        {
            player.Service.Get<Users>().CompleteTutorial(db, player.UserId);
            Rival.Equip(player, db, player.UserId);
        });
        using var rival = new Rival(player);
        var journey = new TacticsJourney(player, rival);
        await journey.RefereeAndBoost();
        await journey.InjuryAndFreezeFrame();
        await journey.VarAndOffside();
        await journey.StatSwapAndExtraTime();
        await journey.TimeOuts();
    }

    private async Task RefereeAndBoost()
    {
        // Has to precede the kick-off, as the challenge text awaited below depends on the rival's
        // prestige.
        player.InService(db => player.Service.Get<Users>().SetPrestige(db, rival.Id, Prestige.Master));
        await KickOff();
        await player.See(Keys.matchmaking_master_challenge);
        await player.AwaitMove();
        await player.Shot("match-turn", settleSeconds: 3f);
        await player.OpenBench();
        await player.Shot("match-bench");
        Assert.False(player.CanClick("T04"));
        await player.Click(Keys.close);
        await PlayAndSuffer(TacticKind.Referee);

        // Another club's boost suits none of the cards, and cancelling it gives them back.
        await player.AwaitMove();
        await player.OpenBench();
        await player.PickFromBench("B03");
        await player.Shot("boost-without-target");
        Assert.DoesNotContain(Scenes.FindAll<MatchTeamController>()[0].AvailableCardControllers, card => card.IsEnabled);
        await player.Click(Keys.cancel);
        await PlayAndSuffer(TacticKind.BaseCardBoost);

        await player.AwaitMove();
        await player.OpenBench();
        await player.See(Loc.Key("match_bench_tactics_spent"));
        await player.Shot("match-tactics-spent");
        // Referee and boost were the player's two tactics, so this tile can no longer be clicked.
        Assert.False(player.CanClick("T05"));

        // A defender comes on for a forward, in the place of one who has been played, and the turn's second change is refused.
        await player.PickFromBench("C0114");
        await player.Shot("match-substitution");
        // Cancelling leaves the turn's one change unspent: C0107 can still come on, and it is
        // C0102 after it that is refused.
        await player.Click(Keys.cancel);
        await player.OpenBench();
        await player.PickFromBench("C0107");
        await player.PickCard(LastOwnCard);
        await player.OpenBench();
        await player.PickFromBench("C0102");
        await player.See(Keys.substitute_error);
        await player.Shot("match-substitution-refused");
        await player.Click(Keys.close);
        // The substitute is played in the turn that brought it on, which also hands the move to
        // the rival for the next check.
        await player.PlayCard("C0107", CardDefines.Stat.Attack);

        // The rival's substitution must not hand the player the pitch.
        await player.Until(() => rival.HasTheMove, "the rival's move");
        await rival.Substitute("C0116");
        await player.Wait(1f);
        Assert.DoesNotContain(Scenes.FindAll<PlayerCardController>(), card => card.IsEnabled);
        await Finish();
    }

    private async Task InjuryAndFreezeFrame()
    {
        await KickOff();
        // Injury comes first in its match, while C0104, the target that PlayTurnWith picks, cannot
        // have been played yet.
        await PlayAndSuffer(TacticKind.Injury);
        await PlayAndSuffer(TacticKind.FreezeFrame);
        await Finish();
    }

    private async Task VarAndOffside()
    {
        await KickOff();
        await PlayAndSuffer(TacticKind.Var);
        await PlayAndSuffer(TacticKind.Offside);
        await Finish();
    }

    private async Task StatSwapAndExtraTime()
    {
        await KickOff();
        await PlayAndSuffer(TacticKind.StatSwap);
        // Plays rounds three to ten with ordinary turns, and stops when round ten has its outcome,
        // which leaves the last round untouched for extra time.
        while (rival.State.Rounds.Count < LastRound - 1 || rival.State.Round.Outcome is null)
        {
            // The second condition matters once round ten is decided. Waiting for a turn alone
            // would last until round eleven began, whose missing outcome would keep the loop going
            // and use up the round meant for extra time.
            await player.Until(
                () => rival.State.Phase == MatchPhase.InTurn || rival.State.Rounds.Count == LastRound - 1, "a turn");
            if (rival.HasTheMove)
            {
                await rival.PlayTurn();
            }
            else if (rival.State.Phase == MatchPhase.InTurn)
            {
                await player.AwaitMove();
                await player.PlayTurn();
                await player.Wait(0.5f);
            }

            // Between rounds neither branch applies, so the loop yields a frame before it looks
            // again.
            await player.WaitFrames(1);
        }

        // Taken before the deciding turns, so that the check after the showdown does not need to
        // look up a match that is over.
        var match = player.Service.Get<GameServer>().MatchOf(rival.Id)!;
        // The player led round one and the lead alternates, so round eleven is the player's to
        // lead and the rival's to answer.
        await PlayTurnWith(TacticKind.ExtraTime);
        await rival.PlayTurn(TacticKind.ExtraTime);
        await player.Shot("extratime-showdown", settleSeconds: 3.5f);
        Assert.Equal(2, match.State.Round.Count(TacticKind.ExtraTime));
        // This match has been played out, so Finish, with its forfeit, is not needed.
        await ReturnHome();
    }

    /// <summary>Turns that run out in the middle of a choice put everything back, and leave the player no input.</summary>
    private async Task TimeOuts()
    {
        await KickOff();
        await PlayTurnWith(TacticKind.FreezeFrame);
        await player.AwaitMove();
        // Freeze frame gives the player the round's second turn as well. A card is picked but no
        // stat, so the time runs out with that choice open.
        await player.PickCard("C0116");
        await RunOutOfTime();
        // The tactic was played in the round's first turn, which was complete, so the time-out in
        // the second does not take it back.
        await CheckRound(TacticKind.FreezeFrame, player.UserId, "timed-out");

        await rival.PlayTurn(TacticKind.Injury);
        await player.AwaitMove();
        await RunOutOfTime();
        await CheckRound(TacticKind.Injury, rival.Id, "timed-out");

        await player.AwaitMove();
        await player.OpenBench();
        // Round three is the player's to lead. A tactic and a card are chosen without a stat, and
        // the turn ends before either is played.
        await player.PickFromBench(rival.TacticOf(player.UserId, TacticKind.Offside));
        await player.PickCard(LastOwnCard);
        await RunOutOfTime();
        // The rival moves twice running: it answers the expired turn of round three, then leads
        // round four, which the player answers.
        await rival.PlayTurn();
        await rival.PlayTurn();
        await player.AwaitMove();
        await player.PlayTurn();
        await Finish();

        // Lets the clock end the turn, allows the screen a moment to clear, and then requires that
        // no choice is open and no card takes input.
        async Task RunOutOfTime()
        {
            await player.LetTurnEnd();
            await player.Wait(0.8f);
            Assert.Empty(Scenes.FindAll<StatSelectViewController>());
            Assert.Empty(Scenes.FindAll<TargetSelectViewController>());
            Assert.Empty(Scenes.FindAll<InjuryViewController>());
            Assert.DoesNotContain(Scenes.FindAll<PlayerCardController>(), card => card.IsEnabled);
        }
    }

    /// <summary>Two rounds: the player leads the first with the tactic, and the rival the second.</summary>
    private async Task PlayAndSuffer(TacticKind kind)
    {
        // Needs the player to have the lead. As two rounds pass, the lead is the player's again at
        // the end, so calls can follow one another.
        await PlayTurnWith(kind);
        // Freeze frame gives its owner both turns of the round, so the player moves again where
        // the rival would otherwise answer.
        if (kind == TacticKind.FreezeFrame)
        {
            await player.AwaitMove();
            await player.See(Loc.Key("match_hint_freeze_frame"));
            await player.Shot("freezeframe-choosing", settleSeconds: 3f);
            await player.PlayTurn();
        }
        else
        {
            await rival.PlayTurn();
        }

        await CheckRound(kind, player.UserId, "played");

        await rival.PlayTurn(kind);
        if (kind == TacticKind.FreezeFrame)
        {
            await player.Shot("freezeframe-victim", settleSeconds: 5.5f);
            // The victim gets no turn in this round, so no card may be enabled while the rival
            // plays its second.
            Assert.DoesNotContain(Scenes.FindAll<PlayerCardController>(), card => card.IsEnabled);
            await rival.PlayTurn();
        }
        else
        {
            await player.AwaitMove();
            if (kind == TacticKind.Injury)
            {
                await player.Shot("injury-victim", settleSeconds: 5f);
            }

            await player.PlayTurn();
        }

        await CheckRound(kind, rival.Id, "suffered");
    }

    private async Task PlayTurnWith(TacticKind kind)
    {
        await player.AwaitMove();
        await player.OpenBench();
        await player.PickFromBench(rival.TacticOf(player.UserId, kind));
        if (isAskedToConfirm)
        {
            await player.Click(Keys.match_tactic_confirmation_toggle_text);
            await player.Shot("tactic-confirmation");
            await player.Click("Accept");
            isAskedToConfirm = false;
        }

        if (kind == TacticKind.Injury)
        {
            await player.Shot("injury-target", settleSeconds: 1.5f);
            // An injury needs its target before the turn's own card can be played.
            await player.PickCard("C0104");
        }

        await player.Wait(0.5f);
        await player.PlayTurn();
    }

    /// <summary>
    /// Has to run during the showdown, before the next round begins, because it reads the service's
    /// current round. The owner is whoever led that round with the tactic.
    /// </summary>
    private async Task CheckRound(TacticKind kind, int ownerId, string how)
    {
        await player.See<CompareCardsViewController>();
        await player.Shot($"{kind}-{how}".ToLowerInvariant(), settleSeconds: 2f);
        var (state, match) = (rival.State, player.Match);
        Assert.Equal((ownerId, kind), (state.Round.First.OwnerId, state.Round.First.Tactic?.Kind));
        // The player queued first and is the home side, so Home is compared with PlayerA.
        Assert.Equal((state.Home.Score, state.Away.Score), (match.PlayerAScore, match.PlayerBScore));

        // The pitch holds just the cards that the service does.
        var onPitch = Scenes.FindAll<MatchTeamController>().SelectMany(team => team.AvailableCardControllers);
        // Both lists are sorted, as the order of cards on screen need not be the service's. Hidden
        // controllers are left out.
        Assert.Equal(
            state.Home.Field.Concat(state.Away.Field).Select(card => card.Id).Order(),
            onPitch.Where(card => card.IsVisible).Select(card => card.Definition.CardID).Order());
    }

    private static bool IsReviewPrompt(Button button) => button.GetComponentInParent<ReviewPromptView>() is not null;

    private async Task KickOff()
    {
        await player.QueueForLeague();

        // Whoever queues first kicks off.
        await player.See(Keys.matchmaking_searching_for_game);
        await player.Wait(1f);
        await rival.JoinLeague();
    }

    /// <summary>
    /// The rival's forfeit ends a match as soon as its tactics are checked, without the remaining
    /// rounds.
    /// </summary>
    private async Task Finish()
    {
        rival.Forfeit();
        await player.Click("Accept");
        await ReturnHome();
    }

    // From the result to home, past the rewards and a review prompt, if one comes.
    private async Task ReturnHome()
    {
        await player.Click(Keys.close);
        await player.CollectRewardsUntil(Keys.home);
        await player.Click(Keys.home);
        // A review prompt's buttons count as arrival too, so that the collecting stops at the
        // prompt instead of waiting for the gear.
        await player.CollectRewardsUntil(Target.Of<Button>(button => button.Name == "gear" || IsReviewPrompt(button)));
        // The prompt may come a little after the home screen, so it is looked for only after a
        // pause.
        await player.Wait(2f);
        if (player.Sees(Target.Of<ReviewPromptView>()))
        {
            await player.Press(Key.Escape);
        }
    }
}
