/*
 * Plays the exchange of spare cards: free transfers, the elite transfer of three cards for one,
 * refusals, a store list that failed to load, and the swap shop. Start signs a player in with
 * spares and an elite offer; the refusal journey begins without spares and adds them later.
 * OfferADuplicate carries a free transfer up to the offered cards, and Transfer completes it.
 * Changes to the rota and the database are made straight on the running service, so the game can
 * still show the earlier state when it acts.
 */
using Velmora.CorePlatform.App;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Navigation;
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.MainMenu.Pages.Transfer;
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.SwapShop;
using Velmora.CorePlatform.SwapShop.Trading;
using Velmora.Service;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.Transfers;

namespace Velmora.Journeys;

internal static class TransferJourneys
{
    private const string EliteCard = "E02";
    private const string SpareTraining = "T10";

    /// <summary>
    /// With three copies of each, these 7 cards give 21 copies, so duplicates remain after several
    /// transfers. The training card is among them for the filter step of the elite journey.
    /// </summary>
    private static readonly string[] Spares = ["C0203", "C0308", "C0413", "C0504", "C0609", "C0714", SpareTraining];

    private static Target AnyTile => Target.Of<SelectorCard>();
    private static Target UntickedTile => Target.Of<MultiSelectorCard>(tile => !tile.MultiSelectorCardDefinition.IsMultiSelected);

    [Journey("free-transfer")]
    private static async Task Free(Player player)
    {
        await Start(player);
        await player.Click(Keys.transfers);
        await player.Locate("free");
        await player.Shot("page");
        // The refill cannot be bought while free transfers are left. After the two below this
        // turns round: the refill is on the page and the free transfer is closed.
        Assert.False(player.CanClick("Purchase"));

        await Transfer(player, withPictures: true);
        await Transfer(player, withPictures: false);
        await player.Locate("Purchase");
        Assert.False(player.CanClick("free"));

        await player.Click("Purchase");
        await Buy(player);
        await player.Click(Keys.transfers);
        await OfferADuplicate(player);
        await player.Click(Keys.transfers_trade_keep_card);
        await player.Click(Keys.popup_yes);

        await OfferADuplicate(player);
        await player.Click(Keys.buy_extra_slot);
        await player.See<StoreProductDetailElement>();
        // The link leads from the transfers to the store, so the page gets a second to go before
        // its absence is checked.
        await player.Wait(1f);
        Assert.False(player.Sees(Target.Of<TransferPageView>()));
        await Buy(player);
        await player.Click(Keys.transfers);
        await OfferADuplicate(player);
        // With the extra slot bought there are four offers, and the link to buy it is gone.
        Assert.Equal(4, Scenes.FindAll<OfferedCard>().Count);
        Assert.False(player.Sees(Keys.buy_extra_slot));
    }

    // A transfer screen that goes with its tab gives the home screen its header and bar back.
    [Journey("free-transfer-tab-hidden")]
    private static async Task FreeWhileTheTabHides(Player player)
    {
        await Start(player);
        await player.Click(Keys.transfers);
        var (header, bar) = (await player.See<MainMenuHeaderView>(), await player.See<MainMenuNavigationView>());
        await player.Click("free");
        await player.See<FreeTransferFeatureView>();
        // Both must be hidden first, or the check after the tab goes would pass without anything
        // having been restored.
        Assert.False(header.SceneObject.ActiveSelf || bar.SceneObject.ActiveSelf);

        (await player.See<TransferTab>()).SetActive(false);
        await Frames.Next();

        Assert.True(header.SceneObject.ActiveSelf && bar.SceneObject.ActiveSelf);
    }

