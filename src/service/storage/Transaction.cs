using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velmora.Service;

/// <summary>
/// An open transaction. Statements are interpolated strings whose holes become parameters, never SQL:
/// <c>db.Execute($"UPDATE users SET locale = {locale} WHERE id = {id}")</c>. Times are stored as Unix milliseconds.
/// </summary>
internal sealed class Transaction(SqliteConnection connection, DateTimeOffset now)
{
    /// <summary>Raised after the commit, outside the database's lock; never after a roll-back.</summary>
    public event Action? Committed;

    /// <summary>The one moment at which everything in this transaction happens.</summary>
    public DateTimeOffset Now { get; } = now;

    /// <summary>The UTC day of <see cref="Now"/>, as a running number.</summary>
    public int Today => DateOnly.FromDateTime(Now.UtcDateTime).DayNumber;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; 0 when there is none or it is null.</summary>
    public int Number(FormattableString sql) => Query(sql, row => row.IsDBNull(0) ? 0 : row.GetInt32(0)).FirstOrDefault();

    public string? Text(FormattableString sql) => Query(sql, row => row.GetOptionalString(0)).FirstOrDefault();

    public bool Exists(FormattableString sql) => Query(sql, _ => true).Count > 0;

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public void RaiseCommitted() => Committed?.Invoke();

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            var name = $"$p{i}";
            names[i] = name;
            command.Parameters.AddWithValue(name, sql.GetArgument(i) switch
            {
                null => DBNull.Value,
                DateTimeOffset time => time.ToUnixTimeMilliseconds(),
                var value => value,
            });
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}
