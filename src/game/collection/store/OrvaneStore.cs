/*
 * Turns the catalogue held by OrvaneProductsStore into panels of tiles, and a pressed tile into a
 * confirmation. A concrete page first makes its view with InstantiateView, because the panels are
 * built under that view. ProductsUpdated then rebuilds the panels from whatever list is current,
 * and HandleDetailsRequest keeps at most one confirmation open over the page.
 */
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;

namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>A page of the store: it builds panels from the catalogue, and opens the confirmation of a pressed tile.</summary>
public abstract class OrvaneStore : AbstractMenuPage
{
    private readonly List<StorePanelView> storePanelViews = [];
    private StoreProductDetailElement? storeProductDetailElement;

    public StoreView PageView { get; private set; } = null!;

    public override string Title => Loc.Get(Keys.store);

    public virtual void ProductsUpdated()
    {
        if (IsDestroyed)
        {
            return;
        }

        var products = OrvaneProductsStore.Instance.Products;
        var descriptions = string.Join('\n', products?.Select(product => product.ProductDescription()) ?? []);
        DebugLogger.Log($"OrvaneStoreState: ProductsStore Populated successfully!\n{descriptions}");
        // A null list gives no panel, while an empty one still gives a panel with a heading and no
        // tiles.
        CreateStorePanels(products is null ? [] : [products]);
    }

    /// <summary>One panel for each list, in place of those there are.</summary>
    public void CreateStorePanels(IReadOnlyList<IReadOnlyList<AbstractProductDefinition>> storePanels)
    {
        DestroyProductPanels();
        foreach (var (index, products) in storePanels.Index())
        {
            var panel =
                Instantiator.InstantiateResource<StorePanelView>(PurchasingDefines.Views.STORE_PANEL_VIEW, PageView.Content);
            // The first list, index 0, passes true and so becomes the panel whose heading is
            // rewritten when the language changes.
            panel.Initialize(parent: null, args: index == 0);
            panel.AddProductTiles([.. PageView.Shown(products)], product => HandleDetailsRequest(product, onClose: null));
            storePanelViews.Add(panel);
        }
    }

    public void DestroyProductPanels()
    {
        try
        {
            // Called through Enumerable because List has its own Reverse, which turns the list
            // round in place and returns nothing.
            foreach (var panel in Enumerable.Reverse(storePanelViews))
            {
                panel.Destroy();
            }
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"OrvaneStore DestroyProductPanels Exception: {exception.Message}");
        }

        storePanelViews.Clear();
    }

    public void HandleDetailsRequest(AbstractProductDefinition item, Action? onClose)
    {
        // A request made while a confirmation is open is dropped, and its onClose with it.
        if (storeProductDetailElement.IsAlive())
        {
            return;
        }

        var detail =
            Instantiator.InstantiateResource<StoreProductDetailElement>(PurchasingDefines.Views.STORE_PRODUCT_DETAIL, Transform);
        storeProductDetailElement = detail;
        detail.SetProduct(item);
        detail.OnCancel += () =>
        {
            onClose.SafeInvoke();
            detail.SceneObject.Destroy();
        };
    }

    protected void InstantiateView<TView>(string path) where TView : StoreView =>
        PageView = Instantiator.InstantiateResource<TView>(path, Transform);

    /// <summary>
    /// SwitchPage is read at the click, so it may be set after this call; PageView must exist
    /// before it.
    /// </summary>
    protected void ViewOnClick<TPage>() where TPage : AbstractMenuPage =>
        PageView.OnClick += () => SwitchPage?.Invoke(typeof(TPage));
}
