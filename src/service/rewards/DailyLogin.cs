using Velmora.Service.Collection;

namespace Velmora.Service.Rewards;

/// <summary>
/// The daily-login calendar of registered users: coins on each day of a run, a pack on the last. A missed day or a finished
/// calendar starts it again. Days change at midnight UTC.
/// </summary>
internal sealed class DailyLogin(DataFiles files, Wallet wallet, Packs packs) : IFeature
{
    private sealed record Calendar(int[] Coins, string FinalPack);

    public int Length => Prizes.Coins.Length + 1;

    public string Tables => """
        CREATE TABLE IF NOT EXISTS daily_logins (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            day INTEGER NOT NULL,
            position INTEGER NOT NULL,
            total INTEGER NOT NULL)
        """;

    private Calendar Prizes => field ??= files.Load<Calendar>("daily-login.json");

    public void Map(Routes routes)
    {
        routes.Get("reward/", _ => new
        {
            days = Prizes.Coins.Append(0).Select((coins, index) => new { day = index + 1, coins }),
            finalReward = packs[Prizes.FinalPack].Name,
        });
        routes.Get("reward/collect", Collect);
    }

    /// <summary>The last day collected, its position in the calendar from 1, and how many in all; zeros at first.</summary>
    public (int Day, int Position, int Total) LastStamp(Transaction db, int userId) => db.Query(
        $"SELECT day, position, total FROM daily_logins WHERE user_id = {userId}",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2))).FirstOrDefault();

    /// <summary>Marks a day, numbered as <see cref="Transaction.Today"/> is, as collected. Grants nothing.</summary>
    public void Stamp(Transaction db, int userId, int day, int position) => db.Execute($"""
        INSERT INTO daily_logins VALUES ({userId}, {day}, {position}, 1)
        ON CONFLICT DO UPDATE SET day = {day}, position = {position}, total = total + 1
        """);

    private object Collect(Call call)
    {
        if (call.User.IsGuest)
        {
            throw Refusal.Forbidden("Register to collect daily rewards.");
        }

        var db = call.Db;
        var userId = call.User.Id;
        var rewards = new RewardList();
        var last = LastStamp(db, userId);
        if (last.Day < db.Today)
        {
            var position = last.Day == db.Today - 1 ? last.Position % Length + 1 : 1;
            Stamp(db, userId, db.Today, position);
            Grant(db, userId, position, rewards);
        }

        var stamp = LastStamp(db, userId);
        return new
        {
            last_login = Wire.Time(db.Now),
            consecutive_login_days = stamp.Position,
            total_days = stamp.Total,
            orvane_coins = wallet.Balance(db, userId),
            rewards,
        };
    }

    private void Grant(Transaction db, int userId, int position, RewardList rewards)
    {
        if (position == Length)
        {
            packs.Award(db, userId, Prizes.FinalPack, rewards);
            return;
        }

        wallet.Award(db, userId, Prizes.Coins[position - 1], rewards);
    }
}
