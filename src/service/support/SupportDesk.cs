/*
 * Keeps support conversations as rows keyed by device and user id, and answers each message at
 * once by matching keywords. A posted message is checked, stored and answered, and the call
 * returns the whole conversation. Receive and WriteTo both end in Reply, which stores the desk's
 * text and hands the outbox a push for that device. Reading a conversation also marks it as read,
 * so the unread count has to be asked for before the messages are fetched.
 */
using Velmora.Service.Accounts;
using Velmora.Service.Push;

namespace Velmora.Service.Support;

/// <summary>
/// Support conversations, answered from <c>support.json</c>. They must work without a sign-in, so a conversation belongs to a
/// device; the user id only keeps apart the players who share that device, and opens nobody else's messages.
/// </summary>
internal sealed class SupportDesk(DataFiles files, Users users, PushOutbox outbox) : IFeature
{
    private const int MaxMessageLength = 2000;
    private const string Player = "player";
    private const string Desk = "support";

    private sealed record Topic(string[] Words, string Reply);

    private sealed record Script(string Fallback, Topic[] Topics);

    private sealed record MessageRequest(string Text, Dictionary<string, string?>? Metadata = null);

    private sealed record Conversation(string Device, int? UserId);

    public string Tables => """
        CREATE TABLE IF NOT EXISTS support_messages (
            id INTEGER PRIMARY KEY,
            device TEXT NOT NULL,
            user_id INTEGER REFERENCES users ON DELETE CASCADE,
            author TEXT NOT NULL,
            text TEXT NOT NULL,
            metadata TEXT,
            sent_at INTEGER NOT NULL,
            unread INTEGER NOT NULL DEFAULT 1)
        """;

    /// <summary>
    /// Loaded at the first message that needs an answer, then kept for the life of this object.
    /// </summary>
    private Script Replies => field ??= files.Load<Script>("support.json");

    public void Map(Routes routes)
    {
        routes.Open.Get("/support/messages", call => Read(call.Db, ConversationOf(call)));
        routes.Open.Post<MessageRequest>("/support/messages", Receive);
        routes.Open.Get("/support/unread", call => new { count = Unread(call.Db, ConversationOf(call)) });
    }

    /// <summary>Writes to a player unasked, on each device that he is signed in on.</summary>
    public void WriteTo(Transaction db, int userId, string text)
    {
        // The text is stored once for each device, because a conversation belongs to one: two
        // devices give two rows, each with its own unread mark. With no device nothing is stored.
        foreach (var device in outbox.DevicesOf(db, userId))
        {
            Reply(db, new Conversation(device, userId), text);
        }
    }

    /// <summary>
    /// IS also matches a null user id, where = would match no row and a conversation without a user
    /// would look empty.
    /// </summary>
    private static int Unread(Transaction db, Conversation talk) =>
        db.Number($"SELECT count(*) FROM support_messages WHERE device = {talk.Device} AND user_id IS {talk.UserId} AND unread");

    private static object Read(Transaction db, Conversation talk)
    {
        // This clears the player's own rows too, which start as unread like the desk's. As Receive
        // ends in Read, a player's own message doesn't stay in the unread count.
        db.Execute($"UPDATE support_messages SET unread = 0 WHERE device = {talk.Device} AND user_id IS {talk.UserId}");
        return db.Query(
            $"""
            SELECT id, author, text, sent_at FROM support_messages
            WHERE device = {talk.Device} AND user_id IS {talk.UserId} ORDER BY id
            """,
            row => new
            {
                id = row.GetInt32(0),
                author = row.GetString(1),
                text = row.GetString(2),
                sent_at = Wire.Time(row.GetTime(3)),
            });
    }

    private static void Add(Transaction db, Conversation talk, string author, string text, string? metadata = null) =>
        db.Execute($"""
            INSERT INTO support_messages (device, user_id, author, text, metadata, sent_at)
            VALUES ({talk.Device}, {talk.UserId}, {author}, {text}, {metadata}, {db.Now})
            """);

    /// <summary>
    /// When no user is found for the number in the query, the user id is null and the conversation
    /// is the device's own.
    /// </summary>
    private Conversation ConversationOf(Call call) =>
        new(Device.Of(call.Http), users.Find(call.Db, call.QueryNumber("user", 0))?.Id);

    private object Receive(Call call, MessageRequest request)
    {
        var talk = ConversationOf(call);
        // Trimmed before it is measured, so a message of spaces is refused and outer spaces don't
        // use up the limit.
        var text = request.Text.Trim();
        if (text.Length is 0 or > MaxMessageLength)
        {
            throw Refusal.BadRequest($"A message has 1 to {MaxMessageLength} characters.");
        }

        Add(call.Db, talk, Player, text, request.Metadata is null ? null : Wire.Write(request.Metadata));
        // The first topic in the file's order wins, so a narrow topic must stand before a broad
        // one. Words match inside longer ones and in any case: "pack" is found in "Unpacked".
        var topic = Replies.Topics.FirstOrDefault(
            topic => topic.Words.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)));
        Reply(call.Db, talk, topic?.Reply ?? Replies.Fallback);
        return Read(call.Db, talk);
    }

    private void Reply(Transaction db, Conversation talk, string text)
    {
        Add(db, talk, Desk, text);
        // The push carries an empty userid when the conversation has no user.
        var userId = talk.UserId is { } id ? Wire.Text(id) : "";
        outbox.SendToDevice(db, talk.Device, new() { ["origin"] = "support", ["userid"] = userId });
    }
}
