namespace Velmora.Engine;

/// <summary>What a <see cref="Routine"/> yields to pause for longer than a frame.</summary>
public sealed class WaitFor
{
    /// <summary>Resumes after this frame's layout.</summary>
    public static readonly WaitFor EndOfFrame = new(static () => true);

    private WaitFor(Func<bool> isOver) => IsOver = isOver;

    internal Func<bool> IsOver { get; }

    public static WaitFor Seconds(float seconds)
    {
        var end = Time.Elapsed + seconds;
        return new WaitFor(() => Time.Elapsed >= end);
    }
}
