/*
 * Checks the engine clock: how a frame's length becomes DeltaTime, how total time and frame count
 * add up, and that timed waits stay exact late in a long session.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class FrameTimeTests
{
    /// <summary>
    /// Too long a frame is cut to the maximum, while negative and NaN lengths count as zero.
    /// </summary>
    [Theory]
    [InlineData(FrameTime.FixedStep, FrameTime.FixedStep)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(5f, FrameTime.MaximumDeltaTime)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_frame_stands_for_its_length_capped_and_never_negative(float length, float expected)
    {
        var engine = TestEngine.Create();
        engine.Frame(length);
        Assert.Equal(expected, engine.Time.DeltaTime);
        Assert.Equal(expected, engine.Time.Time);
    }

    [Fact]
    public void Time_is_the_sum_of_the_frames_and_frame_count_counts_them()
    {
        var engine = TestEngine.Create();
        Assert.Equal(0, engine.Time.FrameCount);
        engine.Frame(0.25f);
        // Ten seconds are cut to 1/3, so the total is 0.25 + 1/3 + 1, about 1.5833, over 1 + 1 +
        // 60 = 62 frames.
        engine.Frame(10f);
        engine.Step(60);
        Assert.Equal(62, engine.Time.FrameCount);
        Assert.Equal(0.25 + 1 / 3.0 + 1.0, engine.Time.TimeAsDouble, 5);
        Assert.Equal((float)engine.Time.TimeAsDouble, engine.Time.Time);
    }

    [Fact]
    public void Timed_waits_stay_frame_exact_after_days_of_play()
    {
        var engine = TestEngine.Create();
        // This runs 777,600 frames of 1/3 second, three days in all. Neighbouring floats are then
        // 1/64 second apart, nearly a whole frame, so a wait timed in single precision could miss
        // its 30 frames.
        for (int i = 0; i < 3 * 24 * 3600 * 3; i++)
            engine.Frame(FrameTime.MaximumDeltaTime);
        var owner = engine.CreateObject("Owner").AddComponent<Probe>();
        var wait = owner.StartSequence(HalfSecond());
        int frames = 0;
        while (wait.IsRunning)
        {
            engine.Step();
            frames++;
        }
        Assert.Equal(30, frames);
    }

    private static System.Collections.IEnumerator HalfSecond()
    {
        yield return Wait.Seconds(0.5f);
    }
}
