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

    private static async Task<FaultSwitch> Start(Player player)
    {
        var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        await player.StartAsRegistered(db => player.Service.Get<Wallet>().Add(db, player.UserId, Coins));
        return faults;
    }
}
