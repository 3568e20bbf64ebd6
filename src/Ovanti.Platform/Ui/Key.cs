namespace Ovanti.Platform;

/// <summary>The keyboard keys the game reads.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,

    /// <summary>Tab with Shift held.</summary>
    BackTab,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
}
