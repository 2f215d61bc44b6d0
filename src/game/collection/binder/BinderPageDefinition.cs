/*
 * Joins a club's releases, the card catalogue and the user's copies into one page, all worked out
 * in the constructor.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Ingestion;

namespace Velmora.CorePlatform.Binder;

public sealed record BinderCardDefinition(AbstractCardDefinition Definition, int OwnedCount);

/// <summary>A club's page: each of its cards that the catalogue knows, with the copies that the user owns.</summary>
public sealed class BinderPageDefinition
{
    public BinderPageDefinition(ClubData clubData, UserCollectionData? userCollection)
    {
        ClubData = clubData;
        // Of records with the same id the first counts; without DistinctBy a duplicate would make
        // ToDictionary throw. With no collection every card gets 0 copies.
        var copies = (userCollection?.Cards ?? [])
            .DistinctBy(card => card.ID)
            .ToDictionary(card => card.ID, card => card.CopiesOwned);
        foreach (var release in clubData.Releases)
        {
            ReleaseCards[release.Name] = InOrder(release.Cards
                .Where(card => CardsStore.AllCards.ContainsKey(card.ID))
                .Select(card => new BinderCardDefinition(CardsStore.AllCards[card.ID], copies.GetValueOrDefault(card.ID))));
        }

        // Sorted again across releases, so cards of different releases can mix here, while
        // ReleaseCards keeps them apart. Equal order ids stay in release order.
        Cards = InOrder(ReleaseCards.Values.SelectMany(cards => cards));
    }

    public ClubData ClubData { get; }
    public IReadOnlyList<BinderCardDefinition> Cards { get; }

    /// <summary>By release name, in the order of the club's releases.</summary>
    public OrderedDictionary<string, List<BinderCardDefinition>> ReleaseCards { get; } = [];

    /// <summary>
    /// Counts different cards, not copies: 3 copies of one card and 1 of another make 2.
    /// </summary>
    public int OwnedCards => Cards.Count(card => card.OwnedCount > 0);

    private static List<BinderCardDefinition> InOrder(IEnumerable<BinderCardDefinition> cards) =>
        [.. cards.OrderBy(card => card.Definition.CardData.OrderID)];
}
