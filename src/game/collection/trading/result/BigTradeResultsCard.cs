using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>A card of the result, with a stack behind it when it stands for several.</summary>
public sealed class BigTradeResultsCard : BigTradeDisplayCard
{
    internal RectTransform duplicatesRoot = null!;

    public void SetCardDefinition(AbstractCardDefinition? definition, bool isAwardedCard, bool isSingleCard)
    {
        SetCardDefinition(definition).Forget();
        SetEffectsShown(isAwardedCard);
        duplicatesRoot.SetActive(!isSingleCard);
    }
}
