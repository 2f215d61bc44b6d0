namespace PLENK.Utils;

/// <summary>
/// Plain comma-separated text with an optional typed header. A record is a line, every comma splits, nothing is quoted
/// and every field is trimmed.
/// </summary>
public static partial class CSV
{
    private const char FieldSeparator = ',';
    private const char LineEnd = '\n';

    /// <summary>Null when the text has no lines.</summary>
    /// <param name="rawInputData">The text; empty lines are dropped.</param>
    /// <param name="format">With one, the first line is the header; without, fields are named by their index.</param>
    /// <param name="defaultType">The type of the fields that the format does not name. Without one they are refused.</param>
    /// <param name="allowUnexpectedFields">Has no effect: <paramref name="defaultType"/> decides.</param>
    public static Document? Parse(
        string rawInputData, Format? format = null, Type? defaultType = null, bool allowUnexpectedFields = false)
    {
        var lines = rawInputData.Split(LineEnd, StringSplitOptions.RemoveEmptyEntries);
        return lines.Length == 0 ? null : new Document(lines, format, defaultType);
    }

    // The dialect has no escaping, so such a text would read back as other fields or other records.
    private static void RequireWritable(string text)
    {
        if (text.AsSpan().ContainsAny(FieldSeparator, LineEnd, '\r'))
        {
            throw new ArgumentException($"'{text}' cannot be written as CSV: it contains a comma or a line break.");
        }
    }
}
