using System.Numerics;
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;

namespace Ovanti.Desktop.Input;

/// <summary>
/// Turns the mouse into the game's finger. Each frame it reports to the engine every press and release
/// of the left button since the frame before, in order, so a click pressed and released within one
/// frame still begins and ends a press; without a source of edges it reports the sampled state. A
/// press counts only if it is made while the window may take it (focused, under the pointer) and
/// starts on the screen: on the canvas, or on the world drawn around it (a point there lies outside
/// the canvas, and the camera maps it onto the lot shown there), but not on the bars above or below
/// a canvas fitted to a tall window; once it has started it follows the
/// mouse anywhere until the button is let go. Should a release be missed, two frames sampled up end
/// the press, and so does the next press, which then begins a press of its own, so no click is lost
/// to a release that never came.
/// </summary>
public sealed class PointerTracker
{
    private const int StaleFrames = 2;

    private bool down;
    private bool pressOnCanvas;
    private int framesSampledUp;

    /// <summary>Reports this frame's finger to the engine's input.</summary>
    /// <param name="input">The engine's input.</param>
    /// <param name="edges">The button's edges since the last frame (true a press), or null to go by <paramref name="sampledDown"/>.</param>
    /// <param name="sampledDown">Whether the button is down now, as the library samples it.</param>
    /// <param name="acceptPress">Whether the window takes a press now (focused, under the pointer).</param>
    /// <param name="window">The pointer in window points.</param>
    /// <param name="letterbox">Where the canvas sits in the window.</param>
    public void Report(TouchInput input, IReadOnlyList<bool>? edges, bool sampledDown, bool acceptPress, Vector2 window, Letterbox letterbox)
    {
        var at = letterbox.WindowToCanvas(window);
        if (edges is null)
            Apply(sampledDown, input, acceptPress, window, at, letterbox);
        else
        {
            for (int i = 0; i < edges.Count; i++)
            {
                if (edges[i] && down && acceptPress)
                    Apply(false, input, acceptPress, window, at, letterbox);
                Apply(edges[i], input, acceptPress, window, at, letterbox);
            }
            framesSampledUp = down && !sampledDown && edges.Count == 0 ? framesSampledUp + 1 : 0;
            if (framesSampledUp >= StaleFrames)
                Apply(false, input, acceptPress, window, at, letterbox);
        }
        input.SetPointer(down && pressOnCanvas, at);
    }

    private void Apply(bool press, TouchInput input, bool acceptPress, Vector2 window, Vector2 at, Letterbox letterbox)
    {
        if (press == down || (press && !acceptPress))
            return;
        down = press;
        if (press)
            pressOnCanvas = letterbox.OnGame(window);
        input.SetPointer(down && pressOnCanvas, at);
        framesSampledUp = 0;
    }
}
