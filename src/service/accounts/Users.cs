/*
 * Reads and writes the users table, one row per account. Find turns a row into a User snapshot,
 * Get does the same but refuses an unknown id, and the setters update one column at a time. They
 * do not alter a User already in hand, so read it again after a change. A setter given an unknown
 * id changes no row and does not report it.
 */
namespace Velmora.Service.Accounts;

/// <summary>The accounts. Every table that holds a user's data references this one with <c>ON DELETE CASCADE</c>.</summary>
internal sealed class Users : IFeature
{
    /// <summary>
    /// IF NOT EXISTS leaves an existing table as it is, so a column added here does not reach a
    /// database already made. UNIQUE still lets many guests have a NULL email.
    /// </summary>
    public string Tables => """
        CREATE TABLE IF NOT EXISTS users (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            email TEXT UNIQUE,
            password_hash TEXT,
            team_name TEXT NOT NULL DEFAULT '',
            crest TEXT NOT NULL,
            locale TEXT NOT NULL DEFAULT 'en',
            prestige TEXT NOT NULL DEFAULT 'none',
            extra_trade_slot INTEGER NOT NULL DEFAULT 0,
            tutorial_done INTEGER NOT NULL DEFAULT 0,
            consent_sent INTEGER NOT NULL DEFAULT 0,
            last_login INTEGER NOT NULL)
        """;

    /// <summary>A guest with the default crest and nothing else.</summary>
    public User Create(Transaction db)
    {
        var crest = Wire.Write(CrestElement.DefaultCrest);
        // The crest column has no default, so the insert must supply one. The team name has to
        // wait for the id: 7 gives Guest 0007, two words like the names from TeamName.Join.
        var id = db.Number($"INSERT INTO users (crest, last_login) VALUES ({crest}, {db.Now}) RETURNING id");
        SetTeamName(db, id, $"Guest {id:0000}");
        return Get(db, id);
    }

    public User Get(Transaction db, int id) => Find(db, id) ?? throw Refusal.NotFound("There is no such player.");

    /// <summary>
    /// The numbers passed to row follow the order of the selected columns, so change both together.
    /// An id without a row, such as 0, gives null.
    /// </summary>
    public User? Find(Transaction db, int id) => db.Query(
        $"SELECT email, team_name, crest, locale, prestige, extra_trade_slot, tutorial_done FROM users WHERE id = {id}",
        row => new User(
            id,
            row.GetOptionalString(0),
            row.GetString(1),
            Wire.Read<CrestElement[]>(row.GetString(2)),
            row.GetString(3),
            row.GetString(4),
            row.GetBoolean(5),
            row.GetBoolean(6))).FirstOrDefault();

    public void Delete(Transaction db, int id) => db.Execute($"DELETE FROM users WHERE id = {id}");

    /// <summary>
    /// Single throws for an id without a row, where Get would answer with a NotFound refusal.
    /// </summary>
    public DateTimeOffset LastLogin(Transaction db, int id) =>
        db.Query($"SELECT last_login FROM users WHERE id = {id}", row => row.GetTime(0)).Single();

    public void SetLastLogin(Transaction db, int id, DateTimeOffset time) =>
        db.Execute($"UPDATE users SET last_login = {time} WHERE id = {id}");

    public void SetTeamName(Transaction db, int id, string name) =>
        db.Execute($"UPDATE users SET team_name = {name} WHERE id = {id}");

    public void SetCrest(Transaction db, int id, CrestElement[] crest) =>
        db.Execute($"UPDATE users SET crest = {Wire.Write(crest)} WHERE id = {id}");

    public void SetLocale(Transaction db, int id, string locale) =>
        db.Execute($"UPDATE users SET locale = {locale} WHERE id = {id}");

    public void SetPrestige(Transaction db, int id, string prestige) =>
        db.Execute($"UPDATE users SET prestige = {prestige} WHERE id = {id}");

    public void GrantExtraTradeSlot(Transaction db, int id) =>
        db.Execute($"UPDATE users SET extra_trade_slot = 1 WHERE id = {id}");

    public void CompleteTutorial(Transaction db, int id) => db.Execute($"UPDATE users SET tutorial_done = 1 WHERE id = {id}");
}
