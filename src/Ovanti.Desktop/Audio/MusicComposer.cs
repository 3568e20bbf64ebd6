namespace Ovanti.Desktop.Audio;

/// <summary>
/// The main music: a cheerful piece in C major at 116 beats a minute, 64 bars (a little over two
/// minutes) before it comes round again. An intro, then the tune (A) twice, a lift (B), the tune, a
/// softer breakdown with a slow tune over a pad (C), the lift with claps, the tune with a glockenspiel
/// above it, and an outro that leads back into the intro. Under it: a soft kick, snare and hi-hat, a
/// bouncing triangle bass and off-beat chord plucks. The tunes are drawn from the chords: the notes
/// on the beat are chord tones, the ones between are steps of the scale, a seeded walk sets the line,
/// so each section's tune is the same at every start; a section's last note is its chord's root.
/// Everything is quieter than the effects: the game plays it at a lower volume still.
/// </summary>
public static class MusicComposer
{
    public const float BeatsPerMinute = 116;
    private const int BeatsPerBar = 4;
    private const float Beat = 60f / BeatsPerMinute;
    private const int LowestTuneNote = 67;
    private const int HighestTuneNote = 84;

    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The chords by name: the bass root and the three notes of the chord.</summary>
    private static readonly Dictionary<string, (int root, int[] notes)> Chords = new()
    {
        ["C"] = (48, [60, 64, 67]),
        ["Dm"] = (50, [62, 65, 69]),
        ["Em"] = (52, [64, 67, 71]),
        ["F"] = (41, [60, 65, 69]),
        ["G"] = (43, [59, 62, 67]),
        ["Am"] = (45, [60, 64, 69]),
    };

    /// <summary>Two-bar rhythms of the tunes: beat from the first bar's start, length in beats.</summary>
    private static readonly (float beat, float length)[][] Rhythms =
    [
        [(0, 1), (1, 0.5f), (1.5f, 0.5f), (2, 1), (3, 0.5f), (3.5f, 0.5f), (4, 1.5f), (5.5f, 0.5f), (6, 2)],
        [(0, 0.5f), (0.5f, 0.5f), (1, 0.5f), (1.5f, 0.5f), (2, 1), (3, 1), (4, 0.5f), (4.5f, 0.5f), (5, 1), (6, 1), (7, 1)],
        [(0, 2), (2, 1), (3, 1), (4, 3), (7, 1)],
        [(0, 1.5f), (1.5f, 0.5f), (2, 0.5f), (2.5f, 0.5f), (3, 1), (4, 1), (5, 0.5f), (5.5f, 0.5f), (6, 1.5f), (7.5f, 0.5f)],
    ];

    [Flags]
    private enum Parts
    {
        None = 0,
        Tune = 1,
        Drums = 2,
        Glockenspiel = 4,
        Pad = 8,
        Claps = 16,
        SoftDrums = 32,
    }

    /// <summary>A section: its chords bar by bar, its parts, the seed of its tune and the tune's rhythms by bar pair.</summary>
    private sealed record Section(string[] Chords, Parts Parts, uint TuneSeed, int[] RhythmOfPair);

    private static readonly string[] TuneChords = ["C", "Am", "F", "G", "C", "Am", "Dm", "G"];
    private static readonly string[] LiftChords = ["F", "G", "Em", "Am", "F", "G", "C", "C"];
    private static readonly string[] BreakdownChords = ["Am", "F", "C", "G", "Am", "F", "Dm", "G"];

    private static readonly Section[] Form =
    [
        new(["C", "Am", "F", "G"], Parts.SoftDrums, 0, []),
        new(TuneChords, Parts.Tune | Parts.Drums, 11, [0, 1, 0, 3]),
        new(TuneChords, Parts.Tune | Parts.Drums | Parts.Glockenspiel, 11, [0, 1, 0, 3]),
        new(LiftChords, Parts.Tune | Parts.Drums, 23, [3, 1, 3, 0]),
        new(TuneChords, Parts.Tune | Parts.Drums, 11, [0, 1, 0, 3]),
        new(BreakdownChords, Parts.Tune | Parts.Pad | Parts.SoftDrums, 37, [2, 2, 2, 2]),
        new(LiftChords, Parts.Tune | Parts.Drums | Parts.Claps, 23, [3, 1, 3, 0]),
        new(TuneChords, Parts.Tune | Parts.Drums | Parts.Glockenspiel | Parts.Claps, 11, [0, 1, 0, 3]),
        new(["F", "G", "C", "G"], Parts.SoftDrums | Parts.Pad, 0, []),
    ];

    public static int Bars => Form.Sum(s => s.Chords.Length);

    public static float Seconds => Bars * BeatsPerBar * Beat;

    public static float[] Compose()
    {
        var s = new SoundSynth(Seconds, loop: true, seed: 0x2545F491);
        int bar = 0;
        foreach (var section in Form)
        {
            for (int i = 0; i < section.Chords.Length; i++)
            {
                float at = (bar + i) * BeatsPerBar * Beat;
                var (root, notes) = Chords[section.Chords[i]];
                Bass(s, at, root);
                Plucks(s, at, notes);
                if (section.Parts.HasFlag(Parts.Drums))
                    Drums(s, at, section.Parts.HasFlag(Parts.Claps));
                if (section.Parts.HasFlag(Parts.SoftDrums))
                    SoftDrums(s, at);
                if (section.Parts.HasFlag(Parts.Pad))
                    Pad(s, at, notes);
                if (section.Parts.HasFlag(Parts.Glockenspiel))
                    Glockenspiel(s, at, notes, i);
            }
            if (section.Parts.HasFlag(Parts.Tune))
                Tune(s, bar, section);
            Fill(s, (bar + section.Chords.Length) * BeatsPerBar * Beat);
            bar += section.Chords.Length;
        }
        return s.Finish(0.8f);
    }

