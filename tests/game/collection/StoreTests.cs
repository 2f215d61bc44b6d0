/*
 * Drives the store through its shared singletons: the product list, the purchasing utility and the
 * signed-in user. A test first registers an answer with Answer, then starts the request and calls
 * SettleRequests to let the answers arrive. Page tests next call ProductsUpdated by hand and step
 * frames until the tiles are there, while confirmation tests make the detail element directly and
 * give it a product. Since the singletons outlive a test's own objects, the constructor signs a
 * user in and Dispose signs it out.
 */
using PLENK.AudioSystem;
using PLENK.Controllers;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu.Pages.Scan;
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

/// <summary>The coin store's pages, tiles and confirmation, and the purchase behind them, against scripted answers.</summary>
public sealed class StoreTests : WebTest
{
    /// <summary>
    /// The balance fits the purchase: 340 coins at the start less a price of 100 leaves 240,
    /// written as text.
    /// </summary>
    private const string Bought = """{"data":{"cards":["A7"],"orvane_coins":"240"}}""";

    public StoreTests()
    {
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        Assets.GetTemplate(LoadingDefines.DELAY_SCREEN_VIEW).Instantiate(parent: null);
        Answer("pack/trade/count/trades", """{"data":{"remainingTrades":1}}""");
        // 340 coins cover the prices written in these tests, 5 and 100, so a disabled buy button
        // cannot be put down to the balance.
        UserStore.Instance.User = new UserModel(7, "token", "Comets", crest: null, isGuest: false, orvaneCoins: 340);
    }

    public override void Dispose()
    {
        // Answers still on their way are taken in while there is a user for them to find; only
        // then is the user cleared.
        SettleRequests();
        UserStore.Instance.User = null;
        base.Dispose();
    }

    // An empty list still gives its panel, with no notice of its own, and only an answer without a list gives none. The
    // header shows the template's text from the start, and keeps it until the language changes.
    [Theory]
    [InlineData("""{"data":{"products":[]}}""", 1, 0)]
    [InlineData("""{"data":{"products":[{"id":"a"},{"id":"b"},{"id":"c"}]}}""", 1, 3)]
    [InlineData("""{"data":{}}""", 0, 0)]
    public void ACatalogueAnswerGivesAPanelForAnyListItHolds(string catalogue, int panels, int tiles)
    {
        var root = new SceneObject("Root").AddComponent<StateMachine>();
        root.Initialize(parent: null);
        var page = root.AddChildController<StorePage>();
        Answer("store/", catalogue);
        OrvaneProductsStore.Instance.PopulateProductList();
        SettleRequests();

        page.ProductsUpdated();
        // Allows one frame for each expected tile and one more: four frames for three tiles, one
        // for an empty list.
        Step(tiles + 1);
        SettleRequests();
        var shown = page.PageView.Content.SceneObject.GetComponentsInChildren<StorePanelView>(includeInactive: true);
        var shownTiles = shown.SelectMany(panel => panel.GetComponentsInChildren<StoreProductTileElement>()).Count();

        Assert.Equal((panels, tiles, false), (shown.Count, shownTiles, page.PageView.emptyNotice.ActiveSelf));
        // With no panel, as in the last case, this passes without checking anything; the count
        // above covers that case.
        Assert.All(shown, panel => Assert.Equal("Shop Velmora products", panel.HeaderText.Value));
        root.Destroy();
        TakeErrors();
    }

    [Fact]
    public void APurchaseAskedForWhileAnotherIsUnfinishedIsSentAndIsWhatARetryBuys()
    {
        Answer("store/purchase", Bought);
        var (first, second) = (Product("first", "100"), Product("second", "100"));

        PurchasingUtility.Instance.PurchaseProduct(first);
        // Asked for before any requests are settled, so the first purchase has no answer yet.
        PurchasingUtility.Instance.PurchaseProduct(second);
        SettleRequests();

        // The utility remembers the latest attempt and not the first one, and this is the product
        // that a retry hands back to it.
        Assert.Same(second, PurchasingUtility.Instance.LastPurchaseAttemptProduct);
        Assert.Equal(2, Server.Requests.Count(request => request.Path == "api/v1/store/purchase"));
        TakeErrors();
    }

