using PLENK.Http;
using PLENK.Controllers;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.CompleteCollection;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.CompleteCollection;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.QR;
using Velmora.CorePlatform.SwapShop;
using Velmora.CorePlatform.SwapShop.Trading;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

/// <summary>Redeeming, buying and trading, against answers and devices that the local service never produces.</summary>
public sealed class CollectionFaultTests : WebTest
{
    public CollectionFaultTests() => Assets.GetTemplate(LoadingDefines.DELAY_SCREEN_VIEW).Instantiate(parent: null);

    [Theory]
    [InlineData("")]
    [InlineData("<html>Sign in to this network</html>")]
    public void ASuccessThatCannotBeReadTakesTheErrorPath(string body)
    {
        (string Path, Action<Action<object?>, Action<object>> Send)[] requests =
        [
            ("pack/redeem", (ok, error) => new RedeemQRCodeRequest("ABCDEFGH", "manual").Send(ok, error)),
            ("store/purchase", (ok, error) => new GetOrvanePurchaseRequest("core_pack").Send(ok, error)),
            ("store/purchase", (ok, error) => new PostCompleteCollectionPurchaseRequest(new(1, "all", 9, 0), 50).Send(ok, error)),
            ("user/releases", (ok, error) => new GetCompleteCollectionProductsRequest().Send(ok, error)),
            ("pack/trade/count/trades", (ok, error) => new GetAvailableTradesCountRequest().Send(ok, error)),
            ("pack/trade/A7", (ok, error) => new GetSwapsRequest("A7").Send(ok, error)),
            ("pack/trade/", (ok, error) => new ChoiceRequest("A7", "B8").Send(ok, error)),
            ("swap/", (ok, error) => new GetBigTradeRequest().Send(ok, error)),
            ("swap/collect", (ok, error) => new PostBigTradeRequest(["A7"], null).Send(ok, error)),
        ];

        foreach (var (path, send) in requests)
        {
            Answer(path, body);
            var status = AwaitCallback<long>(done => send(_ => done(-1), error => done(((HttpResponse)error).ResponseCode)));
            Assert.Equal((path, 200L), (path, status));
        }

        TakeErrors();
    }

    // A missing balance counts as none until the user record is refreshed; one that does not read leaves the old one.
    [Theory]
    [InlineData("""{"data":{"cards":["A7"]}}""", 0, 1)]
    [InlineData("""{"data":{"cards":["A7"],"orvane_coins":"lots"}}""", 340, 0)]
    [InlineData("""{"data":{"cards":["A7"],"orvane_coins":"240"}}""", 240, 1)]
    public void APurchaseAnswerSetsTheBalanceItCarries(string answer, int balance, int updates)
    {
        var user = new UserModel(7, "token", "Comets", crest: null, isGuest: false, orvaneCoins: 340);
        var (store, seen) = (OrvaneProductsStore.Instance, 0);
        user.OnCoinsUpdated += () => seen++;
        UserStore.Instance.User = user;
        Answer("store/purchase", answer);
        var product = new OrvaneProductDefinition(Json.ReadOrNull<OrvaneProductData>("""{"id":"pack","price":"100"}"""));

        store.InitiatePurchase(product);
        StepUntil(() => store.PendingPurchase is null);
        UserStore.Instance.User = null;

        Assert.Equal(["A7"], product.Cards!);
        Assert.Equal((balance, updates), (user.OrvaneCoins, seen));
    }

    // Release 1 has cards and a picture, release 7 no cards in the catalogue, release 8 no picture.
    [Theory]
    [InlineData("""{"data":{"releases":[{"release_id":1,"price":500,"completion_threshold":0.8}]}}""", 1, false)]
    [InlineData("""{"data":{"releases":[{"release_id":7,"price":500},{"release_id":8,"price":500}]}}""", 0, false)]
    [InlineData("""{"data":{"releases":[]}}""", 0, true)]
    [InlineData("""{"data":{}}""", 0, true)]
    public void TheNoOfferNoticeStandsForAnEmptyListOfOffersOnly(string answer, int tiles, bool isNoticeShown)
    {
        (CardsStore.CardIDsByRelease[1], CardsStore.CardIDsByRelease[8]) = (["A7"], ["B8"]);
        Answer("user/releases", answer);

        var view =
            AbstractController.Open<CompleteCollectionView>(CompleteCollectionView.ViewPath, args: new UserCollectionData());
        SettleRequests();
        var shown = view.GetComponentsInChildren<CompleteCollectionProductElement>().Count;
        var notice = view.noProductObject.ActiveSelf;
        view.Destroy();
        CardsStore.Reset();

        Assert.Equal((tiles, isNoticeShown), (shown, notice));
    }

    [Fact]
    public void ATileStopsAskingForAPictureThatNeverComes()
    {
        var product = new PicturelessProduct();

        Instantiator.InstantiateResource<StoreProductTileElement>(PurchasingDefines.Views.STORE_PRODUCT_TILE, parent: null)
            .SetProduct(product, showDetail: _ => { });

        Assert.InRange(product.Requests, 2, 5);
    }

    [Fact]
    public void ACameraGivenUpInItsFirstFrameNeverStartsOrTouchesTheFrameRate()
    {
        var (vSyncCount, reports) = (Screen.VSyncCount, 0);
        var camera = new DeviceCameraBuffer(_ => reports++, QRDefines.CAMERA_RESOLUTION_DEFAULT);

        camera.Dispose();
        StepSeconds(2f);

        Assert.Null(camera.CameraTexture);
        Assert.Equal((vSyncCount, 0), (Screen.VSyncCount, reports));
    }

    private sealed class PicturelessProduct : AbstractProductDefinition
    {
        public int Requests { get; private set; }

        public override void LoadTexture(Action? onComplete, SceneObject? observer)
        {
            if (++Requests < 100)
            {
                onComplete?.Invoke();
            }
        }

        public override void UnloadTexture(SceneObject? observer)
        {
        }
    }
}
