using System.Numerics;
using Ovanti.Config;
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;
using Raylib_cs;

namespace Ovanti.Desktop.Input;

/// <summary>
/// Hands the window's input to the engine once a frame: the left button as the finger (with every
/// press and release since the last frame, where the X server tells them), the wheel's notches, and
/// the keys pressed, read from the library's queue of presses so that none tapped between frames is
/// lost. F11 is the desktop's own: it is not passed on, and <see cref="Read"/> says it was pressed.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private readonly PointerTracker pointer = new();
    private readonly X11ButtonEdges? buttonEdges = X11ButtonEdges.TryOpen();
    private readonly List<bool> edges = new(TouchInput.MaxPendingChanges);

    /// <summary>Reads this frame's input into the engine, the pointer through the column drawn at <paramref name="interfaceScale"/>; true when F11 was pressed.</summary>
    public bool Read(Engine engine, float interfaceScale = 1)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouseBox = Letterbox.Fit(window, GameScreen.Size, interfaceScale);
        edges.Clear();
        buttonEdges?.Drain(edges);
        bool acceptPress = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        pointer.Report(engine.Input, buttonEdges is null ? null : edges, Raylib.IsMouseButtonDown(MouseButton.Left), acceptPress,
            Raylib.GetMousePosition(), mouseBox);
        engine.Input.AddWheel(Raylib.GetMouseWheelMove());
        bool fullScreenKey = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11)
                fullScreenKey = true;
            else if (KeyMap.ToGame(key) is { } k)
                engine.Keyboard.PressKey(k == Key.Tab && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) ? Key.BackTab : k);
        }
        return fullScreenKey;
    }

    public void Dispose() => buttonEdges?.Dispose();
}
