/*
 * Checks a new card against a line-up without changing it. For player cards, three private checks
 * look for the same player, a reached type limit and a second card of the limited role;
 * GetConflictType folds their findings into one value, while GetConflictingCards lists the cards
 * behind them. Tactics and training cards have shorter checks of their own, and the training check
 * also reads the owned copies from UserCollectionStore.
 */
namespace Velmora.CorePlatform.Cards.Conflicts;

/// <summary>
/// What adding a card to a line-up would break. The selected card is the one that it would replace; the limited cards
/// are a group, the bench, that takes only one card of the limited role.
/// </summary>
public static class ConflictUtils
{
    public const int MaxTrainingCards = 3;

    public static CardConflictType GetConflictType(
        PlayerCardDefinition playerCard,
        IReadOnlyList<PlayerCardDefinition> existingPlayerCards,
        PlayerCardDefinition? selectedCard,
        IEnumerable<AbstractCardDefinition>? limitedRoleCards,
        CardDefines.Role limitedRole)
    {
        // Gathers one entry for each finding. Another version of the same player together with a
        // reached type limit makes two entries, which the switch below turns into Multiple.
        var found = SamePlayer(playerCard, existingPlayerCards, selectedCard).Select(conflict => conflict.CardConflictType)
            .ToList();
        if (CheckLimit(playerCard, existingPlayerCards, selectedCard).IsLimitReached)
        {
            // Added once, however many cards count towards the limit.
            found.Add(CardConflictType.SubsetLimit);
        }

        found.AddRange(SameLimitedRole(playerCard, limitedRoleCards, limitedRole).Select(_ => CardConflictType.SubsRoleLimit));
        return found switch
        {
            [] => CardConflictType.None,
            [var only] => only,
            _ => CardConflictType.Multiple,
        };
    }

    /// <summary>The cards that would have to leave. One that conflicts in two ways is listed twice.</summary>
    public static List<ConflictingCardDefinition> GetConflictingCards(
        PlayerCardDefinition playerCard,
        IReadOnlyList<PlayerCardDefinition> existingPlayerCards,
        PlayerCardDefinition? selectedCard,
        IEnumerable<AbstractCardDefinition>? limitedRoleCards,
        CardDefines.Role limitedRole)
    {
        var (counted, isLimitReached) = CheckLimit(playerCard, existingPlayerCards, selectedCard);
        // If the selected card has the limited role, its leaving makes room, so no rival is
        // listed. With no selected card the comparison is with null and all rivals stay.
        var rivals = SameLimitedRole(playerCard, limitedRoleCards, limitedRole).Where(card => card.Role != selectedCard?.Role);
        return
        [
            .. SamePlayer(playerCard, existingPlayerCards, selectedCard),
            .. (isLimitReached ? counted : []).Select(card => new ConflictingCardDefinition(card, CardConflictType.SubsetLimit)),
            .. rivals.Select(card => new ConflictingCardDefinition(card, CardConflictType.SubsRoleLimit)),
        ];
    }

    /// <summary>
    /// Only the same card id conflicts here; the number of tactics cards is not checked.
    /// </summary>
    public static CardConflictType GetConflictType(
        TacticsCardDefinition tacticCard, IEnumerable<TacticsCardDefinition> existingTacticCards) =>
        existingTacticCards.Any(card => card.CardID == tacticCard.CardID) ? CardConflictType.CardIDExists : CardConflictType.None;

    public static CardConflictType GetTrainingConflictType(
        TacticsCardDefinition trainingCard, IReadOnlyList<TacticsCardDefinition> existingTrainingCards)
    {
        // Tested before the copies, so a full set reports MaxTrainingUsed even when the card has
        // no copy left either.
        if (existingTrainingCards.Count >= MaxTrainingCards)
        {
            return CardConflictType.MaxTrainingUsed;
        }

        // Each boost uses up one copy. With two owned and one in use, 1 < 2 allows another; with
        // two in use, or none owned, the limit is reported.
        var used = existingTrainingCards.Count(card => card.CardID == trainingCard.CardID);
        return used < UserCollectionStore.GetCopiesOwned(trainingCard.CardID)
            ? CardConflictType.None
            : CardConflictType.TrainingCardIDLimit;
    }

    /// <summary>
    /// Players are compared by name. Cards of the selected card's player are passed over first,
    /// since that card is to leave, so replacing a player with another version of himself is no
    /// conflict. A matching id takes precedence over a matching name.
    /// </summary>
    private static IEnumerable<ConflictingCardDefinition> SamePlayer(
        PlayerCardDefinition playerCard, IEnumerable<PlayerCardDefinition> existingPlayerCards,
        PlayerCardDefinition? selectedCard) =>
        existingPlayerCards
            .Where(card => card.CardData.PlayerName != selectedCard?.CardData.PlayerName)
            .Where(card => card.CardID == playerCard.CardID || card.CardData.PlayerName == playerCard.CardData.PlayerName)
            .Select(card => new ConflictingCardDefinition(
                card, card.CardID == playerCard.CardID ? CardConflictType.CardIDExists : CardConflictType.PlayerIDExists));

    private static (List<PlayerCardDefinition> CountedCards, bool IsLimitReached) CheckLimit(
        PlayerCardDefinition playerCard, IEnumerable<PlayerCardDefinition> existingPlayerCards,
        PlayerCardDefinition? selectedCard) =>
        CardFilters.CheckCardTypeLimit(playerCard.CardType, existingPlayerCards, selectedCard?.CardData.CardTypeID);

    /// <summary>
    /// Empty unless the new card itself has the limited role. A null group counts as empty, and
    /// cards that are not player cards are ignored.
    /// </summary>
    private static IEnumerable<PlayerCardDefinition> SameLimitedRole(
        PlayerCardDefinition playerCard, IEnumerable<AbstractCardDefinition>? limitedRoleCards, CardDefines.Role limitedRole) =>
        (limitedRoleCards ?? []).OfType<PlayerCardDefinition>()
            .Where(card => card.Role == limitedRole && playerCard.Role == limitedRole);
}
