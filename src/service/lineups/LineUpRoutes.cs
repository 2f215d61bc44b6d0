/*
 * Serves the league and tournament line-ups through one shared pair of GET and POST handlers that
 * differ only in path and kind. A posted line-up is checked by LineUpRules, stored, and read back
 * through the store. The reply carries its id and any trophy rewards.
 */
using Velmora.Service.Rewards;
using Velmora.Service.Tournaments;
using Velmora.Service.Trophies;

namespace Velmora.Service.LineUps;

/// <summary>Reads and saves line-ups. The client takes a 400 on reading to mean that there is none yet.</summary>
internal sealed class LineUpRoutes(LineUpStore store, LineUpRules rules, TournamentCalendar calendar, TrophyCabinet trophies)
    : IFeature
{
    public void Map(Routes routes)
    {
        Map(routes, "user/lineup", LineUpKind.League);
        Map(routes, "user/lineup/tournament", LineUpKind.Tournament);
    }

    /// <summary>
    /// Compares sets, so reordering cards within the field changes nothing, while swapping one with
    /// the bench does.
    /// </summary>
    private static bool HaveSameCards(LineUp a, LineUp b) =>
        a.Field.ToHashSet().SetEquals(b.Field) && a.Substitutes.ToHashSet().SetEquals(b.Substitutes);

    private void Map(Routes routes, string path, LineUpKind kind)
    {
        routes.Get(path, call => store.Find(call.Db, call.User.Id, kind) is { } saved
            ? new[] { saved }
            : Refusal.BadRequest("There is no line-up yet."));
        routes.Post<LineUp>(path, (call, lineUp) => Save(call.Db, call.User.Id, kind, lineUp));
    }

    private object Save(Transaction db, int userId, LineUpKind kind, LineUp lineUp)
    {
        // The league has no format, which leaves the default budget and imposes no formation.
        var format = kind == LineUpKind.Tournament ? calendar.At(db.Now).Format : null;
        if (rules.Check(db, userId, lineUp, format?.Budget ?? LineUpRules.DefaultBudget, format?.Formation) is { } fault)
        {
            throw Refusal.BadRequest(fault);
        }

        var before = store.Find(db, userId, kind);
        store.Save(db, userId, kind, lineUp);
        // Reading back takes the autograph marks from the collection, as in the earlier line-up,
        // so a mark sent by the client cannot make equal cards differ.
        var saved = store.Find(db, userId, kind)!;
        var rewards = new RewardList();
        if (before is not null && !HaveSameCards(before, saved))
        {
            trophies.Count(db, userId, TrophyEvent.LineUpAltered, rewards);
        }

        return new { id = saved.Id, rewards };
    }
}
