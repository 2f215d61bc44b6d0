using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// The pointer and the keyboard as they stand in this frame. A frame takes fed events up to the first press or release
/// and leaves the rest for the next, so even the quickest click shows each of its phases, where it happened.
/// </summary>
public static class Input
{
    private static readonly Vector2 OffScreen = new(-1f);
    private static readonly List<KeyStroke> StrokeList = [];
    private static readonly HashSet<Key> HeldKeys = [];
    private static readonly HashSet<Key> PressedKeys = [];

    /// <summary>In layout units, y up.</summary>
    public static Vector2 PointerPosition { get; private set; } = OffScreen;

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Finger 0, from the frame of its press to the frame of its release; otherwise null.</summary>
    public static Touch? Touch { get; private set; }

    public static int TouchCount => Touch is null ? 0 : 1;
    public static bool IsPointerHeld => Touch is { IsOver: false };
    public static bool WasPointerPressed => Touch is { Phase: TouchPhase.Began };
    public static bool WasPointerReleased => Touch is { IsOver: true };

    /// <summary>The notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>True in the frame in which Escape went down, unless an open list or a text field used it.</summary>
    public static bool WasBackPressed => WasKeyPressed(Key.Escape);

    /// <summary>This frame's keys and text, in order.</summary>
    public static ReadOnlySpan<KeyStroke> Strokes => CollectionsMarshal.AsSpan(StrokeList);

    /// <summary>The shape that the host should give the mouse cursor.</summary>
    public static CursorShape Cursor { get; internal set; }

    /// <summary>True in the frame in which the key went down; repeats do not count.</summary>
    public static bool WasKeyPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>Hides this frame's press of the key from whoever asks later.</summary>
    public static void Consume(Key key) => PressedKeys.Remove(key);

    internal static void Reset()
    {
        InputFeed.Pending.Clear();
        HeldKeys.Clear();
        PointerPosition = OffScreen;
        Touch = null;
    }

    internal static void BeginFrame()
    {
        StrokeList.Clear();
        PressedKeys.Clear();
        Wheel = Vector2.Zero;

        var previousPosition = PointerPosition;
        TouchPhase? phase = null;
        while (phase is null && InputFeed.Pending.TryDequeue(out var fed))
        {
            phase = Apply(fed);
        }

        PointerDelta = phase == TouchPhase.Began ? Vector2.Zero : PointerPosition - previousPosition;
        if (phase is null && IsPointerHeld)
        {
            phase = PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }

        Touch = phase is { } current ? new Touch(FingerId: 0, current, PointerPosition, PointerDelta) : null;
    }

    /// <summary>Returns the phase that the event puts the finger in, if it presses or lifts it.</summary>
    private static TouchPhase? Apply(InputFeed.Event fed)
    {
        switch (fed.Kind)
        {
            case InputFeed.Kind.Press when !IsPointerHeld:
                return TouchPhase.Began;
            case InputFeed.Kind.Release when IsPointerHeld:
                return TouchPhase.Ended;
            case InputFeed.Kind.Cancel:
                HeldKeys.Clear();
                return IsPointerHeld ? TouchPhase.Canceled : null;
            case InputFeed.Kind.Move:
                PointerPosition = fed.Vector;
                break;
            case InputFeed.Kind.Wheel:
                Wheel += fed.Vector;
                break;
            case InputFeed.Kind.KeyUp:
                HeldKeys.Remove(fed.Stroke.Key!.Value);
                break;
            case InputFeed.Kind.Stroke:
                StrokeList.Add(fed.Stroke);
                if (fed.Stroke.Key is { } key && HeldKeys.Add(key))
                {
                    PressedKeys.Add(key);
                }

                break;
        }

        return null;
    }
}
