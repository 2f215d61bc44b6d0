/*
 * Turns a typed code into the cards of its pack. Redeem finds the code, counts the user's earlier
 * rows in redemptions, records the new one, then draws the pack and grants its cards. Celebrate
 * must come after the insert, because its weekly count includes that row. One RewardList passes
 * through Unwrap and Celebrate and goes out in the answer.
 */
using Velmora.Service.Cards;
using Velmora.Service.Push;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Collection;

/// <summary>An entry of <c>codes.json</c>. Every player may redeem it <paramref name="Uses"/> times.</summary>
internal sealed record PackCode(string Code, string Pack, int Uses = 1);

/// <summary>Redeems pack codes. The client tells an unknown code (400) from a used one (410) by the status alone.</summary>
internal sealed class PackCodes(DataFiles files, Catalogue catalogue, Packs packs, TrophyCabinet trophies, Prompts prompts)
    : IFeature
{
    private const int CodesBeforeReviewPrompt = 5;
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private sealed record RedeemRequest(string Code);

    public IReadOnlyList<PackCode> All => field ??= files.Load<PackCode[]>("codes.json");

    /// <summary>
    /// One row per redemption, with no unique key, since a code with several uses is stored several
    /// times.
    /// </summary>
    public string Tables => """
        CREATE TABLE IF NOT EXISTS redemptions (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            code TEXT NOT NULL,
            redeemed_at INTEGER NOT NULL)
        """;

    public void Map(Routes routes) => routes.Post<RedeemRequest>("pack/redeem", Redeem);

    private object Redeem(Call call, RedeemRequest request)
    {
        var db = call.Db;
        var userId = call.User.Id;
        // Case is ignored here, but the queries below use the spelling of codes.json, so "abc" and
        // "ABC" draw on the same uses.
        var code = All.FirstOrDefault(code => code.Code.Equals(request.Code, StringComparison.OrdinalIgnoreCase))
            ?? throw Refusal.BadRequest("That code is not valid.");
        // Counted before the insert: with 3 uses and 1 earlier row this is 2, and the answer
        // reports that uses remain; at 1 it reports none.
        var usesLeft = code.Uses - db.Number($"SELECT count(*) FROM redemptions WHERE user_id = {userId} AND code = {code.Code}");
        if (usesLeft <= 0)
        {
            throw Refusal.Gone("That code has already been redeemed.");
        }

        db.Execute($"INSERT INTO redemptions VALUES ({userId}, {code.Code}, {db.Now})");
        var pack = packs[code.Pack];
        var cards = packs.Draw(pack);
        var rewards = new RewardList();
        // Unwrap rather than Award, because the answer lists the cards itself and Award would add
        // them to the rewards as well.
        packs.Unwrap(db, userId, cards, rewards);
        Celebrate(db, userId, cards, rewards);
        return new
        {
            cards,
            autographedIds = cards.Where(card => card.Autographed).Select(card => card.Id),
            sku = pack.Id,
            codeHasRemainingUses = usesLeft > 1,
            distribution = pack.Distribution,
            rewards,
        };
    }

    private void Celebrate(Transaction db, int userId, List<CardCopy> cards, RewardList rewards)
    {
        var thisWeek = db.Number($"SELECT count(*) FROM redemptions WHERE user_id = {userId} AND redeemed_at > {db.Now - Week}");
        trophies.Count(db, userId, TrophyEvent.CodeRedeemed, rewards);
        trophies.SetCount(db, userId, TrophyEvent.CodesInAWeek, thisWeek, rewards);
        // CodeRedeemed is counted above, before this check, so the current redemption can be the
        // one that reaches the threshold.
        if (cards.Any(card => catalogue[card.Id].Type.HasSpecialEffect)
            && trophies.CountOf(db, userId, TrophyEvent.CodeRedeemed) >= CodesBeforeReviewPrompt)
        {
            prompts.Offer(db, userId, PromptVariant.Review, PromptTrigger.RareCardPull);
        }
    }
}
