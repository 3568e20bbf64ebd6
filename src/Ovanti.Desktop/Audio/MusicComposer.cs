/*
 * Compose lays every part on one looping SoundSynth and returns its samples. It walks the bars
 * first, giving Drums, Bass and Plucks the bar's start in seconds and its entry from the note
 * tables, then adds the tune over the whole loop. Notes are MIDI numbers that Pitch turns into
 * hertz. The synth's fixed seed makes each run give the same samples.
 */
namespace Ovanti.Desktop.Audio;

/// <summary>
/// The main music: a sixteen-second loop at 120 beats a minute in C major, eight bars over
/// C – Am – F – G – C – Am – Dm – G: a soft kick and hi-hat, a bouncing triangle bass, off-beat chord
/// plucks and a marimba-like tune. Notes that ring past the last bar wrap round to the first.
/// </summary>
public static class MusicComposer
{
    public const float BeatsPerMinute = 120;
    public const int Bars = 8;
    private const int BeatsPerBar = 4;
    private const float Beat = 60f / BeatsPerMinute;

    /// <summary>
    /// One bass note per bar, read by bar index like Chords, so both tables need at least Bars
    /// entries or Compose throws.
    /// </summary>
    private static readonly int[] Roots = [48, 45, 41, 43, 48, 45, 50, 43];

    private static readonly int[][] Chords =
    [
        [60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62],
        [60, 64, 67], [57, 60, 64], [57, 62, 65], [55, 59, 62],
    ];

    /// <summary>The tune: bar, beat in the bar, length in beats, note (MIDI number).</summary>
    private static readonly (int bar, float beat, float length, int note)[] Tune =
    [
        (0, 0, 1, 76), (0, 1, 0.5f, 79), (0, 1.5f, 0.5f, 81), (0, 2, 1, 79), (0, 3, 0.5f, 76), (0, 3.5f, 0.5f, 74),
        (1, 0, 1.5f, 72), (1, 1.5f, 0.5f, 76), (1, 2, 1, 69), (1, 3, 1, 72),
        (2, 0, 1, 81), (2, 1, 0.5f, 79), (2, 1.5f, 0.5f, 77), (2, 2, 1, 84), (2, 3, 1, 81),
        (3, 0, 1.5f, 79), (3, 1.5f, 0.5f, 81), (3, 2, 0.5f, 79), (3, 2.5f, 0.5f, 76), (3, 3, 1, 74),
        (4, 0, 0.5f, 72), (4, 0.5f, 0.5f, 76), (4, 1, 0.5f, 79), (4, 1.5f, 0.5f, 84), (4, 2, 1, 79), (4, 3, 1, 76),
        (5, 0, 1, 81), (5, 1, 0.5f, 84), (5, 1.5f, 0.5f, 81), (5, 2, 1, 76), (5, 3, 1, 79),
        (6, 0, 1, 77), (6, 1, 1, 81), (6, 2, 0.5f, 86), (6, 2.5f, 0.5f, 84), (6, 3, 1, 81),
        (7, 0, 1, 83), (7, 1, 1, 86), (7, 2, 2, 79),
    ];

    public static float Seconds => Bars * BeatsPerBar * Beat;

    public static float[] Compose()
    {
        var s = new SoundSynth(Seconds, loop: true, seed: 0x2545F491);
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * BeatsPerBar * Beat;
            Drums(s, at);
            Bass(s, at, Roots[bar]);
            Plucks(s, at, Chords[bar]);
        }
        foreach (var (bar, beat, length, note) in Tune)
        {
            float start = (bar * BeatsPerBar + beat) * Beat;
            // The extra 0.25 s lets a note ring into the next. The last one starts at (7 * 4 + 2)
            // * 0.5 = 15 s and lasts 1.25 s, so its final quarter second lands on the start of the
            // loop.
            float duration = length * Beat + 0.25f;
            s.Tone(start, duration, Pitch(note), volume: 0.32f, attack: 0.004f, decay: 3f)
             .Tone(start, duration * 0.4f, Pitch(note) * 4, volume: 0.05f, attack: 0.002f, decay: 4f);
        }
        // The sum of all parts is rescaled here, so the volumes above only set the balance between
        // them.
        return s.Finish(0.8f);
    }

    private static void Drums(SoundSynth s, float at)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            float t = at + beat * Beat;
            if (beat % 2 == 0)
                s.Tone(t, 0.18f, 130, 45, volume: 0.5f, attack: 0.001f, decay: 3);
            else
                s.Noise(t, 0.12f, 0.12f, 1800, 1200, band: true, attack: 0.001f, decay: 3);
            s.Noise(t + Beat / 2, 0.05f, 0.07f, 6500, 6500, band: true, attack: 0.001f, decay: 3);
        }
    }

    private static void Bass(SoundSynth s, float at, int root)
    {
        (float beat, int offset, float length)[] pattern = [(0, 0, 0.9f), (1.5f, 7, 0.45f), (2, 0, 0.9f), (3.5f, 12, 0.45f)];
        // Offsets are semitones above the root. In bar 0 the second note is 48 + 7 = 55, about 196
        // Hz, at 1.5 * 0.5 = 0.75 s.
        foreach (var (beat, offset, length) in pattern)
            s.Tone(at + beat * Beat, length * Beat, Pitch(root + offset), wave: Waveform.Triangle, volume: 0.35f, attack: 0.005f, decay: 1.2f);
    }

    private static void Plucks(SoundSynth s, float at, int[] chord)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
            foreach (int note in chord)
                s.Tone(at + (beat + 0.5f) * Beat, 0.22f, Pitch(note), wave: Waveform.Triangle, volume: 0.07f, attack: 0.003f, decay: 2.5f);
    }

    /// <summary>
    /// Twelve semitones double the pitch: 69 gives 440 Hz and 81 gives 880. The float divisor
    /// matters, as an integer one would round to whole octaves.
    /// </summary>
    private static float Pitch(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
