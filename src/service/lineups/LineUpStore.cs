using Velmora.Service.Collection;

namespace Velmora.Service.LineUps;

/// <summary>The saved line-ups.</summary>
internal sealed class LineUpStore(OwnedCards ownedCards) : IFeature
{
    public string Tables => """
        CREATE TABLE IF NOT EXISTS lineups (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            kind INTEGER NOT NULL,
            lineup TEXT NOT NULL,
            PRIMARY KEY (user_id, kind))
        """;

    /// <summary>
    /// The line-up as the collection stands now: signed cards are marked, and an agent or a boost whose card has been spent
    /// since is left out. An agent that is on is also listed as a used tactic.
    /// </summary>
    public LineUp? Find(Transaction db, int userId, LineUpKind kind)
    {
        if (db.Text($"SELECT lineup FROM lineups WHERE user_id = {userId} AND kind = {kind}") is not { } json)
        {
            return null;
        }

        var saved = Wire.Read<LineUp>(json);
        var owned = ownedCards.All(db, userId).ToDictionary(card => card.Id);
        CardCopy[] tactics = [.. saved.Tactics.Where(card => owned.ContainsKey(card.Id))];
        return saved with
        {
            Field = [.. saved.Field.Select(Signed)],
            Substitutes = [.. saved.Substitutes.Select(Signed)],
            Training = [.. saved.Training.GroupBy(boost => boost.Id).SelectMany(same => same.Take(Copies(same.Key)))],
            Tactics = tactics,
            UsedTactics = [.. tactics.Select(card => card.Id)],
        };

        CardCopy Signed(CardCopy card) => card with { Autographed = owned.GetValueOrDefault(card.Id)?.Autographed ?? false };

        int Copies(string id) => owned.GetValueOrDefault(id)?.Copies ?? 0;
    }

    public void Save(Transaction db, int userId, LineUpKind kind, LineUp lineUp)
    {
        var stamped = lineUp with { Id = (int)kind + 1, UpdatedAt = Wire.Time(db.Now) };
        db.Execute($"INSERT OR REPLACE INTO lineups VALUES ({userId}, {kind}, {Wire.Write(stamped)})");
    }
}
