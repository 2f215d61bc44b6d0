/*
 * Lets a user give away a duplicate for a card picked from a short list, and counts the day's
 * transfers in a table. The list isn't stored: Offers works it out from the user, the card and his
 * count of transfers, and Transfer works it out again to check the choice. Transfer must therefore
 * do so before it raises that count, which changes the draw. The daily limit and the ownership of
 * a duplicate are checked in Offers, so both routes obey them.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Transfers;

/// <summary>Swaps a spare card for one of a few of its type, twice in a UTC day.</summary>
internal sealed class FreeTransfers(Catalogue catalogue, OwnedCards ownedCards, Binder binder, TrophyCabinet trophies) : IFeature
{
    public const int PerDay = 2;

    private const int OfferedCards = 3;

    private sealed record ChoiceRequest(string From, string To);

    public string Tables => """
        CREATE TABLE IF NOT EXISTS free_transfers (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            day INTEGER NOT NULL,
            used INTEGER NOT NULL,
            PRIMARY KEY (user_id, day))
        """;

    public void Map(Routes routes)
    {
        routes.Get("pack/trade/count/trades", call => new
        {
            remainingTrades = Remaining(call.Db, call.User.Id),
            server_time = Wire.Time(call.Db.Now),
        });
        routes.Get("pack/trade/{card}", call => Offers(call.Db, call.User, call.Route("card")));
        routes.Post<ChoiceRequest>("pack/trade/", (call, body) => Transfer(call.Db, call.User, body));
    }

    /// <summary>
    /// Days are told apart by the key, so a new day begins with no row and nothing has to be reset.
    /// </summary>
    public int Remaining(Transaction db, int userId) =>
        PerDay - db.Number($"SELECT used FROM free_transfers WHERE user_id = {userId} AND day = {db.Today}");

    /// <summary>
    /// Deleting today's row gives back the full number. No deleted row means that nothing was used
    /// today, and the refill is refused rather than wasted.
    /// </summary>
    public void Refill(Transaction db, int userId)
    {
        if (db.Execute($"DELETE FROM free_transfers WHERE user_id = {userId} AND day = {db.Today}") == 0)
        {
            throw Refusal.Conflict("You still have all of today's transfers.");
        }
    }

    /// <summary>
    /// The cards on offer, ordered by a hash: they stay the same until the user makes a transfer, so asking again is no new
    /// draw and a choice can be checked without having been stored.
    /// </summary>
    private List<string> Offers(Transaction db, User user, string cardId)
    {
        if (Remaining(db, user.Id) <= 0)
        {
            throw Refusal.Forbidden("You have no transfers left today.");
        }

        // Two copies are the least that will do, since one has to stay with the user.
        if (catalogue.Find(cardId) is not { Kind: CardKind.Player or CardKind.Visual } spare
            || ownedCards.Copies(db, user.Id, cardId) < 2)
        {
            throw Refusal.BadRequest("That is not one of your duplicates.");
        }

        // The count of transfers is part of the hashed text, so each transfer brings a new draw
        // for every card. The user and the card are in it too, so two users or two spares get
        // different orders.
        var draw = $"{user.Id}/{trophies.CountOf(db, user.Id, TrophyEvent.Transfer)}/{cardId}/";
        // Cards of the spare's own type come first, and base cards fill the places left. With two
        // others of its type and the usual 3 places, both are offered with one base card. The
        // ordinal comparison keeps the order of hashes the same in every culture.
        return
        [
            .. catalogue.Cards
                .Where(card => card != spare && (card.Type == spare.Type || card.Type.Id == CardType.Base))
                .OrderByDescending(card => card.Type == spare.Type)
                .ThenBy(card => Secrets.HashToken(draw + card.Id), StringComparer.Ordinal)
                .Take(user.HasExtraTradeSlot ? OfferedCards + 1 : OfferedCards)
                .Select(card => card.Id),
        ];
    }

    private object Transfer(Transaction db, User user, ChoiceRequest choice)
    {
        // Offers throws its own refusal when no transfer is left or the card isn't a duplicate.
        // The spare is taken after the choice has been found in the list, so a wrong choice costs
        // nothing.
        if (!Offers(db, user, choice.From).Contains(choice.To) || !ownedCards.TryTake(db, user.Id, choice.From, keep: 1))
        {
            throw Refusal.BadRequest("That card is not on offer.");
        }

        // The day's first transfer inserts a row with 1, and the next raises it to 2, where Offers
        // stops.
        db.Execute($"INSERT INTO free_transfers VALUES ({user.Id}, {db.Today}, 1) ON CONFLICT DO UPDATE SET used = used + 1");
        var rewards = new RewardList();
        trophies.Count(db, user.Id, TrophyEvent.Transfer, rewards);
        // The card given away is judged here, not the one received.
        if (TrophyCabinet.IsTopRated(catalogue[choice.From]))
        {
            trophies.Count(db, user.Id, TrophyEvent.TopRatedTransfer, rewards);
        }

        binder.Add(db, user.Id, [new CardCopy(choice.To)], rewards);
        return new { card_id = choice.To, rewards };
    }
}
