namespace Velmora.Tests;

/// <summary>
/// A clock that moves only when a test moves it. A timer that comes due fires on the thread that moved the clock, before
/// <see cref="Advance"/> returns, in the order the timers came due; one set to be due at once fires on the thread that set it.
/// No other call fires a timer, so a thread that starts a timer never runs another's. A timer started within a lifetime that
/// has ended never fires.
/// </summary>
public sealed class HandClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly Lock advancing = new();
    private readonly List<Alarm> alarms = [];
    private DateTimeOffset now = start;
    private long sequence;

    /// <summary>The lifetime of the work that starts a timer now.</summary>
    public Func<CancellationToken> CurrentLifetime { get; init; } = static () => CancellationToken.None;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, callback, state, CurrentLifetime());
        alarm.Change(dueTime, period);
        return alarm;
    }

    /// <summary>Moves the clock on, and fires on this thread every timer that comes due meanwhile.</summary>
    public void Advance(TimeSpan delta)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(delta, TimeSpan.Zero);
        lock (advancing)
        {
            lock (gate)
            {
                now += delta;
            }

            while (TakeDue() is { } alarm)
            {
                alarm.Fire();
            }
        }
    }

    /// <summary>Stops every timer there is.</summary>
    public void StopAll()
    {
        lock (gate)
        {
            alarms.Clear();
        }
    }

    private Alarm? TakeDue()
    {
        lock (gate)
        {
            // A frame moves the clock, and tests count a frame's allocations: a plain search.
            Alarm? next = null;
            foreach (var alarm in alarms)
            {
                if (alarm.DueAt <= now && !alarm.Lifetime.IsCancellationRequested
                    && (next is null || alarm.DueAt < next.DueAt || (alarm.DueAt == next.DueAt && alarm.Sequence < next.Sequence)))
                {
                    next = alarm;
                }
            }

            if (next is not null)
            {
                alarms.Remove(next);
                if (next.Period > TimeSpan.Zero)
                {
                    Schedule(next, next.DueAt + next.Period);
                }
            }

            return next;
        }
    }

    // Under the gate.
    private void Schedule(Alarm alarm, DateTimeOffset dueAt)
    {
        alarm.DueAt = dueAt;
        alarm.Sequence = sequence++;
        alarms.Add(alarm);
    }

    private sealed class Alarm(HandClock clock, TimerCallback callback, object? state, CancellationToken lifetime) : ITimer
    {
        public CancellationToken Lifetime => lifetime;
        public DateTimeOffset DueAt { get; set; }
        public long Sequence { get; set; }
        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            var firesAtOnce = false;
            lock (clock.gate)
            {
                clock.alarms.Remove(this);
                if (lifetime.IsCancellationRequested)
                {
                    return true;
                }

                Period = period == Timeout.InfiniteTimeSpan ? TimeSpan.Zero : period;
                if (dueTime == TimeSpan.Zero)
                {
                    firesAtOnce = true;
                    if (Period > TimeSpan.Zero)
                    {
                        clock.Schedule(this, clock.now + Period);
                    }
                }
                else if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    clock.Schedule(this, clock.now + dueTime);
                }
            }

            if (firesAtOnce)
            {
                Fire();
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.gate)
            {
                clock.alarms.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