    // The confirmation follows the purchase of its own buy button only: a retry bought from the failure dialog leaves it.
    [Fact]
    public void AConfirmationClosesOnlyForThePurchaseItStarted()
    {
        var detail = Instantiator.InstantiateResource<StoreProductDetailElement>(
            PurchasingDefines.Views.STORE_PRODUCT_DETAIL, parent: null);
        var closings = 0;
        detail.OnCancel += () => closings++;
        detail.SetProduct(Product("pack", "100"));
        Step();
        // The first answer fails, so the purchase started by the click ends without closing the
        // confirmation.
        Answer("store/purchase", "", status: 500);

        detail.HandlePurchaseClick();
        SettleRequests();
        // From here on the same path answers with success. The retry goes straight to the utility,
        // with the product that the click above left there, so the confirmation has no part in
        // starting it.
        Answer("store/purchase", Bought);
        PurchasingUtility.Instance.PurchaseProduct(PurchasingUtility.Instance.LastPurchaseAttemptProduct);
        SettleRequests();

        Assert.Equal(0, closings);
        detail.SceneObject.Destroy();
        TakeErrors();
    }

    // The time left is written as its day, hour and minute parts, even when the time has passed; an expired product's
    // timer stays on show, emptied.
    [Theory]
    [InlineData("nextEnabled", 1, "1D 2H 3M", false)]
    [InlineData("nextEnabled", -1, "-1D -2H -3M", false)]
    [InlineData("expiry", 1, "1D 2H 3M", true)]
    [InlineData("expiry", -1, "", false)]
    public void AProductsTimerWritesTheTimeLeftAsItIs(string field, int sign, string timer, bool canBuy)
    {
        // The odd 30 seconds keep the minute part at 3 while the test runs and the JSON drops the
        // fraction of a second; with exactly three minutes the timer would soon read 2M. For a
        // past time they do the same at -3M.
        var at = Time.UtcNow + (sign * new TimeSpan(1, 2, 3, 30));
        var product = new OrvaneProductDefinition(
            Json.ReadOrNull<OrvaneProductData>($$"""{"id":"a","price":"5","{{field}}":"{{at:yyyy-MM-ddTHH:mm:ssZ}}"}"""));
        var detail = Instantiator.InstantiateResource<StoreProductDetailElement>(
            PurchasingDefines.Views.STORE_PRODUCT_DETAIL, parent: null);
        detail.SetProduct(product);

        // Only an expiry still ahead leaves the button on; with nextEnabled it is off on either
        // side of the time. The timer's object is expected to be active in all four cases.
        Assert.Equal(
            (timer, canBuy, true),
            (detail.activeTimerText.Value, detail.button.Interactable, detail.activeTimerText.SceneObject.ActiveSelf));
        detail.SceneObject.Destroy();
    }

    // The confirmation shows the picture the product has, and does not fetch one; a tile's spinner turns once in 2 s.
    [Fact]
    public void AConfirmationShowsThePictureAtHandAndATileSpinsWhileItWaits()
    {
        var product = new WaitingProduct();
        var detail = Instantiator.InstantiateResource<StoreProductDetailElement>(
            PurchasingDefines.Views.STORE_PRODUCT_DETAIL, parent: null);
        detail.SetProduct(product);
        // The icon is on show with no texture, and the count of 0 shows that the confirmation did
        // not ask the product to load one.
        Assert.Equal((true, null, 0), (detail.Icon.SceneObject.ActiveSelf, detail.Icon.Texture, product.Requests));

        var tile = Instantiator.InstantiateResource<StoreProductTileElement>(PurchasingDefines.Views.STORE_PRODUCT_TILE, parent: null);
        tile.SetProduct(product, showDetail: _ => { });
        StepSeconds(0.5f);
        var turned = tile.thumbnailSpinnerContainer.Transform.LocalEulerAngles.Z;

        // Half a second of a 2 s turn is a quarter, 90 degrees in the negative direction. The sum
        // brings the angle into the range from -180 to 180, so that 270 and -90 both come out as
        // -90: 270 + 540 = 810, which leaves 90, less 180.
        Assert.Equal(-90f, ((turned % 360f) + 540f) % 360f - 180f, tolerance: 3f);
    }

