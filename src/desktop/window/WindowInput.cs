using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Passes what the player does in the window on to the engine.</summary>
internal sealed class WindowInput
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = new(
        Enum.GetValues<Key>().Select(key => KeyValuePair.Create(Enum.Parse<KeyboardKey>(key.ToString()), key)))
    {
        [KeyboardKey.KpEnter] = Key.Enter,
    };

    private readonly Func<Vector2, Vector2> toScreenPoint;
    private readonly HashSet<KeyboardKey> heldKeys = [];

    // What each held key went down as, so that it comes up as the same key after a change of layout.
    private readonly Dictionary<KeyboardKey, Key> fedKeys = [];
    private readonly bool isButtonWatched;
    private Vector2 mousePosition;
    private CursorShape cursor;

    /// <param name="toScreenPoint">Takes a position in the window to layout units.</param>
    public WindowInput(Func<Vector2, Vector2> toScreenPoint)
    {
        this.toScreenPoint = toScreenPoint;
        isButtonWatched = X11.TryWatchLeftButton(FeedButton);
        Clipboard.BackWith(Raylib.GetClipboardText_, Raylib.SetClipboardText);
    }

    public void Feed()
    {
        FeedFocus();
        FeedMouse();
        FeedKeyboard();
        ShowCursor();
    }

    private static void FeedFocus()
    {
        bool isFocused = Raylib.IsWindowFocused();
        if (Application.IsFocused && !isFocused)
        {
            InputFeed.Cancel();
        }

        Application.NotifyFocus(isFocused);
        Application.NotifyPause(Raylib.IsWindowMinimized());
    }

    private static KeyModifiers ModifierOf(KeyboardKey key) => key switch
    {
        KeyboardKey.LeftShift or KeyboardKey.RightShift => KeyModifiers.Shift,
        KeyboardKey.LeftControl or KeyboardKey.RightControl => KeyModifiers.Control,
        KeyboardKey.LeftSuper or KeyboardKey.RightSuper => KeyModifiers.Control,
        _ => KeyModifiers.None,
    };

    // The library names a letter key after its place on a US keyboard; a shortcut goes by the letter that it types.
    private static KeyboardKey InLayout(KeyboardKey key) =>
        key is >= KeyboardKey.A and <= KeyboardKey.Z && X11.LetterAt((char)key) is { } letter ? (KeyboardKey)letter : key;

    private static bool FeedCharacter()
    {
        var codePoint = Raylib.GetCharPressed();
        if (codePoint != 0)
        {
            InputFeed.Text(char.ConvertFromUtf32(codePoint));
        }

        return codePoint != 0;
    }

    private void FeedMouse()
    {
        var position = Raylib.GetMousePosition();
        if (position != mousePosition)
        {
            mousePosition = position;
            InputFeed.MovePointer(toScreenPoint(position));
        }

        if (!isButtonWatched && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)))
        {
            FeedButton(Raylib.IsMouseButtonDown(MouseButton.Left), position);
        }

        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
        {
            InputFeed.Wheel(wheel);
        }
    }

    private void FeedKey(KeyboardKey key, KeyModifiers modifiers)
    {
        // Some systems report AltGr, which types letters, as Control with the right Alt key.
        if (Raylib.IsKeyDown(KeyboardKey.RightAlt))
        {
            return;
        }

        if (fedKeys.TryGetValue(key, out var known) || Keys.TryGetValue(InLayout(key), out known))
        {
            fedKeys[key] = known;
            InputFeed.KeyDown(known, modifiers);
        }
    }

    private void FeedButton(bool isDown, Vector2 position)
    {
        InputFeed.MovePointer(toScreenPoint(position));
        if (isDown)
        {
            InputFeed.Press();
        }
        else
        {
            InputFeed.Release();
        }
    }

    private void FeedKeyboard()
    {
        // A modifier that was let go during this frame still counts for one key, so that the quickest shortcut works.
        var modifiers = ModifiersHeld(countReleased: true);
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            heldKeys.Add(key);
            modifiers |= ModifierOf(key);
            FeedKey(key, modifiers);

            // Keys and characters come in two queues. Taking a character for each key that types keeps their order.
            if (key < KeyboardKey.Escape && (modifiers & KeyModifiers.Control) == 0)
            {
                FeedCharacter();
            }

            if (ModifierOf(key) == KeyModifiers.None)
            {
                modifiers = ModifiersHeld(countReleased: false);
            }
        }

        while (FeedCharacter())
        {
            // What is left came from repeats or was composed.
        }

        foreach (var key in heldKeys)
        {
            if (Raylib.IsKeyUp(key))
            {
                ReleaseKey(key);
            }
            else if (Raylib.IsKeyPressedRepeat(key))
            {
                FeedKey(key, modifiers);
            }
        }
    }

    private KeyModifiers ModifiersHeld(bool countReleased)
    {
        var modifiers = KeyModifiers.None;
        foreach (var key in heldKeys)
        {
            modifiers |= countReleased || Raylib.IsKeyDown(key) ? ModifierOf(key) : KeyModifiers.None;
        }

        return modifiers;
    }

    private void ReleaseKey(KeyboardKey key)
    {
        heldKeys.Remove(key);
        if (fedKeys.Remove(key, out var known))
        {
            InputFeed.KeyUp(known);
        }
    }

    private void ShowCursor()
    {
        if (cursor == Input.Cursor)
        {
            return;
        }

        cursor = Input.Cursor;
        Raylib.SetMouseCursor(cursor switch
        {
            CursorShape.Hand => MouseCursor.PointingHand,
            CursorShape.Text => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        });
    }
}
