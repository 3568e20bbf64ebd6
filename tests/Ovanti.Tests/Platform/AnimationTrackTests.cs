/*
 * Checks two ways of evaluating an animation track against each other, one from scratch and one
 * that carries a span index between calls, and pins the values between and beyond the keys.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class AnimationTrackTests
{
    public static TheoryData<string, Keyframe[]> Tracks => new()
    {
        { "rising and falling", [new(0, 1), new(0.5f, 3), new(1, 2)] },
        { "a held step", [new(0, 0), new(0.4f, 0), new(0.4f, 5), new(1, 5)] },
        { "keys out of order", [new(0, 0), new(0.8f, 8), new(0.3f, 3), new(1, 1)] },
        { "a single key", [new(0.2f, 4)] },
    };

    /// <summary>Times a playing clip meets: forward, held, back over a loop's end, and jumps either way.</summary>
    private static readonly float[] Times = [0, 0.1f, 0.25f, 0.5f, 0.5f, 0.7f, 1, 1.3f, 0.05f, 0.9f, 0.35f, -0.2f, 0.6f];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Evaluating_from_where_the_last_look_ended_gives_what_a_fresh_look_gives(string track, Keyframe[] keys)
    {
        var t = new AnimationTrack("", AnimatedProperty.Scale, keys);
        // The index lives outside the loop, so each look starts where the last ended. The step
        // from 1.3 back to 0.05 therefore tests a stale index.
        int span = 0;
        foreach (float time in Times)
            Assert.True(t.Evaluate(time) == t.Evaluate(time, ref span), $"{track} at {time}");
    }

    /// <summary>
    /// At 0.25, halfway from 1 to 3, the value is 2; at 0.75, halfway from 3 to 2, it is 2.5.
    /// </summary>
    [Fact]
    public void A_track_is_linear_between_keys_and_holds_its_end_values_outside_them() =>
        Assert.Equal([1f, 1f, 2f, 3f, 2.5f, 2f, 2f],
            [.. new[] { -1f, 0, 0.25f, 0.5f, 0.75f, 1, 2 }.Select(new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.5f, 3), new(1, 2)]).Evaluate)]);
}
