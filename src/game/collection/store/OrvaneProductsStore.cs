using System.Globalization;

namespace Velmora.CorePlatform.Purchases.OrvaneStore;

/// <summary>The coin store's catalogue as the service last listed it, and the sending of a purchase.</summary>
public sealed class OrvaneProductsStore : GenericSingleton<OrvaneProductsStore>
{
    private OrvaneProductsStore()
    {
    }

    /// <summary>A refresh has ended, successfully or not.</summary>
    public event Action? OnProductsUpdated;

    public event Action<PurchaseResult>? OnPurchaseComplete;

    /// <summary>Null after an answer without a list.</summary>
    public IReadOnlyList<OrvaneProductDefinition>? Products { get; private set; } = [];

    public OrvaneProductDefinition? PendingPurchase { get; private set; }

    /// <summary>The first listed product of a type of <see cref="PurchasingDefines.ProductTypes"/>; null while none is listed.</summary>
    public OrvaneProductDefinition? FirstOfType(string type) => Products?.FirstOrDefault(product => product.Type == type);

    public void PopulateProductList() => new GetOrvaneStoreRequest().Send(
        answer =>
        {
            Products = answer.Products?.Select(record => new OrvaneProductDefinition(record)).ToList();
            OnProductsUpdated.SafeInvoke();
        },
        error =>
        {
            DebugLogger.LogError($"PopulateProductList error code {error.ResponseCode} with text {error.Text}");
            OnProductsUpdated.SafeInvoke();
        });

    public void InitiatePurchase(OrvaneProductDefinition product)
    {
        ArgumentNullException.ThrowIfNull(product);
        PendingPurchase = product;
        new GetOrvanePurchaseRequest(product.ID).Send(
            purchase =>
            {
                PendingPurchase = null;
                product.SetCards(purchase.Cards);

                // A missing balance counts as 0 until the user record is refreshed; one that does not read leaves the old one.
                if (purchase.OrvaneCoins is null)
                {
                    UserStore.Instance.User?.UpdateOrvaneCoins(0);
                }
                else if (int.TryParse(purchase.OrvaneCoins, CultureInfo.InvariantCulture, out var balance))
                {
                    UserStore.Instance.User?.UpdateOrvaneCoins(balance);
                }

                OnPurchaseComplete.SafeInvoke(new PurchaseResult(product, WasSuccessful: true, purchase.RewardsData));
            },
            _ =>
            {
                PendingPurchase = null;
                OnPurchaseComplete.SafeInvoke(new PurchaseResult(product, WasSuccessful: false));
            });
    }
}
