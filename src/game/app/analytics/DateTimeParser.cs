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

    /// <summary>
    /// Reads and writes a time stamp in the culture on a worker. The first date read or written in a culture reads its
    /// patterns, names and calendar from the system, and the first read with a zone the system's own zone: some 5 to
    /// 20 ms, which would otherwise fall on the main thread in the first screen that shows one, as the store or trophies.
    /// </summary>
    public static void PrepareInBackground(CultureInfo culture) =>
        Task.Run(() =>
        {
            var stamp = DateTime.UnixEpoch.ToString(DEFAULT_FORMAT, culture);
            _ = DateTime.TryParseExact(stamp, DEFAULT_FORMAT, culture, DateTimeStyles.None, out _);
            _ = DateTime.TryParse(stamp, culture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeLocal, out _);
            _ = DateTime.UnixEpoch.ToString(culture);
        }).Forget();
}
