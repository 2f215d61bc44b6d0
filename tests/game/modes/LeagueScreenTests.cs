/*
 * Opens the league screen with the figures from before and after a match and checks how it plays
 * rewards and fills its ranking; a further test sends the standing request by itself and reads the
 * log. The constructor puts up the stadium and signs a user in, which has to happen before Open
 * builds the screen. Server answers are also set before Open, so that they are ready when the
 * screen asks.
 */
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.Leaderboard;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.User;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

public sealed class LeagueScreenTests : ModeScreenTest
{
    /// <summary>
    /// The figures before the match. A test that needs newer ones copies this record and changes
    /// single fields, so nothing else differs between the two.
    /// </summary>
    private readonly StatsData before = new() { League = "8", LeaguePoints = 3, WonMatches = 1, LeaderboardStanding = 7 };

    public LeagueScreenTests()
    {
        StandTheStadium();
        UserStore.Instance.User = new UserModel(7, "token", "Iron Falcons", crest: [], isGuest: false, orvaneCoins: 100);
    }

    public override void Dispose()
    {
        UserStore.Instance.User = null;
        base.Dispose();
    }

    [Fact]
    public void WhileTheRewardsPlayOnlyTheWidgetHidesAndTheBlurIsLeftAlone()
    {
        Answer("user/leaderboard/ranking", """{"data":{"ranking":[]}}""");
        // The user starts with 100 coins, so an award of 50 brings the total to 150.
        var coins = new Reward<CoinsRewardValue>("Coins", 0, new() { AwardedCoins = 50, OrvaneCoins = 150 });
        var after = before with { WonMatches = 2, RewardsData = new RewardsData([coins]) };
        var screen = Open(after);
        // Long enough for the coins view to come up, where the screen then waits for the continue
        // button.
        StepSeconds(4f);

        Assert.False(StadiumSceneBridge.Current.BackgroundBlur.Enabled);
        // The widget is inactive itself while the team name is still visible, so the hiding has
        // not been done on a parent that they share.
        Assert.False(screen.leagueView.SceneObject.ActiveSelf);
        Assert.True(screen.teamName.SceneObject.ActiveInHierarchy);
        Assert.False(screen.playButton.SceneObject.ActiveSelf);

        // Pressing continue ends the last reward, after which the widget and the buttons must be
        // back within a second.
        Scenes.FindAll<CoinsAwardedView>().Single().continueButton.Submit();
        StepSeconds(1f);
        Assert.True(screen.leagueView.SceneObject.ActiveInHierarchy);
        Assert.True(screen.playButton.SceneObject.ActiveSelf && screen.homeButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A null club takes no row and does not cut off those behind it: orders 2, null, 1 give "A,B".
    /// Where two clubs have the same order they stay as the answer lists them, so D with rank 4
    /// comes before B with rank 2.
    /// </summary>
    [Theory]
    [InlineData("""[{"order":2,"rank":2,"team_name":"B","user_id":2},{"order":1,"rank":1,"team_name":"A","user_id":7}]""", "A,B")]
    [InlineData("""[{"order":1,"rank":1,"team_name":"A","user_id":1},null,{"order":3,"rank":3,"team_name":"C","user_id":3}]""", "A,C")]
    [InlineData("""[null,{"order":1,"rank":1,"team_name":"A","user_id":1}]""", "A")]
    [InlineData("""[{"order":2,"rank":2,"team_name":"B","user_id":2},null,{"order":1,"rank":1,"team_name":"A","user_id":1}]""", "A,B")]
    [InlineData("""[{"order":1,"rank":4,"team_name":"D","user_id":4},{"order":1,"rank":2,"team_name":"B","user_id":2}]""", "D,B")]
    public void TheRankingsAreSortedByOrderAndAGapEndsThemOnlyAfterEveryClub(string ranking, string shown)
    {
        Answer("user/leaderboard/ranking", $$$"""{"data":{"ranking":{{{ranking}}}}}""");
        var screen = Open(before);
        SettleRequests();
        Step(2);

        // Rows that are not active are left out, so unused ones add no names.
        var rows = screen.leagueLeaderboardView!.leaguePositionItems.Where(row => row.SceneObject.ActiveSelf);
        Assert.Equal(shown, string.Join(",", rows.Select(row => row.teamNameText.Value)));
    }

    [Fact]
    public void AFailedStandingIsLoggedAsAnError()
    {
        Answer("user/leaderboard", """{"message":"Out of order"}""", status: 500);
        // Both callbacks end the wait, and the value they pass is not looked at: the test is
        // decided by the log.
        AwaitCallback<bool>(done => new LeaderboardRequest().Send(_ => done(false), _ => done(true)));

        Assert.Contains("[Error] LeaderboardRequest Error 500: Out of order", TakeErrors());
    }

    /// <summary>
    /// The rewards argument is null because the test with rewards passes them inside the newer
    /// figures.
    /// </summary>
    private LeagueScreenView Open(StatsData after) => Root.AddResourceChildController<LeagueScreenView>(
        LeagueDefines.Views.LEAGUE_SCREEN_VIEW, new LeagueScreenViewArgs(Loc.Get(Keys.play), before, after, rewards: null));
}
