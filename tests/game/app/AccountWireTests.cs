/*
 * Registers a guest with the running service and passes each answer on to the next client step.
 * The registration answer becomes a user model, the model goes into the user store, and the token
 * refresh is built from the user file loaded after that. The assertions come once the requests
 * have settled, so a field that the two sides name or shape differently shows up as missing or
 * unequal data.
 */
using PLENK.Http;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.Login;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.Web;

namespace Velmora.Game.Tests;

/// <summary>The client and the service share no code, so only this shows that their account records agree.</summary>
public sealed class AccountWireTests : ServiceBackedTest
{
    /// <summary>
    /// The user store is a singleton that outlives the test, so its user is cleared before the base
    /// class tears down the rest.
    /// </summary>
    public override void Dispose()
    {
        UserStore.Instance.ClearUserModel();
        base.Dispose();
    }

    [Fact]
    public void ANewGuestSignsInAndComesBackWithTheSavedToken()
    {
        var answer = AwaitCallback<HttpResponse>(
            done => new WebPostRequest<LocaleData>(WebDefines.RegisterGuest, new("en")).Send(done));
        var guest = answer.GetData<UserResponseData>()!.CreateUser();
        var user = AwaitCallback<UserModel?>(done => UserStore.Instance.SetUserModel(guest, done))!;
        var stats = AwaitCallback<StatsData>(done => StatsCache.SynchronizeStatsWithServer(done));
        var refreshed = AwaitCallback<TokenData>(
            done => new RefreshLoginTokenRequest(UserStore.LoadUserFile()!).Send(done));
        SettleRequests();

        Assert.True(user.IsGuest && user.IsEqual(guest));
        Assert.False(CrestHelpers.IsCrestInvalid(user.Crest));
        Assert.NotEmpty(answer.GetRewards()!.RewardedCardIDs!);
        Assert.Equal(LeagueDefines.LEAGUE_COUNT, LeagueDefines.ParseLeague(stats));
        Assert.NotEmpty(refreshed.Token);
    }
}
