using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>
/// The routes that a signed-in player's choices call, each answering with each fault in turn, in one run: every fault
/// ends on a dialog or a usable screen, and home again the player has the account's coins.
/// </summary>
internal static class FeatureFaults
{
    private const string Pack = "Tactics Pack";
    private const int Coins = 2000;

    [Journey("faulty-service-store")]
    private static async Task Store(Player player)
    {
        var faults = await Start(player);
        player.ExpectError("GetOrvanePurchaseRequest Error");
        await player.EachFault(faults, Route.Post("store/purchase"), async () =>
        {
            await player.Click(Keys.store);
            await player.Click(Pack);
            await player.Click(Keys.purchase);
        });
        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-cabinets")]
    private static async Task Cabinets(Player player)
    {
        var faults = await Start(player);
        player.ExpectError("GetUserTrophiesRequest Error");
        await player.EachFault(faults, Route.Get("user/trophies"), () => player.Click(Keys.trophies));
        player.ExpectError("SendCardsRequest Error");
        await player.EachFault(faults, Route.Get("user/collection"), () => player.Click(Keys.binder));
        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-transfers")]
    private static async Task Transfers(Player player)
    {
        var faults = await Start(player);
        player.ExpectError("error fetching remaining trades");
        await player.EachFault(faults, Route.Get("pack/trade/count/trades"), () => player.Click(Keys.transfers));
        player.ExpectError("GetBigTradeRequest Error");
        await player.EachFault(faults, Route.Get("swap/"), () => player.Click(Keys.transfers));
        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-lineup")]
    private static async Task LineUp(Player player)
    {
        var faults = await Start(player, db =>
        {
            player.Service.Get<Users>().CompleteTutorial(db, player.UserId);
            player.StageLineUp(db);
        });
        player.ExpectError("GetLeagueDataRequest Error");
        player.ExpectError("GetLeaderboardRankingsRequest error");
        await player.EachFault(faults, Route.Get("user/leaderboard/ranking"), ChooseLeague);
        player.ExpectError("LineUpState Request Error");
        await player.EachFault(faults, Route.Get("user/lineup"), async () =>
        {
            await ChooseLeague();
            await player.Click(Keys.play);
        });
        await player.HoldsAccount(player.UserId);

        async Task ChooseLeague()
        {
            await player.Click(Keys.play);
            await player.Click(Keys.profile_league);
        }
    }

    [Journey("faulty-service-redeem")]
    private static async Task Redeem(Player player)
    {
        var faults = await Start(player);
        player.ExpectError("RedeemQRCodeRequest");
        await player.EachFault(faults, Route.Post("pack/redeem"), async () =>
        {
            await player.Click(Keys.redeem_enter_code);
            await player.SubmitCode("MATCHDAY");
        });
        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-login")]
    private static async Task LogIn(Player player)
    {
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        var id = player.InService(db =>
        {
            var id = player.Service.Get<SignIn>().CreateAccount(db, []);
            player.Service.Get<Credentials>().Register(db, id, Player.Email, Player.Password);
            player.SkipGreetings(db, id);
            return id;
        });
        await player.StartAtHome();
        player.ExpectError("Unhandled Login error");
        foreach (var fault in FaultSteps.All)
        {
            Console.WriteLine($"     POST auth/login: {fault}");
            faults.Arm(Route.Post("auth/login"), fault);
            await LogInThere();
            await player.Recover(faults, FaultSteps.Home);
            Assert.False(UserStore.Instance.HasAccount);
            Assert.Null(UserStore.LoadUserFile());
        }

        await LogInThere();
        await player.ReachHome();
        await player.HoldsAccount(id);

        async Task LogInThere()
        {
            await player.Click(Keys.login);
            await player.Fill("email", Player.Email);
            await player.Fill("password", Player.Password);
            await player.Click("Submit");
        }
    }

    private static async Task<FaultSwitch> Start(Player player, Action<Transaction>? prepare = null)
    {
        var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        await player.StartAsRegistered(db =>
        {
            player.Service.Get<Wallet>().Add(db, player.UserId, Coins);
            prepare?.Invoke(db);
        });
        return faults;
    }
}
