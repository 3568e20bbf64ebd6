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

    /// <summary>
    /// At rest on lot n the layer stands n lots' drift against the stores; no bush may then stand over
    /// the middle of that store's front, where the doors and the low windows are.
    /// </summary>
    [Fact]
    public void At_every_lot_the_store_s_bush_stands_clear_of_the_middle_of_its_front()
    {
        var foreground = StreetBuilder.BuildForeground(TestEngine.Create());
        var bushes = foreground.ChildList.Where(o => o.name == "Bush").Select(o => o.localPosition.X).ToList();
        const float DoorHalf = 1f;
        for (int lot = 0; lot < Ovanti.Core.StoreBalance.StoreCount; lot++)
        {
            float store = StreetLayout.LotX(lot) - lot * StreetLayout.ForegroundLotSpacing;
            foreach (float bush in bushes)
                Assert.True(MathF.Abs(bush - store) >= DoorHalf + StreetBuilder.BushSize.X / 2 + 1,
                    $"a bush {bush - store:F1} from the middle of store {lot}");
        }
    }
}
