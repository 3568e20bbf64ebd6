/*
 * Maps clip names to functions that synthesise the clip when called. Each recipe creates a
 * SoundSynth of a fixed length, layers tones, bells and noise on it, and ends with Finish, which
 * returns the samples. The private helpers add a repeated figure to the synth they are given and
 * hand the same one back, so they fit anywhere in the chain before Finish. No state is shared
 * between recipes, and the synth's default seed makes a clip come out the same on every call.
 */
namespace Ovanti.Desktop.Audio;

/// <summary>
/// The recipe of every sound the game plays, by clip name: short, soft and bright, in C major where
/// they have a pitch, so that sounds that overlap do not clash with each other or with the music.
/// </summary>
public static class SoundBank
{
    /// <summary>
    /// No entry in Effects has this name, so looking the music up there finds nothing.
    /// </summary>
    public const string MusicName = "mainMusic";

    /// <summary>
    /// Pitches in hertz. Recipes reach other octaves by doubling or halving: C6 * 2 is 2093 Hz, and
    /// G6 / 2 is 784 Hz, the same note as G5.
    /// </summary>
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, G5 = 783.99f, A5 = 880f;
    private const float C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f, B5 = 987.77f;

    /// <summary>
    /// Names match exactly, case included. Nothing is computed until a function is called, and each
    /// call builds a new array, so a caller that plays a clip often should keep the result. Times
    /// are in seconds, and a part that runs past the synth's length is cut off without an error: in
    /// coinSound the second tone starts at 0.07 and lasts 0.28, just filling the 0.35 s. Volumes
    /// inside a recipe only balance its parts, while the number given to Finish sets how loud the
    /// clip's highest peak is.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> Effects = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["coinSound"] = () => new SoundSynth(0.35f)
            .Tone(0, 0.07f, B5, wave: Waveform.Square, volume: 0.3f, decay: 0.5f)
            .Tone(0.07f, 0.28f, E6, wave: Waveform.Square, volume: 0.3f, decay: 1.5f)
            .Finish(0.6f),
        ["cashRegisterSound"] = () => new SoundSynth(0.8f)
            .Noise(0, 0.08f, 0.5f, 3000, 6000, band: true, decay: 3)
            .Noise(0.09f, 0.06f, 0.4f, 4000, 5000, band: true, decay: 3)
            .Bell(0.12f, 0.65f, C6 * 2, 0.5f)
            .Bell(0.2f, 0.6f, E6 * 2, 0.45f)
            .Finish(0.7f),
        ["constructionSound"] = () => Knocks(new SoundSynth(0.75f), [0, 0.2f, 0.4f], 150, 55).Finish(0.8f),
        ["doorCloseSound"] = () => new SoundSynth(0.35f)
            .Tone(0, 0.3f, 110, 60, volume: 0.7f, decay: 3)
            .Noise(0, 0.12f, 0.5f, 600, 200, decay: 3)
            .Finish(0.7f),
        ["doorOpeningSound"] = () => new SoundSynth(0.9f)
            .Noise(0, 0.15f, 0.25f, 500, 1500, decay: 2)
            .Bell(0.03f, 0.8f, G6 / 2, 0.35f)
            .Bell(0.16f, 0.7f, E5 * 2, 0.3f)
            .Finish(0.6f),
        ["doubleSwishSound"] = () => Swish(Swish(new SoundSynth(0.45f), 0, 0.2f, 800, 4000), 0.17f, 0.22f, 1000, 5000).Finish(0.6f),
        ["droneBoxSound"] = () => Knocks(new SoundSynth(0.5f), [0, 0.11f], 180, 70)
            .Noise(0.02f, 0.3f, 0.2f, 2500, 800, band: true, decay: 3)
            .Finish(0.7f),
        ["droneFlyingSound"] = () => new SoundSynth(1.4f)
            .Tone(0, 1.4f, 190, 210, Waveform.Saw, 0.3f, attack: 0.3f, decay: 0.6f, vibratoHz: 23, vibratoDepth: 0.03f)
            .Tone(0, 1.4f, 380, 420, Waveform.Triangle, 0.15f, attack: 0.3f, decay: 0.6f, vibratoHz: 19, vibratoDepth: 0.02f)
            .Finish(0.45f),
        ["gemGiveThreeSound"] = () => Sparkles(new SoundSynth(0.7f), [0, 0.09f, 0.18f], [A5 * 2, C6 * 2, E6 * 2]).Finish(0.6f),
        ["gemGiveGroupSound"] = () => Sparkles(new SoundSynth(1.0f), [0, 0.06f, 0.12f, 0.18f, 0.24f, 0.3f],
                [C6, E6, G6, C6 * 2, E6 * 2, G6 * 2])
            .Noise(0, 0.6f, 0.08f, 5000, 7000, band: true, attack: 0.05f, decay: 2)
            .Finish(0.6f),
        ["zarnSwishSound"] = () => Swish(new SoundSynth(0.6f), 0, 0.28f, 600, 5000)
            .Bell(0.18f, 0.4f, G6, 0.2f)
            .Finish(0.6f),
        ["menuOpenSound"] = () => new SoundSynth(0.16f).Tone(0, 0.16f, 420, 840, volume: 0.6f, decay: 2).Finish(0.55f),
        ["menuCloseSound"] = () => new SoundSynth(0.16f).Tone(0, 0.16f, 800, 400, volume: 0.6f, decay: 2).Finish(0.55f),
        ["menuSwishOpenSound"] = () => Swish(new SoundSynth(0.3f), 0, 0.3f, 500, 4000).Finish(0.5f),
        ["menuSwishCloseSound"] = () => Swish(new SoundSynth(0.3f), 0, 0.3f, 4000, 500).Finish(0.5f),
        ["menuClickSound"] = () => new SoundSynth(0.06f)
            .Tone(0, 0.05f, 1500, 1100, volume: 0.6f, attack: 0.001f, decay: 3)
            .Noise(0, 0.015f, 0.3f, 3000, 3000, band: true, attack: 0.001f, decay: 2)
            .Finish(0.5f),
        ["milestoneAwardSound"] = () => new SoundSynth(1.3f)
            .Tone(0, 0.16f, C5, wave: Waveform.Triangle, volume: 0.5f, decay: 1)
            .Tone(0.12f, 0.16f, E5, wave: Waveform.Triangle, volume: 0.5f, decay: 1)
            .Tone(0.24f, 0.16f, G5, wave: Waveform.Triangle, volume: 0.5f, decay: 1)
            .Tone(0.36f, 0.9f, C6, wave: Waveform.Triangle, volume: 0.55f, attack: 0.01f, decay: 1.5f, vibratoHz: 5, vibratoDepth: 0.004f)
            .Tone(0.36f, 0.9f, E6, volume: 0.2f, attack: 0.01f, decay: 2)
            .Bell(0.36f, 0.9f, G6, 0.15f)
            .Finish(0.7f),
        ["moneyCollectSound"] = () => CoinShower(new SoundSynth(0.8f)).Finish(0.6f),
        ["slidingDoorOpenSound"] = () => new SoundSynth(0.6f)
            .Noise(0, 0.55f, 0.4f, 300, 1800, attack: 0.08f, decay: 1.5f)
            .Tone(0, 0.5f, 95, 120, Waveform.Triangle, 0.15f, attack: 0.08f, decay: 1)
            .Finish(0.5f),
        ["slidingDoorCloseSound"] = () => new SoundSynth(0.6f)
            .Noise(0, 0.45f, 0.4f, 1800, 300, attack: 0.05f, decay: 1.5f)
            .Tone(0.42f, 0.16f, 120, 70, volume: 0.4f, decay: 3)
            .Finish(0.5f),
        ["textBubbleOpenSound"] = () => new SoundSynth(0.12f).Tone(0, 0.12f, 520, 1040, volume: 0.6f, attack: 0.002f, decay: 3).Finish(0.5f),
        ["textBubbleCloseSound"] = () => new SoundSynth(0.12f).Tone(0, 0.12f, 940, 470, volume: 0.6f, attack: 0.002f, decay: 3).Finish(0.5f),
        ["touchFlyingObjectSound"] = () => new SoundSynth(0.6f)
            .Tone(0, 0.18f, A5, A5 * 2, Waveform.Triangle, 0.5f, decay: 1)
            .Bell(0.12f, 0.45f, E6, 0.35f)
            .Bell(0.2f, 0.4f, A5 * 2, 0.25f)
            .Finish(0.6f),
        ["touchSound"] = () => new SoundSynth(0.09f)
            .Tone(0, 0.09f, G5, D5, volume: 0.6f, attack: 0.002f, decay: 3)
            .Noise(0, 0.01f, 0.2f, 2500, 2500, band: true, attack: 0.001f, decay: 2)
            .Finish(0.45f),
    };

    /// <summary>Hammer blows: a falling thump with a short click on top, at each given time.</summary>
    private static SoundSynth Knocks(SoundSynth s, float[] times, float from, float to)
    {
        // Each blow lasts 0.16 s from its time, so the clip must be longer than the last time plus
        // that: constructionSound's last blow ends at 0.4 + 0.16 = 0.56 s of 0.75.
        foreach (float t in times)
            s.Tone(t, 0.16f, from, to, volume: 0.8f, attack: 0.001f, decay: 3)
             .Noise(t, 0.03f, 0.5f, 2500, 1200, band: true, attack: 0.001f, decay: 2);
        return s;
    }

    /// <summary>A whoosh: band-passed noise whose centre glides, swelling and fading.</summary>
    private static SoundSynth Swish(SoundSynth s, float start, float duration, float from, float to) =>
        s.Noise(start, duration, 0.8f, from, to, band: true, attack: duration * 0.4f, decay: 1.5f);

    /// <summary>
    /// Plays one short bell per time, pairing times and pitches by index. There must be at least as
    /// many pitches as times, or the loop throws; spare pitches are ignored. A bell rings for 0.4
    /// s, longer than the gaps the recipes use, so neighbouring notes overlap into a shimmer.
    /// </summary>
    private static SoundSynth Sparkles(SoundSynth s, float[] times, float[] pitches)
    {
        for (int i = 0; i < times.Length; i++)
            s.Bell(times[i], 0.4f, pitches[i], 0.3f);
        return s;
    }

    /// <summary>Several coins in a quick, slightly uneven run, each a two-note blip.</summary>
    private static SoundSynth CoinShower(SoundSynth s)
    {
        // The gaps vary from 0.06 to 0.11 s, which keeps the run from sounding mechanical. The
        // last coin ends at 0.41 + 0.05 + 0.2 = 0.66 s, inside the 0.8 s clip.
        float[] starts = [0, 0.07f, 0.13f, 0.22f, 0.3f, 0.41f];
        // Each factor multiplies both notes of its coin, so the step between them stays the same
        // while the coin moves up. The last, at 1.5, plays about 1482 Hz and then 1978 Hz. This
        // array is read alongside starts and needs an entry for each one.
        float[] lifts = [1f, 1.12f, 1f, 1.26f, 1.12f, 1.5f];
        for (int i = 0; i < starts.Length; i++)
            s.Tone(starts[i], 0.05f, B5 * lifts[i], wave: Waveform.Square, volume: 0.22f, decay: 0.5f)
             .Tone(starts[i] + 0.05f, 0.2f, E6 * lifts[i], wave: Waveform.Square, volume: 0.22f, decay: 2f);
        return s;
    }
}
