using Microsoft.Data.Sqlite;

namespace Velmora.Service;

/// <summary>The SQLite file. Transactions run one at a time, so a check and the write that follows it never race.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly TimeProvider clock;
    private bool disposed;

    public Database(ServiceOptions options)
    {
        clock = options.Clock;
        Directory.CreateDirectory(options.DataFolder);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(options.DataFolder, "service.db"),
            ForeignKeys = true,
            Pooling = false,
        };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA secure_delete = ON;");
    }

    /// <summary>True while this thread runs a transaction's work, in which no other transaction can begin.</summary>
    public bool IsBusyOnThisThread => gate.IsHeldByCurrentThread;

    public void CreateTables(IEnumerable<string> tables) => RunScript($"BEGIN; {string.Join(";\n", tables)}; COMMIT;");

    /// <summary>Commits when <paramref name="work"/> returns and rolls back when it throws. Calls do not nest.</summary>
    public T Run<T>(Func<Transaction, T> work)
    {
        T result;
        Transaction db;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            using var transaction = connection.BeginTransaction();
            db = new Transaction(connection, clock.GetUtcNow());
            result = work(db);
            transaction.Commit();
        }

        db.RaiseCommitted();
        return result;
    }

    public void Run(Action<Transaction> work) => Run(db =>
    {
        work(db);
        return true;
    });

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection.Dispose();
        }
    }

    private void RunScript(string script)
    {
        using var command = connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }
}
