/*
 * Checks how requests, shop views and camera scanning behave when an answer cannot be read, a
 * picture never comes or a webcam is slow or breaks off. The web tests set the answer for a path
 * first, then send or open a view, and step frames until the result is in. The camera tests put a
 * HeldWebcam into WebcamFeed.Device before a camera is made, and decide when it films or gives
 * out. The card store, the user store and the webcam feed are shared between tests, so whatever a
 * test puts there has to be taken out again.
 */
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

        // Paths repeat in the list with different requests, so each answer is set just before its
        // own request is sent.
        foreach (var (path, send) in requests)
        {
            Answer(path, body);
            // Success reports -1, which is no HTTP status, so a 200 can only have come through the
            // error callback, carrying the response of the unreadable answer.
            var status = AwaitCallback<long>(done => send(_ => done(-1), error => done(((HttpResponse)error).ResponseCode)));
            // The path stands on both sides only so that a failure names the request.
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
        // The old balance of 340 differs from the other expected balances, 0 and 240, so a balance
        // left alone cannot pass for one that was set.
        var user = new UserModel(7, "token", "Comets", crest: null, isGuest: false, orvaneCoins: 340);
        var (store, seen) = (OrvaneProductsStore.Instance, 0);
        user.OnCoinsUpdated += () => seen++;
        UserStore.Instance.User = user;
        Answer("store/purchase", answer);
        var product = new OrvaneProductDefinition(Json.ReadOrNull<OrvaneProductData>("""{"id":"pack","price":"100"}"""));

        store.InitiatePurchase(product);
        StepUntil(() => store.PendingPurchase is null);
        // The user is taken out before the assertions, so that a failing one does not leave it
        // signed in for later tests.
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
        // The notice follows the list in the answer, not the tiles: releases 7 and 8 give no tile
        // and no notice, while an empty list and a missing one both show it.
        var notice = view.noProductObject.ActiveSelf;
        view.Destroy();
        // Both results are already in locals, so the store can be emptied before an assertion has
        // the chance to fail.
        CardsStore.Reset();

        Assert.Equal((tiles, isNoticeShown), (shown, notice));
    }

    [Fact]
    public void AnOfferClearsItsReleasePictureWhenTheOffersClose()
    {
        CardsStore.CardIDsByRelease[1] = ["A7"];
        Answer("user/releases", """{"data":{"releases":[{"release_id":1,"price":500,"completion_threshold":0.8}]}}""");
        var view =
            AbstractController.Open<CompleteCollectionView>(CompleteCollectionView.ViewPath, args: new UserCollectionData());
        SettleRequests();
        var image = view.GetComponentsInChildren<CompleteCollectionProductElement>()[0].releaseImage;
        // Kept to prove that there was a picture at all; without it, the null check at the end
        // would also pass for an offer that never showed one.
        var shown = image.Sprite;

        view.Destroy();
        // Destruction takes effect at the end of a frame, so the picture is looked at only after
        // one more step.
        Step();
        CardsStore.Reset();

        Assert.NotNull(shown);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void ATileStopsAskingForAPictureThatNeverComes()
    {
        var product = new PicturelessProduct();

        Instantiator.InstantiateResource<StoreProductTileElement>(PurchasingDefines.Views.STORE_PRODUCT_TILE, parent: null)
            .SetProduct(product, showDetail: _ => { });

        // At least one repeat is expected, but only a few. The product answers within the call
        // itself, so the count is final without stepping a frame.
        Assert.InRange(product.Requests, 2, 5);
    }

    [Fact]
    public void ACameraGivenUpInItsFirstFrameNeverStartsOrTouchesTheFrameRate()
    {
        var (vSyncCount, reports) = (Screen.VSyncCount, 0);
        var camera = new DeviceCameraBuffer(_ => reports++, QRDefines.CAMERA_RESOLUTION_DEFAULT);

        camera.Dispose();
        // Gives a start that was still on its way the time to come through, which would show as a
        // texture, a report or a changed frame rate.
        StepSeconds(2f);

        Assert.Null(camera.CameraTexture);
        Assert.Equal((vSyncCount, 0), (Screen.VSyncCount, reports));
    }

    // A webcam slow over its first frame still starts; one with no frame six seconds after its start has failed, and a
    // frame that comes later starts nothing.
    [Theory]
    [InlineData(3f, true)]
    [InlineData(7f, false)]
    public void ACameraStartsIfItPlaysWithinSixSeconds(float firstFrameAt, bool started)
    {
        // The sync count is read before the camera exists, as the value that must be back once the
        // camera is disposed.
        var (webcam, vSyncCount) = (UseWebcam(), Screen.VSyncCount);
        List<bool> reports = [];
        var camera = new DeviceCameraBuffer(reports.Add, QRDefines.CAMERA_RESOLUTION_DEFAULT);

        StepSeconds(firstFrameAt);
        webcam.Show(QRCodeGenerator.GenerateQRTexture("ABCDEFGH"));
        // With the frame at 3 seconds the camera reports true. With the frame at 7 it has already
        // reported false, and these two seconds would bring out a wrong second report.
        StepSeconds(2f);
        camera.Dispose();

        // The whole list is compared, so a camera that reports twice fails as well.
        Assert.Equal([started], reports);
        Assert.Equal(vSyncCount, Screen.VSyncCount);
    }

    // A pass that finds no frame, here of a camera that gave out while scanning, shows no error and ends nothing.
    [Fact]
    public void AScanPassWithoutAFrameGoesOnToTheNext()
    {
        MainThread.Adopt();
        var webcam = UseWebcam();
        var view = AbstractController.Open<QRScanView>(
            QRDefines.QR_SCAN_VIEW, args: new QRScanView.Args(QRDefines.CodeType.PackUnlock, QRDefines.CAMERA_RESOLUTION_DEFAULT));
        var (reported, instruction) = (0, "");
        List<string> submitted = [];
        // Keeps the text shown at initialisation, for comparison after the camera has failed, and
        // counts the calls, so that a second one would be noticed.
        view.OnViewInitialized += () => (reported, instruction) = (reported + 1, view.qrCodeText.Value);
        view.OnCodeSubmitted += code => submitted.Add(code.Code);
        Step();
        webcam.Show(QRCodeGenerator.GenerateQRTexture("ABCDEFGH"));
        StepSeconds(2.5f);
        // The camera may give out only after a code has been read, otherwise the test would cover
        // a camera that fails before scanning.
        StepUntil(() => submitted.Count > 0);

        webcam.GiveOut();
        // Long enough for further passes to run without a frame; an error they showed would
        // replace the instruction text compared below.
        StepSeconds(3f);
        view.Destroy();

        Assert.Equal(("ABCDEFGH", 1), (submitted[0], reported));
        Assert.Equal(instruction, view.qrCodeText.Value);
    }

    /// <summary>
    /// The four states are: typed but still editing, off; editing ended with text, on; emptied
    /// while editing, still on; ended empty, off. Two characters are enough to light the button,
    /// although a pack code needs eight.
    /// </summary>
    [Fact]
    public void TheSubmitButtonIsJudgedOnlyWhenEditingEnds()
    {
        var view = AbstractController.Open<ManualCodeEntryView>(
            QRDefines.MANUAL_CODE_ENTRY_VIEW, args: new AbstractCodeEntryView.Args(QRDefines.CodeType.PackUnlock));
        var (field, states) = (view.qrCodeField, new List<bool>());

        field.Text = "AB";
        states.Add(view.submitButton.Interactable);
        field.EndEditing();
        states.Add(view.submitButton.Interactable);
        field.BeginEditing();
        field.Text = "";
        states.Add(view.submitButton.Interactable);
        field.EndEditing();
        states.Add(view.submitButton.Interactable);
        view.Destroy();

        Assert.Equal([false, true, true, false], states);
    }

    /// <summary>
    /// The device is cleared here rather than in each test, so that it goes even when an assertion
    /// fails.
    /// </summary>
    public override void Dispose()
    {
        WebcamFeed.Device = null;
        base.Dispose();
    }

    /// <summary>
    /// Call this before the camera or the scan view is created, and use the returned webcam to
    /// control what that camera sees.
    /// </summary>
    private static HeldWebcam UseWebcam()
    {
        var webcam = new HeldWebcam();
        WebcamFeed.Device = webcam;
        return webcam;
    }

    // Films nothing until it is told to show a picture, and goes on until it is stopped or gives out.
    private sealed class HeldWebcam : IWebcam
    {
        /// <summary>
        /// Continuations run asynchronously, so the code awaiting the capture does not run inside
        /// the test's call to GiveOut or inside the cancellation.
        /// </summary>
        private readonly TaskCompletionSource filming = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private Action<WebcamFrame>? onFrame;
        private Texture? picture;

        public bool IsPermitted => true;
        public bool IsPresent => true;

        public void RequestPermission()
        {
        }

        /// <summary>
        /// The requested size and rate are ignored: a frame is sent only when Show is called. The
        /// task stays open until the token is cancelled, which ends it as cancelled, or until
        /// GiveOut makes it fail.
        /// </summary>
        public Task CaptureAsync(int width, int height, float framesPerSecond, Action<WebcamFrame> onFrame, CancellationToken stop)
        {
            // Stored before the call to Show below, which would otherwise have nobody to send the
            // waiting picture to.
            this.onFrame = onFrame;
            stop.Register(() => filming.TrySetCanceled());
            Show(picture);
            return filming.Task;
        }

        // A picture shown before the filming starts is its first frame.
        public void Show(Texture? shown)
        {
            // Remembered even while nobody is listening, so that CaptureAsync can send it as the
            // first frame.
            picture = shown;
            if (shown is not null)
            {
                onFrame?.Invoke(new WebcamFrame(shown));
            }
        }

        /// <summary>
        /// The first ending wins: when the view is destroyed after this, the cancellation finds the
        /// task already failed and changes nothing, where a plain Set call would throw.
        /// </summary>
        public void GiveOut() => filming.TrySetException(new IOException("The camera was unplugged."));
    }

    /// <summary>
    /// Reports each load as complete without ever having a texture, which tempts a tile to ask
    /// again.
    /// </summary>
    private sealed class PicturelessProduct : AbstractProductDefinition
    {
        public int Requests { get; private set; }

        public override void LoadTexture(Action? onComplete, SceneObject? observer)
        {
            // The hundredth request gets no answer. A tile that asks again on every completion
            // would call itself without end; this stops it at 100, far outside the accepted 2 to
            // 5, so the test fails instead of overflowing the stack.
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
