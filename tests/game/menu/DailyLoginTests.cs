/*
 * Checks that when the server refuses a daily reward, the caller gets null, the server's answer is
 * logged, and no second request follows.
 */
using Velmora.CorePlatform.DailyLogin;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

public sealed class DailyLoginTests : WebTest
{
    public DailyLoginTests() => Assets.GetTemplate(LoadingDefines.DELAY_SCREEN_VIEW).Instantiate(parent: null);

    public override void Dispose()
    {
        UserStore.Instance.User = null;
        base.Dispose();
    }

    [Fact]
    public void AFailedCollectLogsTheAnswerAndAsksForNothingMore()
    {
        UserStore.Instance.User = new UserModel(7, "token", "Comets", crest: null, isGuest: false);
        Answer("reward/collect", """{"message":"calendar closed"}""", status: 500);

        var record = AwaitCallback<DailyLoginRewardData?>(done => GetDailyLoginRewardsRequest.TryGetRewards(done));
        // Gives any follow-up request the chance to reach the server, so the single path checked
        // below really means that none was made.
        SettleRequests();

        Assert.Null(record);
        Assert.Contains(TakeErrors(), line => line.Contains("""{"message":"calendar closed"}""", StringComparison.Ordinal));
        Assert.Equal(["api/v1/reward/collect"], Server.Requests.Select(request => request.Path));
    }
}
