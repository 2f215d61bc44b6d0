/*
 * Plays a head-to-head match to its end and checks the result screen's two buttons. Rewards, if
 * the case has them, are put in the shared RewardsQueue before the closing messages, because the
 * screen chooses its buttons by what came before the end. With rewards the main button reads
 * "next" and home is hidden; without them it reads "rematch" and home is shown.
 */
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Rewards;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

/// <summary>How the head-to-head result screen's buttons come, with and without rewards pushed first.</summary>
public sealed class HeadToHeadEndTests() : LiveMatchTest(MatchDefines.MatchType.H2H)
{
    public override void Dispose()
    {
        // The queue belongs to a shared instance and would outlive the test.
        EmptyRewardsQueue();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, false)]
    public void TheButtonsFollowTheRewardsThatCameBeforeTheEnd(
        bool pushedFirst, bool withExperience, bool nextToRewards, bool homeShown)
    {
        StartOwnTurn();
        if (pushedFirst)
        {
            IReward[] rewards =
            [
                new Reward<XPRewardValue>(
                    "Experience", 0, new() { XPReward = new() { StartProgress = 0.2f, EndProgress = 0.4f } }),
                new Reward<CoinsRewardValue>("Coins", 0, new() { AwardedCoins = 5, OrvaneCoins = 105 }),
            ];
            // The slice drops the experience reward, leaving coins alone, which must lead to the
            // rewards just the same.
            RewardsQueue.Instance.AddPushedRewards(new RewardsData(withExperience ? rewards : rewards[1..]));
        }

        Receive("GAME_RESULTS", """{"completeReason":"Forfeit"}""");
        Receive("H2H_COMPLETE_GAME", """{"completeReason":"Forfeit"}""");
        StepSeconds(10f);

        var view = The<H2HMatchCompleteView>();
        Assert.Equal(
            (Loc.Get(nextToRewards ? Keys.next : Keys.rematch), true, homeShown),
            (view.nextButtonText.Value, view.nextButton.SceneObject.ActiveSelf, view.homeButton.SceneObject.ActiveSelf));
    }
}
