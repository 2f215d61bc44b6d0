using PLENK.AudioSystem;
using PLENK.Controllers;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Popup;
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

    // Only the two pictures change places: the card taken, one the player owns already, keeps its label.
    [Fact]
    public void ATakenCardThatIsOwnedKeepsItsLabelThroughTheSwap()
    {
        SynchronizeCardsInEnglish();
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        var cards = CardsStore.AllCards.Values.Where(card => card.Role == CardDefines.Role.Goalkeeper).Take(3).ToArray();
        var root = new SceneObject("Root").AddComponent<StateMachine>();
        root.Initialize(parent: null);
        var offer = root.AddResourceChildController<TradeOfferViewController>(
            SwapShopDefines.Views.TRADE_OFFER,
            new TradeOfferViewController.Args(
                cards[0], [cards[1].CardID, cards[2].CardID], [cards[1].CardID], HasPurchasedExtraSlot: true));
        StepUntil(() => offer.GetComponentsInChildren<OfferedCard>().Count == 2);
        Step();
        var owned = offer.GetComponentsInChildren<OfferedCard>().Single(tile => tile.CardDefinition == cards[1]);

        owned.button.Submit();
        Scenes.FindAll<PopUpViewController>().Single().HandleAcceptPressed();
        StepUntil(() => owned.image.Texture == cards[0].CardFrontTexture);

        Assert.True(owned.ownedLabel.ActiveSelf);
        root.Destroy();
        SettleContent();
    }

    // The previous-page press leads back from the later pages only; on the front page it changes nothing.
    [Fact]
    public void ThePreviousPagePressOnTheFrontPageChangesNothing()
    {
        var shop = OpenShop(out var root);
        shop.EnableBackButtons(false);
        shop.continueButton.SetActive(true);

        shop.previousPageButton.RaiseClicked();

        Assert.Equal(
            (false, false, true, true),
            (shop.homeButton.Interactable, shop.previousPageButton.Interactable, shop.continueButton.SceneObject.ActiveSelf,
                shop.frontPage.SceneObject.ActiveSelf));
        root.Destroy();
        SettleContent();
        TakeErrors();
    }

    // The standard swap opens over the shop, which stays until the swap's result takes its place, with the home button
    // hidden. An ended offer leaves the front page's notice with its template text.
    [Fact]
    public void TheStandardSwapOpensOverTheShopAndAnEndedOfferLeavesTheNoticeAlone()
    {
        var shop = OpenShop(out var root);
        var notice = shop.frontPage.bigTradeExpiredText.Value;
        var card = CardsStore.AllCards.Values.First().CardID;
        var ended = new BigTradeData(card, 3, "2026-03-01T00:00:00.000Z", "2026-03-08T00:00:00.000Z", "2026-03-09T00:00:00.000Z", false);

        shop.SetBigTradeData(ended, isBigTradeAvailable: true);
        shop.frontPage.swapDealButton.Submit();
        var swap = Assert.Single(shop.GetComponentsInChildren<FreeTransferFeatureView>());

        Assert.Equal(notice, shop.frontPage.bigTradeExpiredText.Value);
        Assert.Equal((true, false), (shop.canvas.SceneObject.ActiveSelf, shop.homeButton.SceneObject.ActiveSelf));
        swap.Destroy();
        Assert.True(shop.homeButton.SceneObject.ActiveSelf);
        root.Destroy();
        SettleContent();
        TakeErrors();
    }

    private static SwapShopView OpenShop(out StateMachine root)
    {
        SynchronizeCardsInEnglish();
        root = new SceneObject("Root").AddComponent<StateMachine>();
        root.Initialize(parent: null);
        return root.AddResourceChildController<SwapShopView>(SwapShopDefines.Views.SWAP_SHOP);
    }
}
