using PLENK.Controllers;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.SwapShop;
using Velmora.CorePlatform.SwapShop.Trading;

namespace Velmora.Game.Tests;

public sealed class TradeOfferTests : ServiceBackedTest
{
    // A picture that failed to download once left the offer without its cards and its way back, for good.
    [Fact]
    public void AnOfferWhosePicturesCannotBeHadIsSetOutWithBlankCards()
    {
        SynchronizeCardsInEnglish();
        var cards = CardsStore.AllCards.Values.Where(card => card.Role == CardDefines.Role.Goalkeeper).Take(4).ToArray();
        StopService();
        var root = new SceneObject("Root").AddComponent<StateMachine>();
        root.Initialize(parent: null);

        var offer = root.AddResourceChildController<TradeOfferViewController>(
            SwapShopDefines.Views.TRADE_OFFER,
            new TradeOfferViewController.Args(cards[0], [.. cards[1..].Select(card => card.CardID)], [], HasPurchasedExtraSlot: true));
        StepUntil(() => offer.GetComponentsInChildren<OfferedCard>().Count == cards.Length - 1);

        Assert.Same(CardLook.Blank, offer.playerCard.Texture);
        Assert.All(offer.GetComponentsInChildren<OfferedCard>(), tile => Assert.Same(CardLook.Blank, tile.image.Texture));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith(nameof(TradeOfferViewController)));
        root.Destroy();

        // Letting go of a picture whose load failed is logged as an error, as any release of what is not held is.
        Assert.All(TakeErrors(), error => Assert.Contains("LoadableResource Release Exception", error));
    }
}
