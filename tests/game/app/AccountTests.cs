/*
 * Runs the account code, from sign-in and saved files to crests, statistics and rewards, against
 * scripted server answers. The constructor sets up a successful sign-in, and a test calls Answer
 * again to replace a reply before the request that needs it. SignIn passes a bare token to
 * UserStore and lets frames run until the callback comes and the remaining requests have settled.
 * The tests then compare the store, the files in the data folder, the request headers and the
 * logged errors. UserStore is a shared instance, so Dispose clears it after each test.
 */
using PLENK.Http;
using Velmora.CorePlatform;
using Velmora.CorePlatform.Bootstrap;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.Localisation;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.Utils;

namespace Velmora.Game.Tests;

public sealed class AccountTests : WebTest
{
    /// <summary>
    /// Tests look for this exact text in the saved file and in the posted body, so the order of its
    /// members and the lack of spaces matter.
    /// </summary>
    private const string Shield = """{"name":"Shield","asset_id":3,"primary_color":14490660,"secondary_color":16777215}""";

    private readonly UserStore store = UserStore.Instance;

    public AccountTests()
    {
        // With three dollar signs, three braces mark an inserted value, and the shorter runs of
        // braces stay part of the JSON.
        Answer("user/", $$$"""
            {"data":{"id":7,"email":"kim@example.org","team_name":"Red Kites","prestige_type":"master","crest":[{{{Shield}}}]}}
            """);
        Answer("user/stats/", """{"data":{"league":"league_3","rewards":[{"type":"Coins","order":5,"value":{}}]}}""");
        Answer("user/leaderboard", """{"data":{"leader_board_standing":12,"rewards":[{"type":"Pack","order":1,"value":{}}]}}""");
    }

    public override void Dispose()
    {
        // The user must go before the base class tears down, since the shared store would
        // otherwise carry it into the next test.
        store.ClearUserModel();
        base.Dispose();
    }

