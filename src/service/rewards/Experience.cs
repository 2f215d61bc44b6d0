/*
 * Keeps one running total of points per user and works out level and progress from it on demand,
 * so no level is stored. Award adds points and reports the change as a reward, comparing LevelOf
 * before and after.
 */
namespace Velmora.Service.Rewards;

/// <summary>Experience points and the levels they make. Each level takes a little more than the one before.</summary>
internal sealed class Experience : IFeature
{
    private const int FirstLevelPoints = 1000;
    private const int ExtraPointsPerLevel = 250;

    public string Tables => """
        CREATE TABLE IF NOT EXISTS experience (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            points INTEGER NOT NULL)
        """;

    /// <summary>The level, from 1, and the progress through it, 0..1.</summary>
    public static (int Level, float Progress) LevelOf(int points)
    {
        // Each pass pays for one level. 2300 points pay 1000, then 1250, leaving 50 of the 1500
        // for the next: level 3, progress about 0.03. Exactly 1000 gives level 2 at progress 0.
        var level = 1;
        var needed = FirstLevelPoints;
        while (points >= needed)
        {
            points -= needed;
            needed += ExtraPointsPerLevel;
            level++;
        }

        return (level, (float)points / needed);
    }

    public void Map(Routes routes) =>
        routes.Get("user/xpbar/", call => new { xpProgress = LevelOf(Points(call.Db, call.User.Id)).Progress });

    public int Points(Transaction db, int userId) => db.Number($"SELECT points FROM experience WHERE user_id = {userId}");

    public void Award(Transaction db, int userId, int points, RewardList rewards)
    {
        // Read before the write, which replaces the whole row; a user without a row starts from 0.
        var before = Points(db, userId);
        db.Execute($"INSERT OR REPLACE INTO experience VALUES ({userId}, {before + points})");
        var start = LevelOf(before);
        var end = LevelOf(before + points);
        rewards.Add("Experience", new
        {
            xpReward = new { startProgress = start.Progress, endProgress = end.Progress, levelsGained = end.Level - start.Level },
            previousExperiencePoints = before,
            updatedExperiencePoints = before + points,
        });
    }
}
