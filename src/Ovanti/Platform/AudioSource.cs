namespace Ovanti.Platform;

/// <summary>
/// A player of clips: one looping clip (music) and any number of one-shots on top. A muted source
/// plays nothing; the desktop reads the volume and mute flag every frame.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool mute;
    public float volume = 1f;
    public bool loop;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> (a looping clip never ends by itself).</summary>
    public bool isPlaying { get; private set; }

    public void Play()
    {
        isPlaying = clip is not null;
        if (isPlaying)
            engine.audio.Record(new AudioEvent(this, clip!, AudioEventKind.Play, volume));
    }

    public void Stop()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        engine.audio.Record(new AudioEvent(this, clip!, AudioEventKind.Stop, 0));
    }

    /// <summary>Plays a clip once over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (mute || !sceneObject.activeInHierarchy)
            return;
        engine.audio.Record(new AudioEvent(this, oneShot, AudioEventKind.OneShot, volume * volumeScale));
    }
}
