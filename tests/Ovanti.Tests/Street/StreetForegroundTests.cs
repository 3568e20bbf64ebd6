using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Tests.Platform;

namespace Ovanti.Tests.Street;

public sealed class StreetForegroundTests
{
    /// <summary>The layer drifts against the lots, so every stretch of it is seen in front of some lot: a bench standing in a hydrant would show somewhere.</summary>
    [Fact]
    public void No_two_props_of_the_foreground_stand_in_each_other()
    {
        var foreground = StreetBuilder.BuildForeground(TestEngine.Create());
        var spans = foreground.ChildList
            .Select(o => (o.name, o.GetComponent<SpriteRenderer>()!, o.localPosition.X))
            .Select(p => (p.name, left: p.X - p.Item2.size.X * p.Item2.pivot.X, right: p.X + p.Item2.size.X * (1 - p.Item2.pivot.X)))
            .OrderBy(p => p.left)
            .ToList();
        for (int i = 1; i < spans.Count; i++)
            Assert.True(spans[i].left >= spans[i - 1].right,
                $"{spans[i - 1].name} ({spans[i - 1].left}..{spans[i - 1].right}) and {spans[i].name} ({spans[i].left}..{spans[i].right})");
    }
}
