/*
 * Cuts a time to whole seconds: 1.9 seconds becomes 1.
 */
namespace Velmora.CorePlatform.Utils;

public static class TimeUtils
{
    public static TimeSpan StripMilliseconds(TimeSpan time) => new(time.Days, time.Hours, time.Minutes, time.Seconds);
}
