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
/// The first finger, the mouse and its wheel. The backend reports the pointer whenever it changes;
/// each press and each lift it reports is kept, in order, and a frame takes the next one that changes
/// the finger, so no press is lost however quickly it was lifted: a press lifted again between two
/// frames begins on the next frame and ends on the one after, and a lift pressed again between two
/// frames ends the press on the next frame and begins the new one on the one after. Without a pending
/// change the finger is where it was last reported. The mouse stands for the first finger, so the touch
/// view and the mouse view describe the same press: a frame with a <see cref="TouchPhase.Began"/> touch
/// is a frame with <see cref="GetMouseButtonDown"/>, and so on. Positions are in screen units of the
/// engine's screen.
/// </summary>
public sealed class TouchInput
{
    /// <summary>Presses and lifts kept between frames at most; more are dropped until frames take some.</summary>
    public const int MaxPendingChanges = 32;

    private readonly Queue<(bool down, Vector2 at, bool pinned)> changes = new(MaxPendingChanges);
    private bool reportedDown;
    private Vector2 reportedPosition;
    private bool wasDown;
    private Vector2 lastPosition;
    private Touch current;
    private float pendingWheel;

    /// <summary>True where a mouse drives the pointer (the desktop); the touch path of the game is for touch screens.</summary>
    public bool mousePresent = true;

    /// <summary>Hears each report that changes the pointer, when a session is recorded.</summary>
    public IInputRecorder? recorder;

    /// <summary>Fingers on the screen this frame: 1 while pressed and in the frame it lifts, else 0.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Where the pointer is, pressed or not; while a finger is on the screen, where that finger is.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel notches turned since the last frame: positive away from the player, negative towards.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Reports the pointer as the backend sees it now; takes effect at the next frame.</summary>
    public void SetPointer(bool down, Vector2 screenPosition)
    {
        if (down != reportedDown)
        {
            if (changes.Count >= MaxPendingChanges)
                return;
            changes.Enqueue((down, screenPosition, false));
            reportedDown = down;
        }
        else if (screenPosition == reportedPosition)
            return;
        reportedPosition = screenPosition;
        recorder?.Pointer(down, screenPosition);
    }

    /// <summary>
    /// A click made for the player (the keyboard's press): a press at the point on the next frame and
    /// its lift at the same point on the one after, wherever the pointer is meanwhile. Ignored while
    /// the pointer is held down.
    /// </summary>
    public void Click(Vector2 screenPosition)
    {
        if (reportedDown || changes.Count + 2 > MaxPendingChanges)
            return;
        changes.Enqueue((true, screenPosition, true));
        changes.Enqueue((false, screenPosition, true));
    }

    /// <summary>Reports wheel notches turned; they add up until the next frame.</summary>
    public void AddWheel(float notches)
    {
        recorder?.Wheel(notches);
        if (float.IsFinite(notches))
            pendingWheel += notches;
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
        WheelDelta = pendingWheel;
        pendingWheel = 0;
        bool changed = false;
        var at = reportedPosition;
        while (changes.TryDequeue(out var change))
        {
            if (change.down == wasDown)
                continue;
            changed = true;
            at = changes.Count > 0 || change.pinned ? change.at : reportedPosition;
            break;
        }
        if (changed && !wasDown)
        {
            current = new Touch(0, TouchPhase.Began, at, Vector2.Zero);
            TouchCount = 1;
            wasDown = true;
        }
        else if (changed)
        {
            current = new Touch(0, TouchPhase.Ended, at, at - lastPosition);
            TouchCount = 1;
            wasDown = false;
        }
        else if (wasDown)
        {
            var delta = reportedPosition - lastPosition;
            current = new Touch(0, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, reportedPosition, delta);
            TouchCount = 1;
        }
        else
            TouchCount = 0;
        lastPosition = TouchCount > 0 ? current.Position : reportedPosition;
        MousePosition = lastPosition;
    }
}
