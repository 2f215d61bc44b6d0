/*
 * Shows one list of products as tiles under a heading and decides which tiles can be pressed.
 * CreateStorePanels in OrvaneStore instantiates it, initialises it and then calls AddProductTiles
 * once; from there it asks the service for the remaining free transfers and adjusts the refill
 * tiles when the answer comes. It listens for a change of language from Initialize until Destroy,
 * so both must run.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.MainMenu.Pages.Transfer;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.SwapShop.Trading;

namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>A heading over product tiles. Its argument says whether they are the coin products.</summary>
public sealed class StorePanelView : AbstractController
{
    internal const string Brand = "Velmora";

    internal Transform productParent = null!;
    internal Text headerText = null!;

    private readonly List<StoreProductTileElement> productTiles = [];
    private IReadOnlyList<AbstractProductDefinition> products = [];
    private bool isProduct;

    public Text HeaderText => headerText;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        isProduct = args is true;
        base.Initialize(parent, args);
        Localiser.OnLocaleChanged += UpdateText;
    }

    public override void Destroy()
    {
        Localiser.OnLocaleChanged -= UpdateText;
        base.Destroy();
    }

    /// <summary>
    /// The template writes the first heading, so this is needed just when the language changes. A
    /// panel initialised without true keeps what it had.
    /// </summary>
    public void UpdateText()
    {
        if (isProduct)
        {
            headerText.Value = Loc.Format(Keys.store_purchase_products, Brand);
        }
    }

    public AbstractProductDefinition? GetProductById(string productId) =>
        products.FirstOrDefault(product => product.ID == productId);

    /// <summary>Makes a tile for each product, sets which can be bought, and asks how many free transfers are left.</summary>
    public void AddProductTiles(IReadOnlyList<AbstractProductDefinition> shown, Action<AbstractProductDefinition> showDetail)
    {
        products = shown;
        foreach (var product in products)
        {
            var tile = Instantiator.InstantiateResource<StoreProductTileElement>(
                PurchasingDefines.Views.STORE_PRODUCT_TILE, productParent);
            tile.SetProduct(product, showDetail);
            productTiles.Add(tile);
        }

        RefreshProductAvailability();
        // Refill tiles stay disabled until the count arrives, and after a failed request, which
        // reports (0, false).
        SetTradeRefreshTileAvailability(false);
        // With MAX_FREE_TRADES left the refill stays disabled; with one fewer it comes on.
        RequestAvailableTradesCount(CheckForMaxTrades);
    }

    public void RefreshProductAvailability()
    {
        // This disables but does not enable: the tiles of a rebuilt panel start afresh.
        if (UserStore.Instance.User is { HasExtraTradeSlot: true })
        {
            SetAvailability(PurchasingDefines.ProductTypes.EXTRA_TRADE, false);
        }
    }

    public void SetTradeRefreshTileAvailability(bool isActive) =>
        SetAvailability(PurchasingDefines.ProductTypes.TRADE_REFRESH, isActive);

    /// <summary>A refill is for sale only once a free transfer has been used.</summary>
    public void CheckForMaxTrades((int Remaining, bool Ok) trades) =>
        SetTradeRefreshTileAvailability(trades is { Ok: true, Remaining: < TransferPage.MAX_FREE_TRADES });

    public void RequestAvailableTradesCount(Action<(int Remaining, bool Ok)> onComplete) =>
        new GetAvailableTradesCountRequest().Send(
            answer =>
            {
                // A catalogue refresh may have replaced the panel while the request was under way,
                // so a late answer is dropped.
                if (!IsDestroyed)
                {
                    onComplete((answer.RemainingTrades, true));
                }
            },
            error =>
            {
                if (!IsDestroyed)
                {
                    onComplete((0, false));
                    DebugLogger.LogError($"error fetching transfer count. {error.ResponseCode}: {error.Text}");
                }
            });

    private void SetAvailability(string productType, bool isAvailable)
    {
        foreach (var tile in productTiles.Where(tile => tile.Product?.Type == productType))
        {
            tile.Button.Interactable = isAvailable;
        }
    }
}
