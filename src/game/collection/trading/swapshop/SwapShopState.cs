/*
 * Hosts the swap shop view and keeps its big trade offer up to date. FetchBigTrade clears the
 * offer and sends a request; a valid answer starts a timer that fetches again when the offer runs
 * out. A completed trade and the error popup lead back to the same fetch.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>Both kinds of trading as a state of their own, for a navigation without the transfers tab.</summary>
public sealed class SwapShopState : AbstractStateController
{
    private const float OverlayHideDelay = 0.1f;

    private SwapShopView swapShopView = null!;
    private BigTradeData? bigTradeData;
    private Timer? dealExpiryTimer;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        swapShopView = AddResourceChildController<SwapShopView>(SwapShopDefines.Views.SWAP_SHOP, worldPositionStays: true);
        swapShopView.OnHomeButtonClicked += () => StateMachine.SwitchState<MainMenuState>();
        swapShopView.OnBigTradeSuccess += FetchBigTrade;
        FetchBigTrade();
    }

    public override void Destroy()
    {
        base.Destroy();
        // A timer left running would fetch again for a destroyed state.
        dealExpiryTimer.SafeStop();
        if (!IsApplicationQuitting)
        {
            bigTradeData?.CardDefinition?.UnloadAsyncTextures();
        }
    }

    private void FetchBigTrade()
    {
        // A fetch can also come from a finished trade or the popup, so the old offer's timer is
        // stopped before it can send a second request.
        dealExpiryTimer.SafeStop();
        bigTradeData = null;
        swapShopView.SetBigTradeData(null, isBigTradeAvailable: true);
        new GetBigTradeRequest().Send(HandleBigTrade, HandleError);
    }

    private void HandleBigTrade(BigTradeData offer)
    {
        // The answer may come after the state was destroyed, when the view must not be touched.
        if (IsDestroyed)
        {
            return;
        }

        LoadingScreen.Instance.Hide(OverlayHideDelay);
        DebugLogger.Log($"Get Big Trade Success: {offer}");
        bigTradeData = offer;
        swapShopView.SetBigTradeData(offer, isBigTradeAvailable: true);
        // An offer with 90 minutes left is fetched anew after 5400 seconds; an invalid one starts
        // no timer.
        dealExpiryTimer = offer.IsValidDeal ? Timer.SetTimeout((float)offer.TimeRemaining.TotalSeconds, FetchBigTrade) : null;
    }

    private void HandleError(HttpResponse error)
    {
        if (IsDestroyed)
        {
            return;
        }

        LoadingScreen.Instance.Hide(OverlayHideDelay);
        var message = error.GetMessageResponse();
        DebugLogger.LogError(
            $"Big Trade error message. Code: {error.ResponseCode} | Type: {error.ResponseType} | Body: {message}");
        // This one message means that no big trade is running, so the front page shows it as
        // unavailable and no popup appears.
        if (message == SwapShopDefines.SWAP_NOT_ACTIVE_MESSAGE)
        {
            swapShopView.SetBigTradeData(null, isBigTradeAvailable: false);
        }
        else
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.BIG_TRADE_ERROR, FetchBigTrade);
        }
    }
}
