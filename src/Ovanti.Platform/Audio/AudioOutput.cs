namespace Ovanti.Platform;

public enum AudioEventKind
{
    OneShot,
    Play,
    Stop,
}

/// <summary>One thing a source asked to play or stop, with the volume it asked for.</summary>
public readonly record struct AudioEvent(AudioSource Source, AudioClip Clip, AudioEventKind Kind, float Volume);

/// <summary>The sounds asked for since the backend last took them.</summary>
public sealed class AudioOutput
{
    private readonly List<AudioEvent> pending = [];

    public IReadOnlyList<AudioEvent> Pending => pending;

    internal void Record(AudioEvent e) => pending.Add(e);

    /// <summary>Forgets the pending events once the backend has played them.</summary>
    public void Clear() => pending.Clear();
}
