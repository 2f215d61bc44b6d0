using Velmora.Service.Cards;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Collection;

/// <summary>Draws packs and puts their cards into collections.</summary>
internal sealed class Packs(DataFiles files, Catalogue catalogue, Binder binder, TrophyCabinet trophies, ServiceOptions options)
{
    private const string PrizeDistribution = "reward";

    public IReadOnlyList<Pack> All => field ??= files.Load<Pack[]>("packs.json");

    public Pack this[string id] => All.Single(pack => pack.Id == id);

    /// <summary>The contents of one pack. No card is drawn twice while its type has others left.</summary>
    public List<CardCopy> Draw(Pack pack)
    {
        List<CardCopy> cards = [.. pack.Cards];
        foreach (var slot in pack.Slots.SelectMany(slot => Enumerable.Repeat(slot, slot.Count)))
        {
            Card[] candidates = [.. Candidates(pack, DrawType(slot))];
            options.Random.Shuffle(candidates);
            var card = candidates.MinBy(card => cards.Count(drawn => drawn.Id == card.Id))!;
            cards.Add(new CardCopy(card.Id, card.CanBeSigned && options.Random.NextDouble() < pack.AutographChance));
        }

        return cards;
    }

    public IEnumerable<Card> Candidates(Pack pack, string typeId) => catalogue.Cards
        .Where(card => card.Type.Id == typeId && (pack.Releases.Length == 0 || pack.Releases.Contains(card.ReleaseId)));

    /// <summary>Draws a pack, grants it, and has the client open it as a reward.</summary>
    public List<CardCopy> Award(Transaction db, int userId, string packId, RewardList rewards)
    {
        var pack = this[packId];
        var cards = Draw(pack);
        Award(db, userId, cards, rewards, pack.Distribution);
        return cards;
    }

    /// <summary>Grants these very cards, and has the client open them as a pack reward.</summary>
    public void Award(
        Transaction db, int userId, IReadOnlyList<CardCopy> cards, RewardList rewards, string distribution = PrizeDistribution)
    {
        rewards.Add("Pack", new { pack = distribution, cards });
        Unwrap(db, userId, cards, rewards);
    }

    /// <summary>Grants the cards of a pack that the answer presents in some other way than as a reward.</summary>
    public void Unwrap(Transaction db, int userId, IReadOnlyList<CardCopy> cards, RewardList rewards)
    {
        binder.Add(db, userId, cards, rewards);
        CountFind(CardType.LimitedEdition, TrophyEvent.LimitedEditionInPack);
        CountFind(CardType.Legend, TrophyEvent.LegendInPack);

        void CountFind(string typeId, TrophyEvent find)
        {
            if (cards.Any(card => catalogue[card.Id].Type.Id == typeId))
            {
                trophies.Count(db, userId, find, rewards);
            }
        }
    }

    private string DrawType(PackSlot slot)
    {
        var roll = options.Random.Next(slot.Odds.Values.Sum());
        foreach (var (typeId, chance) in slot.Odds)
        {
            if (roll < chance)
            {
                return typeId;
            }

            roll -= chance;
        }

        throw new InvalidDataException("A pack slot has no odds.");
    }
}
