/*
 * Offers one special card for as long as the schedule's latest opening lasts, in exchange for a
 * set number of different duplicates. Both routes ask Current for the running offer, which refuses
 * the call when there is none. Collect claims the offer by inserting a row for the user and the
 * opening's start, then takes the duplicates, then adds the trophies and the card. The steps share
 * one transaction, and a refusal midway relies on its being rolled back.
 */
using Microsoft.AspNetCore.Http;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Transfers;

/// <summary>A special card, and the number of different duplicates that it costs.</summary>
internal sealed record EliteOffer(string Card, int Duplicates);

/// <summary>What <c>elite-transfers.json</c> holds. The offers take turns, one to each opening of the schedule.</summary>
internal sealed record EliteRota(Schedule Schedule, EliteOffer[] Offers);

/// <summary>The time-limited offer of one special card, which each user can take once.</summary>
internal sealed class EliteTransfers(DataFiles files, OwnedCards ownedCards, Binder binder, TrophyCabinet trophies) : IFeature
{
    private sealed record CollectRequest(string[] Duplicates);

    private sealed record Running(EliteOffer Offer, DateTimeOffset Start, DateTimeOffset End);

    /// <summary>
    /// The file is loaded at the first read, unless a rota has been set before it. A later set
    /// replaces the rota for the calls that follow.
    /// </summary>
    public EliteRota Rota { get => field ??= files.Load<EliteRota>("elite-transfers.json"); set; }

    /// <summary>
    /// The key is the start of the opening rather than the card, so a card that comes round again
    /// can be taken again.
    /// </summary>
    public string Tables => """
        CREATE TABLE IF NOT EXISTS elite_transfers (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            offer_start INTEGER NOT NULL,
            PRIMARY KEY (user_id, offer_start))
        """;

    public void Map(Routes routes)
    {
        routes.Get("swap/", call => Describe(call.Db, call.User.Id));
        routes.Post<CollectRequest>("swap/collect", (call, body) => Collect(call.Db, call.User.Id, body.Duplicates));
    }

    /// <summary>
    /// An empty list is refused before the remainder is taken, which would otherwise divide by
    /// zero. The absolute value keeps the index in range for a negative opening: with 3 offers,
    /// numbers 4 and -4 both give index 1. The end itself is no longer part of the offer.
    /// </summary>
    private Running Current(DateTimeOffset now)
    {
        var (schedule, offers) = Rota;
        var (number, start, end) = schedule.Latest(now);
        return offers.Length > 0 && now < end
            ? new Running(offers[Math.Abs(number) % offers.Length], start, end)
            : throw new Refusal(StatusCodes.Status406NotAcceptable, "Swap not currently active.");
    }

    private object Describe(Transaction db, int userId)
    {
        var (offer, start, end) = Current(db.Now);
        return new
        {
            card_id = offer.Card,
            duplicates_required = offer.Duplicates,
            valid_from = Wire.Time(start),
            valid_to = Wire.Time(end),
            server_time = Wire.Time(db.Now),
            already_swapped = db.Exists($"SELECT 1 FROM elite_transfers WHERE user_id = {userId} AND offer_start = {start}"),
        };
    }

    private object Collect(Transaction db, int userId, string[] duplicates)
    {
        var (offer, start, _) = Current(db.Now);
        // The primary key makes a second claim insert no row, so the same statement both checks
        // and claims.
        if (db.Execute($"INSERT OR IGNORE INTO elite_transfers VALUES ({userId}, {start})") == 0)
        {
            throw Refusal.Conflict("You have already taken this offer.");
        }

        // The number and the difference of the cards are checked before any is taken. TryTake then
        // removes them one at a time, keeping one copy of each, and stops at the first that can't
        // be spared.
        if (duplicates.Length != offer.Duplicates
            || duplicates.Distinct().Count() != duplicates.Length
            || !duplicates.All(id => ownedCards.TryTake(db, userId, id, keep: 1)))
        {
            throw Refusal.BadRequest($"This offer takes {offer.Duplicates} different duplicates.");
        }

        var rewards = new RewardList();
        trophies.Count(db, userId, TrophyEvent.EliteTransfer, rewards);
        binder.Add(db, userId, [new CardCopy(offer.Card)], rewards);
        return new { card_id = offer.Card, rewards };
    }
}
