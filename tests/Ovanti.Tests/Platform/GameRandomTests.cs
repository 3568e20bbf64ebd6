/*
 * Checks the seeded random source: repeatable sequences, integer ranges that leave out the upper
 * bound and float ranges that include it. Seeds are fixed, so a test sees the same draws on each
 * run.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class GameRandomTests
{
    /// <summary>
    /// Integer and float draws alternate, so the comparison covers both kinds and how they share
    /// one sequence.
    /// </summary>
    private static List<float> Draws(int seed, int count)
    {
        var r = new GameRandom(seed);
        return Enumerable.Range(0, count).Select(i => i % 2 == 0 ? r.Range(0, 1000) : r.Range(-5f, 5f)).ToList();
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_another_seed_others()
    {
        Assert.Equal(Draws(42, 200), Draws(42, 200));
        Assert.NotEqual(Draws(42, 200), Draws(43, 200));
        Assert.NotEqual(Draws(0, 200), Draws(1, 200));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 101)]
    [InlineData(-128, 128)]
    [InlineData(7, 10)]
    public void Integer_ranges_reach_every_value_but_never_the_upper_bound(int min, int max)
    {
        var r = new GameRandom(5);
        var seen = new HashSet<int>();
        // With at most 256 values, 20,000 draws make a missed one very unlikely, so the count of
        // distinct values can be checked exactly: 7 to 10 must give 3.
        for (int i = 0; i < 20000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// Covers an upper bound equal to the lower one and one below it.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max)
    {
        var r = new GameRandom(3);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(min, r.Range(min, max)));
    }

    [Fact]
    public void The_whole_integer_range_works()
    {
        // The width of this range, 2^32 - 1, does not fit in an int, so plain int subtraction
        // would overflow.
        var r = new GameRandom(9);
        var values = Enumerable.Range(0, 100).Select(_ => r.Range(int.MinValue, int.MaxValue)).ToList();
        Assert.DoesNotContain(int.MaxValue, values);
        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(6f, 10f)]
    [InlineData(0.16f, 0.777f)]
    [InlineData(-0.3f, 0.1f)]
    [InlineData(2f, 2f)]
    public void Float_ranges_stay_within_both_ends(float min, float max)
    {
        var r = new GameRandom(11);
        for (int i = 0; i < 20000; i++)
            Assert.InRange(r.Range(min, max), min, max);
    }

    [Fact]
    public void Both_ends_of_a_float_range_are_reachable()
    {
        var r = new GameRandom(1);
        float min = 1f;
        // This is the very next float after 1, so the range holds just two values and 200 draws
        // must show both.
        float max = MathF.BitIncrement(1f);
        var seen = Enumerable.Range(0, 200).Select(_ => r.Range(min, max)).ToHashSet();
        Assert.Equal(new HashSet<float> { min, max }, seen);
        // Looks for draws in the top thousandth, with 1 itself allowed.
        Assert.Contains(Enumerable.Range(0, 2000).Select(_ => r.Value), v => v is > 0.999f and <= 1f);
    }
}
