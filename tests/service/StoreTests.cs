/*
 * Exercises the store over HTTP: what a purchase costs and grants, when a timed product is on
 * sale, and which status a refusal gets. Each test starts its own service and guest, prepares
 * coins or cards directly in the database, then buys through BuyAsync and compares balances and
 * collections read back through the API. Time moves only when a test advances the service's clock,
 * so the dates follow from its start at 10:00 UTC on 3 March 2026.
 */
using System.Text.Json.Nodes;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;

namespace Velmora.Service.Tests;

public class StoreTests
{
    [Fact]
    public async Task FiftyPurchasesAtOnceNeverOverspendOrLoseACard()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        // Tops the guest up to 1250 coins. At 100 a pack that pays for 12 packs and leaves 50, so
        // 38 of the 50 requests must be refused.
        player.GiveCoins(1250 - SignIn.StarterCoins);
        var expected = await player.CardsAsync();

        var answers = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => BuyAsync(player, "core_pack")));

        // Only 400 counts as a refusal. An answer with another error status stays in the list and
        // fails the test when its Data is read.
        var sales = answers.Where(answer => answer.Status != 400).ToList();
        // The balances after each sale must be 1150, 1050 and so on down to 50, each once; two
        // sales working from the same balance would repeat one. Both sides are sorted as text
        // because the answers finish in no fixed order.
        Assert.Equal(
            Enumerable.Range(0, 12).Select(sale => $"{50 + 100 * sale}").Order(),
            sales.Select(sale => (string)sale.Data["orvane_coins"]!).Order());
        var bought = sales.SelectMany(sale => sale.Rewards("Pack").Single()["cards"]!.AsArray());
        foreach (var id in bought.Select(card => (string)card!["id"]!))
        {
            expected[id] = expected.GetValueOrDefault(id) + 1;
        }

        Assert.Equal(expected, await player.CardsAsync());
        Assert.Equal(50, await player.CoinsAsync());
    }

    [Fact]
    public async Task TimedProductsAreSoldOnlyWhenTheListSaysSo()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        Assert.Contains("Free Stuff", (await BuyAsync(player, "weekly_pack")).Trophies());
        Assert.Equal("2026-03-10T10:00:00.000Z", (string?)(await ProductAsync(player, "weekly_pack"))["nextEnabled"]);

        // It is now 10:00 on 8 March: ten hours past the star pack's expiry, two days before the
        // weekly pack returns.
        service.Clock.Advance(TimeSpan.FromDays(5));
        Assert.Equal("2026-03-08T00:00:00.000Z", (string?)(await ProductAsync(player, "star_pack"))["expiry"]);
        Assert.Equal(410, (await BuyAsync(player, "star_pack")).Status);
        Assert.Equal(409, (await BuyAsync(player, "weekly_pack")).Status);

        // The clock stands exactly on the weekly pack's nextEnabled, so that moment itself already
        // counts as open.
        service.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal("", (string?)(await ProductAsync(player, "weekly_pack"))["nextEnabled"]);
        Assert.Equal(200, (await BuyAsync(player, "weekly_pack")).Status);
        Assert.Equal(200, (await BuyAsync(player, "star_pack")).Status);
    }

    [Fact]
    public async Task NothingUselessIsChargedFor()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        player.GiveCoins(1000);
        // Reading Data proves that the first purchase succeeded. The three refusals below must
        // leave this balance as it is.
        var balance = (string?)(await BuyAsync(player, "extra_trade")).Data["orvane_coins"];

        Assert.Equal(409, (await BuyAsync(player, "extra_trade")).Status);
        Assert.Equal(409, (await BuyAsync(player, "trade_refresh")).Status);
        Assert.Equal(404, (await BuyAsync(player, "nothing")).Status);
        Assert.Equal(balance, $"{await player.CoinsAsync()}");
    }

    [Fact]
    public async Task ACompletionNeedsItsThresholdAndGrantsJustTheMissingCards()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        player.GiveCoins(5000);
        var offer = (await player.GetAsync("user/releases")).Data["releases"]![2]!;
        var productId = (string)offer["product_id"]!;
        var release = Catalogue.Load().InRelease((int)offer["release_id"]!).Select(card => card.Id).ToList();
        // Rounded up, so a release of 10 cards with a threshold of 0.75 needs 8: the purchase is
        // refused at 7 and allowed at 8.
        var needed = (int)Math.Ceiling(release.Count * (double)offer["completion_threshold"]!);

        player.Give(release[..(needed - 1)]);
        Assert.Equal(403, (await BuyAsync(player, productId)).Status);
        player.Give(release[needed - 1]);
        Assert.Contains("Club Collector", (await BuyAsync(player, productId)).Trophies());
        Assert.Equal(409, (await BuyAsync(player, productId)).Status);

        var cards = await player.CardsAsync();
        // One copy each, both of the cards given above and of those the purchase added. This also
        // relies on the guest starting without cards of this release.
        Assert.All(release, id => Assert.Equal(1, cards[id]));
        Assert.Equal(SignIn.StarterCoins + 5000 - (int)offer["price"]!, await player.CoinsAsync());
    }

    private static Task<Answer> BuyAsync(TestClient player, string id) =>
        player.PostAsync("store/purchase", new { product_id = id });

    /// <summary>
    /// Fetches the list anew on each call, so the product reflects the clock as it stands. Single
    /// fails the test if the id is missing or listed twice.
    /// </summary>
    private static async Task<JsonNode> ProductAsync(TestClient player, string id) =>
        (await player.GetAsync("store/")).Data["products"]!.AsArray().Single(product => (string?)product!["id"] == id)!;
}
