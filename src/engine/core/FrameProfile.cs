using System.Diagnostics;
using System.Globalization;

namespace Velmora.Engine;

/// <summary>
/// Where the main thread's time went, by named section, for finding what makes a frame slow. Off unless switched on, when
/// a section costs a test of a flag and allocates nothing. Sections may nest; each counts its own time in full.
/// </summary>
public static class FrameProfile
{
    private static readonly Dictionary<string, (long Ticks, int Count)> Sections = [];

    public static bool IsOn { get; set; }

    /// <summary>Counts the time until the returned section is disposed. Off the main thread it counts nothing.</summary>
    public static Section Measure(string name) =>
        IsOn && MainThread.IsCurrent ? new Section(name, Stopwatch.GetTimestamp()) : default;

    /// <summary>What has been counted since the last call, the costliest first, and starts afresh.</summary>
    public static string Take()
    {
        var summary = string.Join(", ", Sections.OrderByDescending(section => section.Value.Ticks).Select(section =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{section.Key} {Stopwatch.GetElapsedTime(0, section.Value.Ticks).TotalMilliseconds:0.0} ms × {section.Value.Count}")));
        Sections.Clear();
        return summary;
    }

    public readonly struct Section(string? name, long start) : IDisposable
    {
        public void Dispose()
        {
            if (name is null)
            {
                return;
            }

            var (ticks, count) = Sections.GetValueOrDefault(name);
            Sections[name] = (ticks + Stopwatch.GetTimestamp() - start, count + 1);
        }
    }
}
