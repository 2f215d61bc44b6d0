/*
 * Turns stored columns back into nullable text and UTC times, the reverse of how Transaction binds
 * null and DateTimeOffset parameters.
 */
using Microsoft.Data.Sqlite;

namespace Velmora.Service;

/// <summary>Reads the column kinds that <see cref="Transaction"/> writes.</summary>
internal static class RowExtensions
{
    public static string? GetOptionalString(this SqliteDataReader row, int column) =>
        row.IsDBNull(column) ? null : row.GetString(column);

    public static DateTimeOffset GetTime(this SqliteDataReader row, int column) =>
        DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(column));
}
