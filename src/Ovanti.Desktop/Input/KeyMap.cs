/*
 * Translates a key press from the window library into the game's own key with one stateless
 * switch, which DesktopInput.Read consults for each press it takes from the queue, F11 excepted.
 */
using Ovanti.Platform;
using Raylib_cs;

namespace Ovanti.Desktop.Input;

/// <summary>The game's keys on a desktop keyboard: the number row and the number pad both give the digits.</summary>
public static class KeyMap
{
    /// <summary>
    /// A key without an arm, such as Five, gives null, and DesktopInput.Read then drops the press
    /// without telling the engine, so a further key reaches the game only once it has an arm here.
    /// </summary>
    public static Key? ToGame(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.A => Key.A,
        KeyboardKey.D => Key.D,
        KeyboardKey.W => Key.W,
        KeyboardKey.S => Key.S,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.Four or KeyboardKey.Kp4 => Key.Digit4,
        _ => null,
    };
}
