/*
 * Fetches the offers, makes a tile for each release that has known cards, and carries out a
 * purchase. Initialize sends the first request; a press on a tile sends the second, whose rewards
 * are presented before the camera returns and the view closes. The two request fields are set only
 * while a call is running, and guard against double purchases and against leaving during one.
 * Errors end in a popup that closes the view, and each such ending goes through Close.
 */
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.CompleteCollection;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.CompleteCollection;

/// <summary>Offers the rest of each release for coins. Its argument is the user's collection.</summary>
public sealed class CompleteCollectionView : AbstractController
{
    public const string ViewPath = "Binder/CompleteCollection/CompleteCollectionView";

    internal Button backButton = null!;
    internal Text userCoinsText = null!;
    internal CompleteCollectionProductElement productTemplate = null!;
    internal SceneObject noProductObject = null!;

    private UserCollectionData? userCollection;
    private GetCompleteCollectionProductsRequest? getProductsRequest;
    private PostCompleteCollectionPurchaseRequest? purchaseProductRequest;
    /// <summary>
    /// Popups and rewards are attached to the parent, since this view is hidden or destroyed around
    /// them. Without a parent it is the view itself.
    /// </summary>
    private AbstractController parentView = null!;
    /// <summary>
    /// Exists only after a successful purchase; Destroy removes its object.
    /// </summary>
    private StadiumCameraTarget? startCameraState;

    /// <summary>Says whether a release was bought.</summary>
    public event Action<bool>? OnClosed;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        parentView = parent ?? this;
        // An argument of another type becomes null, and every release then counts as having no
        // owned cards.
        userCollection = args as UserCollectionData;
        backButton.Clicked += HandleBackPressed;
        userCoinsText.Value = $"{PurchasingUtility.Instance.AvailableCoin}";
        SendGetProductsRequest();
    }

    public override void Destroy()
    {
        base.Destroy();
        TryCancelWebRequests();
        if (startCameraState.IsAlive())
        {
            startCameraState.SceneObject.Destroy();
        }
    }

    private void SendGetProductsRequest()
    {
        getProductsRequest = new GetCompleteCollectionProductsRequest();
        getProductsRequest.Send(
            offers =>
            {
                // Cleared on arrival, so that a later Destroy does not cancel a finished request.
                getProductsRequest = null;

                // The notice says that the service offers nothing; offers that make no tile leave the list empty without it.
                var releases = offers.Releases ?? [];
                noProductObject.SetActive(releases.Length == 0);
                releases.ForEach(product => CreateReleaseProduct(product));
            },
            HandleErrorResponse);
    }

    private CompleteCollectionProductElement? CreateReleaseProduct(CompleteCollectionProductData? product)
    {
        // No tile for a null offer, a release the card store does not know, or one without cards.
        if (product is null || CardsStore.CardIDsByRelease.GetValueOrDefault(product.ReleaseID) is not { Count: > 0 } cardIDs)
        {
            return null;
        }

        var tile = Instantiator.Instantiate(productTemplate, productTemplate.Transform.Parent);
        tile.SetData(product, Completion.Of(cardIDs, userCollection));
        tile.OnPurchaseClicked += HandlePurchaseClicked;
        return tile;
    }

    private void HandlePurchaseClicked((CompleteCollectionProductData Product, float UserCompletionPercent) offer)
    {
        // One purchase at a time: further presses are ignored until the reply arrives or an error
        // clears the field.
        if (purchaseProductRequest is not null)
        {
            return;
        }

        // Checked before anything is sent. Coins equal to the price are enough, and this popup
        // leaves the view open.
        if (PurchasingUtility.Instance.AvailableCoin < offer.Product.Price)
        {
            PopUpDefines.ShowPopup(parentView, PopUpDefines.Args.Store.INSUFFICIENT_CURRENCY);
            return;
        }

        purchaseProductRequest = new PostCompleteCollectionPurchaseRequest(offer.Product, offer.UserCompletionPercent);
        purchaseProductRequest.Send(
            purchase =>
            {
                purchaseProductRequest = null;
                ProcessRewards(purchase.RewardsData);
            },
            HandleErrorResponse);
    }

    private void ProcessRewards(RewardsData? rewards)
    {
        // A reply without rewards is treated as a failure, although the request itself succeeded.
        if (rewards is not { HasReward: true })
        {
            ShowErrorPopup(PopUpDefines.Args.GENERIC_ERROR);
            return;
        }

        SetActive(false);
        // Taken before the rewards are presented, so the camera can return to where it stood. The
        // view is only hidden until then, as it still has to raise OnClosed.
        var camera = startCameraState = StadiumCameraTarget.CreateCurrentCameraStateTarget();
        // Both callbacks of the camera move close the view; should both come, the second finds it
        // destroyed and does nothing.
        RewardsQueue.Instance.Present(
            parentView,
            rewards,
            () => StadiumSceneBridge.Current.StadiumCamera.TweenTo(camera, CloseAfterPurchase, CloseAfterPurchase));
    }

    private void CloseAfterPurchase() => Close(wasCollectionPurchased: true);

    private void HandleErrorResponse(HttpResponse error) =>
        ShowErrorPopup(error.IsNetworkError ? PopUpDefines.Args.NO_CONNECTION : PopUpDefines.Args.GENERIC_ERROR);

    private void ShowErrorPopup(PopUpViewController.PopUpViewControllerArgs popupArgs)
    {
        // Must come before the popup: it clears the purchase field, without which
        // HandleBackPressed would refuse to close the view.
        TryCancelWebRequests();
        PopUpDefines.ShowPopup(parentView, popupArgs, HandleBackPressed, HandleBackPressed);
    }

    private void HandleBackPressed()
    {
        // Back is ignored during a purchase, so its reply still finds the view there to present
        // the rewards.
        if (purchaseProductRequest is null)
        {
            Close(wasCollectionPurchased: false);
        }
    }

    private void Close(bool wasCollectionPurchased)
    {
        // Makes closing a one-time event. Listeners hear of it after the view is destroyed, and
        // not at all when Destroy is called directly.
        if (!IsDestroyed)
        {
            Destroy();
            OnClosed.SafeInvoke(wasCollectionPurchased);
        }
    }

    private void TryCancelWebRequests()
    {
        getProductsRequest?.Cancel();
        purchaseProductRequest?.Cancel();
        (getProductsRequest, purchaseProductRequest) = (null, null);
    }
}
