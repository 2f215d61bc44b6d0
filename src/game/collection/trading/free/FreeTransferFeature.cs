using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.SwapShop.Trading;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

/// <summary>
/// Hosts a free transfer in the tab. Its argument is the ids of the cards that the transfers page goes on showing.
/// </summary>
public sealed class FreeTransferFeature : AbstractMenuPage
{
    public const string EXTRA_SLOT_PRODUCT_TYPE = PurchasingDefines.ProductTypes.EXTRA_TRADE;

    private FreeTransferFeatureView? featureView;
    private AbstractProductDefinition? extraSlotProduct;

    /// <summary>Whether the menu's header and bar should show.</summary>
    public event Action<bool>? OnPageSwitchElementVisibility;

    public event Action<AbstractProductDefinition>? OnPurchaseProductClicked;

    public override void Show(object? args = null)
    {
        base.Show(args);
        featureView = AddResourceChildController<FreeTransferFeatureView>(
            MainMenuDefines.GetFeatureViewPath(typeof(FreeTransferFeature)), args, worldPositionStays: true);
        featureView.OnBackButtonClicked += ReturnToTransfers;
        featureView.OnExtraSlotPurchaseClicked += () =>
        {
            if (extraSlotProduct is { } product)
            {
                OnPurchaseProductClicked.SafeInvoke(product);
            }
        };
    }

    protected override void OnActivated()
    {
        OnPageSwitchElementVisibility.SafeInvoke(false);
        extraSlotProduct = OrvaneProductsStore.Instance.FirstOfType(EXTRA_SLOT_PRODUCT_TYPE);
    }

    // A view that is taken down from outside must not lead back to the transfers page, over whatever replaces it.
    protected override void OnDeactivated()
    {
        OnPageSwitchElementVisibility.SafeInvoke(true);
        featureView?.OnBackButtonClicked -= ReturnToTransfers;
        featureView?.Destroy();
        featureView = null;
    }

    private void ReturnToTransfers()
    {
        if (!IsDestroyed)
        {
            SwitchPage?.Invoke(typeof(TransferPage));
        }
    }
}
