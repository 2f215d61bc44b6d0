using System.Globalization;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Purchases.OrvaneStore;

namespace Velmora.CorePlatform.Purchases;

/// <summary>
/// Takes a purchase from the balance check to its final result. Screens listen to <see cref="OnPurchaseResponse"/>.
/// </summary>
public sealed class PurchasingUtility : GenericSingleton<PurchasingUtility>
{
    private readonly OrvaneProductsStore productsStore = OrvaneProductsStore.Instance;

    private PurchasingUtility()
    {
    }

    public event Action<PurchaseResult>? OnPurchaseResponse;
    public event Action? OnInsufficientCurrency;

    /// <summary>Raised just before <see cref="OnPurchaseResponse"/>.</summary>
    public event Action? OnEndPurchase;

    /// <summary>What a retry buys.</summary>
    public AbstractProductDefinition? LastPurchaseAttemptProduct { get; private set; }

    public int AvailableCoin => UserStore.Instance.User?.OrvaneCoins ?? 0;

    public AbstractProductDefinition? GetPendingPurchase() => productsStore.PendingPurchase;

    /// <summary>Raises <see cref="OnInsufficientCurrency"/> when the balance is short.</summary>
    public bool HasEnoughCurrency(AbstractProductDefinition? product)
    {
        if (product is not OrvaneProductDefinition || !int.TryParse(product.Price, CultureInfo.InvariantCulture, out var price))
        {
            return false;
        }

        if (AvailableCoin < price)
        {
            OnInsufficientCurrency.SafeInvoke();
            return false;
        }

        return true;
    }

    /// <summary>
    /// Each call buys; a second click cannot come through while a purchase and the user record after it are in flight, as
    /// both are sent behind the delay overlay.
    /// </summary>
    public void PurchaseProduct(AbstractProductDefinition? product)
    {
        LastPurchaseAttemptProduct = product;
        if (product is OrvaneProductDefinition coinProduct)
        {
            productsStore.InitiatePurchase(coinProduct);
            productsStore.OnPurchaseComplete += HandlePurchaseComplete;
        }
    }

    private static IEnumerable<AnalyticsEventParameter> DescribePack(OrvaneProductDefinition product, PackRewardCard[] rewarded)
    {
        yield return new("pack_type", product.PackType);
        yield return new("cards", product.Cards);
        if (rewarded.LongCount(card => card.Autographed) is > 0 and var autographs)
        {
            yield return new("autograph_rewarded", true);
            yield return new("autograph_rewarded_count", autographs);
        }

        yield return new("live_cards", CardFilters.FilterByCardType(product.Cards, CardsStore.CardTypesConfig.LiveCardType));
    }

    // Either way the user record is fetched, so that the balance on show is the service's.
    private void HandlePurchaseComplete(PurchaseResult result)
    {
        if (UserStore.Instance.User is { } user)
        {
            user.RequestDataUpdate(() => Finish(result), _ => Finish(result));
        }
        else
        {
            Finish(result);
        }
    }

    private void Finish(PurchaseResult result)
    {
        if (result.WasSuccessful)
        {
            LogPurchase(result);
        }

        OnEndPurchase.SafeInvoke();
        productsStore.OnPurchaseComplete -= HandlePurchaseComplete;
        OnPurchaseResponse.SafeInvoke(result);
    }

    private void LogPurchase(PurchaseResult result)
    {
        var product = result.Product;
        var pack = product is OrvaneProductDefinition coinProduct && result.Rewards?.RewardedCards is { Length: > 0 } cards
            ? DescribePack(coinProduct, cards)
            : [];
        new AnalyticsEvent(
            PurchasingDefines.PURCHASE_SUCCESS_ANALYTICS_EVENT_NAME,
            [
                new("id", product.ID),
                new("title", product.Title),
                new("description", product.Description),
                new("price", product.Price),
                new("updated_coin_balance", AvailableCoin),
                .. pack,
            ]).Log();
    }
}
