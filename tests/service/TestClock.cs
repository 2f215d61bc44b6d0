using Microsoft.Extensions.Time.Testing;

namespace Velmora.Service.Tests;

/// <summary>A clock that the test moves, and that tells the test of each timer the service starts, on the service's thread.</summary>
internal sealed class TestClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    /// <summary>Raised with the timer's delay, before the timer exists.</summary>
    public event Action<TimeSpan>? TimerStarting;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        TimerStarting?.Invoke(dueTime);
        return base.CreateTimer(callback, state, dueTime, period);
    }
}
