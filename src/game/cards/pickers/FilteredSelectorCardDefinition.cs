using Velmora.CorePlatform.Cards.Conflicts;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>An item that knows why it may not join the line-up. Its own events replace those of its base.</summary>
public class FilteredSelectorCardDefinition(AbstractCardDefinition definition, CardConflictType conflictType)
    : SelectorCardDefinition(definition)
{
    public new event Action<SelectorCard>? OnLoaded;

    public new event Action<FilteredSelectorCardDefinition>? OnSelected;

    public new event Action<(FilteredSelectorCardDefinition Card, int FingerID)>? OnDragBegan;

    public event Action<CardConflictType>? OnConflictTypeUpdated;

    /// <summary>Raised with a change of the count on the tile's badge.</summary>
    public event Action<int>? OnCardCountUpdated;

    public event Action<int>? OnCardCountSet;

    public CardConflictType ConflictType { get; private set; } = conflictType;

    public bool IsAvailable => ConflictType == CardConflictType.None;

    public void SetConflictType(CardConflictType conflictType)
    {
        ConflictType = conflictType;
        OnConflictTypeUpdated.SafeInvoke(conflictType);
    }

    public void AddToCardCount(int value) => OnCardCountUpdated.SafeInvoke(value);

    public void SetCardCount(int count) => OnCardCountSet.SafeInvoke(count);

    public override void HandleLoaded(SelectorCard card) => OnLoaded.SafeInvoke(card);

    public override void HandleSelected() => OnSelected.SafeInvoke(this);

    public override void HandleDragBegan(int fingerID) => OnDragBegan.SafeInvoke((this, fingerID));
}
