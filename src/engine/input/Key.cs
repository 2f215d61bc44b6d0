namespace Velmora.Engine;

/// <summary>The keys that mean something apart from the text they type.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F7,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The platform's shortcut key: Control, or Command.</summary>
    Control = 2,
}

/// <summary>A key going down or repeating or, when <see cref="Key"/> is null, text being typed.</summary>
public readonly record struct KeyStroke(Key? Key, KeyModifiers Modifiers = KeyModifiers.None, string Text = "")
{
    public bool Shift => (Modifiers & KeyModifiers.Shift) != 0;
    public bool Control => (Modifiers & KeyModifiers.Control) != 0;
}
