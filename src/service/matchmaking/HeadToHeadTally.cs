/*
 * Keeps a row for each player and opponent with the wins of the first over the second, so a pair
 * has two rows, one from each side. It is also the match mode that HeadToHeadLobby opens its games
 * with, and the lobby reads it for the last opponent and the totals.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Matches;
using Velmora.Service.Rewards;

namespace Velmora.Service.Matchmaking;

/// <summary>How often each player has beaten each other one in private matches.</summary>
internal sealed class HeadToHeadTally(Users users) : IFeature, IMatchMode
{
    // Rows are replaced, not updated, so a user's highest row id is his latest match.
    public string Tables => """
        CREATE TABLE IF NOT EXISTS head_to_head (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            opponent_id INTEGER NOT NULL,
            wins INTEGER NOT NULL,
            PRIMARY KEY (user_id, opponent_id))
        """;

    public bool AwardsWalkovers => false;

    public int Wins(Transaction db, int userId, int opponentId) =>
        db.Number($"SELECT wins FROM head_to_head WHERE user_id = {userId} AND opponent_id = {opponentId}");

    /// <summary>
    /// The cast to a nullable makes FirstOrDefault give null, not 0, when the user has no row.
    /// </summary>
    public int? LastOpponent(Transaction db, int userId) => db.Query(
        $"SELECT opponent_id FROM head_to_head WHERE user_id = {userId} ORDER BY rowid DESC LIMIT 1",
        row => (int?)row.GetInt32(0)).FirstOrDefault();

    public void Record(Transaction db, PlayerResult result, RewardList rewards)
    {
        var (player, opponent) = (result.Player, result.Opponent);
        // A match without a win still writes the row: 3 wins stay 3, but the row becomes the
        // newest, which LastOpponent relies on.
        var wins = Wins(db, player.Id, opponent.Id) + (result.Won ? 1 : 0);
        db.Execute($"INSERT OR REPLACE INTO head_to_head VALUES ({player.Id}, {opponent.Id}, {wins})");
        // Only a player without prestige rises by beating a legendary one; a master stays as he
        // is.
        if (result.Won && opponent.Prestige == Prestige.Legendary && player.Prestige == Prestige.None)
        {
            users.SetPrestige(db, player.Id, Prestige.Master);
        }
    }

    /// <summary>
    /// The totals come from the table, so they include this match only after Record has run.
    /// </summary>
    public ServerMessage Completion(Transaction db, PlayerResult result) => result.ToCompletion(
        "H2H_COMPLETE_GAME",
        ("totalWins", Wins(db, result.Player.Id, result.Opponent.Id)),
        ("totalOpponentWins", Wins(db, result.Opponent.Id, result.Player.Id)));
}
