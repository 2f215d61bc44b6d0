using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Effects;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>
/// A tile that loads the card it is given, and shows its template's picture without one once initialised; one used without
/// <see cref="Initialize"/> has no such picture.
/// </summary>
public class BigTradeDisplayCard : CardUISlot
{
    private Texture? defaultTexture;
    private AbstractCardDefinition? cardDefinition;

    public CardUIEffects CardEffects => field ??= GetComponent<CardUIEffects>()!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        defaultTexture = cardImage.Texture;
        base.Initialize(parent, args as Texture ?? defaultTexture);
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            cardDefinition?.UnloadAsyncTextures();
            cardDefinition = null;
        }
    }

    public async Task SetCardDefinition(AbstractCardDefinition? definition)
    {
        cardDefinition = definition;
        await AbstractCardDefinition.TryLoadPicturesAsync(
            () => definition?.LoadFrontTextureAsync() ?? Task.CompletedTask, nameof(BigTradeDisplayCard));
        SetCardTexture(cardDefinition?.CardFrontTexture ?? defaultTexture);
    }

    public void SetEffectsShown(bool shown, bool immediate = false) => CardEffects.SetAllEffectsShown(shown, immediate);
}
