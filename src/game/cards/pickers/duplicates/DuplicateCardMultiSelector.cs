namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>A picker over all the user's spare cards, of which several are ticked. Its owner keeps count.</summary>
public sealed class DuplicateCardMultiSelector : DuplicateCardSelector
{
    public event Action<MultiSelectorCardDefinition, bool>? OnMultiSelectToggled;

    /// <summary>Whether further cards may be ticked. Ticked ones can always be unticked.</summary>
    public void SetMultiSelectable(bool isMultiSelectable) =>
        (Picker as MultiCardSelector)?.SetMultiSelectable(isMultiSelectable);

    protected override FilteredCardSelector CreateCardSelector(IEnumerable<string> duplicateCardIDs)
    {
        var items = KnownCards(duplicateCardIDs).Select(card => new MultiSelectorCardDefinition(card)).ToList();
        items.ForEach(item => item.OnMultiSelectToggled += selected => OnMultiSelectToggled?.Invoke(item, selected));
        return CreatePicker<MultiCardSelector>(CardDefines.MULTI_CARD_SELECTOR, items, hasBackdrop: false);
    }
}
