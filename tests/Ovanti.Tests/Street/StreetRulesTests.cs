using System.Numerics;
using Ovanti.Street;

namespace Ovanti.Tests.Street;

public sealed class StreetRulesTests
{
    /// <summary>Each of the seven limits just inside and just outside; the rest of the touch is a good flick (speed 2, 0.1 s, 20 %).</summary>
    [Theory]
    [InlineData(2f, 0.1f, 0.2f, true, true)]
    [InlineData(7.76f, 0.1f, 0.2f, true, true)]
    [InlineData(7.77f, 0.1f, 0.2f, true, false)]
    [InlineData(1.5f, 0.1f, 0.2f, true, true)]
    [InlineData(1.49f, 0.1f, 0.2f, true, false)]
    [InlineData(2f, 0.32f, 0.2f, true, true)]
    [InlineData(2f, 0.321f, 0.2f, true, false)]
    [InlineData(2f, 0.03f, 0.2f, true, true)]
    [InlineData(2f, 0.029f, 0.2f, true, false)]
    [InlineData(2f, 0.1f, 0.939f, true, true)]
    [InlineData(2f, 0.1f, 0.94f, true, false)]
    [InlineData(2f, 0.1f, 0.16f, true, true)]
    [InlineData(2f, 0.1f, 0.159f, true, false)]
    [InlineData(2f, 0.1f, 0.2f, false, false)]
    [InlineData(float.PositiveInfinity, 0f, 0.2f, true, false)]
    [InlineData(float.NaN, 0f, 0f, true, false)]
    public void A_touch_is_a_swipe_only_within_all_seven_limits(float speed, float seconds, float distance, bool swiping, bool qualifies) =>
        Assert.Equal(qualifies, SwipeRules.Qualifies(speed, seconds, distance, swiping));

    /// <summary>Free up to about 6 units from rest, half rate at 8, hardly moving at 10.</summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(6f, 1.01f)]
    [InlineData(8f, 2f)]
    [InlineData(10f, 36.53f)]
    public void The_rubber_band_stiffens_sharply_past_eight_units(float distance, float resistance) =>
        Assert.Equal(resistance, SwipeRules.Resistance(distance), 2);

    [Fact]
    public void The_street_moves_against_the_finger_slowed_by_the_resistance()
    {
        Assert.Equal(-1.5f, SwipeRules.DragStep(60, 1.5f, 1 / 60f, 1), 5);
        Assert.Equal(0.75f, SwipeRules.DragStep(-60, 1.5f, 1 / 60f, 2), 5);
    }

    /// <summary>Camera x, rest x, step, the step taken: a long frame's step is cut at 11 units from rest (or the camera's distance, if further).</summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 3f)]
    [InlineData(9f, 0f, 200f, 2f)]
    [InlineData(30f, 21f, -50f, -20f)]
    [InlineData(12f, 0f, 1f, 0f)]
    [InlineData(12f, 0f, -3f, -3f)]
    [InlineData(-11f, 0f, 30f, 22f)]
    public void A_drag_never_pulls_the_camera_more_than_eleven_units_from_rest(float cameraX, float restX, float step, float taken) =>
        Assert.Equal(taken, SwipeRules.LimitPull(cameraX, restX, step), 4);

    [Theory]
    [InlineData(7f, 0f, false)]
    [InlineData(7.01f, 0f, true)]
    [InlineData(0f, -7.01f, true)]
    [InlineData(-6f, 6f, false)]
    public void A_frame_moving_more_than_seven_units_either_way_makes_a_drag(float x, float y, bool drag) =>
        Assert.Equal(drag, SwipeRules.IsDragMovement(new Vector2(x, y)));

    [Theory]
    [InlineData(-1, false, true, false)]
    [InlineData(0, false, true, false)]
    [InlineData(1, false, true, true)]
    [InlineData(9, false, true, true)]
    [InlineData(10, false, false, true)]
    [InlineData(0, true, true, true)]
    [InlineData(-1, true, true, false)]
    public void Lot_changes_stop_at_the_bank_and_at_the_first_store_or_the_home_lot(int slot, bool ownsHome, bool right, bool left)
    {
        Assert.Equal(right, StreetLots.CanMoveRight(slot));
        Assert.Equal(left, StreetLots.CanMoveLeft(slot, ownsHome));
    }

    /// <summary>The passage between the street and the home lot glides at half speed, only for a home owner.</summary>
    [Theory]
    [InlineData(true, 0, -0.3f, 0.5f)]
    [InlineData(true, 0, -0.2f, 1f)]
    [InlineData(false, 0, -20f, 1f)]
    [InlineData(true, -1, -41.7f, 0.5f)]
    [InlineData(true, -1, -41.8f, 1f)]
    [InlineData(true, 3, 50f, 1f)]
    public void The_glide_halves_on_the_passage_to_the_home_lot(bool ownsHome, int slot, float cameraX, float share) =>
        Assert.Equal(share * 5f / 60f, StreetLots.GlideShare(5f, 1 / 60f, ownsHome, slot, cameraX), 6);

    [Fact]
    public void A_long_frame_glides_the_camera_at_most_the_whole_way_to_rest()
    {
        Assert.Equal(1f, StreetLots.GlideShare(5f, 1 / 3f, false, 2, 42f));
        Assert.Equal(5f / 6f, StreetLots.GlideShare(5f, 1 / 3f, true, 0, -20f), 6);
    }
}
