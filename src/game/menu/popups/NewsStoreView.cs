using Velmora.CorePlatform.Purchases.OrvaneStore;

namespace Velmora.CorePlatform.Popup;

/// <summary>A pop-up that leads to a product in the store.</summary>
public sealed class NewsStoreView : BaseNewsPopup
{
    internal Image cardPackImage = null!;

    private string? productID;

    public OrvaneProductDefinition? PendingPurchase { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        productID = PopUpData.FirstAction?.Value;
        body.Value = PopUpData.Description;
    }

    /// <summary>Adds the product's own picture, if the catalogue has the product.</summary>
    public void SetProduct()
    {
        PendingPurchase = OrvaneProductsStore.Instance.Products?.FirstOrDefault(product => product.ID == productID);
        PendingPurchase?.LoadTexture(ShowProduct, SceneObject);
    }

    private void ShowProduct()
    {
        cardPackImage.Texture = PendingPurchase?.Texture;
        cardPackImage.SetActive(cardPackImage.Texture is not null);
    }
}
