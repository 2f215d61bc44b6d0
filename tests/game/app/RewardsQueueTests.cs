/*
 * Runs the rewards queue against a real screen holding an experience bar, a coin counter and a
 * flying coin, with time moved on by hand. Most tests add rewards, start a run through Process and
 * compare the list heard, which shows in what order the kinds of reward and the end of the run
 * were reported. The queue and the user store are reached through static instances, so user
 * balances are checked on the model that the constructor puts into the store. The widgets must be
 * instantiated before the coin's flight can be tied to the counter.
 */
using PLENK.AudioSystem;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Pages.Profile;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.User;
using Velmora.Kit;
using static Velmora.CorePlatform.Rewards.RewardDefines;

namespace Velmora.Game.Tests;

public sealed class RewardsQueueTests : EngineTest
{
    private readonly RewardsQueue queue = RewardsQueue.Instance;
    private readonly StateMachine screen = new SceneObject("Screen").AddComponent<StateMachine>();
    /// <summary>
    /// Starts with 100 coins, so a later balance of 100 means that no award has reached this user.
    /// </summary>
    private readonly UserModel user = new(7, "token", "Team", crest: [], isGuest: false, orvaneCoins: 100);
    private readonly List<string> heard = [];
    private XPBar bar = null!;
    private CurrencyContainerView counter = null!;
    private CoinAnimation coin = null!;

    public RewardsQueueTests()
    {
        Assets.Register(typeof(RewardsQueue).Assembly);
        Localiser.Initialise("Localisation", "en");
        // An audio system that already exists is kept, and a second one is not made beside it.
        if (AudioSystem.Instance is null)
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        UserStore.Instance.User = user;
        screen.Initialize(parent: null);
        new Template(() => Ui.Overlay(
            MenuWidgets.ExperienceBar(out bar, width: 317.6f),
            MenuWidgets.CoinCounter(out counter),
            MenuWidgets.FlyingCoin(out coin)))
            .Instantiate(screen.Transform);
        Step();
        coin.CreateAnimation(new Vector3(300f, -200f, 0f), counter);
    }

    public override void Dispose()
    {
        // The store is static and the user belongs to this test, so it is taken out again here.
        UserStore.Instance.User = null;
        base.Dispose();
    }

    /// <summary>
    /// Skipped coins stay queued behind the experience reward, and a second call during the run
    /// neither starts another run nor has its handler called: "ignored" is never heard. The next
    /// run then plays both coin rewards in the order they were added.
    /// </summary>
    [Fact]
    public void RewardsPlayInTurnWhileSkippedOnesWaitForTheNextRun()
    {
        queue.AddRewardsData([Coins(50, 150), Experience(0.8f, 0.1f, levels: 2), Coins(25, 175)]);
        Process(RewardType.Coins);
        queue.ProcessRewards(screen, onQueueEmpty: () => heard.Add("ignored"));
        StepSeconds(2.4f);
        Assert.Equal(["Experience"], heard);
        StepSeconds(0.4f);
        Assert.Equal(["Experience", "empty"], heard);
        // The bar rests near a tenth of its 317.6 width, which is the EndProgress of 0.1 after
        // both level gains.
        Assert.Equal(31.7f, bar.currentXPBar.Size.X, 0.01f);

        Process();
        StepSeconds(1.1f);
        // The counter is caught between 100 and 150 while the model still holds 100: the shown
        // number runs ahead of the stored balance.
        Assert.InRange(int.Parse(counter.value.Value!), 101, 149);
        Assert.Equal(100, user.OrvaneCoins);
        StepSeconds(3f);
        Assert.Equal(["Experience", "empty", "Coins", "Coins", "empty"], heard);
        Assert.Equal((175, "175"), (user.OrvaneCoins, counter.value.Value));
    }

    [Fact]
    public void AScreenThatFindsTheQueueBusyGoesOnAndItsRewardsJoinTheRun()
    {
        queue.AddRewardsData([Coins(50, 150)]);
        Process();

        // The handler given here is called without waiting for its own reward. That reward is then
        // reported through the callbacks of the run already under way, hence the second "Coins"
        // before the single "empty".
        queue.Present(screen, new RewardsData([Coins(25, 175)]), () => heard.Add("gone on"));
        StepSeconds(5f);

        Assert.Equal(["Coins", "gone on", "Coins", "empty"], heard);
    }

    [Fact]
    public void CoinsThatArriveAfterTheirPlayerHasGoneAreNotAnotherPlayers()
    {
        var other = new UserModel(8, "token", "Other", crest: [], isGuest: false, orvaneCoins: 20);
        queue.AddRewardsData([Coins(50, 150)]);
        // No bar or coin is passed, so the award appears in a view that waits for its continue
        // button. That leaves time to change the user in between.
        queue.ProcessRewards(screen, onQueueEmpty: () => heard.Add("empty"));
        StepSeconds(0.5f);

        UserStore.Instance.User = other;
        Scenes.FindAll<CoinsAwardedView>().Single().continueButton.Submit();
        Assert.Equal(["empty"], heard);
        // The balance of 150 goes to neither user: the new one keeps 20 and the one who left keeps
        // 100.
        Assert.Equal((20, 100), (other.OrvaneCoins, user.OrvaneCoins));
    }

