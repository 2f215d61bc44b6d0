/*
 * Opens the card picker for a clicked slot group and turns each drag and drop into changes on the
 * slots. A drop is sorted by the kind of card and its conflict: training goes onto a player, an
 * available player is placed, one already in the line-up moves, and other conflicts ask first.
 * Whatever changes a slot ends in UpdateLineUpDefinitionCards, which rebuilds the line-up from the
 * slots and passes it to the picker. The picker field is null while no picker is open, and most
 * steps here depend on it.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Cards.Conflicts;
using Velmora.CorePlatform.Popup;
using static Velmora.CorePlatform.Popup.PopUpViewController;

namespace Velmora.CorePlatform.LineUp;

// The picker of the clicked group, and what a card dropped on a slot does.
public sealed partial class LineUpController
{
    private DraggableFilteredSelector? cardSelector;

    private static bool HasBoostableType(AbstractCardDefinition card) => card.CardType is { Boostable: true };

    /// <summary>
    /// A placeholder does not count, whatever its type, so the rebuild takes the boost off a slot
    /// that has lost its player.
    /// </summary>
    private static bool CanBeBoosted(AbstractCardDefinition card) => !card.IsEmptyCardDefinition && HasBoostableType(card);

    private void HandleSlotGroupSelected(CardSlotGroup group)
    {
        // A click on a group while the picker is open is dropped, as a second picker would
        // overwrite the only reference to the first.
        if (cardSelector is not null)
        {
            return;
        }

        // These are the line-up and budget at the moment of opening; later changes reach the
        // picker through UpdateLineUpDefinitionCards.
        cardSelector = AddChildController<DraggableFilteredSelector>(
            new DraggableFilteredSelector.Args(group, LineUpDefinition, userCollectionDefinition, GetRemainingBudget()));
        cardSelector.OnCardDropped += HandleCardDropped;
        cardSelector.OnSlotDragBegan += HandleSlotDragBegan;
        cardSelector.OnClosePressed += ClosePicker;
        cardSelector.OnTrainingDragBegan += ToggleBoostableCardsActive;
        if (cardSelector.FilteredCardSelector.CardSelectorFilter is { } filter)
        {
            filter.OnCollectionToggled += cardSelector.UpdateCardConflicts;
            filter.ToggleFilterButtons(!IsTournament);
        }

        // Must follow the assignment of cardSelector, whose selected group is the one that
        // SetEditorShown keeps in sight.
        SetEditorShown(false);
        Sounds.Whoosh.Play();
    }

    private void ClosePicker()
    {
        // Must come before the field is cleared: the dimmed slots are found through the picker's
        // selected group, and without a picker this does nothing.
        ToggleBoostableCardsActive(true);
        cardSelector?.Destroy();
        cardSelector = null;
        lineUpView.SetCameraTarget();
        SetEditorShown(true);
    }

    /// <summary>A boost comes off before its player does.</summary>
    private void HandleSlotDragBegan(CardSlot slot)
    {
        // Without a boost the player goes at once and RemoveTraining below finds nothing to do;
        // with one, this drag leaves the player in place.
        if (slot.PreGameTrainingDefinition is null)
        {
            slot.ClearDefinition();
        }

        RemoveTraining(slot);
        UpdateLineUpDefinitionCards();
    }

    /// <summary>False dims the selected group's cards that cannot take training.</summary>
    private void ToggleBoostableCardsActive(bool enable) =>
        cardSelector?.SelectedGroup.CardSlots
            .Where(slot => enable || !HasBoostableType(slot.CardDefinition))
            .ForEach(slot => slot.SetEnabled(enable));

    private void HandleCardDropped((FilteredSelectorCardDefinition Card, CardSlot Slot) drop)
    {
        var (item, slot) = drop;
        // Undoes the dimming of a training drag for each outcome, including a refused drop.
        ToggleBoostableCardsActive(true);
        cardSelector!.SetEnabled(true);
        switch (item.AbstractDefinition)
        {
            case TacticsCardDefinition training:
                DropTraining(training, item.ConflictType, slot);
                break;
            case PlayerCardDefinition player when item.IsAvailable:
                RemoveTraining(slot);
                Place(player, slot);
                break;
            // Only unavailable cards get this far. One that is already in the line-up, or any
            // dropped on a slot that is not for players, moves without a question.
            case PlayerCardDefinition player
                when item.ConflictType == CardConflictType.CardIDExists
                    || slot.Classification != CardDefines.Classification.Player:
                Move(player, slot);
                break;
            // What is left is a real conflict, put to the player only while the picker lists
            // players; otherwise the drop changes nothing.
            case PlayerCardDefinition player when cardSelector.FilteredCardSelector.IsFilteredToPlayers:
                CreateConflictPopup(player, item.ConflictType, slot);
                break;
        }
    }

    private void DropTraining(TacticsCardDefinition training, CardConflictType conflictType, CardSlot slot)
    {
        if (!HasBoostableType(slot.CardDefinition))
        {
            Refuse(Keys.lineup_boostable_sorry_message);
            return;
        }

        // A placeholder of a boostable type ends here without a dialog; one of another type has
        // been refused above.
        if (slot.CardDefinition.IsEmptyCardDefinition)
        {
            return;
        }

        if (conflictType == CardConflictType.TrainingCardIDLimit)
        {
            Refuse(Keys.lineup_no_training_left_message);
            return;
        }

        // The checks come first, so a refused drop keeps the old boost. Replacing boost A with B
        // then counts A up by one and B down by one.
        RemoveTraining(slot);
        cardSelector?.AddToTrainingCardCount(training.CardID, -1);
        slot.SetPreGameTrainingDefinition(training);
        Sounds.CardPlace.Play();
        UpdateLineUpDefinitionCards();
    }

    /// <summary>
    /// Does nothing for a slot without training, so callers need not check. With no picker open
    /// there is no count to correct and only the slot is cleared.
    /// </summary>
    private void RemoveTraining(CardSlot slot)
    {
        if (slot.PreGameTrainingDefinition is { } training)
        {
            cardSelector?.AddToTrainingCardCount(training.CardID, 1);
            slot.ClearPreGameTraining();
        }
    }

    private void Place(PlayerCardDefinition card, CardSlot slot)
    {
        slot.SetCardDefinition(card, disableUpdatedEffect: false);
        Sounds.CardPlace.Play();
        UpdateLineUpDefinitionCards();
    }

    /// <summary>Two players of one role swap places; any other that the card replaces leaves the line-up.</summary>
    private void Move(PlayerCardDefinition card, CardSlot target)
    {
        // Read before either slot is written, because Place overwrites the target.
        var replaced = target.CardDefinition;
        var isSwap = !replaced.IsEmptyCardDefinition && replaced.Role == card.Role;
        // Defender A dropped on defender B sends B to A's old slot; dropped on a forward or an
        // empty slot, A's old slot gets null. A card that is in no slot skips this step.
        FindSlot(card)?.SetCardDefinition(isSwap ? replaced : null, disableUpdatedEffect: false);
        Place(card, target);
    }

    private CardSlot? FindSlot(AbstractCardDefinition card) => AllSlots.FirstOrDefault(slot => slot.CardDefinition == card);

    private void CreateConflictPopup(PlayerCardDefinition card, CardConflictType conflictType, CardSlot slot)
    {
        var conflicting = ConflictUtils
            .GetConflictingCards(
                card, LineUpDefinition.AllPlayerCards, slot.CardDefinition as PlayerCardDefinition,
                cardSelector!.SelectedGroup.LimitedRoleCards, LineUpDefines.BenchLimitedRole)
            .ConvertAll(conflict => conflict.PlayerCardDefinition);
        // The conflicting cards are worked out before the dialog opens, but they leave only if the
        // player accepts.
        ShowDropDialog(
            new PopUpViewControllerArgs(
                ConflictDefines.ConflictTitles[conflictType], ConflictMessage(card, conflictType, conflicting.FirstOrDefault()),
                Loc.Get(Keys.popup_yes), Loc.Get(Keys.cancel)),
            onAccept: () =>
            {
                // Clearing these slots does not rebuild the line-up; Place does so once, after the
                // new card is in.
                conflicting.ForEach(other => FindSlot(other)?.ClearDefinition());
                Place(card, slot);
            });
    }

    /// <summary>The conflict dialog's text; the places of a conflicting card that there is not stay empty.</summary>
    internal static string ConflictMessage(
        PlayerCardDefinition card, CardConflictType conflictType, PlayerCardDefinition? conflicting)
    {
        var message = ConflictDefines.ConflictMessages[conflictType];
        var (name, otherName) = (card.CardData.PlayerName, conflicting?.CardData.PlayerName);
        object?[]? names = conflictType switch
        {
            CardConflictType.PlayerIDExists => [conflicting?.CardType?.Name, otherName, card.CardType?.Name],
            CardConflictType.SubsetLimit => [conflicting?.CardType?.Name, otherName, name],
            CardConflictType.Multiple => [name],
            CardConflictType.SubsRoleLimit => [conflicting?.Role, otherName, name],
            _ => null,
        };
        // string.Format throws on a null array, so a conflict without names returns its text as it
        // is. A null entry inside the array comes out as empty text.
        return names is null ? message : string.Format(message, names);
    }

    private void Refuse(Keys reason) =>
        ShowDropDialog(
            new PopUpViewControllerArgs(Loc.Get(Keys.lineup_boostable_sorry_title), Loc.Get(reason), Loc.Get(Keys.try_again)));

    /// <summary>
    /// The picker is disabled while the dialog is up and enabled again on either answer. On accept
    /// the given action runs first; adding to a null action leaves just EnablePicker.
    /// </summary>
    private void ShowDropDialog(PopUpViewControllerArgs dialog, Action? onAccept = null)
    {
        cardSelector?.SetEnabled(false);
        PopUpDefines.ShowPopup(this, dialog, onAccept + EnablePicker, onDecline: EnablePicker);

        void EnablePicker() => cardSelector?.SetEnabled(true);
    }
}
