namespace Velmora.Service.Collection;

/// <summary>One copy of a card, as packs and line-ups list it.</summary>
internal sealed record CardCopy(string Id, bool Autographed = false);

/// <summary>A user's copies of one card; <paramref name="Autographed"/> when any of them is signed.</summary>
internal sealed record OwnedCard(string Id, int Copies, bool Autographed);

/// <summary>Who owns which cards.</summary>
internal sealed class OwnedCards : IFeature
{
    public string Tables => """
        CREATE TABLE IF NOT EXISTS owned_cards (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            card_id TEXT NOT NULL,
            copies INTEGER NOT NULL CHECK (copies >= 0),
            autographed INTEGER NOT NULL,
            gained_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, card_id))
        """;

    /// <summary>Every card of which the user has a copy, the most recently gained first.</summary>
    public List<OwnedCard> All(Transaction db, int userId) => db.Query(
        $"""
        SELECT card_id, copies, autographed FROM owned_cards
        WHERE user_id = {userId} AND copies > 0 ORDER BY gained_at DESC, rowid DESC
        """,
        row => new OwnedCard(row.GetString(0), row.GetInt32(1), row.GetBoolean(2)));

    public int Copies(Transaction db, int userId, string cardId) =>
        db.Number($"SELECT copies FROM owned_cards WHERE user_id = {userId} AND card_id = {cardId}");

    public void Add(Transaction db, int userId, IEnumerable<CardCopy> cards)
    {
        foreach (var card in cards)
        {
            db.Execute($"""
                INSERT INTO owned_cards VALUES ({userId}, {card.Id}, 1, {card.Autographed}, {db.Now})
                ON CONFLICT DO UPDATE SET
                    copies = copies + 1, autographed = autographed OR {card.Autographed}, gained_at = {db.Now}
                """);
        }
    }

    /// <summary>Takes one copy, the signed one last, provided that <paramref name="keep"/> copies remain.</summary>
    public bool TryTake(Transaction db, int userId, string cardId, int keep = 0) => db.Execute($"""
        UPDATE owned_cards SET copies = copies - 1, autographed = autographed AND copies > 1
        WHERE user_id = {userId} AND card_id = {cardId} AND copies > {keep}
        """) == 1;
}
