using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.LineUp;

namespace Velmora.CorePlatform.Cards;

/// <summary>Narrows lists of cards down by card type, and by what a line-up already holds.</summary>
public static class CardFilters
{
    /// <summary>
    /// The cards that count against a type's limit, and whether another would exceed it. It would not when the selected
    /// card, which the new one replaces, is among those that count.
    /// </summary>
    public static (List<PlayerCardDefinition> CountedCards, bool IsLimitReached) CheckCardTypeLimit(
        CardTypeData? cardType, IEnumerable<PlayerCardDefinition> existingPlayerCards, string? selectedCardTypeID = null)
    {
        if (cardType is null)
        {
            return ([], false);
        }

        var group = CardsStore.CardTypesConfig.SharedLineUpLimit(cardType.ID) ?? [cardType.ID];
        var counted = existingPlayerCards.Where(card => group.Contains(card.CardData.CardTypeID)).ToList();
        var isLimited = cardType.LineupLimit < LineUpDefines.MAX_CARD_LIMIT && !group.Contains(selectedCardTypeID);
        return (counted, isLimited && counted.Count >= cardType.LineupLimit);
    }

    /// <summary>The ids, in order, that name a catalogue card of the type.</summary>
    public static string[] FilterByCardType(IEnumerable<string>? cardsToFilter, string cardTypeID) =>
    [
        .. (cardsToFilter ?? [])
            .Where(id => CardsStore.TryGetDefinition<AbstractCardDefinition>(id)?.CardData.CardTypeID == cardTypeID),
    ];

    /// <summary>Leaves out the players who are in the line-up already, except the selected card's.</summary>
    public static List<PlayerCardDefinition> FilterOutExistingPlayers(
        IEnumerable<PlayerCardDefinition> allPlayerCards,
        IEnumerable<PlayerCardDefinition> existingPlayerCards,
        PlayerCardDefinition? selectedPlayerCard)
    {
        var taken = existingPlayerCards.Select(card => card.CardData.PlayerName).ToHashSet();
        taken.RemoveWhere(name => name == selectedPlayerCard?.CardData.PlayerName);
        return [.. allPlayerCards.Where(card => !taken.Contains(card.CardData.PlayerName))];
    }

    /// <summary>Also leaves out the cards whose type has reached its limit.</summary>
    public static List<PlayerCardDefinition> FilterCards(
        IEnumerable<PlayerCardDefinition> allPlayerCards,
        IReadOnlyList<PlayerCardDefinition> existingPlayerCards,
        PlayerCardDefinition? selectedPlayerCard) =>
        FilterOutExistingPlayers(allPlayerCards, existingPlayerCards, selectedPlayerCard).FindAll(
            card =>
                !CheckCardTypeLimit(card.CardType, existingPlayerCards, selectedPlayerCard?.CardData.CardTypeID).IsLimitReached);
}
