/*
 * Looks up its card by cardID once created, waits for the front and only then initialises the
 * tile, so presses are not reported while it loads. An unknown id or a missing front keeps the
 * texture that the image started with.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>A tile of one fixed card. It loads and initialises itself.</summary>
public sealed class MenuCardSlot : CardUISlot
{
    internal string cardID = "";

    private AbstractCardDefinition? cardDefinition;

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            cardDefinition?.UnloadAsyncTextures();
        }
    }

    protected override void OnCreated() => SetUpAsync().Forget();

    private async Task SetUpAsync()
    {
        var defaultTexture = cardImage.Texture;
        if (CardsStore.AllCards.TryGetValue(cardID, out cardDefinition))
        {
            await AbstractCardDefinition.TryLoadPicturesAsync(cardDefinition.LoadFrontTextureAsync, nameof(MenuCardSlot));
        }

        // The tile may have been destroyed during the await.
        if (!IsDestroyed)
        {
            Initialize(parent: null, cardDefinition?.CardFrontTexture ?? defaultTexture);
        }
    }
}
