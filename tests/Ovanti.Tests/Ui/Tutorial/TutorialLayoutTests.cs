using Ovanti.Ui.Tutorial;

namespace Ovanti.Tests.Ui.Tutorial;

public sealed class TutorialLayoutTests
{
    /// <summary>A row copied under a number already taken would silently lay one step out twice and leave another plain.</summary>
    [Fact]
    public void Every_laid_out_step_has_one_row_under_a_step_number_the_tutorial_has()
    {
        var numbers = TutorialLayout.Steps.Select(row => row.step).ToList();
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        Assert.All(numbers, n => Assert.InRange(n, 0, TutorialLayout.StepCount - 1));
    }
}
