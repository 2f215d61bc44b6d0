/*
 * Tests redeeming pack codes, drawing packs and the data that both rest on. The redemption tests
 * act as a player over HTTP and compare the answers with the collection, while the others take the
 * services directly and check that packs, codes, store products, transfer offers and wrappers
 * refer to things that exist. Passing a SeededRandom to TestService makes the draws repeatable.
 */
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.Store;
using Velmora.Service.Transfers;

namespace Velmora.Service.Tests;

public class PackTests
{
    [Fact]
    public async Task ACodeAddsExactlyItsCardsAndIsThenUsedUp()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var expected = await player.CardsAsync();

        // The code can be used three times; the answer to the third says that no uses remain.
        foreach (var hasUsesLeft in new[] { true, true, false })
        {
            var answer = await RedeemAsync(player, "HATTRICK");
            Assert.Equal(hasUsesLeft, (bool)answer.Data["codeHasRemainingUses"]!);
            Assert.Empty(answer.Rewards("Pack"));
            foreach (var id in answer.Data["cards"]!.AsArray().Select(card => (string)card!["id"]!))
            {
                // Counts copies, starting from zero for a card not owned before, so that the final
                // comparison also catches lost duplicates.
                expected[id] = expected.GetValueOrDefault(id) + 1;
            }
        }

        // A used-up code gets 410, and text that is not shaped like a code gets 400. The
        // comparison that follows shows that neither added a card.
        Assert.Equal(410, (await RedeemAsync(player, "HATTRICK")).Status);
        Assert.Equal(400, (await RedeemAsync(player, "' OR 1=1")).Status);
        Assert.Equal(expected, await player.CardsAsync());
    }

    [Fact]
    public async Task ACodeSentManyTimesAtOnceIsRedeemedOnce()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();

        // All 20 requests start before any is awaited, so they compete for the same single use.
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => RedeemAsync(player, "VELMORA1")));

        // Assert.Single fails on a second success as well as on none.
        Assert.Equal(["Feeling Lucky", "New Faces"], Assert.Single(answers, answer => answer.Status == 200).Trophies());
        var signed = (await player.GetAsync("user/collection")).Data["cards"]!.AsArray()
            .Single(card => (bool)card!["autographed"]!);
        Assert.Equal(1, (int)signed!["copies_owned"]!);
    }

    [Fact]
    public async Task TheSameSeedDrawsTheSamePacks()
    {
        List<CardCopy>[] draws = [[], []];
        foreach (var draw in draws)
        {
            await using var service = await TestService.StartAsync(new SeededRandom(7));
            var packs = service.Get<Packs>();
            // AddRange runs the lazy query here, before the service is disposed at the end of the
            // round. Both rounds draw each pack three times in the same order, as the seed would
            // otherwise not give the same cards.
            draw.AddRange(packs.All.SelectMany(pack => Enumerable.Range(0, 3).SelectMany(_ => packs.Draw(pack))));
        }

        Assert.Equal(draws[0], draws[1]);
    }

    [Fact]
    public async Task TheDataFilesNameOnlyCardsAndPacksThatExist()
    {
        await using var service = await TestService.StartAsync();
        var catalogue = Catalogue.Load();
        var packs = service.Get<Packs>();

        foreach (var pack in packs.All)
        {
            // Odds are percentages, so those of each slot have to add up to 100.
            Assert.All(pack.Slots, slot => Assert.Equal(100, slot.Odds.Values.Sum()));
            // A type with odds but no candidate could be chosen with no card to give.
            Assert.All(pack.Slots.SelectMany(slot => slot.Odds.Keys), type => Assert.NotEmpty(packs.Candidates(pack, type)));
            // Reads as: a signed card must be one that can be signed. It covers one draw of each
            // pack, not all possible draws.
            Assert.All(packs.Draw(pack), card => Assert.True(catalogue[card.Id].CanBeSigned || !card.Autographed));
            Assert.Contains(Art.PackWrapper.All, wrapper => wrapper.Name == pack.Distribution);
        }

        Assert.All(service.Get<PackCodes>().All, code => Assert.Matches("^[A-Z0-9]{8}$", code.Code));
        Assert.All(service.Get<PackCodes>().All, code => Assert.NotNull(packs[code.Pack]));
        // Only products of type "pack" are checked, since only they need to name a pack.
        Assert.All(service.Get<CoinStore>().Stock.Products.Where(p => p.Type == "pack"), p => Assert.NotNull(packs[p.Pack!]));
        Assert.All(service.Get<EliteTransfers>().Rota.Offers, offer => Assert.NotNull(catalogue.Find(offer.Card)));
    }

    [Fact]
    public async Task AStorePackIsPicturedInAWrapperThatReadsAsItsOwnName()
    {
        await using var service = await TestService.StartAsync();
        var products = service.Get<CoinStore>().Stock.Products;
        foreach (var product in products.Where(p => p.Picture.StartsWith("pack/", StringComparison.Ordinal)))
        {
            var wrapper = Assert.Single(Art.PackWrapper.All, wrapper => $"pack/{wrapper.Name}" == product.Picture);
            // Only the first words are compared, so the rest of the product's name and of the
            // wrapper's title may differ.
            Assert.Equal(product.Name.Split(' ')[0], wrapper.Title.Split(' ')[0]);
        }
    }

    private static Task<Answer> RedeemAsync(TestClient player, string code) => player.PostAsync("pack/redeem", new { code });
}
