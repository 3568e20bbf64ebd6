/*
 * Checks the geometry behind the tutorial mask: how its hole grows until no prop is cut by the
 * edge, and where the hand's tip lands on a target. Boxes are given by their minimum and maximum
 * corners, with Y growing upwards.
 */
using System.Numerics;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Tests.Ui.Tutorial;

/// <summary>The step's hole grown over the props it cuts, and where the hand points on a target.</summary>
public sealed class MaskHoleTests
{
    private static (Vector2, Vector2) Box(float x0, float y0, float x1, float y1) => (new(x0, y0), new(x1, y1));

    /// <summary>
    /// The hole starts as 100 to 200 on both axes. In the last case the first prop lies clear of it
    /// until the second widens it to 260, so props must be checked again after a growth; the result
    /// then reaches 300 across and down to 90.
    /// </summary>
    public static TheoryData<string, (Vector2, Vector2)[], (Vector2, Vector2)> Growths => new()
    {
        { "a prop wholly outside leaves the hole as it is", [Box(300, 0, 350, 50)], Box(100, 100, 200, 200) },
        { "a prop wholly inside leaves the hole as it is", [Box(120, 120, 150, 150)], Box(100, 100, 200, 200) },
        { "a prop across the right edge is taken in whole", [Box(180, 80, 260, 140)], Box(100, 80, 260, 200) },
        { "a prop only touching the edge is not taken in", [Box(200, 120, 240, 160)], Box(100, 100, 200, 200) },
        { "growing over one prop reaches the next, listed first", [Box(250, 90, 300, 130), Box(190, 110, 260, 150)], Box(100, 90, 300, 200) },
    };

    [Theory]
    [MemberData(nameof(Growths))]
    public void The_hole_grows_over_every_prop_it_cuts(string what, (Vector2, Vector2)[] props, (Vector2, Vector2) expected)
    {
        var grown = MaskHole.GrownOver(new Vector2(100, 100), new Vector2(200, 200), props);
        Assert.True(grown == expected, $"{what}: {grown}");
    }

    [Fact]
    public void On_a_sign_or_a_manager_card_the_hand_points_under_the_price_and_elsewhere_just_under_the_centre()
    {
        var (min, max) = (new Vector2(100, 400), new Vector2(500, 1000));
        var sign = TutorialListener.HandTip(TutorialTarget.SecondSign, min, max);
        // The tip is centred across the target: halfway between 100 and 500.
        Assert.Equal(300, sign.X);
        // The target is 600 tall from 400, so the tip must lie below 580 on a sign and below 520
        // on a manager card.
        Assert.True(sign.Y < 400 + 0.3f * 600, "the tip sits on the posts, low on the sign");
        Assert.Equal(TutorialListener.HandTip(TutorialTarget.FirstSign, min, max), sign);
        var card = TutorialListener.HandTip(TutorialTarget.FirstManagerCard, min, max);
        Assert.True(card.Y < 400 + 0.2f * 600, "the tip sits under the card's name, store and price");
        // Other targets use the centre, here (300, 700), moved by the fingertip offset.
        Assert.Equal(new Vector2(300, 700) + TutorialListener.FingertipOffset, TutorialListener.HandTip(TutorialTarget.FirstStore, min, max));
    }
}
