using System.Numerics;

namespace Ovanti.Platform;

/// <summary>How a finger is moving this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen, in screen units (origin bottom left, y up).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

/// <summary>
/// The first finger and the mouse. The backend reports the pointer whenever it changes; each frame
/// takes the last report. The mouse stands for the first finger, so the touch view and the mouse view
/// describe the same press: a frame with a <see cref="TouchPhase.Began"/> touch is a frame with
/// <see cref="GetMouseButtonDown"/>, and so on. A press that is reported and lifted again between two
/// frames is not lost: it begins on the next frame and ends on the one after. Positions are in
/// screen units of the engine's screen.
/// </summary>
public sealed class TouchInput
{
    private bool reportedDown;
    private Vector2 reportedPosition;
    private bool pressLatched;
    private Vector2 pressPosition;
    private bool wasDown;
    private Vector2 lastPosition;
    private Touch current;

    /// <summary>True where a mouse drives the pointer (the desktop); the touch path of the game is for touch screens.</summary>
    public bool mousePresent = true;

    /// <summary>Fingers on the screen this frame: 1 while pressed and in the frame it lifts, else 0.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Where the pointer is, pressed or not; while a finger is on the screen, where that finger is.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Reports the pointer as the backend sees it now; takes effect at the next frame.</summary>
    public void SetPointer(bool down, Vector2 screenPosition)
    {
        if (down && !reportedDown && !wasDown && !pressLatched)
        {
            pressLatched = true;
            pressPosition = screenPosition;
        }
        reportedDown = down;
        reportedPosition = screenPosition;
    }

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
            throw new ArgumentOutOfRangeException(nameof(index), "There is no such touch this frame.");
        return current;
    }

    public bool GetMouseButtonDown(int button) => button == 0 && TouchCount == 1 && current.Phase == TouchPhase.Began;

    public bool GetMouseButton(int button) => button == 0 && TouchCount == 1 && current.Phase != TouchPhase.Ended;

    public bool GetMouseButtonUp(int button) => button == 0 && TouchCount == 1 && current.Phase == TouchPhase.Ended;

    internal void BeginFrame()
    {
        if (!wasDown && (reportedDown || pressLatched))
        {
            var at = reportedDown ? reportedPosition : pressPosition;
            current = new Touch(0, TouchPhase.Began, at, Vector2.Zero);
            TouchCount = 1;
            wasDown = true;
        }
        else if (wasDown && reportedDown)
        {
            var delta = reportedPosition - lastPosition;
            current = new Touch(0, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, reportedPosition, delta);
            TouchCount = 1;
        }
        else if (wasDown)
        {
            current = new Touch(0, TouchPhase.Ended, reportedPosition, reportedPosition - lastPosition);
            TouchCount = 1;
            wasDown = false;
        }
        else
            TouchCount = 0;
        pressLatched = false;
        lastPosition = TouchCount > 0 ? current.Position : reportedPosition;
        MousePosition = lastPosition;
    }
}
