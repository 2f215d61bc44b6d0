/*
 * Shows the short list in a StorePageView made before the base set-up, with a click on the view
 * leading to StoreFeature.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>The store's short list.</summary>
public sealed class StorePage : OrvaneStore
{
    public override bool ShowCurrencyPurchaseButton => true;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        InstantiateView<StorePageView>(MainMenuDefines.GetPageViewPath(typeof(StorePage)));
        base.Initialize(parent, args);
        ViewOnClick<StoreFeature>();
    }
}
