namespace Velmora.Engine;

/// <summary>Frame times and the date, all read from the one clock that the host supplies.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    // After a long stall, scaled time skips ahead by no more than this.
    private const float MaxDeltaTime = 1f / 3f;

    private static long startTimestamp;
    private static long frameTimestamp;

    /// <summary>The clock itself, for time-outs on worker threads.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static float Scale { get; set; } = 1f;
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds from the start to this frame.</summary>
    public static float Elapsed { get; private set; }

    /// <summary>Unscaled seconds from the start to this frame.</summary>
    public static float UnscaledElapsed { get; private set; }

    public static long FrameCount { get; private set; }

    internal static void Start(TimeProvider clock)
    {
        Clock = clock;
        startTimestamp = frameTimestamp = clock.GetTimestamp();

        // Until the first frame, the times are those of the start, not of a run of the loop that came before.
        DeltaTime = UnscaledDeltaTime = Elapsed = UnscaledElapsed = 0f;
    }

    internal static void BeginFrame()
    {
        var now = Clock.GetTimestamp();
        UnscaledDeltaTime = (float)Clock.GetElapsedTime(frameTimestamp, now).TotalSeconds;
        UnscaledElapsed = (float)Clock.GetElapsedTime(startTimestamp, now).TotalSeconds;
        DeltaTime = MathF.Min(UnscaledDeltaTime, MaxDeltaTime) * Scale;
        Elapsed += DeltaTime;
        frameTimestamp = now;
        FrameCount++;
    }
}
