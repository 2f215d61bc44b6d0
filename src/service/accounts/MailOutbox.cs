namespace Velmora.Service.Accounts;

/// <summary>Mail goes nowhere: each message is a text file in the data folder's <c>outbox</c>, named in the order sent.</summary>
internal sealed class MailOutbox(ServiceOptions options)
{
    private int sent;

    public string Folder { get; } = Path.Combine(options.DataFolder, "outbox");

    public void Send(Transaction db, string address, string subject, string body) => db.Committed += () =>
    {
        Directory.CreateDirectory(Folder);
        var name = FormattableString.Invariant($"{db.Now:yyyyMMdd-HHmmss}-{Interlocked.Increment(ref sent):0000}.txt");
        File.WriteAllText(Path.Combine(Folder, name), $"To: {address}\nSubject: {subject}\n\n{body}\n");
    };
}
