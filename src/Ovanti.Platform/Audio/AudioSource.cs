namespace Ovanti.Platform;

/// <summary>
/// A player of clips: one clip of its own (the music, usually looping) and any number of one-shots on
/// top. A muted source plays no one-shots; its own clip still counts as playing (silently), as the
/// desktop reads the volume and mute flag every frame. A source on an inactive object plays nothing,
/// and deactivating its object stops its clip.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool mute;
    public float volume = 1f;
    public bool loop;

    private AudioClip? playing;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> (a looping clip never ends by itself).</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>Starts the source's own clip from the beginning.</summary>
    public void Play()
    {
        if (clip is null || !SceneObject.ActiveInHierarchy)
            return;
        playing = clip;
        Engine.Audio.Record(new AudioEvent(this, clip, AudioEventKind.Play, volume));
    }

    public void Stop()
    {
        if (playing is null)
            return;
        Engine.Audio.Record(new AudioEvent(this, playing, AudioEventKind.Stop, 0));
        playing = null;
    }

    /// <summary>Plays a clip once over whatever else the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (mute || !SceneObject.ActiveInHierarchy)
            return;
        Engine.Audio.Record(new AudioEvent(this, oneShot, AudioEventKind.OneShot, volume * volumeScale));
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active)
            Stop();
    }
}
