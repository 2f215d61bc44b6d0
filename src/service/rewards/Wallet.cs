/*
 * Holds one coin balance per user, where a missing row reads as 0. Award adds coins and lists them
 * as a reward, while Spend takes them or refuses.
 */
namespace Velmora.Service.Rewards;

/// <summary>Each user's coins.</summary>
internal sealed class Wallet : IFeature
{
    public string Tables => """
        CREATE TABLE IF NOT EXISTS wallets (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            coins INTEGER NOT NULL CHECK (coins >= 0))
        """;

    public int Balance(Transaction db, int userId) => db.Number($"SELECT coins FROM wallets WHERE user_id = {userId}");

    /// <summary>Returns the new balance.</summary>
    public int Add(Transaction db, int userId, int coins) => db.Number(
        $"INSERT INTO wallets VALUES ({userId}, {coins}) ON CONFLICT DO UPDATE SET coins = coins + {coins} RETURNING coins");

    public void Award(Transaction db, int userId, int coins, RewardList rewards)
    {
        // A grant of zero leaves no entry in the rewards and creates no row.
        if (coins > 0)
        {
            rewards.Add("Coins", new { awarded_coins = coins, orvane_coins = Add(db, userId, coins) });
        }
    }

    public void Spend(Transaction db, int userId, int coins)
    {
        // Checked first so that the user gets a refusal, not a database error from the CHECK on
        // coins. A balance equal to the price is enough.
        if (Balance(db, userId) < coins)
        {
            throw Refusal.BadRequest("You do not have enough coins.");
        }

        db.Execute($"UPDATE wallets SET coins = coins - {coins} WHERE user_id = {userId}");
    }
}
