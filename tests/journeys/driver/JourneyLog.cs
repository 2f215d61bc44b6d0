namespace Velmora.Journeys;

/// <summary>Everything the game and the service log during a script, and which of the errors the script expects.</summary>
internal sealed class JourneyLog
{
    private const int TailLength = 25;

    private readonly Lock gate = new();
    private readonly List<LogEntry> entries = [];
    private readonly List<string> expected = [];

    public JourneyLog() => Log.Written += Record;

    public LogEntry? FirstUnexpectedError { get; private set; }

    public string Tail => string.Join('\n', Snapshot().TakeLast(TailLength));

    /// <summary>From now on, errors that contain the text do not fail the journey.</summary>
    public void Expect(string text)
    {
        lock (gate)
        {
            expected.Add(text);
        }
    }

    public bool Contains(string text) => Snapshot().Any(entry => entry.Message.Contains(text));

    private LogEntry[] Snapshot()
    {
        lock (gate)
        {
            return [.. entries];
        }
    }

    private void Record(LogEntry entry)
    {
        lock (gate)
        {
            entries.Add(entry);
            if (entry.Level == LogLevel.Error && !expected.Any(entry.Message.Contains))
            {
                FirstUnexpectedError ??= entry;
            }
        }
    }
}
