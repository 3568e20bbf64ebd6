using System.Runtime.InteropServices;
using Ovanti.Platform;
using Raylib_cs;

namespace Ovanti.Desktop.Audio;

/// <summary>
/// Plays what the game asks for. Every sound is synthesised at start-up and loaded from WAV bytes;
/// each has a few voices so quick repeats overlap instead of cutting each other off. The music streams
/// as a seamless loop. Sources that play are followed every frame: their volume, and silence while
/// muted or inactive. Without an audio device nothing is loaded or played, and the requests are dropped.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    private const int VoicesPerSound = 4;

    private sealed class Voices(Sound sound, Sound[] aliases)
    {
        public readonly Sound sound = sound;
        public readonly Sound[] aliases = aliases;
        public int next;

        public Sound Take()
        {
            var voice = next == 0 ? sound : aliases[next - 1];
            next = (next + 1) % (aliases.Length + 1);
            return voice;
        }
    }

    private readonly Dictionary<string, Voices> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, (string clip, Sound? sound)> playing = [];
    private Music music;
    private byte* musicBytes;

    public AudioPlayer()
    {
        QuietStart.InitAudioDevice();
        if (!Ready)
        {
            Log.Warn("no audio device; the game runs silent");
            return;
        }
        foreach (var (name, recipe) in SoundBank.Effects)
        {
            var wav = WavEncoder.Encode(recipe(), SoundSynth.SampleRate);
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            var aliases = new Sound[VoicesPerSound - 1];
            for (int i = 0; i < aliases.Length; i++)
                aliases[i] = Raylib.LoadSoundAlias(sound);
            sounds[name] = new Voices(sound, aliases);
        }
        LoadMusic();
    }

    private static bool Ready => Raylib.IsAudioDeviceReady();

    /// <summary>The stream reads the WAV from memory as it plays, so the bytes live in unmanaged memory until it is unloaded.</summary>
    private void LoadMusic()
    {
        var wav = WavEncoder.Encode(MusicComposer.Compose(), SoundSynth.SampleRate);
        musicBytes = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(musicBytes, wav.Length));
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, musicBytes, wav.Length);
        music.Looping = true;
    }

    /// <summary>Plays and stops what the frame asked for, follows the playing sources, and forgets the requests.</summary>
    public void Update(AudioOutput output)
    {
        if (!Ready)
        {
            output.Clear();
            return;
        }
        foreach (var e in output.Pending)
            Handle(e);
        output.Clear();
        Follow();
    }

    private void Handle(AudioEvent e)
    {
        switch (e.Kind)
        {
            case AudioEventKind.OneShot:
                if (Voice(e.Clip.Name) is { } shot)
                {
                    Raylib.SetSoundVolume(shot, Math.Clamp(e.Volume, 0, 1));
                    Raylib.PlaySound(shot);
                }
                break;
            case AudioEventKind.Play:
                Stop(e.Source);
                if (e.Clip.Name == SoundBank.MusicName)
                {
                    Raylib.PlayMusicStream(music);
                    playing[e.Source] = (e.Clip.Name, null);
                }
                else if (Voice(e.Clip.Name) is { } sound)
                {
                    Raylib.PlaySound(sound);
                    playing[e.Source] = (e.Clip.Name, sound);
                }
                break;
            case AudioEventKind.Stop:
                Stop(e.Source);
                break;
        }
    }

    private Sound? Voice(string clip)
    {
        if (sounds.TryGetValue(clip, out var voices))
            return voices.Take();
        Log.WarnOnce($"no sound for clip '{clip}'");
        return null;
    }

    private void Stop(AudioSource source)
    {
        if (!playing.Remove(source, out var p))
            return;
        if (p.sound is { } sound)
            Raylib.StopSound(sound);
        else if (!playing.Values.Any(v => v.sound is null))
            Raylib.StopMusicStream(music);
    }

    private void Follow()
    {
        foreach (var (source, (_, sound)) in playing.ToArray())
        {
            float volume = source.mute || source.SceneObject.IsDestroyed || !source.SceneObject.ActiveInHierarchy ? 0 : Math.Clamp(source.volume, 0, 1);
            if (sound is { } s)
            {
                Raylib.SetSoundVolume(s, volume);
                if (!Raylib.IsSoundPlaying(s))
                {
                    if (source.loop)
                        Raylib.PlaySound(s);
                    else
                        playing.Remove(source);
                }
            }
            else
            {
                Raylib.SetMusicVolume(music, volume);
                Raylib.UpdateMusicStream(music);
            }
        }
    }

    public void Dispose()
    {
        if (Ready)
        {
            foreach (var voices in sounds.Values)
            {
                foreach (var alias in voices.aliases)
                    Raylib.UnloadSoundAlias(alias);
                Raylib.UnloadSound(voices.sound);
            }
            if (musicBytes is not null)
                Raylib.UnloadMusicStream(music);
            Raylib.CloseAudioDevice();
        }
        if (musicBytes is not null)
            NativeMemory.Free(musicBytes);
        musicBytes = null;
        sounds.Clear();
    }
}
