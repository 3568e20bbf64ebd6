namespace Ovanti.Desktop.Audio;

/// <summary>
/// Builds a mono sound from parts laid on a timeline: tones that glide between two pitches, noise
/// through a gliding filter, each with an attack and a decay that ends in silence (so nothing clicks).
/// A looping synth wraps parts that run past the end round to the start, so the loop has no seam.
/// </summary>
public sealed class SoundSynth
{
    public const int SampleRate = 44100;

    private const float HighestHarmonic = 15000f;
    private const float HighestCutoff = 7000f;

    private readonly float[] samples;
    private readonly bool loop;
    private uint noise;

    public SoundSynth(float seconds, bool loop = false, uint seed = 0x9E3779B9)
    {
        samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        this.loop = loop;
        noise = seed == 0 ? 1 : seed;
    }

    public float Seconds => samples.Length / (float)SampleRate;

    /// <summary>
    /// A tone from <paramref name="start"/> lasting <paramref name="duration"/> seconds whose pitch glides
    /// (evenly in octaves) from <paramref name="from"/> to <paramref name="to"/> Hz. It rises over
    /// <paramref name="attack"/> seconds and then falls to silence, more steeply for a larger <paramref name="decay"/>.
    /// </summary>
    public SoundSynth Tone(float start, float duration, float from, float? to = null, Waveform wave = Waveform.Sine,
        float volume = 0.5f, float attack = 0.005f, float decay = 2f, float vibratoHz = 0, float vibratoDepth = 0)
    {
        float end = to ?? from;
        double phase = 0;
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float u = i / (float)count;
            float frequency = from * MathF.Pow(end / from, u);
            if (vibratoDepth > 0)
                frequency *= 1 + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += frequency / SampleRate;
            Add(first + i, volume * Envelope(t, u, attack, decay) * Shape(wave, phase, frequency));
        }
        return this;
    }

    /// <summary>A struck-metal tone: a fundamental with two quieter, faster-fading inharmonic partials.</summary>
    public SoundSynth Bell(float start, float duration, float frequency, float volume = 0.4f) =>
        Tone(start, duration, frequency, volume: volume, attack: 0.002f, decay: 3f)
            .Tone(start, duration * 0.6f, frequency * 2.76f, volume: volume * 0.35f, attack: 0.002f, decay: 4f)
            .Tone(start, duration * 0.35f, frequency * 5.4f, volume: volume * 0.15f, attack: 0.002f, decay: 5f);

    /// <summary>
    /// Noise through a filter whose cut-off glides from <paramref name="cutoffFrom"/> to <paramref name="cutoffTo"/> Hz:
    /// low-pass (a rumble or a hiss) or, with <paramref name="band"/>, band-pass (a whoosh).
    /// </summary>
    public SoundSynth Noise(float start, float duration, float volume, float cutoffFrom, float cutoffTo,
        bool band = false, float attack = 0.005f, float decay = 2f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float low = 0, mid = 0;
        const float Damping = 0.7f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float u = i / (float)count;
            float cutoff = Math.Min(HighestCutoff, cutoffFrom * MathF.Pow(cutoffTo / cutoffFrom, u));
            float f = 2 * MathF.Sin(MathF.PI * cutoff / SampleRate);
            float input = NextNoise();
            low += f * mid;
            float high = input - low - Damping * mid;
            mid += f * high;
            Add(first + i, volume * Envelope(t, u, attack, decay) * (band ? mid : low));
        }
        return this;
    }

    /// <summary>The samples, scaled so the loudest one reaches <paramref name="peak"/>.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        float max = 0;
        foreach (float s in samples)
            max = Math.Max(max, Math.Abs(s));
        if (max > 0)
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= peak / max;
        return samples;
    }

    private void Add(int index, float value)
    {
        if (loop)
            index %= samples.Length;
        if (index >= 0 && index < samples.Length)
            samples[index] += value;
    }

    private static float Envelope(float t, float u, float attack, float decay)
    {
        float rise = attack > 0 && t < attack ? t / attack : 1f;
        return rise * MathF.Pow(1 - u, decay);
    }

    private static float Shape(Waveform wave, double phase, float frequency)
    {
        float p = (float)(phase - Math.Floor(phase));
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(MathF.Tau * p);
            case Waveform.Triangle:
                return 1 - 4 * Math.Abs(p - 0.5f);
            default:
                float sum = 0;
                for (int n = 1; n * frequency < HighestHarmonic && n <= 9; n++)
                {
                    if (wave == Waveform.Square && n % 2 == 0)
                        continue;
                    sum += MathF.Sin(MathF.Tau * p * n) / n;
                }
                return sum * (wave == Waveform.Square ? 0.9f : 0.6f);
        }
    }

    /// <summary>White noise in −1..1 from a xorshift generator, so every start sounds the same.</summary>
    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2 - 1;
    }
}
