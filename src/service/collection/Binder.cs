using Velmora.Service.Cards;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Collection;

/// <summary>A user's collection against the catalogue: what he has, what he has spare, and the trophies that it earns.</summary>
internal sealed class Binder(Catalogue catalogue, OwnedCards ownedCards, TrophyCabinet trophies) : IFeature
{
    private const int LatestCount = 6;

    /// <summary>Numbered as on the wire.</summary>
    private enum OwnedKind
    {
        Regular,
        Tactic,
        Training,
    }

    public void Map(Routes routes)
    {
        routes.Get("user/collection", call => Describe(ownedCards.All(call.Db, call.User.Id)));
        routes.Get("pack/trade/count/duplicates", call => ownedCards.All(call.Db, call.User.Id)
            .Where(card => card.Copies > 1)
            .Select(card => new { card_id = card.Id, duplicates = card.Copies - 1 }));
    }

    /// <summary>Adds cards and awards the collecting trophies. Presenting the cards themselves is up to the caller.</summary>
    public void Add(Transaction db, int userId, IReadOnlyList<CardCopy> cards, RewardList rewards)
    {
        ownedCards.Add(db, userId, cards);
        var copies = ownedCards.All(db, userId).ToDictionary(card => card.Id, card => card.Copies);
        if (cards.Any(card => copies[card.Id] > 1 && KindOf(card.Id) == OwnedKind.Regular))
        {
            trophies.Count(db, userId, TrophyEvent.DuplicateGained, rewards);
        }

        // Tactics and training cards get used up, so no club or set waits for them.
        var collectables = catalogue.Cards.Where(card => KindOf(card.Id) == OwnedKind.Regular).ToList();
        trophies.SetCount(db, userId, TrophyEvent.ClubCompleted, CompleteGroups(card => card.ClubId), rewards);
        trophies.SetCount(db, userId, TrophyEvent.SubsetCompleted, CompleteGroups(card => card.Type.Id), rewards);

        int CompleteGroups(Func<Card, string> key) =>
            collectables.GroupBy(key).Count(group => group.All(card => copies.ContainsKey(card.Id)));
    }

    public List<Card> Missing(Transaction db, int userId, int releaseId) =>
        [.. catalogue.InRelease(releaseId).ExceptBy(ownedCards.All(db, userId).Select(card => card.Id), card => card.Id)];

    private object Describe(List<OwnedCard> owned) => new
    {
        cards = owned.Select(card => new
        {
            id = card.Id,
            copies_owned = card.Copies,
            autographed = card.Autographed,
            type = KindOf(card.Id),
        }),
        latest_cards = owned.Take(LatestCount).Select(card => new { card_id = card.Id, autographed = card.Autographed }),
    };

    private OwnedKind KindOf(string cardId) => catalogue.Find(cardId)?.Kind switch
    {
        CardKind.Tactic => OwnedKind.Tactic,
        CardKind.Training => OwnedKind.Training,
        _ => OwnedKind.Regular,
    };
}
