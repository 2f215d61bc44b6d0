/*
 * Runs the picker for one slot group, from fading in the card list to reporting a drop. Initialize
 * builds every pickable card once and a list that starts hidden; after a frame OpenAsync fades it
 * in and selects the group, and the list gets its input and cards once the camera has arrived.
 * Drags from a tile and from a slot both end up in HandleCardDragBegan, which spawns the 3D card
 * and turns the list off. HandleDroppedOverSlot then sorts hits from misses. Limits and conflict
 * marks come from the lineUp field, which UpdateLineUpFilters replaces.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Cards.Conflicts;

namespace Velmora.CorePlatform.LineUp;

/// <summary>
/// The card picker of one slot group. It turns a drag out of a tile or a slot into a 3D card and reports where that is
/// dropped; the editor decides what the drop does.
/// </summary>
public sealed class DraggableFilteredSelector : AbstractController
{
    /// <summary>
    /// Holds the cards of the list and those that can be dragged off a slot alike, so a slot's card
    /// must have an entry here to be picked up.
    /// </summary>
    private List<FilteredSelectorCardDefinition> selectorCards = [];
    private LineUpDefinition lineUp = null!;
    private LineUpBudgetView budgetView = null!;
    private PickerHeadingView headingView = null!;
    private AbstractAnimation? selectorFade;
    /// <summary>
    /// Read when a card lands, not when it is lifted: a drag already under way is dropped without
    /// effect if this turns false meanwhile.
    /// </summary>
    private bool isEnabled = true;

    public event Action<(FilteredSelectorCardDefinition Card, CardSlot Slot)>? OnCardDropped;

    /// <summary>Raised just before a card, or its training card, is dragged off the slot.</summary>
    public event Action<CardSlot>? OnSlotDragBegan;

    public event Action? OnClosePressed;

    /// <summary>Raised with false when a training card is taken up, and with true when it is let go beside every slot.</summary>
    public event Action<bool>? OnTrainingDragBegan;

    public CardSlotGroup SelectedGroup { get; private set; } = null!;

    public FilteredCardSelector FilteredCardSelector { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        (SelectedGroup, lineUp, var userCollection, var budget) = (Args)args!;
        // Both creators read SelectedGroup and lineUp, so the arguments must be unpacked first.
        // The spreads run the lazy sequences here and now, players before training cards.
        selectorCards = [.. CreatePlayerCards(userCollection), .. CreateTrainingCards(userCollection)];
        selectorCards.ForEach(card => card.OnDragBegan += drag => HandleCardDragBegan(drag.Card, drag.FingerID));

        headingView = Instantiator.InstantiateResource<PickerHeadingView>(PickerHeadingView.Path, Transform);
        headingView.Show(SelectedGroup.Config.Role, isPickingPlayers: true);
        budgetView = AddResourceChildController<LineUpBudgetView>(LineUpDefines.Views.BUDGET_VIEW);
        budgetView.UpdateBudget(budget, wasValidated: false, isInitialising: true);
        CreateList();
        OpenAsync().Forget();
    }

    public override void Destroy()
    {
        if (!IsDestroyed && !IsApplicationQuitting)
        {
            // The handler is added a frame after Initialize. Removing one that was never added
            // does nothing in C#, so closing earlier is no special case.
            SelectedGroup.OnSlotDragBegan -= HandleSlotDragBegan;
            SelectedGroup.Deselect();
            selectorFade.SafeAbort();
            FilteredCardSelector.Close(lineUp.AllCardIDs);
        }

        base.Destroy();
    }

    /// <summary>While it is off, drops are ignored too.</summary>
    public void SetEnabled(bool isEnabled)
    {
        this.isEnabled = isEnabled;
        FilteredCardSelector.SetEnabled(isEnabled);
    }

    public void UpdateLineUpFilters(LineUpDefinition lineUp, float remainingBudget)
    {
        // UpdateCardConflicts reads the field, so it must be replaced before the marks are
        // renewed.
        this.lineUp = lineUp;
        UpdateCardConflicts();
        budgetView.UpdateBudget(remainingBudget, wasValidated: true, isInitialising: false);
    }

    /// <summary>Marks every card anew, whichever the list shows: the others can still be dragged off the pitch.</summary>
    public void UpdateCardConflicts()
    {
        if (SelectedGroup.Config.Classification == CardDefines.Classification.Tactic)
        {
            FilteredCardSelector.UpdateTacticsCardConflicts(lineUp.TacticsCards);
            return;
        }

        FilteredCardSelector.UpdatePlayerCardConflicts(
            lineUp.AllPlayerCards, SelectedGroup.LimitedRoleCards, LineUpDefines.BenchLimitedRole);
        FilteredCardSelector.UpdateTrainingCardConflicts(lineUp.TrainingCards);
    }

    /// <summary>
    /// Shifts the count by the value, while SetTrainingCardCount overwrites it; an ID without an
    /// entry is ignored by both.
    /// </summary>
    public void AddToTrainingCardCount(string cardID, int value) => FindCard(cardID)?.AddToCardCount(value);

    public void SetTrainingCardCount(string cardID, int value) => FindCard(cardID)?.SetCardCount(value);

    private FilteredSelectorCardDefinition? FindCard(string cardID) =>
        selectorCards.Find(card => card.AbstractDefinition.CardID == cardID);

    private IEnumerable<FilteredSelectorCardDefinition> CreatePlayerCards(UserCollectionDefinition? userCollection)
    {
        var existing = lineUp.AllPlayerCards;
        // No collection, or none of this role, gives an empty list. Stars outrank cost: five stars
        // at cost 8 come before four stars at cost 12.
        return (userCollection?.PlayerCardsByRole.GetValueOrDefault(SelectedGroup.Config.Role) ?? [])
            .OrderByDescending(card => card.CardData.StarRating)
            .ThenByDescending(card => card.Cost)
            .Select(card => new FilteredSelectorCardDefinition(card, ConflictUtils.GetConflictType(
                card, existing, selectedCard: null, SelectedGroup.LimitedRoleCards, LineUpDefines.BenchLimitedRole)));
    }

    private IEnumerable<FilteredSelectorCardDefinition> CreateTrainingCards(UserCollectionDefinition? userCollection)
    {
        foreach (var card in userCollection?.TrainingCards ?? [])
        {
            var item =
                new FilteredSelectorCardDefinition(card, ConflictUtils.GetTrainingConflictType(card, lineUp.TrainingCards));
            // Copies left are those owned less those in the line-up: 3 owned and 1 used leave 2.
            // The handler reads the lineUp field when the card has loaded, so it counts the
            // line-up of that moment.
            item.OnLoaded += _ => SetTrainingCardCount(
                card.CardID, UserCollectionStore.GetCopiesOwned(card.CardID) - lineUp.TrainingCards.Count(used => used == card));
            yield return item;
        }
    }

    private void CreateList()
    {
        var list = FilteredCardSelector = AddResourceChildController<FilteredCardSelector>(
            CardDefines.FILTERED_CARD_SELECTOR,
            new FilteredCardSelectorArgs(
                lineUp.AllCardIDs,
                ShowPlayerFilters: SelectedGroup.Config.Classification == CardDefines.Classification.Player,
                RoleFilters: null,
                ShouldBackdropClose: false,
                ShowDoneButton: true,
                CardDefines.CARD_SELECTOR_FILTER_VIEW,
                HideAutographs: false));
        list.OnCancelClicked += () => OnClosePressed.SafeInvoke();
        list.DoneButton?.Clicked += () => OnClosePressed.SafeInvoke();
        list.CanvasGroup.Alpha = 0f;
        list.SetEnabled(false);
        list.CardSelectorFilter?.UpdateTrainingCardsApplied(lineUp.TrainingCards.Count);
        list.CardSelectorFilter?.OnCollectionToggled += () =>
            headingView.Show(SelectedGroup.Config.Role, list.IsFilteredToPlayers);
    }

    private async Task OpenAsync()
    {
        // Initialize returns at this await, so the selector may be gone when the next frame
        // resumes it.
        await Frames.Next();
        if (IsDestroyed)
        {
            return;
        }

        selectorFade = FilteredCardSelector.CanvasGroup.Fade(0f, 1f, SelectedGroup.Config.CameraTarget.TweenDuration);
        selectorFade.Play();
        SelectedGroup.OnSlotDragBegan += HandleSlotDragBegan;
        // The callback can outlive the selector, since it waits for the camera. Conflicts are
        // marked again because the line-up may have changed since the cards were made.
        SelectedGroup.Select(() =>
        {
            if (!IsDestroyed)
            {
                FilteredCardSelector.SetEnabled(true);
                FilteredCardSelector.AddCards(selectorCards);
                UpdateCardConflicts();
            }
        });
    }

    private void HandleSlotDragBegan((CardSlot Slot, int FingerID) drag)
    {
        // Training comes off first: a slot with a player and a training card gives up the training
        // card, and the player can be dragged once that is gone.
        var taken = drag.Slot.PreGameTrainingDefinition ?? drag.Slot.CardDefinition;
        if (selectorCards.Find(card => card.AbstractDefinition == taken) is not { } card)
        {
            return;
        }

        // Raised before the limit is checked in HandleCardDragBegan. With the line-up full of
        // training cards, a listener that takes this one off here makes room for it to be dragged.
        OnSlotDragBegan.SafeInvoke(drag.Slot);
        if (HandleCardDragBegan(card, drag.FingerID) is { } dragged)
        {
            // The card starts over its slot, at its own floating height, and its updates then draw
            // it to the finger.
            dragged.Transform.Position = drag.Slot.Transform.Position with { Y = dragged.Transform.Position.Y };
        }
    }

    /// <summary>Null for a training card while the line-up has all that it may.</summary>
    private DraggableLineUpCard? HandleCardDragBegan(FilteredSelectorCardDefinition card, int fingerID)
    {
        var isTraining = card.AbstractDefinition is TacticsCardDefinition;
        if (isTraining && lineUp.TrainingCards.Count >= ConflictUtils.MaxTrainingCards)
        {
            Sounds.Error.Play();
            return null;
        }

        var draggedCard = AddResourceChildController<DraggableLineUpCard>(
            LineUpDefines.DRAGGABLE_CARD,
            new DraggableLineUpCard.Args(fingerID, card, SelectedGroup.Config.SelectedCardAlignment));
        draggedCard.OnLineUpCardDragEnded += HandleDroppedOverSlot;
        if (isTraining)
        {
            OnTrainingDragBegan.SafeInvoke(false);
        }

        // Off for the length of the drag. A miss turns it on again in HandleDroppedOverSlot; after
        // a hit, that is left to SetEnabled.
        FilteredCardSelector.SetEnabled(false);
        Sounds.CardFlip.Play();
        return draggedCard;
    }

    private void HandleDroppedOverSlot((FilteredSelectorCardDefinition Card, CardSlot? Slot) drop)
    {
        DebugLogger.Log("DraggableFilteredSelector HandleDroppedOverSlot", isVerboseLog: true);
        if (IsDestroyed || !isEnabled)
        {
            return;
        }

        // An overlay that closes gives input back to the hidden groups too.
        if (drop.Slot is { } slot && SelectedGroup.CardSlots.Contains(slot))
        {
            OnCardDropped.SafeInvoke((drop.Card, slot));
            return;
        }

        if (drop.Card.AbstractDefinition is TacticsCardDefinition)
        {
            OnTrainingDragBegan.SafeInvoke(true);
        }

        FilteredCardSelector.SetEnabled(true);
    }

    /// <param name="Budget">What is left of it.</param>
    public sealed record Args(
        CardSlotGroup CardSlotGroup, LineUpDefinition LineUp, UserCollectionDefinition? UserCollection, float Budget);
}
