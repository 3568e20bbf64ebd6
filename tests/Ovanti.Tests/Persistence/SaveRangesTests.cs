/*
 * Keeps three things in step: the fields of PlayerData, the layout they are written in, and the
 * ranges SaveCheck holds them to. Reflection finds a field that was added without a layout entry
 * or a range. The other tests push live values out of range, save through DataCenter and read the
 * file back, because a value is brought to its limit on the way to disk.
 */
using System.Reflection;
using Ovanti.Core;
using Ovanti.Persistence;

namespace Ovanti.Tests.Persistence;

/// <summary>Every member of the record has its range, and the game writes what it has pushed past an end at that end.</summary>
public sealed class SaveRangesTests : IDisposable
{
    private readonly SaveTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_member_of_the_records_layout_has_a_declared_range()
    {
        var layout = PlayerDataLayout.Members.Select(m => m.name).ToArray();
        var fields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);

        // Both sides are sorted, so only the names count and not their order. A name missing on
        // either side fails.
        Assert.Equal(fields.Order(StringComparer.Ordinal), layout.Order(StringComparer.Ordinal));
        Assert.All(layout, name => Assert.True(SaveRanges.ByField.ContainsKey(name), $"{name} has no declared range"));
        // The reverse direction: a range whose member is gone from the layout fails too.
        Assert.Empty(SaveRanges.ByField.Keys.Except(layout));
        Assert.All(SaveRanges.Amounts, a => Assert.Contains(a.tier, layout));
    }

    [Fact]
    public void What_play_pushed_past_an_end_is_saved_at_that_end_and_the_save_passes_the_check()
    {
        var d = host.DataCenterWith(host.NewGameRecord());
        d.playerCash = 2.5f;
        // One tier past the top makes the whole amount too large, so the cash is saved as the
        // largest value at the top tier and not as 2.5 there.
        d.playerCashTier = SaveValues.MaxTier + 1;
        d.lifeTimeEarnings = float.PositiveInfinity;
        d.buildingCostTiers[3] = -SaveValues.MaxTier - 1;
        d.raisesGiven = int.MaxValue;
        d.fillTimes[2] = 1e-30f;
        d.totalAdMultiplierTimespanEarned = SaveValues.LongestAirTime + TimeSpan.FromHours(2);
        // One more than the upcoming cards and the card slots together, so it is brought down by
        // one.
        d.numberOfManagerCardsPurchased = d.upcomingManagerLevelList.Length + SaveShape.ManagerCardSlots + 1;
        d.SaveLocal();

        var saved = PlayerDataReader.Read(File.ReadAllBytes(host.SavePath));
        Assert.Null(SaveCheck.Problem(saved));
        Assert.Equal((SaveValues.MaxAmountValue, SaveValues.MaxTier), (saved.playerCash, saved.playerCashTier));
        Assert.Equal(SaveValues.MaxAmountValue, saved.lifeTimeEarnings);
        Assert.Equal(-SaveValues.MaxTier, saved.buildingCostTiers[3]);
        Assert.Equal(SaveValues.MaxCount, saved.raisesGiven);
        Assert.Equal(SaveValues.MinFillSeconds, saved.fillTimes[2]);
        Assert.Equal(SaveValues.LongestAirTime, saved.totalAdMultiplierTimespanEarned);
        Assert.Equal(d.upcomingManagerLevelList.Length + SaveShape.ManagerCardSlots, saved.numberOfManagerCardsPurchased);
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_never_held_so_the_fault_still_shows()
    {
        var d = host.DataCenterWith(host.NewGameRecord());
        // NaN has no nearest end to be moved to. It is written as it is, and the check then
        // refuses the record by name.
        d.playerCash = float.NaN;
        d.SaveLocal();

        Assert.StartsWith("playerCash is NaN", SaveCheck.Problem(PlayerDataReader.Read(File.ReadAllBytes(host.SavePath))));
    }
}
