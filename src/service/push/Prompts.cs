/*
 * Sends a user a prompt and records when it was shown. Offer stores a row and queues a push
 * message with its id in the same transaction; the client later posts that id back, which fills in
 * shown_at. That time in turn holds back further prompts of the same variant. Trigger lets a
 * client ask for a prompt itself, through the same Offer.
 */
namespace Velmora.Service.Push;

/// <summary>Numbered as on the wire.</summary>
internal enum PromptVariant
{
    /// <summary>
    /// These numbers are also stored in the prompts table, so reordering members would change the
    /// meaning of existing rows.
    /// </summary>
    Review,
    Help,
}

/// <summary>Numbered as on the wire.</summary>
internal enum PromptTrigger
{
    LeaguePromotion,
    Wins,
    RareCardPull,
    Forfeit,
    GeneralError,
    InvalidCode,
    Matchmaking,
}

/// <summary>Invitations to review the game or to contact support, sent by push and reported back once shown.</summary>
internal sealed class Prompts(PushOutbox outbox) : IFeature
{
    private static readonly TimeSpan QuietPeriod = TimeSpan.FromDays(30);

    private sealed record ShownRequest(int Id);

    public string Tables => """
        CREATE TABLE IF NOT EXISTS prompts (
            id INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            variant INTEGER NOT NULL,
            cause INTEGER NOT NULL,
            shown_at INTEGER)
        """;

    public void Map(Routes routes)
    {
        routes.Get("user/prompt", Trigger);
        // Matching on the user as well as the id means that another user's prompt changes no row
        // and answers shown = false.
        routes.Post<ShownRequest>("user/prompt", (call, body) => new
        {
            shown = call.Db.Execute(
                $"UPDATE prompts SET shown_at = {call.Db.Now} WHERE id = {body.Id} AND user_id = {call.User.Id}") > 0,
        });
    }

    /// <summary>Pushes a prompt; unless <paramref name="always"/>, not to someone who has seen one of its kind lately.</summary>
    public void Offer(Transaction db, int userId, PromptVariant variant, PromptTrigger trigger, bool always = false)
    {
        // Only a reported showing counts. shown_at is null until then and null fails the
        // comparison, so an unseen prompt does not hold back the next.
        var since = db.Now - QuietPeriod;
        if (!always
            && db.Exists($"SELECT 1 FROM prompts WHERE user_id = {userId} AND variant = {variant} AND shown_at > {since}"))
        {
            return;
        }

        var id = db.Number($"INSERT INTO prompts (user_id, variant, cause) VALUES ({userId}, {variant}, {trigger}) RETURNING id");
        outbox.Send(db, userId, variant == PromptVariant.Review ? "review" : "help", Wire.Write(new { promptId = id }));
    }

    private object Trigger(Call call)
    {
        // -1 is in neither enum, so falling back to it ends in the refusal below.
        var variant = (PromptVariant)call.QueryNumber("variant", -1);
        var trigger = (PromptTrigger)call.QueryNumber("trigger", -1);
        var always = call.QueryNumber("always", 0);
        if (!Enum.IsDefined(variant) || !Enum.IsDefined(trigger))
        {
            throw Refusal.BadRequest("There is no such prompt.");
        }

        Offer(call.Db, call.User.Id, variant, trigger, always != 0);
        return new { variant, trigger, always };
    }
}
