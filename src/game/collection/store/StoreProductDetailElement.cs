/*
 * Shows one product with its price and, at a click on the purchase button, hands it to
 * PurchasingUtility. It then waits for the response: success raises OnCancel, on which OrvaneStore
 * destroys the element, and failure leaves it open.
 */
using Velmora.CorePlatform.Purchases;

namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>Asks whether to buy a product, and starts the purchase.</summary>
public sealed class StoreProductDetailElement : StoreProductElement
{
    internal Button backgroundButton = null!;
    internal Button cancelButton = null!;
    internal Text body = null!;
    internal Text title = null!;

    private readonly PurchasingUtility purchasingUtility = PurchasingUtility.Instance;

    /// <summary>The element is finished with: declined, or the product bought.</summary>
    public event Action? OnCancel;

    public override void SetProduct(AbstractProductDefinition product)
    {
        base.SetProduct(product);
        title.Value = PurchasingDefines.Headers.CONFIRM_PURCHASE;
        body.Value = product.Description;
        icon.Texture = null;
        // No load is started here: a picture that has not arrived by now stays blank.
        if (product.Texture is { } picture)
        {
            ShowPicture(picture);
        }

        icon.SetActive(true);
    }

    public void HandlePurchaseClick()
    {
        // A short balance is announced by HasEnoughCurrency itself, and an active StoreTab answers
        // with a dialog; nothing is sent.
        if (purchasingUtility.HasEnoughCurrency(Product))
        {
            purchasingUtility.PurchaseProduct(Product);
            purchasingUtility.OnPurchaseResponse += HandlePurchaseResponse;
        }
    }

    /// <summary>Follows only the purchase that this element started: a retry from the failure dialog is not its own.</summary>
    public void HandlePurchaseResponse(PurchaseResult result)
    {
        purchasingUtility.OnPurchaseResponse -= HandlePurchaseResponse;
        if (result.WasSuccessful)
        {
            OnCancel.SafeInvoke();
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The &= can take the click away but not give it back, so a button that is already
        // disabled stays so.
        button.Interactable &= HttpTransfer.IsReachable(WebDefines.GetOrvanePurchase);
        button.Clicked += HandlePurchaseClick;
        cancelButton.Clicked += () => OnCancel.SafeInvoke();
        backgroundButton.Clicked += () => OnCancel.SafeInvoke();
    }

    protected override void OnDestroying()
    {
        // The utility outlives this element and would go on holding and calling it. Removing a
        // handler that was not added does nothing.
        purchasingUtility.OnPurchaseResponse -= HandlePurchaseResponse;
        base.OnDestroying();
    }
}