    [Fact]
    public void SigningInSavesTheServicesRecordWithoutItsTokenAndSigningOutErasesBoth()
    {
        var user = SignIn("secret-token")!;

        Assert.Equal((7, "Red Kites", UserDefines.PrestigeType.master), (user.UserId, user.TeamName, user.PrestigeType));
        Assert.Equal("Bearer secret-token", Server.Requests.Last().Headers["Authorization"]);
        Assert.True(user.IsEqual(UserStore.LoadUserFile()!));
        // The crest is saved in the same form in which the service sent it.
        Assert.Contains(Shield, SaveFileUtil.LoadFile("/login/token"));
        // The token has to be kept somewhere, because loading the user brings it back, but no file
        // in the data folder may hold it as readable text.
        Assert.All(
            Directory.GetFiles(Application.DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("secret-token", File.ReadAllText(file)));

        store.ClearUserModel();

        Assert.Null(UserStore.LoadUserFile());
        // Signing out must also remove the separately kept token; erasing the user file alone
        // would leave it on disk.
        Assert.Empty(Directory.GetFiles(Application.DataFolder, "*.secret", SearchOption.AllDirectories));
        Assert.Empty(Http.Instance.GetSuperHeaders());
    }

    [Fact]
    public void OnlyThePlayersOwnCrestFollowsWhoeverSignsIn()
    {
        var opponent = Assets.GetTemplate(CrestDefines.RENDERER).Instantiate<CrestRenderer>(parent: null);
        opponent.Initialize(parent: null, new CrestRendererArgs(CrestHelpers.GetDefaultCrestModel()));
        var own = new Template(() => MenuTemplates.OwnCrest(100f)).Instantiate(parent: null);

        var user = SignIn("token")!;
        // A new crest set after sign-in has to reach the player's own renderer as the same list.
        // The opponent's renderer was given its elements explicitly and must keep them.
        user.SetCrest(CrestHelpers.GetRandomCrest());

        Assert.Same(user.Crest, own.GetComponentInChildren<CrestRenderer>()!.CrestElements);
        Assert.NotSame(user.Crest, opponent.CrestElements);
    }

    [Fact]
    public void StoringACrestPostsItsElementsAndHandsBackTheRewards()
    {
        Answer("crest/", $$$"""{"data":{"crest":[{{{Shield}}}],"rewards":[{"type":"Coins","order":1,"value":{}}]}}""");
        UpdateCrestResponse? response = null;

        new UpdateCrestRequest(SignIn("token")!.Crest).Send(answer => response = answer);
        // The reply arrives in a later frame, so frames have to run before the response can be
        // read.
        StepUntil(() => response is not null);

        // The signed-in crest came from the scripted user answer, so the body repeats Shield
        // exactly, with nothing else beside the crest.
        Assert.Equal($$"""{"crest":[{{Shield}}]}""", Server.Requests.Last().Body);
        Assert.Equal(3, Assert.Single(response!.Crest!).AssetID);
        Assert.NotNull(response.RewardsData);
    }

    [Theory]
    [InlineData("fresh", 401, "{}", null)]
    [InlineData("another account's", 401, "{}", "fresh")]
    [InlineData("fresh", 503, "{}", "fresh")]
    [InlineData("fresh", 404, "{}", "fresh")]
    [InlineData("fresh", 200, """{"data":null}""", "fresh")]
    public void OnlyARefusedTokenCostsTheSavedSignIn(string token, int status, string body, string? savedToken)
    {
        Answer("user/", body, status);
        // UpdateToken saves this user without signing it in, so a "fresh" token is on disk before
        // the attempt.
        new UserModel(7, "stale", "", crest: null, isGuest: true).UpdateToken("fresh");

        Assert.Null(SignIn(token));

        Assert.False(store.HasAccount);
        // The saved token is lost in one case: a 401 given to that same token. A 401 for a
        // different token, a 503, a 404 or an answer without data says nothing against it, so the
        // player can try again later.
        Assert.Equal(savedToken, UserStore.LoadUserFile()?.Token);
        Assert.Empty(Http.Instance.GetSuperHeaders());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ARefreshThatBringsNoTokenLeavesTheSavedOne()
    {
        Answer("auth/refresh", """{"data":{}}""");
        new UserModel(7, "", "", crest: null, isGuest: true).UpdateToken("saved");

        // The callback takes no argument, so it is wrapped to give AwaitCallback a value to wait
        // for.
        AwaitCallback<bool>(done => AutoLoginUser.TryAutoLoginUser(() => done(true)));
        SettleRequests();

        // An answer without a token must not overwrite the token in memory or on disk with an
        // empty one.
        Assert.Equal(("saved", "saved"), (store.User?.Token, UserStore.LoadUserFile()?.Token));
    }

    [Fact]
    public void ATokenInAnOlderFileIsReadAndThenMovesToProtectedStorage()
    {
        // The older layout keeps the token inside the user file. The null crest element and null
        // team name check that such gaps don't stop the file from loading.
        SaveFileUtil.SaveFile("/login/", "token", """{"userId":7,"token":"older","crest":[null],"teamName":null}""");

        store.User = UserStore.LoadUserFile();
        store.SaveUserFile();

        // Saving rewrites the plain file without the token, and loading afterwards still finds it.
        Assert.DoesNotContain("older", SaveFileUtil.LoadFile("/login/token"));
        Assert.Equal("older", UserStore.LoadUserFile()!.Token);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"userId\":7,\"loc")]
    [InlineData("[1]")]
    [InlineData("\0\u00ff")]
    public void GarbledFilesReadAsTheirDefaults(string garbage)
    {
        // The empty user has the id -1, which is part of the path of the statistics file spoilt
        // below.
        store.User = UserModel.CreateEmptyUser();
        Array.ForEach(["/login/token", "/users/-1/stats", "/localisation"], file => SaveFileUtil.SaveFile("", file, garbage));

        Assert.Null(UserStore.LoadUserFile());
        Assert.Equal(new StatsData(), StatsCache.LoadFromLocal());
        Assert.Equal(AppDefines.Localisation.GetSystemLocale(), AppDefines.Localisation.GetCurrentLocale());
        // A spoilt file must not block later saves, so writing a locale over it has to work.
        new LocalisationData("pt").Save();
        Assert.Equal("pt", AppDefines.Localisation.GetCurrentLocale());
    }

    [Theory]
    [InlineData(true, 12, "Coins Pack")]
    [InlineData(false, 0, "Coins")]
    public void StatsAreSavedWithOrWithoutTheLeaderboard(bool hasLeaderboard, int standing, string rewards)
    {
        store.User = UserModel.CreateEmptyUser();
        if (!hasLeaderboard)
        {
            Answer("user/leaderboard", "", status: 500);
        }

        var stats = AwaitCallback<StatsData>(done => StatsCache.SynchronizeStatsWithServer(done));

        // The rewards of both answers are joined with the statistics first. They are not sorted
        // again across answers: Coins with order 5 stays ahead of Pack with order 1.
        Assert.Equal(rewards, string.Join(' ', stats.RewardsData!.Rewards!.Select(reward => reward.RewardType)));
        // Rewards are handed to the caller but not saved, so the stored statistics equal the
        // returned ones without them.
        Assert.Equal(stats with { RewardsData = null }, StatsCache.LoadFromLocal());
        Assert.Equal((3, standing), (LeagueDefines.ParseLeague(stats), stats.LeaderboardStanding));
        // A failed leaderboard request logs one error and leaves the standing at 0, while the
        // callback still delivers the league.
        Assert.Equal(hasLeaderboard ? [] : ["[Error] LeaderboardRequest Error 500: "], TakeErrors());
    }

    [Theory]
    [InlineData("renewed", "renewed")]
    [InlineData("", "first")]
    public void ALocaleUpdateRenewsTheTokenWhenItBringsOne(string answered, string expected)
    {
        SignIn("first");
        Answer("auth/update-locale", $$$"""{"data":{"token":"{{{answered}}}"}}""");

        new UpdateLocaleRequest(new LocaleData("de")).Send();
        SettleRequests();

        // An empty token counts as none, so "first" stays. The file and the header must agree, or
        // the next start would use a different token from the running session.
        Assert.Equal(expected, UserStore.LoadUserFile()!.Token);
        Assert.Equal("Bearer " + expected, Http.Instance.GetSuperHeaders()["Authorization"]);
    }

    [Fact]
    public void AUserReportsChangesOfItsPresentCrestOnce()
    {
        var user = UserModel.CreateEmptyUser();
        var former = user.Crest[0];
        List<CrestElement> changed = [];
        user.OnCrestElementUpdated += changed.Add;
        user.SetCrest(CrestHelpers.GetDefaultCrestModel());
        // Setting the present crest again must not subscribe to its elements a second time, or the
        // change below would be reported twice.
        user.SetCrest(user.Crest);
        // Crests are compared by the values of their elements: this list has another order and
        // names one element twice, yet it counts as equal.
        Assert.True(CrestHelpers.IsEqual(user.Crest, [user.Crest[1], former, former]));

        former.UpdateColor(CrestDefines.ColorTypes.Primary, Color.Black);
        user.Crest[1].UpdateColor(CrestDefines.ColorTypes.Secondary, new Color(1f, 0.5f, 0f, 0.3f));

        // The change to the former element goes unreported because it left the crest. Half green
        // is 127.5 of 255 and rounds to 128, or 0x80, and the alpha of 0.3 is dropped.
        Assert.Equal(0xFF8000, Assert.Single(changed).SecondaryColorInt);
        Assert.Equal(new Color(1f, 128f / 255f, 0f), changed[0].SecondaryColor);
    }

    [Fact]
    public void AnOpponentsCrestStaysTheOpponentsWhenAUserSignsIn()
    {
        Assets.Register(typeof(CrestRenderer).Assembly);
        List<CrestElement> theirs = [new(CrestDefines.ElementTypes.Shield, 2, Color.Black, Color.Black)];
        var opponent = Assets.GetTemplate(CrestDefines.RENDERER).Instantiate<CrestRenderer>(SceneObject.CreateRect("Row").Transform);
        opponent.Initialize(parent: null, new CrestRendererArgs(theirs));

        var user = SignIn("token")!;
        // The scripted user has the master prestige, so a renderer that wrongly followed the
        // sign-in would show both another crest and the master effect.
        user.SetCrest(user.Crest);
        user.Crest[0].UpdateColor(CrestDefines.ColorTypes.Primary, Color.White);

        Assert.Same(theirs, opponent.CrestElements);
        Assert.Equal(Color.Black, opponent.GetElementRenderer(CrestDefines.ElementTypes.Shield)!.image.Material.KeyColors?.Primary);
        Assert.Empty(opponent.GetComponentsInChildren<MasterCrestEffect>());
    }

    [Fact]
    public void RewardsAreSortedAndABadElementDoesNotSpoilTheRest()
    {
        var data = RewardsParser.ParseWebSocketRewards("""
            {"payload":{"rewards":[[
                {"type":"pack","order":2,"value":{"cards":[{"id":"A","autographed":true},{"id":"B"}]}},
                {"type":"TROPHY","order":2,"value":{"category":"leaderboard","acquired_at":"2024-03-01T12:30:00.000Z"}},
                {"type":"Experience","value":{"xpReward":{"levelsGained":1}}},
                {"type":"Coins","order":3},
                {"type":"Coins","order":4,"value":{"awarded_coins":"many"}},
                {"type":"Sticker"}, {"order":1}, 7
            ]]}}
            """)!;

        // Eight elements give five rewards, two of them Unknown, and four errors. Type names match
        // whatever their case, a reward without an order comes before those with one, and Pack and
        // Trophy, both at 2, keep their given order.
        Assert.Equal(
            "Experience Unknown Pack Trophy Unknown", string.Join(' ', data.Rewards!.Select(reward => reward.RewardType)));
        Assert.Equal(["A", "B"], data.RewardedCardIDs!);
        Assert.True(data.HasLevelledUp);
        Assert.Equal(
            DateTimeParser.ParseDateTime("2024-03-01T12:30:00.000Z"),
            Assert.Single(data.LeagueTrophyRewards!).Value!.AcquiredAt.ToUniversalTime());
        Assert.Equal(4, TakeErrors().Length);
        // A body that holds no rewards gives null instead of an empty result, so callers must
        // check for it.
        Assert.All(
            ["", "{}", """{"data":[1]}""", """{"data":{"rewards":[]}}""", """{"data":{"rewards":null}}"""],
            body => Assert.Null(RewardsParser.ParseWebResponseRewards(body)));
    }

    [Theory]
    [InlineData("""{"order":1}""", "No 'type' exists!")]
    [InlineData("""{"type":null}""", "Unexpected reward type received! Type: ")]
    [InlineData("""{"type":"Sticker"}""", "Unexpected reward type received! Type: Sticker")]
    public void ARewardOfNoKnownKindIsDroppedWithItsError(string element, string error)
    {
        Assert.Empty(RewardsParser.ParsePushMessageRewards($"[{element}]")!.Rewards!);
        // The message goes on with advice after " Check the"; cutting it there lets the comparison
        // end at the reported type, which is empty for a null.
        Assert.EndsWith(error, Assert.Single(TakeErrors()).Split(" Check the")[0]);
    }

    [Fact]
    public void RewardsGivenAsAnObjectAreEmptyWithAnErrorForEachMember()
    {
        var data = RewardsParser.ParseWebResponseRewards(
            """{"data":{"rewards":{"first":{"type":"Coins","order":1},"second":2}}}""")!;

        // The result is present but empty: each member of the object is tried and fails with its
        // own error, even the one that would be valid in an array.
        Assert.False(data.HasReward);
        Assert.Empty(data.Rewards!);
        var errors = TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, line => Assert.Contains("RewardsParser ParseRewardToken Exception: ", line));
    }

