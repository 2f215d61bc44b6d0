using Velmora.Service.Rewards;

namespace Velmora.Service.Trophies;

/// <summary>Counts what each user has done, and awards the trophies that it earns.</summary>
internal sealed class TrophyCabinet : IFeature
{
    public string Tables => """
        CREATE TABLE IF NOT EXISTS trophy_counts (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            event TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, event))
        """;

    public void Count(Transaction db, int userId, TrophyEvent what, RewardList rewards) => db.Execute(
        $"INSERT INTO trophy_counts VALUES ({userId}, {what.ToString()}, 1) ON CONFLICT DO UPDATE SET count = count + 1");

    public void RecordMatch(Transaction db, int userId, MatchFacts match, RewardList rewards)
    {
        if (match.Won || match.Drawn)
        {
            Count(db, userId, match.Won ? TrophyEvent.Win : TrophyEvent.Draw, rewards);
        }
    }
}
