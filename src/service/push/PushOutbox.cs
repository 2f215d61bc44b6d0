using Velmora.Service.Rewards;

namespace Velmora.Service.Push;

/// <summary>A push message as it travels.</summary>
internal sealed record PushMessage(string Id, string From, Dictionary<string, string> Data);

/// <summary>
/// Messages waiting for a device. They are written in the transaction that causes them, so nothing is announced that did not
/// happen, and they stay until a device acknowledges them.
/// </summary>
internal sealed class PushOutbox : IFeature
{
    private const string Sender = "velmora";
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private TaskCompletionSource changed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Tables => """
        CREATE TABLE IF NOT EXISTS push_devices (
            device TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS push_messages (
            id TEXT PRIMARY KEY,
            user_id INTEGER REFERENCES users ON DELETE CASCADE,
            device TEXT,
            data TEXT NOT NULL,
            sent_at INTEGER NOT NULL)
        """;

    /// <summary>Completes when there may be something new for some device. Take it before looking.</summary>
    public Task Changed => Volatile.Read(ref changed).Task;

    public void SendRewards(Transaction db, int userId, RewardList rewards)
    {
        if (rewards.Count > 0)
        {
            Send(db, userId, "rewards", Wire.Write(rewards));
        }
    }

    public void Send(Transaction db, int userId, string key, string value) =>
        Insert(db, userId, device: null, new() { ["userid"] = Wire.Text(userId), [key] = value });

    public void SendToDevice(Transaction db, string device, Dictionary<string, string> data) =>
        Insert(db, userId: null, device, data);

    /// <summary>From now on the device receives this user's messages, and no other user's.</summary>
    public void Register(Transaction db, string device, int userId)
    {
        db.Execute($"INSERT OR REPLACE INTO push_devices VALUES ({device}, {userId})");
        db.Committed += Wake;
    }

    public List<string> DevicesOf(Transaction db, int userId) =>
        db.Query($"SELECT device FROM push_devices WHERE user_id = {userId}", row => row.GetString(0));

    public List<PushMessage> Pending(Transaction db, string device) => db.Query(
        $"""
        SELECT id, data FROM push_messages
        WHERE device = {device} OR user_id = (SELECT user_id FROM push_devices WHERE device = {device}) ORDER BY rowid
        """,
        row => new PushMessage(row.GetString(0), Sender, Wire.Read<Dictionary<string, string>>(row.GetString(1))));

    /// <summary>The id is random and only its recipient has seen it, so it is proof enough.</summary>
    public void Acknowledge(Transaction db, string? id) => db.Execute($"DELETE FROM push_messages WHERE id = {id}");

    private void Insert(Transaction db, int? userId, string? device, Dictionary<string, string> data)
    {
        var id = Guid.NewGuid().ToString("N");
        db.Execute($"DELETE FROM push_messages WHERE sent_at < {db.Now - Lifetime}");
        db.Execute($"INSERT INTO push_messages VALUES ({id}, {userId}, {device}, {Wire.Write(data)}, {db.Now})");
        db.Committed += Wake;
    }

    private void Wake() =>
        Interlocked.Exchange(ref changed, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();
}
