namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>A picker whose tiles are ticked and unticked.</summary>
public sealed class MultiCardSelector : FilteredCardSelector
{
    /// <summary>It reaches the items that the filter hides too, or changing the filter would get round the limit.</summary>
    public void SetMultiSelectable(bool multiSelectable)
    {
        foreach (var item in AllItems.OfType<MultiSelectorCardDefinition>())
        {
            item.SetMultiSelectable(multiSelectable);
        }
    }

    protected override SelectorCard CreateSelectorCard(SelectorCardDefinition selectorCardDefinition) =>
        AddResourceChildController<MultiSelectorCard>(CardDefines.MULTI_SELECTOR_CARD, selectorCardDefinition);
}
