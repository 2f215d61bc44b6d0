namespace Velmora.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The press was taken away, as when the window loses focus. It is no click.</summary>
    Canceled,
}

/// <summary>A finger on the screen in this frame, in layout units. The mouse with its button down is finger 0.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
