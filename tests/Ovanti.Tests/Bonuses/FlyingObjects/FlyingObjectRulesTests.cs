/*
 * Checks the arithmetic of the flying objects by calling the static FlyingObjectRules with fixed
 * numbers, with no game running and nothing shared between tests. Home positions come out 128
 * times larger, as 21 becomes 2688. The drone is followed from its entry curve through its cruise
 * to the mark where it ends.
 */
using System.Numerics;
using Ovanti.Bonuses.FlyingObjects;

namespace Ovanti.Tests.Bonuses.FlyingObjects;

/// <summary>The flying objects' starts, paths, payout and motor volume.</summary>
public sealed class FlyingObjectRulesTests
{
    [Theory]
    [InlineData(10f, 0, 27f, 270f, 0)]
    [InlineData(10f, 0, 37f, 370f, 0)]
    [InlineData(27.03f, 2, 37f, 1.00011f, 3)]
    [InlineData(999f, 5, 27f, 26.973f, 6)]
    [InlineData(36f, 1, 27f, 972f, 1)]
    public void A_touch_pays_its_seconds_of_cash_per_second_moving_up_at_most_one_tier(float cps, int tier, float seconds, float amount, int amountTier)
    {
        // 27.03 a second for 37 seconds makes 1000.11, paid as 1.00011 with tier 2 raised to 3,
        // while 972 stays in its tier.
        var (a, t) = FlyingObjectRules.Award(cps, tier, seconds);
        Assert.Equal(amount, a, 3);
        Assert.Equal(amountTier, t);
        Assert.True(a < 1000);
    }

    [Theory]
    [InlineData(1, 0f, -960f, 1)]
    [InlineData(0, 0f, 960f, -1)]
    [InlineData(1, 21f, 2688f - 960f, 1)]
    [InlineData(0, 42f, 5376f + 960f, -1)]
    public void The_kite_starts_just_out_of_sight_beside_the_cameras_rest(int side, float homeX, float x, int heading)
    {
        // Side 1 starts left of home with heading 1, side 0 starts right of it with heading -1.
        var (p, h) = FlyingObjectRules.KiteStart(side, -100, homeX, FlyingObjectRules.KiteSideOffset);
        Assert.Equal(new Vector3(x, -100, 0), p);
        Assert.Equal(heading, h);
    }

    [Theory]
    [InlineData(0, 2688f + 808f)]
    [InlineData(5, 6 * 2688f + 808f)]
    [InlineData(10, 11 * 2688f + 808f)]
    public void The_drone_arcs_down_from_beyond_the_last_store_owned(int lastStore, float x)
    {
        var (start, control, end) = FlyingObjectRules.DroneArc(lastStore * 21f);
        Assert.Equal(new Vector3(x, 1224, 0), start);
        Assert.Equal(new Vector3(x, 512, 0), control);
        Assert.Equal(new Vector3(x - 808, 512, 0), end);
        Assert.Equal(start, FlyingObjectRules.Curve(start, control, end, 0));
        Assert.Equal(end, FlyingObjectRules.Curve(start, control, end, 1));
        // Progress beyond 1 is held at the end of the curve, so a late frame cannot carry the
        // drone past it.
        Assert.Equal(end, FlyingObjectRules.Curve(start, control, end, 1.5f));
    }

    [Fact]
    public void The_drone_flies_left_past_the_first_store_or_past_the_home_lot()
    {
        Assert.Equal(-3330, FlyingObjectRules.KillDroneX(ownsHome: false));
        Assert.Equal(-8880, FlyingObjectRules.KillDroneX(ownsHome: true));
    }

    [Fact]
    public void The_drone_cruises_bobbing_between_its_marks_starting_upwards()
    {
        var p = new Vector3(0, 512, 0);
        bool descending = false;
        float low = p.Y, high = p.Y;
        for (int frame = 0; frame < 200; frame++)
        {
            var before = p;
            (p, descending) = FlyingObjectRules.DroneCruiseStep(p, 3, -1, descending);
            Assert.Equal(before.X - 12, p.X, 3);
            if (frame == 0)
                Assert.True(p.Y > before.Y);
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }
        // The ranges are closed on both sides, so a drone that never turned back would fail as
        // surely as one that overshot its marks.
        Assert.InRange(low, 478, 481);
        Assert.InRange(high, 543, 546);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 0.7f)]
    [InlineData(-10f, 0.7f)]
    [InlineData(33.4f, 0f)]
    [InlineData(500f, 0f)]
    public void The_drones_motor_fades_with_its_distance_from_the_camera(float distance, float volume)
    {
        // The rows fit a loss of 0.03 per unit on either side: 10 away gives 0.7, and 33.4 would
        // give -0.002, which must be cut to 0.
        Assert.Equal(volume, FlyingObjectRules.DroneVolume(distance), 3);
    }

    [Theory]
    [InlineData(960f, 540f / (2688f / 21f), 960f)]
    [InlineData(672f, 540f / (2688f / 21f), 672f)]
    [InlineData(960f, 27f, 960f + (27f - 540f / (2688f / 21f)) * 2688f / 21f)]
    public void In_a_wide_window_objects_start_as_far_beyond_the_wider_view(float portrait, float halfWidth, float offset)
    {
        // A half-width of 27 exceeds 4.21875 (540 / 128) by 22.78125, which times 128 adds 2916 to
        // 960 and gives 3876.
        Assert.Equal(offset, FlyingObjectRules.SideOffset(portrait, halfWidth), 2);
    }

    [Theory]
    [InlineData(960f, 1103f)]
    [InlineData(800f, 1103f)]
    [InlineData(2000f, 2143f)]
    public void The_kite_leaves_above_the_views_top(float viewTop, float exit)
    {
        // The exit lies 143 above the view's top, but a top below 960 counts as 960, so 800 still
        // gives 1103.
        Assert.Equal(exit, FlyingObjectRules.KiteExitFor(viewTop), 3);
    }
}