    [Journey("elite-transfer")]
    private static async Task Elite(Player player)
    {
        await Start(player);
        var before = Copies(player);
        await player.Click(Keys.transfers);
        await player.Click("elite");
        await Tick(player, 3);
        Assert.DoesNotContain(Scenes.FindAll<MultiSelectorCard>(), tile => tile.MultiSelectorCardDefinition.IsMultiSelectable);
        // A fourth tile is clicked although three are the limit. The count of 3 further down shows
        // that neither this click nor the one on the filtered card added to the selection.
        await player.Click(UntickedTile);
        await player.Shot("selection");

        // The limit also holds for the cards that the filter was hiding when it was reached.
        await player.Click(Keys.card_filter_pre_training);
        await player.Click(Target.Of<MultiSelectorCard>(
            tile => tile.MultiSelectorCardDefinition.AbstractDefinition.CardID == SpareTraining));
        var handedIn = Scenes.FindAll<DuplicateSelection>().Single().SelectedCardIDs;
        Assert.Equal(3, handedIn.Length);

        await player.Click(Keys.transfers_elite_continue);
        await player.Shot("result", 5f);
        await player.See(Loc.Key("trading_done"));
        await player.DismissRewardsUntil("back");
        await player.See("Redeemed!");
        await player.Shot("redeemed");
        // What was owned plus the elite card must equal what is owned now plus the cards handed
        // in. With 30 copies before, 28 remain after, and both sides hold 31.
        Assert.Equal(before.Append(EliteCard).Order(), Copies(player).Concat(handedIn).Order());

        player.Service.Get<EliteTransfers>().Rota = new(Schedule.Weekly, []);
        await player.Click("back");
        await player.Click(Keys.transfers);
        await player.Locate("free");
        await player.Shot("no-offer");
        Assert.False(player.CanClick("elite"));
    }

    [Journey("transfer-refusals")]
    private static async Task Refusals(Player player)
    {
        // The offer is shorter than a day, which the ring of days has to cope with.
        await player.StartAsRegistered(_ => player.Service.Get<EliteTransfers>().Rota = new(new(1, 23), [new(EliteCard, 3)]));
        await player.Click(Keys.transfers);
        foreach (var kind in new[] { "free", "elite" })
        {
            await player.Click(kind);
            await player.See(Keys.no_available_duplicates);
            await player.Click(Keys.login_create_ok);
        }

        // The day's transfers are used up on another device while this one still shows two.
        player.InService(db => GiveSpares(player, db));
        await player.Click("free");
        await player.Click(AnyTile);
        await player.Wait(0.5f);
        await player.Press(Key.Escape);
        await player.Shot("changed-mind");
        await player.Click(AnyTile);
        await player.Wait(0.5f);
        // The row puts today's count at two without the game's knowledge, so the service answers
        // the next request with 403.
        player.InService(db => db.Execute($"INSERT INTO free_transfers VALUES ({player.UserId}, {db.Today}, 2)"));
        player.ExpectError("Choice Request failed. 403");
        await player.Click(Keys.transfers_trade_make_transfer);
        await player.See(Keys.transfer_limit_reached);
        await player.Shot("limit");
        await player.Click(Keys.close);
        await player.Locate("Purchase");
        Assert.False(player.CanClick("free"));

        // The elite offer ends while its duplicates are being ticked.
        var before = Copies(player);
        await player.Click("elite");
        await Tick(player, 3);
        player.Service.Get<EliteTransfers>().Rota = new(Schedule.Weekly, []);
        await player.Click(Keys.transfers_elite_continue);
        await player.See(Keys.error_try_again);
        // The selection screen has a button with the same text, so the search is confined to the
        // popup.
        await player.Click(((Target)Keys.transfers_elite_continue).In(Target.Of<PopUpViewController>()));
        await player.See(Loc.Key("trading_next_offer"));
        // The refused exchange must neither take the ticked cards nor give the elite one.
        Assert.Equal(before, Copies(player));
    }

    // The store's list failed as the menu opened. The transfer screens do not ask for it themselves: the refill keeps its
    // template cost, and the extra slot's link, with no product to name, opens nothing; the free transfer goes on.
    [Journey("transfer-late-catalogue")]
    private static async Task LateCatalogue(Player player)
    {
        using var faults = new FaultSwitch();
        // The service has to run with the switch installed, and the fault has to be armed, before
        // the game starts, as the menu asks for the list while it opens.
        player.Service.Start(faults.Install);
        faults.Arm(Route.Get("store/"), Fault.ServerError);
        player.ExpectError("GetOrvaneStoreRequest Error 500");
        player.ExpectError("PopulateProductList error code 500");
        await Start(player);
        await player.Until(() => faults.Strikes > 0, "the store's list to fail");
        // Counted while the fault is still armed: if a transfer screen asked for the list, the
        // number would rise and the comparison below would fail.
        var strikes = faults.Strikes;

        await player.Click(Keys.transfers);
        var refill = await player.See<PurchaseProductView>();
        var templateCost = refill.CostText.Value;
        await OfferADuplicate(player);
        await player.Click(Keys.buy_extra_slot);
        await player.Wait(1f);
        Assert.False(player.Sees(Target.Of<StoreProductDetailElement>()));
        Assert.True(player.Sees(Target.Of<TradeOfferViewController>()));
        Assert.Equal((templateCost, strikes), (refill.CostText.Value, faults.Strikes));

        // A list that comes later changes nothing for the page already open.
        faults.Heal();
        OrvaneProductsStore.Instance.PopulateProductList();
        // The extra slot's product is now known, yet the link on the open screen must still lead
        // nowhere.
        await player.Until(() => OrvaneProductsStore.Instance.FirstOfType("extra_trade") is not null, "the store's list");
        await player.Click(Keys.buy_extra_slot);
        await player.Wait(1f);
        Assert.False(player.Sees(Target.Of<StoreProductDetailElement>()));
    }

