/*
 * Buys packs in the game's store and checks the wallet or the shop's state afterwards. One journey
 * is refused for want of coins, then buys a pack with two clicks and must be charged once. The
 * other stops the service before a purchase, starts it again and retries. Expected errors are
 * announced before the click that causes them, and reward screens are dismissed before the menu is
 * used again.
 */
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.Popup;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

internal static class StoreJourneys
{
    [Journey("store")]
    private static async Task Store(Player player)
    {
        await player.StartAsRegistered();
        var start = Balance(player);
        await player.Click(Keys.store);
        await player.See("Tactics Pack");
        await player.Shot("all");
        await player.Click(Keys.store_orvane_picks);
        await player.Shot("picks");
        await player.Click(Keys.store_more_items);

        await player.Wheel("Tactics Pack", -6f);
        await player.Shot("scrolled");
        Assert.False(player.CanClick("Transfer Refill"));
        player.ExpectError("Not enough Orvane Coins.");
        await player.Click("Legend Pack");
        await player.Click(Keys.purchase);
        await player.See(Keys.not_enough_coins);
        Assert.Single(Scenes.FindAll<PopUpViewController>());
        await player.Click(Keys.login_create_ok);
        await player.Press(Key.Escape);
        await player.SeeNo(Target.Of<StoreProductDetailElement>());
        Assert.Equal(start, Balance(player));

        await player.Wheel("Legend Pack", 6f);
        await player.Click("Tactics Pack");
        await player.Shot("confirm");
        // The button's place is looked up once and clicked twice at that point, whatever the first
        // click did to the button. The balance must still fall by 80, not 160.
        var buy = await player.Locate(Keys.purchase);
        for (var clicks = 0; clicks < 2; clicks++)
        {
            await player.ClickAt(buy);
        }

        await player.See(Keys.purchase_complete);
        await player.See($"{start - 80}");
        await player.Click(Keys.login_create_ok);
        await player.CollectPackReward();
        await player.DismissRewardsUntil(Keys.store);
        Assert.Equal(start - 80, Balance(player));
    }

    [Journey("store-retry")]
    private static async Task Retry(Player player)
    {
        await player.StartAsRegistered();
        await player.Click(Keys.store);
        await player.Click("Weekly Free Pack");
        await player.Locate(Keys.purchase);

        player.ExpectError("Error 0");
        // The confirmation is already open, so it is the purchase itself that meets a stopped
        // service. The service must run again before the retry.
        player.Service.Stop();
        await player.Click(Keys.purchase);
        await player.See(Keys.invalid_purchase_message);
        player.Service.Start();
        await player.Click(Keys.try_again);

        // The retry is not the confirmation's own purchase: it stays until the finish rebuilds the store.
        await player.See(Keys.purchase_complete);
        Assert.Single(Scenes.FindAll<StoreProductDetailElement>());
        await player.Click(Keys.login_create_ok);
        await player.CollectPackReward();
        await player.DismissRewardsUntil(Keys.store);
        await player.Click(Keys.store);
        // A week's rest that has just begun has slightly less than 7 days left, so it reads 6D
        // 23H.
        await player.See(Target.Containing("6D 23H"));
        Assert.False(player.CanClick("Weekly Free Pack"));
        await player.Shot("resting");
    }

    private static int Balance(Player player) => player.InService(db => player.Service.Get<Wallet>().Balance(db, player.UserId));
}
