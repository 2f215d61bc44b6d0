/*
 * Covers the two ways of exchanging cards: a transfer of one spare for an offered card, and the
 * elite swap of several duplicates for one card. Tests hand out known copies, act through the API
 * and compare the whole collection or the remaining count afterwards. The helpers read the current
 * offers first, so they work only while the player has a spare and a transfer left.
 */
using System.Text.Json;

namespace Velmora.Service.Tests;

public class TransferTests
{
    /// <summary>
    /// Lies outside the C10xx ids that GiveSpares hands out, so transfers and swaps in one test do
    /// not draw on the same copies.
    /// </summary>
    private const string Spare = "C0101";

    [Fact]
    public async Task TwoTransfersADayUnlessRefilled()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        // Three transfers below leave 3 of the 6 copies. One is kept, hence the 2 duplicates at
        // the end.
        player.Give(Enumerable.Repeat(Spare, 6));

        Assert.Contains("First Signing", (await TransferAsync(player)).Trophies());
        // The status is not checked here; the count of 0 on the next line shows that the transfer
        // went through.
        await TransferAsync(player);
        Assert.Equal(0, await RemainingAsync(player));
        // With no transfers left even the offers are refused, so TransferAsync cannot be called
        // again before the refill.
        Assert.Equal(403, (await player.GetAsync($"pack/trade/{Spare}")).Status);

        await player.PostAsync("store/purchase", new { product_id = "trade_refresh" });
        await TransferAsync(player);
        // The refill brought the count back to 2 and this transfer used one.
        Assert.Equal(1, await RemainingAsync(player));

        // From 10:00 to midnight UTC, where a new day's two transfers begin.
        service.Clock.Advance(TimeSpan.FromHours(14));
        Assert.Equal(2, await RemainingAsync(player));
        var duplicates = await player.GetAsync("pack/trade/count/duplicates");
        Assert.Contains($$"""{"card_id":"{{Spare}}","duplicates":2}""", duplicates.Text);
    }

    [Fact]
    public async Task OnlyASpareGoesAndOnlyAnOfferedCardComes()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        player.Give(Spare, Spare, "T01");
        var offers = await OffersAsync(player);

        Assert.Equal(400, (await player.GetAsync("pack/trade/C0201")).Status);
        Assert.Equal(400, (await player.GetAsync("pack/trade/T01")).Status);
        Assert.Equal(400, (await player.PostAsync("pack/trade/", new { from = Spare, to = "G01" })).Status);

        await player.PostAsync("store/purchase", new { product_id = "extra_trade" });
        // The bought offer is appended: without its last entry the list equals the earlier one, in
        // the same order.
        Assert.Equal(offers, (await OffersAsync(player))[..^1]);
    }

    [Fact]
    public async Task AnEliteOfferTakesExactlyItsDuplicatesAndRecurs()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var offer = (await player.GetAsync("swap/")).Data;
        // Three copies let an id be named twice and still leave one, so the repeated id below is
        // not refused for want of copies.
        var spares = GiveSpares(player, (int)offer["duplicates_required"]!, copies: 3);
        var before = await player.CardsAsync();

        // One card short; the right number with an id repeated; the right number with a foreign
        // card; all the right cards plus one too many. With three required, the second case is
        // cards 2, 3, 2.
        string[][] wrong = [spares[1..], [.. spares[1..], spares[1]], [.. spares[1..], "C0201"], [.. spares, "C0201"]];
        foreach (var duplicates in wrong)
        {
            Assert.Equal(400, (await player.PostAsync("swap/collect", new { duplicates })).Status);
        }

        Assert.Equal(before, await player.CardsAsync());
        Assert.Contains("Adding Talent", (await player.PostAsync("swap/collect", new { duplicates = spares })).Trophies());
        Assert.True((bool)(await player.GetAsync("swap/")).Data["already_swapped"]!);

        // The end is exclusive: at valid_to itself the offer is already over, and a gap follows
        // before the next one.
        service.Clock.SetUtcNow((DateTimeOffset)offer["valid_to"]!);
        var between = await player.GetAsync("swap/");
        Assert.Equal((406, "Swap not currently active."), (between.Status, between.Message));

        service.Clock.Advance(TimeSpan.FromDays(1));
        var next = (await player.GetAsync("swap/")).Data;
        Assert.False((bool)next["already_swapped"]!);
        Assert.NotEqual((string?)offer["card_id"], (string?)next["card_id"]);
    }

    [Fact]
    public async Task FiftyTransfersAtOnceNeverDuplicateOrLoseACard()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var elite = (await player.GetAsync("swap/")).Data;
        // Nine copies could pay for several swaps, so a second success would not be stopped by a
        // lack of cards.
        var duplicates = GiveSpares(player, (int)elite["duplicates_required"]!, copies: 9);
        player.Give(Spare, Spare);
        // Read once, before the rush, so that the 25 transfers all ask for the same card.
        var to = (await OffersAsync(player))[0];
        var expected = await player.CardsAsync();

        var answers = await Task.WhenAll(Enumerable.Range(0, 50).Select(i => i % 2 == 0
            ? player.PostAsync("pack/trade/", new { from = Spare, to })
            : player.PostAsync("swap/collect", new { duplicates })));

        // One transfer and one swap. The counts below tell which two succeeded: each duplicate and
        // the spare lose one copy, and both cards received gain one.
        Assert.Equal(2, answers.Count(answer => answer.Status == 200));
        Array.ForEach([.. duplicates, Spare], id => expected[id]--);
        Array.ForEach([to, (string)elite["card_id"]!], id => expected[id] = expected.GetValueOrDefault(id) + 1);
        Assert.Equal(expected, await player.CardsAsync());
    }

    private static string[] GiveSpares(TestClient player, int count, int copies)
    {
        // A count of 3 gives C1001, C1002 and C1003.
        string[] ids = [.. Enumerable.Range(1, count).Select(number => $"C10{number:00}")];
        player.Give(ids.SelectMany(id => Enumerable.Repeat(id, copies)));
        return ids;
    }

    private static async Task<string[]> OffersAsync(TestClient player) =>
        (await player.GetAsync($"pack/trade/{Spare}")).Data.Deserialize<string[]>()!;

    private static async Task<Answer> TransferAsync(TestClient player) =>
        await player.PostAsync("pack/trade/", new { from = Spare, to = (await OffersAsync(player))[0] });

    private static async Task<int> RemainingAsync(TestClient player) =>
        (int)(await player.GetAsync("pack/trade/count/trades")).Data["remainingTrades"]!;
}