    [Fact]
    public void RewardsWithoutAnArrayHaveNoListsAndNoFlags()
    {
        var none = new RewardsData(null);
        Assert.False(none.HasReward || none.WasRewardedXP || none.HasLevelledUp || none.WasRewardedCards);
        Assert.True(none.Rewards is null && none.RewardedCards is null);
        Assert.True(none.RewardedCardIDs is null && none.LeagueTrophyRewards is null);

        // The queue is shared between tests, so its count is compared with the earlier count
        // rather than with zero.
        var queued = RewardsQueue.Instance.GetRewardsQueue().Count;
        RewardsQueue.Instance.AddRewardsData(none);
        Assert.Equal(queued, RewardsQueue.Instance.GetRewardsQueue().Count);

        // An empty array gives empty lists where null gives null ones, though neither counts as
        // having a reward.
        var empty = new RewardsData([]);
        Assert.False(empty.HasReward);
        Assert.Equal([], empty.RewardedCardIDs!);
        Assert.Empty(empty.LeagueTrophyRewards!);
    }

    /// <summary>
    /// Returns null when the sign-in is refused. The id of 0 and the empty name are placeholders
    /// that the service's record replaces.
    /// </summary>
    private UserModel? SignIn(string token)
    {
        var user = AwaitCallback<UserModel?>(
            done => store.SetUserModel(new UserModel(0, token, "", crest: null, isGuest: true), done));
        // Requests that follow the callback must finish too, or a test that reads the last request
        // or the logged errors could see them halfway.
        SettleRequests();
        return user;
    }
}
