using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.UI;

namespace Velmora.Tests;

/// <summary>The base of tests that use the pointer and the keyboard as a player does.</summary>
public abstract class InputTest : EngineTest
{
    protected static Vector2 CentreOf(Component element)
    {
        Layout.Settle(element.Transform);
        return element.RectTransform.ScreenBounds().Center;
    }

    protected static void MoveTo(Vector2 point)
    {
        InputFeed.MovePointer(point);
        Drain();
    }

    protected static void PressAt(Vector2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.Press();
        Drain();
    }

    protected static void Release()
    {
        InputFeed.Release();
        Drain();
    }

    /// <summary>Feeds the press and the release at once, as the quickest click arrives.</summary>
    protected static void Click(Vector2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.Press();
        Release();
    }

    protected static void Click(Component element) => Click(CentreOf(element));

    /// <summary>Moves in even steps, one a frame.</summary>
    protected static void MoveBy(Vector2 distance, int frames = 10)
    {
        var start = Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(start + distance * i / frames);
        }
    }

    protected static void Type(string text)
    {
        InputFeed.Text(text);
        Drain();
    }

    protected static void Hit(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputFeed.KeyDown(key, modifiers);
        InputFeed.KeyUp(key);
        Drain();
    }

    protected static void Drain()
    {
        while (!InputFeed.IsDrained)
        {
            Step();
        }
    }
}
