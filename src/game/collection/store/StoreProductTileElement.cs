using Velmora.CorePlatform.Purchases;

namespace Velmora.CorePlatform.MainMenu.Pages.Store;

/// <summary>A product on the store's shelf.</summary>
public sealed class StoreProductTileElement : StoreProductElement
{
    private const int MaxPictureRequests = 3;

    /// <summary>It turns for as long as it is shown, once every two seconds.</summary>
    internal SceneObject thumbnailSpinnerContainer = null!;

    private int pictureRequests;

    public void SetProduct(AbstractProductDefinition product, Action<AbstractProductDefinition> showDetail)
    {
        SetProduct(product);
        button.Clicked += () => showDetail(product);
        LoadTexture();
    }

    public void LoadTexture()
    {
        pictureRequests++;
        icon.SetActive(false);
        thumbnailSpinnerContainer.SetActive(true);
        Product?.LoadTexture(SetTexture, SceneObject);
    }

    public void SetTexture()
    {
        if (!this.IsAlive())
        {
            return;
        }

        if (Product?.Texture is { } picture && picture.IsAlive())
        {
            thumbnailSpinnerContainer.SetActive(false);
            ShowPicture(picture);
        }
        else if (pictureRequests < MaxPictureRequests)
        {
            LoadTexture();
        }
    }

    // Only a tile holds the picture; a confirmation shows it while a tile holds it, and leaves it be.
    protected override void OnDestroying() => Product?.UnloadTexture(SceneObject);
}
