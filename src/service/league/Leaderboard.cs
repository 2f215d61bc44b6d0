/*
 * Adds up each user's league points per calendar month and ranks them among computer clubs that
 * are worked out on demand and not stored. Add writes the user's row for the month, while Standing
 * and the ranking route both rebuild the whole table through Ranking. The month comes from the
 * transaction's clock, so a new month begins without user rows and needs no reset.
 */
using Velmora.Service.Matchmaking;

namespace Velmora.Service.League;

/// <summary>
/// The month's ranking by league points won. Computer clubs fill the table, and gain points as the month goes on.
/// </summary>
internal sealed class Leaderboard(ComputerTeams computerTeams) : IFeature
{
    public const int Unranked = -1;

    private const int TopRankingLength = 10;
    private const int ComputerClubCount = 150;
    private const int LeaderHeadStart = 30;
    private const int LeaderPointsPerDay = 3;

    public string Tables => """
        CREATE TABLE IF NOT EXISTS leaderboard (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            month INTEGER NOT NULL,
            points INTEGER NOT NULL,
            PRIMARY KEY (user_id, month))
        """;

    public void Map(Routes routes)
    {
        routes.Get("user/leaderboard", call => new { leader_board_standing = Standing(call.Db, call.User.Id) });
        routes.Get("user/leaderboard/ranking", call => new
        {
            ranking = Ranking(call.Db).Take(TopRankingLength)
                .Select((row, index) => new { user_id = row.UserId, rank = index + 1, team_name = row.TeamName, order = index }),
        });
    }

    /// <summary>
    /// Adding 0 points still creates the row, and it is the row that gives a user a rank.
    /// </summary>
    public void Add(Transaction db, int userId, int points) => db.Execute(
        $"INSERT INTO leaderboard VALUES ({userId}, {Month(db)}, {points}) ON CONFLICT DO UPDATE SET points = points + {points}");

    /// <summary>The user's rank, from 1; <see cref="Unranked"/> until he has played this month.</summary>
    public int Standing(Transaction db, int userId)
    {
        var index = Ranking(db).FindIndex(row => row.UserId == userId);
        return index < 0 ? Unranked : index + 1;
    }

    /// <summary>
    /// Year and month in one sortable number: month 1 of 2001 gives 200101.
    /// </summary>
    private static int Month(Transaction db) => db.Now.UtcDateTime.Year * 100 + db.Now.UtcDateTime.Month;

    private List<Row> Ranking(Transaction db)
    {
        var users = db.Query(
            $"""
            SELECT user_id, team_name, points FROM leaderboard JOIN users ON id = user_id
            WHERE month = {Month(db)} ORDER BY id
            """,
            row => new Row(row.GetInt32(0), row.GetString(1), row.GetInt32(2)));
        var leaderPoints = LeaderHeadStart + LeaderPointsPerDay * db.Now.UtcDateTime.Day;
        // Seeding with the month starts the generator from the same state at each call within that
        // month.
        var clubs = computerTeams.Names(new Random(Month(db))).Take(ComputerClubCount).Select((name, place) =>
        {
            // Form falls from 1 at place 0 towards 0, and squaring it thins out the middle. On day
            // 10 the leader has 30 + 3 * 10 = 60 points and place 75, with form 0.5, has 15.
            var form = 1 - (double)place / ComputerClubCount;
            return new Row(ComputerTeams.FirstId + place, name, (int)Math.Ceiling(leaderPoints * form * form));
        });
        // The sort is stable, so on equal points users stand before clubs, and the lower user id
        // first.
        return [.. users.Concat(clubs).OrderByDescending(row => row.Points)];
    }

    private sealed record Row(int UserId, string TeamName, int Points);
}
