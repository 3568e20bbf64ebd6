/*
 * Checks the order in which FocusOrder ranks rectangles for the keyboard, and how a step wraps
 * round that order.
 */
using System.Numerics;
using Ovanti.Ui.Focus;

namespace Ovanti.Tests.Ui.Focus;

public sealed class FocusOrderTests
{
    /// <summary>
    /// Corner pairs with y growing upwards. 0 and 1 overlap in height and form one row, as do 3 and
    /// 4.
    /// </summary>
    private static readonly (Vector2, Vector2)[] Screen =
    [
        (new(100, 1700), new(300, 1800)),
        (new(800, 1710), new(1000, 1810)),
        (new(100, 900), new(400, 1000)),
        (new(500, 100), new(700, 300)),
        (new(100, 120), new(300, 280)),
    ];

    /// <summary>
    /// Target 3 moves to the front and the others keep their order; 7 is outside the list and is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(-1, false, new[] { 0, 1, 2, 4, 3 })]
    [InlineData(-1, true, new[] { 1, 0, 2, 3, 4 })]
    [InlineData(3, false, new[] { 3, 0, 1, 2, 4 })]
    [InlineData(7, false, new[] { 0, 1, 2, 4, 3 })]
    public void Rows_from_the_top_each_in_the_reading_direction_with_the_tutorials_target_first(int first, bool rightToLeft, int[] expected) =>
        Assert.Equal(expected, FocusOrder.Of(Screen, first, rightToLeft));

    /// <summary>
    /// -1 means no focus, and is also the answer when nothing can be focused.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, false, 0)]
    [InlineData(-1, 4, true, 3)]
    [InlineData(3, 4, false, 0)]
    [InlineData(0, 4, true, 3)]
    [InlineData(2, 0, false, -1)]
    public void Tab_goes_round_the_ends(int current, int count, bool backwards, int expected) =>
        Assert.Equal(expected, FocusOrder.Step(current, count, backwards));
}
