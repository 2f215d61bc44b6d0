namespace Velmora.Service;

/// <summary>Something that opens every few days, counted from a Monday at midnight UTC, and stays open for some hours.</summary>
internal sealed record Schedule(int EveryDays, int ForHours)
{
    public static readonly Schedule Weekly = new(7, 7 * 24);

    private static readonly DateTimeOffset FirstMonday = new(2001, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The opening that began last, which may have ended already.</summary>
    public (int Number, DateTimeOffset Start, DateTimeOffset End) Latest(DateTimeOffset now)
    {
        var number = (int)Math.Floor((now - FirstMonday).TotalDays / EveryDays);
        var start = FirstMonday.AddDays(number * EveryDays);
        return (number, start, start.AddHours(ForHours));
    }
}
