using System.Numerics;
using Ovanti.Desktop.Rendering;

namespace Ovanti.Desktop;

/// <summary>
/// Turns the mouse into the game's finger. A press counts only if it starts on the canvas (not on
/// the bars beside it), as a finger can only touch the screen; once it has started it follows the
/// mouse anywhere until the button is let go.
/// </summary>
public sealed class PointerTracker
{
    private bool wasDown;
    private bool pressOnCanvas;

    /// <summary>Whether the finger is down, and where it is in canvas units.</summary>
    public (bool down, Vector2 position) Update(bool buttonDown, Vector2 window, Letterbox letterbox)
    {
        if (buttonDown && !wasDown)
            pressOnCanvas = letterbox.Contains(window);
        wasDown = buttonDown;
        return (buttonDown && pressOnCanvas, letterbox.WindowToCanvas(window));
    }
}
