/*
 * Runs the transfers overview: it fills a tile for the free transfers and one for the elite offer,
 * and turns clicks into page switches or a purchase event. Initialize wires the buttons; Show then
 * switches them off and asks for the data of each tile separately, so SetUpFreeTile and
 * SetUpEliteTile must not rely on each other's order. The fields bigTradeData and
 * tradeRefreshProduct carry what was fetched to the click handlers, which read them at the moment
 * of the click.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.SwapShop;
using Velmora.CorePlatform.SwapShop.Trading;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

/// <summary>The two kinds of transfer side by side. Both tiles are fetched anew each time the page is shown.</summary>
public sealed class TransferPage : AbstractMenuPage<TransferPageView>
{
    public const float ONE_DAY_IN_SECONDS = 86400f;
    public const float ONE_HOUR_IN_SECONDS = 3600f;
    public const int MINUTES_IN_HOUR = 60;
    public const int HOURS_IN_DAY = 24;
    /// <summary>
    /// From this count upwards the refill cannot be bought; SetUpFreeTile compares the service's
    /// count with it.
    /// </summary>
    public const int MAX_FREE_TRADES = 2;
    public const string TRADE_REFRESH_PRODUCT_TYPE = PurchasingDefines.ProductTypes.TRADE_REFRESH;

    /// <summary>
    /// Darkens the elite card until its picture has loaded; SetUpEliteTile then sets the tint back
    /// to white.
    /// </summary>
    private static readonly Color LoadingTint = new(26f / 255f, 26f / 255f, 26f / 255f, 235f / 255f);

    private FreeTransferElementView freeTransferElement = null!;
    private EliteTransferElementView eliteTransferElement = null!;
    private PurchaseProductView purchaseProductView = null!;
    private OrvaneProductDefinition? tradeRefreshProduct;
    private BigTradeData? bigTradeData;
    private AbstractCardDefinition? eliteTradeCardDefinition;

    public event Action<AbstractProductDefinition?>? OnPurchaseProductClicked;

    public override string Title => Loc.Get(Keys.transfer);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        (freeTransferElement, eliteTransferElement) = (PageView.freeTransferElementView, PageView.eliteTransferElementView);
        purchaseProductView = freeTransferElement.buyOrvaneProductView;
        // The lambda reads the field when clicked, because ShowRefillPrice looks the product up
        // only later, at each Show.
        purchaseProductView.PurchaseButton.Clicked += () => OnPurchaseProductClicked.SafeInvoke(tradeRefreshProduct);
        freeTransferElement.freeTransferButton.Clicked += () =>
            SwitchPage?.Invoke(typeof(FreeTransferFeature), PageView.LoadedCardIDs);
        eliteTransferElement.eliteTransferButton.Clicked += () =>
        {
            // Stops only an offer that exists and is invalid, as null passes this pattern.
            // Validity is tested at the click, not when the tile was filled.
            if (bigTradeData is not { IsValidDeal: false })
            {
                SwitchPage?.Invoke(
                    typeof(EliteTransferFeature), new EliteTransferFeature.Args(bigTradeData, PageView.LoadedCardIDs));
            }
        };
    }

    public override void Show(object? args = null)
    {
        base.Show(args);
        // Off until the answers arrive, so that a page shown again does not act on the counts and
        // the offer of its last showing.
        freeTransferElement.freeTransferButton.Interactable = false;
        purchaseProductView.PurchaseButton.Interactable = false;
        eliteTransferElement.eliteTransferButton.Interactable = false;

        EliteTransferWebRequestUtility.Instance.UpdateEliteTransfer(answer => SetUpEliteTile(answer.Data).Forget());
        new GetAvailableTradesCountRequest().Send(SetUpFreeTile, HandleCountError);
        ShowRefillPrice();
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            // Releases the picture that SetUpEliteTile had loaded; the field is null if no offer
            // with a card came.
            eliteTradeCardDefinition?.UnloadAsyncTextures();
        }
    }

    /// <summary>
    /// Hours and Minutes are parts of the span, not totals: 1 day, 5 hours and 20 minutes gives 5
    /// and 20, and the day is left to the elite tile's own ring.
    /// </summary>
    private static void CountDown(CountdownTimerView hours, CountdownTimerView minutes, TimeSpan timeLeft)
    {
        hours.SetData(Loc.Get(Keys.transfers_hours_elite), timeLeft.Hours, HOURS_IN_DAY, ONE_DAY_IN_SECONDS);
        minutes.SetData(Loc.Get(Keys.transfers_mins_elite), timeLeft.Minutes, MINUTES_IN_HOUR, ONE_HOUR_IN_SECONDS);
    }

    // Without the refill in the catalogue the cost keeps the template's text, and the buy button passes on none.
    private void ShowRefillPrice()
    {
        tradeRefreshProduct = OrvaneProductsStore.Instance.FirstOfType(TRADE_REFRESH_PRODUCT_TYPE);
        if (tradeRefreshProduct is not null)
        {
            purchaseProductView.CostText.Value = tradeRefreshProduct.Price;
        }
    }

    private void SetUpFreeTile(AvailableTradesResponse answer)
    {
        if (IsDestroyed)
        {
            return;
        }

        var tile = freeTransferElement;
        // The wait runs to the next midnight of the server's clock: at 21:40 it is 2 hours and 20
        // minutes. Seconds are dropped, so 21:40:50 gives the same.
        var untilRefill = TimeSpan.FromDays(1) - new TimeSpan(answer.ServerTime.Hour, answer.ServerTime.Minute, seconds: 0);
        CountDown(tile.hoursCountdownTimerView, tile.minutesCountdownTimerView, untilRefill);
        tile.freeTransfersAvailable.Value = $"{answer.RemainingTrades}";
        // With 0 left only the refill can be pressed, with 1 both buttons, and with 2 only the
        // transfer.
        tile.freeTransferButton.Interactable = answer.RemainingTrades > 0;
        purchaseProductView.PurchaseButton.Interactable = answer.RemainingTrades < MAX_FREE_TRADES;
    }

    private void HandleCountError(HttpResponse error)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Both buttons keep the off state from Show, so a failed count offers neither a transfer
        // nor a refill.
        freeTransferElement.hoursCountdownTimerView.SetDefault();
        freeTransferElement.minutesCountdownTimerView.SetDefault();
        freeTransferElement.freeTransfersAvailable.Value = "0";
        DebugLogger.LogError($"error fetching remaining trades. {error.ResponseCode}: {error.Text}");
    }

    private async Task SetUpEliteTile(BigTradeData? offer)
    {
        if (IsDestroyed)
        {
            return;
        }

        var tile = eliteTransferElement;
        bigTradeData = offer;
        tile.eliteCardImage.Color = LoadingTint;
        // Returns without enabling the elite button, which Show has switched off.
        if (offer is null)
        {
            tile.ShowCard(false);
            tile.duplicatesNeeded.Value = "";
            tile.daysCountdownTimerView.SetDefault();
            tile.hoursCountdownTimerView.SetDefault();
            tile.minutesCountdownTimerView.SetDefault();
            return;
        }

        // The field lets Destroy unload the picture; the local keeps this call on its own card
        // should another answer replace the field during the await.
        var card = eliteTradeCardDefinition = offer.CardDefinition;
        await AbstractCardDefinition.TryLoadPicturesAsync(
            () => card?.LoadFrontTextureAsync() ?? Task.CompletedTask, nameof(TransferPage));
        // The page can be destroyed while the picture loads, so this is checked again before the
        // widgets are touched.
        if (IsDestroyed)
        {
            return;
        }

        (tile.eliteCardImage.Texture, tile.eliteCardImage.Color) = (card?.CardFrontTexture, Theme.White);
        // An offer already taken shows the locked panel in place of its card, but still its cost
        // and the time left.
        tile.ShowCard(card is not null && !offer.AlreadySwapped);
        tile.duplicatesNeeded.Value = $"{offer.DuplicatesRequired}";
        tile.eliteTransferButton.Interactable = !offer.AlreadySwapped;
        tile.eliteTransferButtonText.Value = offer.AlreadySwapped
            ? SwapShopDefines.REDEEMED_TEXT
            : Loc.Get(Keys.transfers_maketransfer);

        // An offer shorter than a day still needs a ring of one day to count on.
        var length = offer.ValidTo - offer.ValidFrom;
        // An offer of 12 hours has 43200 seconds and 0 whole days, raised to 86400 and 1; one of
        // three days keeps 259200 and 3.
        var fullRun = MathF.Max((float)length.TotalSeconds, ONE_DAY_IN_SECONDS);
        tile.daysCountdownTimerView.SetData(
            Loc.Get(Keys.transfers_days_elite), offer.TimeRemaining.Days, Math.Max(length.Days, 1), fullRun);
        CountDown(tile.hoursCountdownTimerView, tile.minutesCountdownTimerView, offer.TimeRemaining);
    }
}
