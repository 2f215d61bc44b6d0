using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Effects;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>A tile that loads the card it is given, and shows its template's picture without one.</summary>
public class BigTradeDisplayCard : CardUISlot
{
    private Texture? defaultTexture;
    private AbstractCardDefinition? cardDefinition;

    public CardUIEffects CardEffects => field ??= GetComponent<CardUIEffects>()!;

    public override void Initialize(AbstractController? parent, object? args = null) =>
        base.Initialize(parent, args as Texture ?? defaultTexture);

    public override void Destroy()
    {
        base.Destroy();
        cardDefinition?.UnloadAsyncTextures();
        cardDefinition = null;
    }

    public async Task SetCardDefinition(AbstractCardDefinition? definition)
    {
        cardDefinition = definition;
        await AbstractCardDefinition.TryLoadPicturesAsync(
            () => definition?.LoadFrontTextureAsync() ?? Task.CompletedTask, nameof(BigTradeDisplayCard));
        SetCardTexture(cardDefinition?.CardFrontTexture ?? defaultTexture);
    }

    public void SetEffectsShown(bool shown, bool immediate = false) => CardEffects.SetAllEffectsShown(shown, immediate);

    protected override void OnCreated() => defaultTexture = cardImage.Texture;
}
