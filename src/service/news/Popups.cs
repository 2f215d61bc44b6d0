/*
 * Shows users the published pop-ups one at a time and collects poll answers. A GET returns the
 * first entry for which the user has no row in popups_seen; a POST writes that row, so the next
 * GET moves on. The same rows supply the votes that are added to a poll's opening counts.
 */
namespace Velmora.Service.News;

/// <summary>Offers each user the first pop-up that he has not seen. A vote counts as seen, and only one is counted.</summary>
internal sealed class Popups(DataFiles files, Site site) : IFeature
{
    private sealed record SeenRequest(int PopupId, int? OptionId = null);

    /// <summary>
    /// Read from the file on first use and then kept, unless a list has been set. Its order is the
    /// order in which users see the pop-ups.
    /// </summary>
    public IReadOnlyList<Popup> Published { get => field ??= files.Load<Popup[]>("popups.json"); set; }

    public string Tables => """
        CREATE TABLE IF NOT EXISTS popups_seen (
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            popup_id INTEGER NOT NULL,
            option_id INTEGER,
            PRIMARY KEY (user_id, popup_id))
        """;

    public void Map(Routes routes)
    {
        routes.Get("popups", Next);
        routes.Post<SeenRequest>("popups", MarkSeen);
    }

    /// <summary>
    /// An option that opens with 120 votes and has 3 rows counts 123. Matching the pop-up as well
    /// lets two polls use the same option ids.
    /// </summary>
    public int Votes(Transaction db, Popup popup, PollOption option) =>
        option.Votes + db.Number($"SELECT count(*) FROM popups_seen WHERE popup_id = {popup.Id} AND option_id = {option.Id}");

    /// <summary>One press can send "seen" and the vote together, so they may come in either order.</summary>
    public void MarkSeen(Transaction db, int userId, Popup popup, int? optionId = null) => db.Execute($"""
        INSERT INTO popups_seen VALUES ({userId}, {popup.Id}, {optionId})
        ON CONFLICT DO UPDATE SET option_id = coalesce(option_id, excluded.option_id)
        """);

    private object? Next(Call call)
    {
        var seen = call.Db.Query($"SELECT popup_id FROM popups_seen WHERE user_id = {call.User.Id}", row => row.GetInt32(0));
        // Null means that the user has seen them all.
        return Published.FirstOrDefault(popup => !seen.Contains(popup.Id)) is { } next ? Describe(call.Db, next) : null;
    }

    private object MarkSeen(Call call, SeenRequest request)
    {
        var popup = Published.FirstOrDefault(popup => popup.Id == request.PopupId) ?? throw Refusal.NotFound("No such pop-up.");
        // A request without an option only marks the pop-up as seen. A link has an empty poll, for
        // which All is true, so any answer to it is refused.
        if (request.OptionId is not null && popup.Poll.All(option => option.Id != request.OptionId))
        {
            throw Refusal.BadRequest("No such answer.");
        }

        // A second, different vote gets the same reply, but coalesce keeps the first answer.
        MarkSeen(call.Db, call.User.Id, popup, request.OptionId);
        return new { seen = true };
    }

    private object Describe(Transaction db, Popup popup)
    {
        // The dates are those of the current week for whichever pop-up is shown; they play no part
        // in choosing it.
        var week = Schedule.Weekly.Latest(db.Now);
        return new
        {
            id = popup.Id,
            type = popup.Action is null ? "poll" : "link",
            name = popup.Name,
            description = popup.Description,
            imageUrl = site.Picture(popup.Picture),
            enabled = true,
            startDate = Wire.Time(week.Start),
            endDate = Wire.Time(week.End),
            actions = popup.Action is null ? [] : new[] { Describe(popup, popup.Action) },
            poll = popup.Poll.Select((option, order) => new
            {
                id = option.Id,
                popup_id = popup.Id,
                count = Votes(db, popup, option),
                order,
                name = option.Name,
                card = option.Card,
            }).ToList(),
        };
    }

    /// <summary>
    /// Only an external value is a page that needs its full address; a pack code or product id goes
    /// out unchanged.
    /// </summary>
    private object Describe(Popup popup, PopupAction action) => new
    {
        id = popup.Id,
        popup_id = popup.Id,
        type = action.Type,
        value = action.Type == "external" ? site.Url(action.Value) : action.Value,
        order = 0,
        name = action.Name,
    };
}