    // The confirmation shows the tile's picture and leaves it to the tile: opened again after a cancel, it shows it still.
    // A catalogue answer without the product ends its picture under an open confirmation, which goes on showing it.
    [Fact]
    public void AConfirmationShowsTheTilesPictureEachTimeItOpensAndKeepsItThroughARefresh()
    {
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4"/></svg>""";
        // Answer returns the address it serves the content under, which the catalogue then gives
        // as the picture's address.
        var (first, second) = (Answer("pictures/first.svg", Square), Answer("pictures/second.svg", Square));
        Answer("store/", $$$"""{"data":{"products":[{"id":"a","image_url":"{{{first}}}"},{"id":"b","image_url":"{{{second}}}"}]}}""");
        var root = new SceneObject("Root").AddComponent<StateMachine>();
        root.Initialize(parent: null);
        var page = root.AddChildController<StorePage>();
        OrvaneProductsStore.Instance.PopulateProductList();
        SettleRequests();
        page.ProductsUpdated();
        // This keeps the search and not its result: each call of tiles(true) looks again, inactive
        // tiles included.
        var tiles = page.PageView.Content.SceneObject.GetComponentsInChildren<StoreProductTileElement>;
        StepUntil(() => tiles(true).Count == 2 && tiles(true).All(tile => tile.Icon.Texture is not null));
        // The second tile, product b, is the one that the later catalogue leaves out.
        var tile = tiles(true)[1];
        var picture = tile.Icon.Texture;
        // Presses the tile's button and steps a frame, after which the confirmation must be found
        // under the page.
        StoreProductDetailElement Open()
        {
            tile.Button.Submit();
            Step();
            return page.SceneObject.GetComponentInChildren<StoreProductDetailElement>()!;
        }

        var shown = new List<Texture?>();
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var detail = Open();
            shown.Add(detail.Icon.Texture);
            detail.cancelButton.Submit();
            Step();
        }

        var open = Open();
        // Replaces the catalogue by one that holds product a alone, while the confirmation for b
        // is open.
        Answer("store/", $$$"""{"data":{"products":[{"id":"a","image_url":"{{{first}}}"}]}}""");
        OrvaneProductsStore.Instance.PopulateProductList();
        SettleRequests();
        page.ProductsUpdated();
        // The picture must really have ended before the checks, or they would pass without showing
        // anything; two more frames give the confirmation the chance to react.
        StepUntil(() => !picture.IsAlive());
        Step(2);

        Assert.Equal([picture, picture], shown);
        // Compares references, which still works for a texture that is no longer alive.
        Assert.Same(picture, open.Icon.Texture);
        Assert.True(open.Icon.SceneObject.ActiveSelf);
        root.Destroy();
        TakeErrors();
    }

    // The scan page's pack tile waits for the next catalogue answer, even with a catalogue at hand when it is made.
    [Fact]
    public void TheScanPageAsksForThePackPictureAtTheNextCatalogueAnswer()
    {
        // Only the number of requests matters here, so the picture itself can be missing.
        var picture = Answer("pictures/pack", "", status: 404);
        Answer("store/", $$$"""{"data":{"products":[{"id":"p","name":"Card Pack","pack_type":"core","image_url":"{{{picture}}}"}]}}""");
        // Fills the store before the page is made, so that a page using the catalogue at hand
        // would ask for the picture too early and raise the first count above 0.
        OrvaneProductsStore.Instance.PopulateProductList();
        SettleRequests();
        int Asked() => Server.Requests.Count(request => request.Path == "api/v1/pictures/pack");

        var root = new SceneObject("Root").AddComponent<StateMachine>();
        root.Initialize(parent: null);
        root.AddChildController<ScanPage>();
        SettleRequests();
        var before = Asked();
        // The same answer comes a second time, now with the page listening, and must lead to
        // exactly one request.
        OrvaneProductsStore.Instance.PopulateProductList();
        SettleRequests();

        Assert.Equal((0, 1), (before, Asked()));
        root.Destroy();
        TakeErrors();
    }

    private static OrvaneProductDefinition Product(string id, string price) =>
        new(Json.ReadOrNull<OrvaneProductData>($$"""{"id":"{{id}}","price":"{{price}}"}"""));

    /// <summary>
    /// Counts the requests for its picture and never calls onComplete, so a tile that shows it
    /// stays in its waiting state with the spinner turning.
    /// </summary>
    private sealed class WaitingProduct : AbstractProductDefinition
    {
        public int Requests { get; private set; }

        public override void LoadTexture(Action? onComplete, SceneObject? observer) => Requests++;

        public override void UnloadTexture(SceneObject? observer)
        {
        }
    }
}
