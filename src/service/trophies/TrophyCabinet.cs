/*
 * Holds a count for each user and event, and a row for each trophy won. Other features call Count
 * when something happens. It reads the old count and passes one more to SetCount, which stores it
 * and awards the trophies that it reaches. RecordMatch turns a finished match into such counts.
 * New trophies are added to the caller's reward list, in the same form in which the trophy screen
 * shows them.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Localisation;
using Velmora.Service.Rewards;

namespace Velmora.Service.Trophies;

/// <summary>Counts what each user has done, and awards each trophy once, at the event that earns it.</summary>
internal sealed class TrophyCabinet(DataFiles files, Site site, Users users, Translations translations, Catalogue catalogue)
    : IFeature
{
    private const int TopRatedStars = 5;

    public IReadOnlyList<Trophy> All => field ??= files.Load<Trophy[]>("trophies.json");

    public string Tables => """
        CREATE TABLE IF NOT EXISTS trophy_counts (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            event TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, event));
        CREATE TABLE IF NOT EXISTS trophies_won (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            trophy_id INTEGER NOT NULL,
            won_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, trophy_id))
        """;

    public static bool IsTopRated(Card card) => card.Kind == CardKind.Player && card.Stars >= TopRatedStars;

    // The whole cabinet in two statements, rather than two for each trophy, as the screen waits for it.
    public void Map(Routes routes) => routes.Get("user/trophies", call =>
    {
        var userId = call.User.Id;
        // Trophies missing from this lookup aren't won, and events missing from the next one count
        // as 0.
        var won = call.Db
            .Query($"SELECT trophy_id, won_at FROM trophies_won WHERE user_id = {userId}", row => (Id: row.GetInt32(0), At: row.GetTime(1)))
            .ToDictionary(trophy => trophy.Id, trophy => trophy.At);
        var counts = call.Db
            .Query($"SELECT event, count FROM trophy_counts WHERE user_id = {userId}", row => (Event: row.GetString(0), Count: row.GetInt32(1)))
            .ToDictionary(count => count.Event, count => count.Count);
        return new
        {
            trophies = All.Select(trophy => Describe(
                call.User, trophy, won.TryGetValue(trophy.Id, out var at) ? at : null, counts.GetValueOrDefault(trophy.Event.ToString())))
                .ToList(),
        };
    });

    /// <summary>
    /// Events are stored under their names, so the same ToString must be used wherever the table is
    /// read or written.
    /// </summary>
    public int CountOf(Transaction db, int userId, TrophyEvent what) =>
        db.Number($"SELECT count FROM trophy_counts WHERE user_id = {userId} AND event = {what.ToString()}");

    /// <summary>The event has happened once more.</summary>
    public void Count(Transaction db, int userId, TrophyEvent what, RewardList rewards) =>
        SetCount(db, userId, what, CountOf(db, userId, what) + 1, rewards);

    /// <summary>For counts that can fall, such as a streak. A trophy once won stays won.</summary>
    public void SetCount(Transaction db, int userId, TrophyEvent what, int count, RewardList rewards)
    {
        // One row for each user and event, so the new count replaces the old.
        db.Execute($"INSERT OR REPLACE INTO trophy_counts VALUES ({userId}, {what.ToString()}, {count})");
        // All targets up to the count are looked at, not just an equal one. A count that jumps
        // from 3 to 10 wins the trophies for 5 and 10 together, and a trophy added to the file
        // later is won at the next event.
        foreach (var trophy in All.Where(trophy => trophy.Event == what && trophy.Target <= count))
        {
            // The insert gives 1 row when the trophy is new and 0 when it was won before, which
            // keeps it from being rewarded twice. It must come before Describe, which reads the
            // time back to show the trophy as completed.
            if (db.Execute($"INSERT OR IGNORE INTO trophies_won VALUES ({userId}, {trophy.Id}, {db.Now})") == 1)
            {
                rewards.Add("Trophy", Describe(db, users.Get(db, userId), trophy));
            }
        }
    }

    public void RecordMatch(Transaction db, int userId, MatchFacts match, RewardList rewards)
    {
        // Ids that the catalogue doesn't know are dropped, so they can't count towards a feat.
        var cards = match.CardIds.Select(catalogue.Find).OfType<Card>().ToList();
        (TrophyEvent Event, bool Happened)[] feats =
        [
            (TrophyEvent.Win, match.Won),
            (TrophyEvent.WinInARow, match.Won),
            (TrophyEvent.Draw, match.Drawn),
            (TrophyEvent.GoalByDefender, match.ScoredWithDefender),
            (TrophyEvent.WinSixFive, match is { Won: true, Goals: 6, GoalsAgainst: 5 }),
            (TrophyEvent.WinFiveNil, match is { Won: true, Goals: 5, GoalsAgainst: 0 }),
            (TrophyEvent.WinWithExtraTime, match.Won && match.ScoredInExtraTime),
            (TrophyEvent.WinAgainstMaster, match.Won && match.AgainstMaster),
            (TrophyEvent.WinWithTopRated, match.Won && cards.Any(IsTopRated)),
            (TrophyEvent.WinWithLimitedEdition, match.Won && cards.Any(card => card.Type.Id == CardType.LimitedEdition)),
        ];
        // One match can count for several events: a 6-5 win raises Win, WinInARow and WinSixFive.
        foreach (var feat in feats.Where(feat => feat.Happened))
        {
            Count(db, userId, feat.Event, rewards);
        }

        // A draw breaks the streak as a defeat does.
        if (!match.Won)
        {
            SetCount(db, userId, TrophyEvent.WinInARow, 0, rewards);
        }
    }

    private object Describe(Transaction db, User user, Trophy trophy)
    {
        // The nullable type matters: without a row the result is null, where a plain time would
        // give its default and look like a win.
        var wonAt = db.Query<DateTimeOffset?>(
            $"SELECT won_at FROM trophies_won WHERE user_id = {user.Id} AND trophy_id = {trophy.Id}",
            row => row.GetTime(0)).FirstOrDefault();
        return Describe(user, trophy, wonAt, wonAt is null ? CountOf(db, user.Id, trophy.Event) : trophy.Target);
    }

    /// <summary>
    /// The percentage is a fraction from 0 to 1: a count of 3 towards 4 gives 0.75, and the cast
    /// keeps integer division from making it 0. It is capped because a count may already be past
    /// the target of a trophy not yet won. A trophy once won shows 1 even if its count has fallen
    /// since.
    /// </summary>
    private object Describe(User user, Trophy trophy, DateTimeOffset? wonAt, int count) =>
        new
        {
            id = trophy.Id,
            name = translations.Text(user.Locale, trophy.Name),
            description = translations.Text(user.Locale, trophy.Description)
                .Replace("{0}", trophy.Subject ?? Wire.Text(trophy.Target)),
            image_url = site.Picture(trophy.Picture),
            completed = wonAt is not null,
            category = trophy.Category,

            // The client logs an error for a time that it cannot read, so a trophy not yet won carries one too.
            acquired_at = Wire.Time(wonAt ?? DateTimeOffset.UnixEpoch),
            percentage_complete = wonAt is null ? Math.Min(1, (float)count / trophy.Target) : 1,
        };
}
