/*
 * Lists what coins can buy and carries out purchases. Stock comes from a data file and holds two
 * kinds of offer: products, and completions that fill in the missing cards of a release. Purchase
 * finds the offer by id, and the matching Deliver overload checks its conditions and grants the
 * goods; the wallet is then charged and the sale recorded. The recorded sales feed RestsUntil,
 * which both the listing and the next purchase consult.
 */
using System.Text.Json.Serialization;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;
using Velmora.Service.Transfers;
using Velmora.Service.Trophies;

namespace Velmora.Service.Store;

/// <summary>Sells products and release completions for coins. Prices and balances travel as text here.</summary>
internal sealed class CoinStore(
    DataFiles files,
    Site site,
    Catalogue catalogue,
    Users users,
    Wallet wallet,
    Binder binder,
    Packs packs,
    FreeTransfers transfers,
    TrophyCabinet trophies) : IFeature
{
    private sealed record PurchaseRequest([property: JsonPropertyName("product_id")] string ProductId);

    /// <summary>
    /// Loaded on first use and then kept, unless a caller sets another stock.
    /// </summary>
    public Stock Stock { get => field ??= files.Load<Stock>("products.json"); set; }

    public string Tables => """
        CREATE TABLE IF NOT EXISTS purchases (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            product_id TEXT NOT NULL,
            price INTEGER NOT NULL,
            purchased_at INTEGER NOT NULL)
        """;

    public void Map(Routes routes)
    {
        // Describe queries the transaction, so ToList runs it now; a lazy sequence would wait
        // until something enumerated it.
        routes.Get("store/", call => new { products = Stock.Products.Select(product => Describe(call, product)).ToList() });
        routes.Get("user/releases", _ => new
        {
            releases = Stock.Completions.Select(offer => new
            {
                release_id = offer.Release,
                product_id = offer.Id,
                price = offer.Price,
                completion_threshold = offer.Threshold,
            }),
        });
        routes.Post<PurchaseRequest>("store/purchase", (call, body) => Purchase(call.Db, call.User, body.ProductId));
    }

    /// <summary>When the user may buy the product again; null when he may now.</summary>
    private static DateTimeOffset? RestsUntil(Transaction db, int userId, Product product)
    {
        // With 7 rest days, a purchase on day 0 gives day 7 when asked on day 3. At exactly day 7
        // the row no longer matches, and Max over no rows gives null. Zero rest days skip the
        // query.
        var rest = TimeSpan.FromDays(product.RestDays);
        return rest == TimeSpan.Zero ? null : db.Query<DateTimeOffset?>(
            $"""
            SELECT purchased_at FROM purchases
            WHERE user_id = {userId} AND product_id = {product.Id} AND purchased_at > {db.Now - rest}
            """,
            row => row.GetTime(0) + rest).Max();
    }

    /// <summary>
    /// A product without a pack lists no cards. One without a sale window takes created_at from the
    /// weekly schedule and has an empty expiry. A rest period shows only in nextEnabled, since
    /// enabled stays true.
    /// </summary>
    private object Describe(Call call, Product product)
    {
        var now = call.Db.Now;
        return new
        {
            id = product.Id,
            name = product.Name,
            description = product.Description,
            price = Wire.Text(product.Price),
            cards = product.Pack is null ? [] : packs[product.Pack].Cards.Select(card => card.Id),
            type = product.Type,
            pack_type = product.Pack ?? "",
            enabled = true,
            created_at = Wire.Time((product.OnSale ?? Schedule.Weekly).Latest(now).Start),
            image_url = site.Picture(product.Picture),
            expiry = product.OnSale is null ? "" : Wire.Time(product.OnSale.Latest(now).End),
            nextEnabled = RestsUntil(call.Db, call.User.Id, product) is { } time ? Wire.Time(time) : "",
        };
    }

    /// <summary>Delivers first and charges last; a refusal at any point undoes all of it.</summary>
    private object Purchase(Transaction db, User user, string productId)
    {
        var rewards = new RewardList();
        var product = Stock.Products.FirstOrDefault(product => product.Id == productId);
        var completion = Stock.Completions.FirstOrDefault(offer => offer.Id == productId);
        // A product wins if a completion shares its id. Delivery runs as part of choosing the
        // price, so the goods are granted before the balance is checked.
        var (price, cards) = (product, completion) switch
        {
            (not null, _) => (product.Price, Deliver(db, user, product, rewards)),
            (_, not null) => (completion.Price, Deliver(db, user, completion, rewards)),
            _ => throw Refusal.NotFound("There is no such product."),
        };
        wallet.Spend(db, user.Id, price);
        // Recorded after delivery: written earlier, this row would fall inside the product's own
        // rest period and block the purchase.
        db.Execute($"INSERT INTO purchases VALUES ({user.Id}, {productId}, {price}, {db.Now})");
        return new
        {
            rewarded = rewards.Count > 0,
            pack = product?.Pack ?? "",
            cards = cards.Select(card => card.Id),
            orvane_coins = Wire.Text(wallet.Balance(db, user.Id)),
            receipt = new { product_id = productId, price = Wire.Text(price), purchased_at = Wire.Time(db.Now) },
            rewards,
        };
    }

    private List<CardCopy> Deliver(Transaction db, User user, Product product, RewardList rewards)
    {
        // Without a sale window the comparison with null is false, so the product passes. A window
        // that ends at this very moment has ended.
        if (product.OnSale?.Latest(db.Now).End <= db.Now)
        {
            throw Refusal.Gone("This offer has ended.");
        }

        if (RestsUntil(db, user.Id, product) is not null)
        {
            throw Refusal.Conflict("This product is not available again yet.");
        }

        // These types change the account and yield no cards. Other types fall through to the pack
        // below, so they must name one.
        switch (product.Type)
        {
            case Product.TransferRefill:
                transfers.Refill(db, user.Id);
                return [];
            case Product.ExtraTransferSlot when user.HasExtraTradeSlot:
                throw Refusal.Conflict("You already own the extra slot.");
            case Product.ExtraTransferSlot:
                users.GrantExtraTradeSlot(db, user.Id);
                return [];
        }

        var cards = packs.Award(db, user.Id, product.Pack!, rewards);
        // The price alone decides this: any free pack counts towards the weekly-pack trophies.
        if (product.Price == 0)
        {
            trophies.Count(db, user.Id, TrophyEvent.WeeklyPackCollected, rewards);
        }

        return cards;
    }

    private List<CardCopy> Deliver(Transaction db, User user, Completion offer, RewardList rewards)
    {
        // The share owned is worked out from what is missing. With 40 cards and a threshold of
        // 0.75, 30 must be owned: 11 missing is refused, 10 passes.
        var total = catalogue.InRelease(offer.Release).Count();
        List<CardCopy> missing = [.. binder.Missing(db, user.Id, offer.Release).Select(card => new CardCopy(card.Id))];
        if (missing.Count == 0)
        {
            throw Refusal.Conflict("This collection is already complete.");
        }

        if (total - missing.Count < total * offer.Threshold)
        {
            throw Refusal.Forbidden("Collect more of this release first.");
        }

        // Award receives the same list that is returned, so the answer names the very cards
        // granted.
        packs.Award(db, user.Id, missing, rewards, catalogue.Releases.Single(release => release.Id == offer.Release).Name);
        return missing;
    }
}
