namespace Velmora.Engine;

/// <summary>
/// Where a host or a test driver puts what the player does. <see cref="Input"/> shows it from the next frame on.
/// </summary>
public static class InputFeed
{
    internal enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        Stroke,
        KeyUp,
    }

    /// <summary>True once every event fed so far has been applied.</summary>
    public static bool IsDrained => Pending.Count == 0;

    internal static Queue<Event> Pending { get; } = new();

    /// <summary>The position is in layout units, y up; it may lie off the screen.</summary>
    public static void MovePointer(Vector2 position) => Pending.Enqueue(new Event(Kind.Move, position));

    public static void Press() => Pending.Enqueue(new Event(Kind.Press));

    public static void Release() => Pending.Enqueue(new Event(Kind.Release));

    /// <summary>Ends the press without a click and lets go of every key: for when the window loses focus.</summary>
    public static void Cancel() => Pending.Enqueue(new Event(Kind.Cancel));

    /// <summary>In notches; y is positive away from the player, x towards the left.</summary>
    public static void Wheel(Vector2 notches) => Pending.Enqueue(new Event(Kind.Wheel, notches));

    /// <summary>Feed it again for each repeat of a held key.</summary>
    public static void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Pending.Enqueue(new Event(Kind.Stroke, Stroke: new KeyStroke(key, modifiers)));

    public static void KeyUp(Key key) => Pending.Enqueue(new Event(Kind.KeyUp, Stroke: new KeyStroke(key)));

    public static void Text(string text) => Pending.Enqueue(new Event(Kind.Stroke, Stroke: new KeyStroke(null, Text: text)));

    internal readonly record struct Event(Kind Kind, Vector2 Vector = default, KeyStroke Stroke = default);
}
