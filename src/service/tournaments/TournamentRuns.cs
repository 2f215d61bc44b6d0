/*
 * Keeps one row for each user, holding his latest run, and moves it on as matches finish. TryEnter
 * starts or continues a run, Record adds a result and hands out prizes, and Completion tells the
 * client how the run stands. Completion reads the row that Record saved, so it must come after it
 * for the same match. The row of an earlier week stays until the user enters a new tournament,
 * which is why Find compares the tournament's id while Latest doesn't.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Localisation;
using Velmora.Service.Matches;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Tournaments;

/// <summary>
/// Each user's latest run at a tournament. A draw is replayed and a defeat ends the run, after which he may start another.
/// The first title of the week brings the prize card, and later ones a pack.
/// </summary>
internal sealed class TournamentRuns(
    TournamentCalendar calendar,
    LineUpRules rules,
    Packs packs,
    TrophyCabinet cabinet,
    Translations translations) : IFeature, IMatchMode
{
    private const string LaterPrizePack = "stars";

    public string Tables => """
        CREATE TABLE IF NOT EXISTS tournament_runs (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            tournament_id INTEGER NOT NULL,
            wins INTEGER NOT NULL,
            ended INTEGER NOT NULL,
            titles INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            updated_at INTEGER NOT NULL)
        """;

    /// <summary>
    /// A user without a run this week gets -1 as current game, which tells him apart from one who
    /// has entered and has 0 wins. Completed refers to a title won this week, so it stays true
    /// during a later run.
    /// </summary>
    public void Map(Routes routes) => routes.Get("tournaments", call =>
    {
        var tournament = calendar.At(call.Db.Now);
        var run = Find(call.Db, call.User.Id, tournament);
        return new
        {
            tournament = Describe(tournament, call.User),
            user_tournament_progress = new
            {
                id = call.User.Id,
                user_id = call.User.Id,
                tournament_id = tournament.Id,
                current_game = run?.Wins ?? -1,
                completed = run?.Titles > 0,
                ended = run?.Ended ?? false,
                created_at = Wire.Time(run?.Created ?? call.Db.Now),
                updated_at = Wire.Time(run?.Updated ?? call.Db.Now),
            },
        };
    });

    /// <summary>
    /// Starts a run unless one is under way. False when the line-up breaks this week's rules or entry has closed.
    /// </summary>
    public bool TryEnter(Transaction db, Entrant entrant)
    {
        var tournament = calendar.At(db.Now);
        // A run from an earlier week comes back as null here, so its titles aren't carried into
        // the new one.
        var run = Find(db, entrant.Id, tournament);
        // The line-up is checked even when a run is under way. The closing time holds back just
        // those without a run this week: a user whose run has ended may start another in the last
        // 15 minutes.
        if (rules.Check(db, entrant.Id, entrant.LineUp, tournament.Format.Budget, tournament.Format.Formation) is not null
            || (run is null && db.Now >= tournament.LastEntry))
        {
            return false;
        }

        // True both without a run and with an ended one. A new run starts at 0 wins but keeps the
        // week's titles, which decide between the prize card and the pack. A run under way is left
        // as it is.
        if (run is not { Ended: false })
        {
            Save(db, entrant.Id, new Run(tournament.Id, Wins: 0, Ended: false, run?.Titles ?? 0, db.Now, db.Now));
        }

        return true;
    }

    // A match that outlasts its tournament still counts for the run it was part of.
    public void Record(Transaction db, PlayerResult result, RewardList rewards)
    {
        var userId = result.Player.Id;
        // Without an open run the result changes nothing, so a match reported after the run has
        // ended can't add wins or a second prize.
        if (Latest(db, userId) is not { Ended: false } run)
        {
            return;
        }

        // A draw is neither won nor lost, so wins stay the same and the run stays open. With 3
        // wins, another makes 4, which is the limit: the run ends and the title is counted. An
        // open run has fewer than 4, so a draw can't make a champion.
        var wins = run.Wins + (result.Won ? 1 : 0);
        var isChampion = wins == Tournament.WinLimit;
        Save(db, userId, run with
        {
            Wins = wins,
            Ended = isChampion || result.Lost,
            Titles = run.Titles + (isChampion ? 1 : 0),
            Updated = db.Now,
        });
        if (!isChampion)
        {
            return;
        }

        // The variable still holds the run as it was before the save, so 0 titles here means that
        // this one is the first.
        if (run.Titles == 0)
        {
            packs.Award(db, userId, [calendar[run.TournamentId].Format.Prize], rewards);
        }
        else
        {
            packs.Award(db, userId, LaterPrizePack, rewards);
        }

        cabinet.Count(db, userId, TrophyEvent.TournamentWon, rewards);
    }

    public ServerMessage Completion(Transaction db, PlayerResult result)
    {
        var run = Latest(db, result.Player.Id);
        // After Record, 4 wins and 1 title mean that the week's first title has just been won. A
        // second run starts with 1 title and 0 wins, and reaches 4 wins with 2 titles, so the
        // prize isn't named again.
        var prize = run is { Wins: Tournament.WinLimit, Titles: 1 } ? calendar[run.TournamentId].Format.Prize.Id : "";
        return result.ToCompletion("TOURNAMENT_COMPLETE_GAME", ("tournamentReward", prize), ("currentGame", run?.Wins ?? 0));
    }

    // The rules are a text of the game's tables, in the language that the player last chose.
    private object Describe(Tournament tournament, User user)
    {
        // A format without a formation drops that rule before the numbering, so ids run from 1
        // without a gap: the budget has id 2 beside a formation and id 1 alone.
        var format = tournament.Format;
        (string Type, int? Value)[] restrictions = [("formation_type", format.Formation), ("total_budget", format.Budget)];
        return new
        {
            id = tournament.Id,
            name = format.Name,
            introduction = translations.Text(user.Locale, format.Introduction),
            win_limit = Tournament.WinLimit,
            start_date = Wire.Time(tournament.Start),
            end_date = Wire.Time(tournament.End),
            game_end_date = Wire.Time(tournament.LastEntry),
            restrictions = restrictions.Where(rule => rule.Value is not null)
                .Select((rule, index) => new { id = index + 1, type = rule.Type, value = new[] { rule.Value } }),
            reward = format.Prize,
        };
    }

    private static Run? Find(Transaction db, int userId, Tournament tournament) =>
        Latest(db, userId) is { } run && run.TournamentId == tournament.Id ? run : null;

    /// <summary>
    /// The user id is the primary key, so there is one row at most. The reader takes columns by
    /// position, in the order of the SELECT.
    /// </summary>
    private static Run? Latest(Transaction db, int userId) => db.Query(
        $"SELECT tournament_id, wins, ended, titles, created_at, updated_at FROM tournament_runs WHERE user_id = {userId}",
        row => new Run(row.GetInt32(0), row.GetInt32(1), row.GetBoolean(2), row.GetInt32(3), row.GetTime(4), row.GetTime(5)))
        .FirstOrDefault();

    /// <summary>
    /// The values must follow the order of the table's columns, as none are named. A conflict on
    /// the user id replaces the whole row, so the caller has to pass on whatever should survive,
    /// such as the creation time.
    /// </summary>
    private static void Save(Transaction db, int userId, Run run) => db.Execute($"""
        INSERT OR REPLACE INTO tournament_runs
        VALUES ({userId}, {run.TournamentId}, {run.Wins}, {run.Ended}, {run.Titles}, {run.Created}, {run.Updated})
        """);

    private sealed record Run(int TournamentId, int Wins, bool Ended, int Titles, DateTimeOffset Created, DateTimeOffset Updated);
}
