/*
 * Adds line-up conflicts and an optional filter panel to the picker. With a panel, new items go to
 * it first; it raises OnFilterUpdated, and FilterCards then empties the strip and copies the
 * filtered list into SelectorCardDefinitions. Without one, items enter that collection directly.
 * Conflicts are stored on the items, which pass them to their tiles by event, so updating them
 * does not refill the strip.
 */
using Velmora.CorePlatform.Cards.Conflicts;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>A picker whose items carry their line-up conflicts, with an optional panel to filter and sort them.</summary>
public class FilteredCardSelector : CardSelector
{
    /// <summary>
    /// Stays null when the settings ask for no player filters.
    /// </summary>
    public CardSelectorFilterView? CardSelectorFilter { get; private set; }

    /// <summary>Whether the strip shows player cards, and not training cards.</summary>
    public bool IsFilteredToPlayers { get; private set; } = true;

    /// <summary>Those that the filter hides too: they come back, and can be dragged off the pitch meanwhile.</summary>
    protected IEnumerable<FilteredSelectorCardDefinition> AllItems =>
        CardSelectorFilter?.AllSelectorCardDefinitions ?? SelectorCardDefinitions.Values.OfType<FilteredSelectorCardDefinition>();

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Null and plain CardSelectorArgs are refused too, since the panel's settings exist only
        // on the derived record.
        var settings = args as FilteredCardSelectorArgs
            ?? throw new ArgumentException("FilteredCardSelector must be initialized with FilteredCardSelectorArgs");
        if (settings.ShowPlayerFilters)
        {
            CardSelectorFilter = AddResourceChildController<CardSelectorFilterView>(settings.FiltersViewPath);
            CardSelectorFilter.OnFilterUpdated += FilterCards;
            // The open panel takes the place of the done button on the bar.
            CardSelectorFilter.OnFilterToggled += isExpanded => SetDoneButtonActive(!isExpanded);
        }
    }

    public void AddCards(IEnumerable<FilteredSelectorCardDefinition> items)
    {
        if (CardSelectorFilter is not null)
        {
            // The panel raises OnFilterUpdated within this call, so FilterCards has already run
            // when it returns. Calling it here again would fill the strip twice.
            CardSelectorFilter.AddCards(items);
            return;
        }

        AddSelectorCardDefinitions(items);
        FilterCards();
    }

    /// <summary>Refills the strip, from its first block, with what the panel lets through.</summary>
    public void FilterCards()
    {
        // The old tiles go first, while their definitions are still in the collection. Without a
        // panel the definitions stay, and the same list is loaded afresh.
        UnloadAllCardBlocks();
        if (CardSelectorFilter is { } filter)
        {
            IsFilteredToPlayers = filter.IsFilteredToPlayers;
            SelectorCardDefinitions.Clear();
            AddSelectorCardDefinitions(filter.SelectorCardDefinitions);
        }

        // An empty list of players shows no message, as the text speaks of training cards.
        NoCardsText.SetActive(SelectorCardDefinitions.Count == 0 && !IsFilteredToPlayers);
        HandleCardsUpdated();
    }

    public void UpdatePlayerCardConflicts(
        IReadOnlyList<PlayerCardDefinition> existingPlayerCards,
        IReadOnlyList<AbstractCardDefinition>? limitedRoleCards,
        CardDefines.Role limitedRole)
    {
        UpdateConflicts<PlayerCardDefinition>(
            card => ConflictUtils.GetConflictType(card, existingPlayerCards, selectedCard: null, limitedRoleCards, limitedRole));
        // Replaces the earlier set of IDs and does not add to it, so cards that left the line-up
        // lose their protection.
        ExistingLoadedCardIDs = [.. existingPlayerCards.Select(card => card.CardID)];
    }

    public void UpdateTacticsCardConflicts(IReadOnlyList<TacticsCardDefinition> existingTacticsCards)
    {
        UpdateConflicts<TacticsCardDefinition>(card => ConflictUtils.GetConflictType(card, existingTacticsCards));
        ExistingLoadedCardIDs = [.. existingTacticsCards.Select(card => card.CardID)];
    }

    /// <summary>
    /// Leaves ExistingLoadedCardIDs as it was, so the IDs of the line-up's cards still hold.
    /// </summary>
    public void UpdateTrainingCardConflicts(IReadOnlyList<TacticsCardDefinition> existingTrainingCards)
    {
        CardSelectorFilter?.UpdateTrainingCardsApplied(existingTrainingCards.Count);
        UpdateConflicts<TacticsCardDefinition>(card => ConflictUtils.GetTrainingConflictType(card, existingTrainingCards));
    }

    /// <summary>Destroys the picker, but leaves the textures of those cards loaded.</summary>
    public void Close(IEnumerable<string> lineUpCardIDs)
    {
        // Has to precede Destroy, which would otherwise go by the older set of IDs.
        KeepLoaded(lineUpCardIDs);
        Destroy();
    }

    public void KeepLoaded(IEnumerable<string> cardIDs) => ExistingLoadedCardIDs = [.. cardIDs];

    protected override SelectorCard CreateSelectorCard(SelectorCardDefinition selectorCardDefinition) =>
        AddResourceChildController<FilteredSelectorCard>(CardDefines.FILTERED_SELECTOR_CARD, selectorCardDefinition);

    /// <summary>
    /// Reaches hidden items as well, so their conflicts are current when the filter lets them back
    /// in. Items of another card type keep theirs. Tactics and training share
    /// TacticsCardDefinition, so for those the latest update wins.
    /// </summary>
    private void UpdateConflicts<TCard>(Func<TCard, CardConflictType> conflictOf) where TCard : AbstractCardDefinition
    {
        foreach (var item in AllItems)
        {
            if (item.GetDefinition<TCard>() is { } card)
            {
                item.SetConflictType(conflictOf(card));
            }
        }
    }
}
