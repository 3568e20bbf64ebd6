/*
 * Checks the pure arithmetic behind the pieces a reward throws: their number, the curve they fly
 * along and the place a viewport point takes in a layer.
 */
using System.Numerics;
using Ovanti.Bonuses.Rewards;

namespace Ovanti.Tests.Bonuses.Rewards;

public sealed class RewardPiecesTests
{
    /// <summary>
    /// The count steps up at 1, 60 and 300 seconds of income, with 59.9 still giving 20 and 60
    /// giving 40. Without income there is nothing to divide by, and the row expects 80.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 100)]
    [InlineData(1f, 1f, 20)]
    [InlineData(59.9f, 1f, 20)]
    [InlineData(60f, 1f, 40)]
    [InlineData(180f, 1f, 60)]
    [InlineData(299f, 1f, 60)]
    [InlineData(300f, 1f, 80)]
    [InlineData(5f, 0f, 80)]
    public void An_award_throws_more_pieces_the_more_seconds_of_income_it_is_worth_and_a_shower_below_one(float award, float perSecond, int pieces)
    {
        Assert.Equal(pieces, RewardPieces.MoneyPieceCount(award, perSecond));
    }

    [Fact]
    public void The_curve_runs_from_start_to_end_bent_towards_its_control_point_and_stops_at_the_end()
    {
        var start = new Vector3(0, 0, 0);
        var control = new Vector3(100, 100, 0);
        var end = new Vector3(200, 0, 0);
        Assert.Equal(start, RewardPieces.CurvePoint(start, control, end, 0));
        // Halfway the weights are 0.25, 0.5 and 0.25, so x = 50 + 50 and y = 50.
        Assert.Equal(new Vector3(100, 50, 0), RewardPieces.CurvePoint(start, control, end, 0.5f));
        Assert.Equal(end, RewardPieces.CurvePoint(start, control, end, 1.3f));
    }

    [Fact]
    public void A_viewport_point_lands_in_the_layer_counted_from_its_centre()
    {
        // Taking off 0.5 first gives -0.5 × 1080 and 0.5 × 1920; the depth of 5 is dropped.
        Assert.Equal(new Vector3(-540, 960, 0), RewardPieces.ViewportToLayer(new Vector3(0, 1, 5), new Vector2(1080, 1920)));
    }
}
