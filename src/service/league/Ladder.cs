/*
 * Keeps one row per user in league_records and converts it to and from LeagueRecord, whose own
 * methods do the points arithmetic. Of reads and Save overwrites, both in the caller's
 * transaction, so a caller that reads, changes and saves a record commits it as one step. The
 * stats route only reads.
 */
namespace Velmora.Service.League;

/// <summary>Each user's league record.</summary>
internal sealed class Ladder : IFeature
{
    public string Tables => """
        CREATE TABLE IF NOT EXISTS league_records (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            division INTEGER NOT NULL,
            points INTEGER NOT NULL,
            won INTEGER NOT NULL,
            drawn INTEGER NOT NULL,
            lost INTEGER NOT NULL,
            streak INTEGER NOT NULL)
        """;

    public void Map(Routes routes) => routes.Get("user/stats/", call =>
    {
        var record = Of(call.Db, call.User.Id);
        return new
        {
            league = Wire.Text(record.Division),
            leaguePoints = record.Points,
            playedMatches = record.Won + record.Drawn + record.Lost,
            wonMatches = record.Won,
            lostMatches = record.Lost,
            drawMatches = record.Drawn,
            winningStreak = record.Streak,
        };
    });

    /// <summary>
    /// A user without a row gets a fresh record, division 10 with 0 points and no matches, which is
    /// not stored until Save.
    /// </summary>
    public LeagueRecord Of(Transaction db, int userId) => db.Query(
        $"SELECT division, points, won, drawn, lost, streak FROM league_records WHERE user_id = {userId}",
        row => new LeagueRecord(row.GetInt32(0), row.GetInt32(1))
        {
            Won = row.GetInt32(2),
            Drawn = row.GetInt32(3),
            Lost = row.GetInt32(4),
            Streak = row.GetInt32(5),
        }).FirstOrDefault() ?? new LeagueRecord();

    /// <summary>
    /// The values follow the column order in Tables because no columns are named. The primary key
    /// on user_id makes a later save replace the row.
    /// </summary>
    public void Save(Transaction db, int userId, LeagueRecord record) => db.Execute($"""
        INSERT OR REPLACE INTO league_records
        VALUES ({userId}, {record.Division}, {record.Points}, {record.Won}, {record.Drawn}, {record.Lost}, {record.Streak})
        """);
}