    [Journey("gallery-swap-shop")]
    private static async Task SwapShop(Player player)
    {
        await Start(player);
        // Enters the swap shop straight through the app's entry point instead of the menu.
        Scenes.FindAll<AppEntryPoint>().Single().SwitchState<SwapShopState>();
        await player.Locate("big trade");
        await player.Shot("front");
        await player.Click("swap");
        await player.See(Loc.Key("trading_step_pick"));
        await player.Click("back");

        await player.Click("big trade");
        await player.Shot("detail");
        await player.Click(Keys.transfers_elite_continue);
        await player.Wait(1f);
        await Tick(player, 3);
        await player.Shot("selection");
        await player.Click(Keys.transfers_elite_continue);
        await player.See(Loc.Key("trading_done"));
        await player.Click(Keys.continue_text);
        await player.Shot("taken");
        await player.Click("home");
        await player.ReachHome();
    }

    private static Task Start(Player player) => player.StartAsRegistered(db =>
    {
        // The rota holds a single offer, priced at three cards, which is why the elite journey
        // ticks three.
        player.Service.Get<EliteTransfers>().Rota = new(Schedule.Weekly, [new(EliteCard, 3)]);
        GiveSpares(player, db);
    });

    /// <summary>
    /// Works in the caller's transaction, so it serves both the sign-up and a change while the game
    /// is open.
    /// </summary>
    private static void GiveSpares(Player player, Transaction db) =>
        player.Service.Get<OwnedCards>().Add(db, player.UserId, Spares.SelectMany(id => Enumerable.Repeat(new CardCopy(id), 3)));

    /// <summary>
    /// Starts from the transfer page and ends with the offered cards on screen, none of them taken.
    /// The caller decides whether to accept, decline or buy a slot.
    /// </summary>
    private static async Task OfferADuplicate(Player player, bool withPictures = false)
    {
        await player.Click("free");
        await player.Locate(AnyTile);
        await (withPictures ? player.Shot("picker") : Task.CompletedTask);
        await player.Click(AnyTile);
        await player.Wait(0.5f);
        await (withPictures ? player.Shot("confirm") : Task.CompletedTask);
        await player.Click(Keys.transfers_trade_make_transfer);
        await player.See<OfferedCard>();
    }

    private static async Task Transfer(Player player, bool withPictures)
    {
        var before = Copies(player);
        await OfferADuplicate(player, withPictures);
        await (withPictures ? player.Shot("offers") : Task.CompletedTask);
        var offer = await player.See<OfferedCard>();
        await player.Click(offer);
        await player.Click(Keys.transfer_accept);
        await player.See(Loc.Key("trading_done"));
        await (withPictures ? player.Shot("done", 1.3f) : Task.CompletedTask);
        await player.DismissRewardsUntil("back");

        var after = Copies(player);
        var gained = offer.CardDefinition.CardID;
        // One copy goes and one comes, so the total stays the same while the gained card has one
        // copy more. From 30 copies with 0 of it, the result must be 30 with 1.
        Assert.Equal((before.Length, before.Count(id => id == gained) + 1), (after.Length, after.Count(id => id == gained)));
    }

    /// <summary>
    /// Ends on the home screen, so a caller has to open the transfers again.
    /// </summary>
    private static async Task Buy(Player player)
    {
        await player.Click(((Target)Keys.purchase).In(Target.Of<StoreProductDetailElement>()));
        await player.Click(Keys.login_create_ok);
        await player.ReachHome();
    }

    /// <summary>
    /// Needs at least count unticked tiles to choose from: each pass finds another one, since a
    /// ticked tile no longer matches.
    /// </summary>
    private static async Task Tick(Player player, int count)
    {
        for (var i = 0; i < count; i++)
        {
            await player.Click(UntickedTile);
        }
    }

    private static string[] Copies(Player player) => RedeemJourneys.OwnedCopies(player);
}
