namespace Ovanti.Platform;

/// <summary>
/// The keys pressed this frame. The backend reports each key press as it comes (the desktop reports
/// a held key once, without its auto-repeat); a frame takes every press reported since the frame
/// before, in order, so a key tapped between two frames is not lost.
/// </summary>
public sealed class KeyboardInput
{
    /// <summary>Presses kept between frames at most; more are dropped.</summary>
    public const int MaxPendingPresses = 32;

    private List<Key> pending = new(MaxPendingPresses);
    private List<Key> pressed = new(MaxPendingPresses);

    /// <summary>Hears each press before it is taken, when a session is recorded.</summary>
    public IInputRecorder? recorder;

    /// <summary>The keys pressed since the last frame, in the order they were pressed.</summary>
    public IReadOnlyList<Key> Pressed => pressed;

    /// <summary>Whether the key was pressed since the last frame.</summary>
    public bool GetKeyDown(Key key) => pressed.Contains(key);

    /// <summary>Reports a key press; it counts at the next frame.</summary>
    public void PressKey(Key key)
    {
        recorder?.Key(key);
        if (pending.Count < MaxPendingPresses)
            pending.Add(key);
    }

    internal void BeginFrame()
    {
        (pressed, pending) = (pending, pressed);
        pending.Clear();
    }
}