    /// <summary>The section's tune, drawn from its chords by a seeded walk; its last note is the last chord's root.</summary>
    private static void Tune(SoundSynth s, int firstBar, Section section)
    {
        uint random = section.TuneSeed;
        int note = 72;
        var notes = new List<(float beat, float length, int note)>();
        for (int pair = 0; pair < section.RhythmOfPair.Length; pair++)
        {
            foreach (var (beat, length) in Rhythms[section.RhythmOfPair[pair]])
            {
                int barInSection = pair * 2 + (int)(beat / BeatsPerBar);
                var chord = Chords[section.Chords[barInSection]].notes;
                int step = (int)(Next(ref random) % 9) - 4;
                int target = Math.Clamp(note + step, LowestTuneNote, HighestTuneNote);
                note = beat % 1 == 0 ? NearestChordTone(target, chord) : NearestScaleTone(target);
                notes.Add((pair * 2 * BeatsPerBar + beat, length, note));
            }
        }
        var last = notes[^1];
        notes[^1] = last with { note = NearestChordTone(last.note, [Chords[section.Chords[^1]].notes[0]]) };
        bool slow = section.Parts.HasFlag(Parts.Pad);
        foreach (var (beat, length, n) in notes)
        {
            float start = (firstBar * BeatsPerBar + beat) * Beat;
            float duration = length * Beat + 0.25f;
            s.Tone(start, duration, Pitch(n), volume: slow ? 0.26f : 0.3f, attack: slow ? 0.02f : 0.004f, decay: slow ? 1.6f : 3f,
                    vibratoHz: slow ? 5 : 0, vibratoDepth: slow ? 0.004f : 0)
             .Tone(start, duration * 0.4f, Pitch(n) * 4, volume: 0.045f, attack: 0.002f, decay: 4f);
        }
    }

    private static void Drums(SoundSynth s, float at, bool claps)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            float t = at + beat * Beat;
            if (beat % 2 == 0)
                s.Tone(t, 0.18f, 130, 45, volume: 0.5f, attack: 0.001f, decay: 3);
            else
            {
                s.Noise(t, 0.12f, 0.12f, 1800, 1200, band: true, attack: 0.001f, decay: 3);
                if (claps)
                    s.Noise(t + 0.012f, 0.09f, 0.08f, 2600, 2200, band: true, attack: 0.001f, decay: 4);
            }
            s.Noise(t + Beat / 2, 0.05f, 0.07f, 6500, 6500, band: true, attack: 0.001f, decay: 3);
        }
    }

    /// <summary>The intro's, breakdown's and outro's drums: a soft kick on the bar and hi-hats between the beats.</summary>
    private static void SoftDrums(SoundSynth s, float at)
    {
        s.Tone(at, 0.18f, 120, 45, volume: 0.3f, attack: 0.001f, decay: 3);
        for (int beat = 0; beat < BeatsPerBar; beat++)
            s.Noise(at + (beat + 0.5f) * Beat, 0.04f, 0.05f, 7000, 7000, band: true, attack: 0.001f, decay: 3);
    }

    /// <summary>A short snare run into the next section.</summary>
    private static void Fill(SoundSynth s, float sectionEnd)
    {
        for (int i = 1; i <= 3; i++)
            s.Noise(sectionEnd - i * Beat / 4, 0.08f, 0.05f + 0.02f * (3 - i), 1900, 1400, band: true, attack: 0.001f, decay: 3);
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

    /// <summary>A held chord that swells in and fades over the bar.</summary>
    private static void Pad(SoundSynth s, float at, int[] chord)
    {
        foreach (int note in chord)
            s.Tone(at, BeatsPerBar * Beat, Pitch(note), wave: Waveform.Triangle, volume: 0.05f, attack: 0.4f, decay: 0.8f);
    }

    /// <summary>Bells an octave above the chord: an arpeggio up the chord in every other bar, one high note in the others.</summary>
    private static void Glockenspiel(SoundSynth s, float at, int[] chord, int barInSection)
    {
        if (barInSection % 2 == 0)
            for (int i = 0; i < chord.Length; i++)
                s.Bell(at + (i + 0.5f) * Beat, 0.6f, Pitch(chord[i] + 24), volume: 0.06f);
        else
            s.Bell(at + 2.5f * Beat, 0.9f, Pitch(chord[2] + 24), volume: 0.06f);
    }

    private static int NearestChordTone(int target, int[] chord)
    {
        int best = target;
        int bestDistance = int.MaxValue;
        for (int n = LowestTuneNote - 12; n <= HighestTuneNote + 12; n++)
        {
            if (!chord.Any(c => (n - c) % 12 == 0))
                continue;
            int distance = Math.Abs(n - target);
            if (distance < bestDistance && n >= LowestTuneNote - 5 && n <= HighestTuneNote)
                (best, bestDistance) = (n, distance);
        }
        return best;
    }

    private static int NearestScaleTone(int target)
    {
        for (int d = 0; d < 12; d++)
            foreach (int n in (int[])[target - d, target + d])
                if (Scale.Contains(((n % 12) + 12) % 12))
                    return n;
        return target;
    }

    /// <summary>A xorshift step: the same tune at every start.</summary>
    private static uint Next(ref uint state)
    {
        state = state == 0 ? 0x9E3779B9 : state;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>
    /// Twelve semitones double the pitch: 69 gives 440 Hz and 81 gives 880. The float divisor
    /// matters, as an integer one would round to whole octaves.
    /// </summary>
    private static float Pitch(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