    [Theory]
    [InlineData(RewardType.Experience, 0f)]
    [InlineData(RewardType.Experience, 1f)]
    [InlineData(RewardType.Coins, 0.3f)]
    [InlineData(RewardType.Coins, 1f)]
    [InlineData(RewardType.Trophy, 0.1f)]
    public void LeavingTheScreenEndsTheRunAtOnceAndKeepsTheRest(RewardType interrupted, float after)
    {
        var trophy = new Reward<TrophyRewardValue>("Trophy", 0, new TrophyRewardValue());
        IReward[] kinds = [Experience(0.2f, 0.6f), Coins(50, 150), trophy];
        // Coins(1, 500) is the reward that must outlive the interrupted run. Its balance of 500
        // cannot be mistaken for the 150 of the first coin reward.
        queue.AddRewardsData([kinds.Single(reward => reward.RewardType == interrupted), Coins(1, 500)]);
        Process();
        StepSeconds(after);
        screen.Destroy();

        // The next screen's run begins in the same frame, and the old widgets' last words must not move it on.
        queue.ProcessRewards(parentController: null, onQueueEmpty: () => heard.Add("next empty"));
        StepSeconds(3f);
        // Neither "empty" nor "next empty" has been heard: the abandoned run does not report its
        // end, and the next one is waiting at its coin view.
        Assert.Equal([$"{interrupted}"], heard);
        // An interrupted coin reward still credits its balance of 150, while the other kinds leave
        // the coins at 100.
        Assert.Equal(interrupted == RewardType.Coins ? 150 : 100, user.OrvaneCoins);

        Scenes.FindAll<CoinsAwardedView>().Single().continueButton.Submit();
        Assert.Equal([$"{interrupted}", "next empty"], heard);
        Assert.Equal(500, user.OrvaneCoins);
    }

    [Fact]
    public void AFlightPlayedAgainSetsOffFromWhereTheCoinLastLanded()
    {
        // Read before the first flight, as the place where the second one must begin.
        var landing = counter.Coin.Transform.Position;
        var plays = 0;
        coin.Play(100, 150, () => plays++);
        StepSeconds(2f);
        Assert.Equal(1, plays);

        coin.Play(150, 200, () => plays++);
        // One frame is enough to see the starting point, and the tolerance of 1 leaves room for
        // the movement in that frame.
        Step();
        Assert.True(Vector3.Distance(coin.target.Transform.Position, landing) < 1f, $"The coin set off from {coin.target.Transform.Position}.");
        StepSeconds(2f);
        Assert.Equal(2, plays);
    }

    [Fact]
    public void TheExperienceCallbackLastsUntilTheQueueEmptyHandlerHasRun()
    {
        queue.AddRewardsData([Experience(0.2f, 0.6f)]);
        queue.OnXPReward = _ => heard.Add("xp");
        // The handler looks at the callback while the queue is still calling it, and the check
        // after the run shows that it is cleared only afterwards.
        queue.ProcessRewards(screen, onQueueEmpty: () => heard.Add(queue.OnXPReward is null ? "empty, cleared" : "empty, set"));
        StepSeconds(3f);

        Assert.Equal(["xp", "empty, set"], heard);
        Assert.Null(queue.OnXPReward);
    }

    [Fact]
    public void HidingTheBarEndsTheRunOnceAndTheBarStaysHidden()
    {
        queue.AddRewardsData([Experience(0.8f, 0.1f, levels: 1), Experience(0.1f, 0.1f)]);
        Process();
        StepSeconds(0.7f);
        // Hiding the bar in mid-fill ends the run with one "empty". The second experience reward
        // is not played but stays queued for the next Process.
        bar.Hide();
        StepSeconds(3f);
        Assert.Equal(["Experience", "empty"], heard);
        Assert.False(bar.contentRoot.SceneObject.ActiveSelf);

        Process();
        // The remaining reward goes from 0.1 to 0.1 without a level, so there is nothing to fill
        // and three frames are enough.
        Step(3);
        Assert.Equal(["Experience", "empty", "Experience", "empty"], heard);
        Assert.True(bar.currentXPBar.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The balance is the total after the award, not an amount to add: Coins(50, 150) takes a user
    /// from 100 to 150.
    /// </summary>
    private static IReward Coins(int awarded, int balance) =>
        new Reward<CoinsRewardValue>("Coins", 0, new() { AwardedCoins = awarded, OrvaneCoins = balance });

    /// <summary>
    /// Progress is a fraction of one bar. With levels gained the end may lie below the start, as in
    /// 0.8 to 0.1 over two levels.
    /// </summary>
    private static IReward Experience(float start, float end, int levels = 0) =>
        new Reward<XPRewardValue>(
            "Experience", 0, new() { XPReward = new() { StartProgress = start, EndProgress = end, LevelsGained = levels } });

    private void Process(params RewardType[] skip) =>
        queue.ProcessRewards(screen, bar, coin, kind => heard.Add($"{kind}"), () => heard.Add("empty"), skip);
}
