/*
 * Checks the synthesised sounds: the effects for the game's clips, the composed music, the volume
 * fade, the looping synthesiser and the WAV encoding. The clip names are read by reflection from
 * the game's own sound holder, so the effect test follows that class without a list kept here.
 * Samples are floats, with full scale at 1, until WavEncoder turns them into 16-bit values.
 */
using System.Buffers.Binary;
using System.Reflection;
using Ovanti.Desktop.Audio;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public class SoundBankTests
{
    /// <summary>The clip names the game's sound holder uses.</summary>
    public static TheoryData<string> GameClips()
    {
        var data = new TheoryData<string>();
        var holder = new Ovanti.Ui.Audio();
        // Fields that are null or hold something other than an AudioClip fail the type pattern and
        // are passed over. Music is left out because it is composed separately and would break the
        // two-second limit for effects.
        foreach (var field in typeof(Ovanti.Ui.Audio).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetValue(holder) is AudioClip clip && clip.Name != SoundBank.MusicName)
                data.Add(clip.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameClips))]
    public void Every_clip_of_the_game_has_a_short_clean_sound(string clip)
    {
        Assert.True(SoundBank.Effects.TryGetValue(clip, out var recipe), $"no recipe for {clip}");
        var samples = recipe();
        float seconds = samples.Length / (float)SoundSynth.SampleRate;
        Assert.InRange(seconds, 0.05f, 2f);
        Assert.InRange(samples.Max(Math.Abs), 0.3f, 1f);
        // A first or last sample far from zero would be a sudden jump against silence, which is
        // heard as a click.
        Assert.True(Math.Abs(samples[0]) < 0.05f && Math.Abs(samples[^1]) < 0.05f, "the sound starts or ends with a click");
    }

    [Fact]
    public void The_game_has_all_twenty_four_clips_and_music() =>
        Assert.Equal(24, GameClips().Count);

    [Fact]
    public void The_music_is_a_seamless_loop_of_two_to_three_minutes()
    {
        var music = MusicComposer.Compose();
        Assert.InRange(music.Length / (float)SoundSynth.SampleRate, 120f, 180f);
        Assert.InRange(music.Max(Math.Abs), 0.5f, 1f);
        float largestStep = 0;
        // The biggest step between neighbouring samples serves as the yardstick for the seam, so
        // the wrap from last to first sample may be no rougher than the music itself.
        for (int i = 1; i < music.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(music[i] - music[i - 1]));
        Assert.True(Math.Abs(music[0] - music[^1]) <= largestStep, "the loop jumps where it wraps");
        int minute = 60 * SoundSynth.SampleRate;
        float difference = 0;
        // Reads up to two minutes into the array, which the length check above guarantees to
        // exist.
        for (int i = 0; i < minute; i++)
            difference = Math.Max(difference, Math.Abs(music[i] - music[i + minute]));
        Assert.True(difference > 0.2f, "the second minute repeats the first");
    }

    /// <summary>
    /// The rate is fixed: a full swing from 0 to 1 takes FadeSeconds whatever the target, so 0
    /// towards 0.5 rises by 0.1 / FadeSeconds in 0.1 seconds. The third row shows a long step
    /// stopping at the target without overshooting.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.1f, 1f - 0.1f / AudioPlayer.FadeSeconds)]
    [InlineData(0f, 0.5f, 0.1f, 0.1f / AudioPlayer.FadeSeconds)]
    [InlineData(0.1f, 0f, 1f, 0f)]
    [InlineData(0.3f, 0.3f, 0.1f, 0.3f)]
    public void Muting_and_unmuting_fade_the_volume_instead_of_jumping(float current, float target, float seconds, float expected) =>
        Assert.Equal(expected, AudioPlayer.Fade(current, target, seconds), 5);

    [Fact]
    public void A_loop_wraps_a_note_that_runs_past_its_end_round_to_the_start()
    {
        // The note ends at 1.2 seconds in a buffer of 1 second, so its last 0.2 seconds belong at
        // the start when looping. The first tenth of a second is compared; without a loop it must
        // be exactly silent.
        var looped = new SoundSynth(1f, loop: true).Tone(0.9f, 0.3f, 440).Finish();
        var cut = new SoundSynth(1f).Tone(0.9f, 0.3f, 440).Finish();
        Assert.True(looped.Take(SoundSynth.SampleRate / 10).Max(Math.Abs) > 0.1f);
        Assert.Equal(0f, cut.Take(SoundSynth.SampleRate / 10).Max(Math.Abs));
    }

    [Fact]
    public void Wav_bytes_hold_16_bit_mono_samples()
    {
        var wav = WavEncoder.Encode([0f, 1f, -1f, 0.5f, 2f], 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        // Format 1 (PCM), one channel, 22050 samples a second, 22050 × 2 = 44100 bytes a second,
        // 16 bits a sample.
        Assert.Equal((1, 1, 22050, 44100, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34))));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        // Samples scale by 32767: 0.5 gives 16383.5, which rounds to 16384, and 2 is clamped to
        // full scale instead of wrapping round to a negative value.
        Assert.Equal([0, 32767, -32767, 16384, 32767], samples.Select(s => (int)s));
    }
}
