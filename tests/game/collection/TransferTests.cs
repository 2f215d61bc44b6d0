using PLENK.AudioSystem;
using PLENK.Controllers;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MainMenu.Pages.Transfer;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.SwapShop;

namespace Velmora.Game.Tests;

/// <summary>The transfers page's tiles and the elite transfer, against scripted answers.</summary>
public sealed class TransferTests : WebTest
{
    private readonly StateMachine root = new SceneObject("Root").AddComponent<StateMachine>();

    public TransferTests()
    {
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        Assets.GetTemplate(LoadingDefines.DELAY_SCREEN_VIEW).Instantiate(parent: null);
        root.Initialize(parent: null);
        Answer("pack/trade/count/trades", """{"data":{"remainingTrades":1}}""");
    }

    public override void Dispose()
    {
        root.Destroy();
        Localiser.Initialise("Localisation", "en");
        base.Dispose();
    }

    [Fact]
    public void EveryEliteAnswerGoesToTheLatestCaller()
    {
        Answer("swap/", "", status: 406);
        var (first, latest) = (0, 0);

        EliteTransferWebRequestUtility.Instance.UpdateEliteTransfer(_ => first++);
        EliteTransferWebRequestUtility.Instance.UpdateEliteTransfer(_ => latest++);
        SettleRequests();

        Assert.Equal((0, 2), (first, latest));
    }

    // Between offers the tile keeps its cost and countdowns on show, emptied; a taken offer reads the same in every language.
    // The page never asks for the store's list itself, so without a refill the cost keeps the template's text.
    [Theory]
    [InlineData(406, "", "en", "")]
    [InlineData(200, """{"data":{"card_id":"E02","duplicates_required":7,"already_swapped":true}}""", "de", "Redeemed!")]
    public void TheEliteTileShowsWhatTheAnswerSays(int status, string answer, string language, string buttonText)
    {
        Localiser.Initialise("Localisation", language);
        Answer("swap/", answer, status);
        var page = root.AddChildController<TransferPage>();
        var tile = page.PageView.eliteTransferElementView;
        var cost = page.PageView.freeTransferElementView.buyOrvaneProductView.CostText.Value;

        page.Show();
        SettleRequests();

        Assert.All(
            [tile.duplicatesNeeded.SceneObject, tile.daysCountdownTimerView.SceneObject, tile.minutesCountdownTimerView.SceneObject],
            part => Assert.True(part.ActiveInHierarchy, part.Name));
        Assert.Equal(status == 406 ? "" : "7", tile.duplicatesNeeded.Value);
        Assert.Equal(buttonText, status == 406 ? "" : tile.eliteTransferButtonText.Value);
        Assert.Equal(cost, page.PageView.freeTransferElementView.buyOrvaneProductView.CostText.Value);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "api/v1/store/");

        // The free tile's cards, never loaded from this server, are let go of all the same.
        page.Destroy();
        Step();
        Assert.All(TakeErrors(), error => Assert.Contains("LoadableResource Release Exception", error));
    }

    // A failed hand-in leaves the screen as it was, home button hidden, under the dialog; a failed fetch of the picker's own
    // opens nothing. The picker hangs from the view itself.
    [Fact]
    public void AFailedHandInOrPickerFetchLeavesTheEliteScreenAsItWas()
    {
        var view = AbstractController.Open<EliteTransferFeatureView>(
            MainMenuDefines.Views.FEATURES + nameof(EliteTransferFeatureView), root);

        view.SetDuplicates(["A7", "A7"], 2);
        SettleRequests();
        var picker = Assert.Single(view.GetComponentsInChildren<DuplicateCardMultiSelector>());
        Assert.Same(view.Transform, picker.Transform.Parent);
        Assert.Empty(view.GetComponentsInChildren<PopUpViewController>());
        Assert.True(view.homeButton.SceneObject.ActiveSelf);

        Answer("swap/collect", "", status: 500);
        view.SubmitBigTradeRequest(["A7", "A7"]);
        SettleRequests();
        Step(2);

        Assert.Single(view.GetComponentsInChildren<PopUpViewController>());
        Assert.False(view.homeButton.SceneObject.ActiveSelf);
        TakeErrors();
    }

    // The scene starts with the received card at the outer left and the given ones at the outer right. Its tiles, never
    // initialised, have no template picture to fall back on. When the host takes the canvas away to present rewards, the
    // celebration goes on; only a hide of the page stops the scene.
    [Fact]
    public void TheResultSceneStartsOutsideAndItsCelebrationOutlivesItsCanvas()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.IsMain = true);
        var canvas = new SceneObject("Results canvas");
        var particles = new SceneObject("Particles");
        var page = Assets.GetTemplate(SwapShopDefines.Views.RESULTS_PAGE).Instantiate<SwapShopResultsPage>(canvas.Transform);
        page.SetParticles(TradingParts.EndingParticles, particles.Transform);
        var isFinished = false;
        page.OnEnableContinueButton += shown => isFinished = shown;
        page.SetTradedCards(awarded: null, ["A7"]);

        page.ShowPage();
        var start = (page.awardedCardRoot.LocalPosition, page.tradedCardsRoot.LocalPosition);
        for (var frame = 0; frame < 1200 && !isFinished; frame++)
        {
            Step();
        }

        Assert.True(isFinished);
        var received = Assert.Single(page.awardedCardContainer.SceneObject.GetComponentsInChildren<BigTradeResultsCard>());
        canvas.SetActive(false);

        Assert.Equal((page.outerLeftPosition.LocalPosition, page.outerRightPosition.LocalPosition), start);
        Assert.Null(received.cardImage.Texture);
        Assert.True(particles.ActiveSelf);
        canvas.Destroy();
        particles.Destroy();
        camera.SceneObject.Destroy();
    }

    // A page shown in the middle of a frame sets its scene back before that frame is drawn.
    [Fact]
    public void TheResultSceneIsSetBackInTheFrameThatShowsIt()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.IsMain = true);
        var canvas = new SceneObject("Results canvas");
        var page = Assets.GetTemplate(SwapShopDefines.Views.RESULTS_PAGE).Instantiate<SwapShopResultsPage>(canvas.Transform);
        page.SetTradedCards(awarded: null, ["A7"]);
        page.awardedCardContainer.LocalScale = Vector3.One;

        MainThread.Post(() => page.ShowPage());
        Step();

        Assert.Equal(Vector3.Zero, page.awardedCardContainer.LocalScale);
        canvas.Destroy();
        camera.SceneObject.Destroy();
    }

    // The shop's hand-in shows the card won and leaves the rewards alone: nothing waits to pop up at a later presentation.
    [Fact]
    public void TheShopsHandInShowsItsResultAndQueuesNoRewards()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.IsMain = true);
        var shop = root.AddResourceChildController<SwapShopView>(SwapShopDefines.Views.SWAP_SHOP);
        Answer("swap/collect", """{"data":{"rewards":[{"type":"Coins","order":5,"value":{"coins":20}}]}}""");

        shop.SubmitBigTradeRequest(["A7"]);
        SettleRequests();

        Assert.True(shop.resultsPageRoot.GetComponentInChildren<SwapShopResultsPage>()!.SceneObject.ActiveSelf);
        Assert.False(RewardsQueue.Instance.IsQueued);
        shop.Destroy();
        camera.SceneObject.Destroy();
        Step();
        Assert.All(TakeErrors(), error => Assert.Contains("LoadableResource Release Exception", error));
    }
}
