using System.Runtime.InteropServices;
using Ovanti.Platform;
using Raylib_cs;

namespace Ovanti.Desktop.Audio;

/// <summary>
/// Plays what the game asks for. Every sound is synthesised at start-up and loaded from WAV bytes;
/// each has a few voices so quick repeats overlap instead of cutting each other off. The music streams
/// as a seamless loop; it is composed on another thread while the game starts and begins once it is
/// ready. Sources that play are followed every frame: their volume, and silence while muted or
/// inactive, reached by a short fade (<see cref="FadeSeconds"/>) so muting and unmuting never click.
/// Without an audio device nothing is loaded or played, and the requests are dropped.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    private const int VoicesPerSound = 4;

    /// <summary>How long a source takes to fade from full volume to silence, or back.</summary>
    public const float FadeSeconds = 0.35f;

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
    private readonly Dictionary<AudioSource, float> heard = [];
    private Task<byte[]>? composing;
    private Music music;
    private byte* musicBytes;
    private bool musicStarted;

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
        composing = Task.Run(() => WavEncoder.Encode(MusicComposer.Compose(), SoundSynth.SampleRate));
    }

    private static bool Ready => Raylib.IsAudioDeviceReady();

    /// <summary>The stream reads the WAV from memory as it plays, so the bytes live in unmanaged memory until it is unloaded.</summary>
    private void LoadMusic(byte[] wav)
    {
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
        if (composing is { IsCompleted: true } done)
        {
            composing = null;
            LoadMusic(done.GetAwaiter().GetResult());
        }
        foreach (var e in output.Pending)
            Handle(e);
        output.Clear();
        Follow(Math.Clamp(Raylib.GetFrameTime(), 0, 0.1f));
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
                    playing[e.Source] = (e.Clip.Name, null);
                    musicStarted = false;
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
        heard.Remove(source);
        if (!playing.Remove(source, out var p))
            return;
        if (p.sound is { } sound)
            Raylib.StopSound(sound);
        else if (!playing.Values.Any(v => v.sound is null) && musicStarted)
        {
            Raylib.StopMusicStream(music);
            musicStarted = false;
        }
    }

    /// <summary>
    /// Fades each playing source towards its volume and lets go of those that ended. It walks the
    /// playing sources themselves (taking one out while walking is allowed), so a frame with music on
    /// makes no copy of them.
    /// </summary>
    private void Follow(float frameSeconds)
    {
        foreach (var (source, (_, sound)) in playing)
        {
            float target = source.mute || source.SceneObject.IsDestroyed || !source.SceneObject.ActiveInHierarchy ? 0 : Math.Clamp(source.volume, 0, 1);
            float volume = Fade(heard.GetValueOrDefault(source, target), target, frameSeconds);
            heard[source] = volume;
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
            else if (musicBytes is not null)
            {
                if (!musicStarted)
                {
                    Raylib.PlayMusicStream(music);
                    musicStarted = true;
                }
                Raylib.SetMusicVolume(music, volume);
                Raylib.UpdateMusicStream(music);
            }
        }
    }

    /// <summary>The volume one frame nearer the target, at a full fade every <see cref="FadeSeconds"/>.</summary>
    public static float Fade(float current, float target, float frameSeconds)
    {
        float step = frameSeconds / FadeSeconds;
        return current < target ? Math.Min(target, current + step) : Math.Max(target, current - step);
    }

    public void Dispose()
    {
        composing?.Wait();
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
