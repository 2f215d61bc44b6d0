/*
 * Holds the names that the purchase code shares: template paths, the analytics event, a dialog
 * title and product types.
 */
namespace Velmora.CorePlatform.Purchases;

public static class PurchasingDefines
{
    public const string PURCHASE_SUCCESS_ANALYTICS_EVENT_NAME = "store_purchase";

    public static class Views
    {
        /// <summary>
        /// Paths are built by joining, so STORE_PANEL_VIEW is Purchases/OrvaneStore/StorePanelView.
        /// They must stay constants, as the Template attributes in StoreTemplates take them as
        /// arguments.
        /// </summary>
        public const string BASE = "Purchases/";
        public const string ORVANE_STORE_BASE = BASE + "OrvaneStore/";

        /// <summary>No template is made for it.</summary>
        public const string ORVANE_STORE_VIEW = ORVANE_STORE_BASE + "OrvaneStoreView";
        public const string STORE_PANEL_VIEW = ORVANE_STORE_BASE + "StorePanelView";
        public const string STORE_PRODUCT_TILE = ORVANE_STORE_BASE + "StoreProductTileElement";
        public const string STORE_PRODUCT_DETAIL = ORVANE_STORE_BASE + "StoreProductDetailElement";
        public const string COINS_AWARDED_VIEW = BASE + "CoinsAwardedView";
    }

    public static class Headers
    {
        public const string CONFIRM_PURCHASE = "Confirm Purchase";
    }

    /// <summary>The product types that the game gives a meaning to.</summary>
    public static class ProductTypes
    {
        /// <summary>
        /// Compared exactly, case included, with a product's Type; a user who has the extra slot
        /// finds these tiles disabled.
        /// </summary>
        public const string EXTRA_TRADE = "extra_trade";
        public const string TRADE_REFRESH = "trade_refresh";
    }
}
