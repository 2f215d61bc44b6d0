using System.Globalization;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

public static class SwapShopDefines
{
    /// <summary>The service's message when no elite offer is running.</summary>
    public const string SWAP_NOT_ACTIVE_MESSAGE = "Swap not currently active.";

    /// <summary>Marks an elite offer that the player has taken.</summary>
    public const string REDEEMED_TEXT = "Redeemed!";

    /// <summary>A time stamp of the service in UTC; the present time for one that is missing or unreadable.</summary>
    public static DateTime ParseTime(string? text) =>
        DateTime.TryParse(
            text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : Time.UtcNow;

    public static class Views
    {
        public const string SWAP_SHOP = "SwapShop/SwapShopView";
        public const string BIG_TRADE_CARD = "SwapShop/BigTradeCard";
        public const string RESULTS_PAGE = "SwapShop/SwapShopViewResultsPage";
        public const string TRADE = "SwapShop/Trading/TradeView";
        public const string PLAYER_CARD_OFFER = "SwapShop/Trading/PlayerCardOfferView";
        public const string TRADE_OFFER = "SwapShop/Trading/TradeOfferView";
    }

    /// <summary>One spare copy of a card.</summary>
    public sealed class DuplicateCardInstance(AbstractCardDefinition card)
    {
        public AbstractCardDefinition Card { get; set; } = card;
        public bool SelectedForTrade { get; set; }
    }
}
