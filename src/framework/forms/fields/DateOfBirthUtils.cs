/*
 * Supplies the day, month and year lists for the date dropdowns. Days and months are built once,
 * while the years follow the clock on each read.
 */
namespace PLENK.Forms.Fields;

/// <summary>The options of a date of birth.</summary>
public static class DateOfBirthUtils
{
    private const int LongestMonth = 31;
    /// <summary>
    /// Includes the current year, so in 2024 the list ends at 1925.
    /// </summary>
    private const int YearCount = 100;

    public enum Month
    {
        January = 1,
        February,
        March,
        April,
        May,
        June,
        July,
        August,
        September,
        October,
        November,
        December,
    }

    public static IReadOnlyList<int> Days { get; } = [.. Enumerable.Range(1, LongestMonth)];
    /// <summary>
    /// GetNames sorts by value, which puts January at position 0.
    /// </summary>
    public static IReadOnlyList<string> Months { get; } = Enum.GetNames<Month>();

    /// <summary>From the current year downwards.</summary>
    public static IReadOnlyList<int> Years => [.. Enumerable.Range(0, YearCount).Select(age => Time.LocalNow.Year - age)];
}
