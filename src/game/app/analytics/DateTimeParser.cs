using System.Globalization;
using PLENK.Localisation;

namespace Velmora.CorePlatform.Utils;

/// <summary>Reads and writes the service's time stamps.</summary>
public static class DateTimeParser
{
    public const string DEFAULT_FORMAT = "yyyy-MM-ddTHH:mm:ss.fffZ";

    /// <summary>The time in UTC, or the present local time when the text is no date. The format only serves the log.</summary>
    public static DateTime ParseDateTime(string? dateTime, string format = DEFAULT_FORMAT)
    {
        if (string.IsNullOrEmpty(dateTime))
        {
            CrashReports.Log("DateTimeParser ParseDateTime Error: dateTime cannot be null or empty!");
            return Time.LocalNow;
        }

        try
        {
            return DateTime.Parse(
                dateTime, Localiser.CurrentLocale, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeLocal);
        }
        catch (FormatException exception)
        {
            CrashReports.Log($"DateTimeParser ParseDateTime Exception: {exception.Message}.");
            CrashReports.Log($"DateTimeParser ParseDateTime Failed!\ndateTime: {dateTime}.\nformat: {format}.");
            return Time.LocalNow;
        }
    }

    public static string ToString(DateTime dateTime, string format = DEFAULT_FORMAT) =>
        dateTime.ToString(format, Localiser.CurrentLocale);
}
