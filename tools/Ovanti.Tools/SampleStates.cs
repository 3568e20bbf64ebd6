using System.Reflection;
using Ovanti.Core;

namespace Ovanti.Tools;

/// <summary>
/// Save records that exercise every member: values at the edges of their types (NaN, infinities,
/// subnormals, negative zero, negative tiers, the first and last dates), null and empty strings,
/// strings shared between a current card list and its refill list, null runs short and long,
/// empty, null and shared arrays. Used by the tests, the fuzzer's corpus and the benchmarks.
/// </summary>
public static class SampleStates
{
    private static readonly float[] EdgeFloats =
    [
        0f, -0f, 1f, -1.5f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon,
        -float.Epsilon, 1.17549421e-38f, float.MaxValue, float.MinValue, 999.999f, 0.1f,
        BitConverter.Int32BitsToSingle(0x7FC0_1234),
    ];

    private static readonly int[] EdgeInts = [0, 1, -1, int.MaxValue, int.MinValue, 11, -37, 509];

    private static readonly string[] Words =
    [
        "Newspaper Stand", "Burger Kiosk", "ZarnTutorialAnimation1", "", "Ali R. Karimi", "علی ر. کریمی",
        "Bank", "Store \"quoted\" name", "emoji 🏦", "tab\tand\nnewline",
    ];

    /// <summary>A state like the game's own: the balance-data lengths (509 manager and 204 status refills) and every value set.</summary>
    public static PlayerData Full() => Build(new Random(1), managers: 509, prestige: 204, nullRun: 300);

    /// <summary>A smaller state with the same variety, for many fast runs (fuzzing).</summary>
    public static PlayerData Small(int seed) => Build(new Random(seed), managers: 12, prestige: 8, nullRun: 3);

    /// <summary>A state drawn at random: lengths, values, and which arrays are null or shared.</summary>
    public static PlayerData Random(int seed)
    {
        var r = new Random(seed);
        var d = Build(r, managers: r.Next(0, 600), prestige: r.Next(0, 300), nullRun: r.Next(0, 700));
        var arrays = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType.IsArray).ToArray();
        foreach (var f in arrays)
        {
            var roll = r.Next(20);
            if (roll == 0)
                f.SetValue(d, null);
            else if (roll == 1)
            {
                var partner = arrays.Where(g => g.FieldType == f.FieldType).ElementAt(r.Next(arrays.Count(g => g.FieldType == f.FieldType)));
                f.SetValue(d, partner.GetValue(d));
            }
        }
        return d;
    }

    /// <summary>
    /// <paramref name="d"/> made into a record the game runs on, its shapes kept (shared strings,
    /// null runs, lengths): every amount, rate and position finite and in range, tiers and picks
    /// within their lists, the parallel refill lists of one length, no array held by two members,
    /// and the counts in step with the flags. Used wherever a state goes through the save files.
    /// </summary>
    public static PlayerData Playable(PlayerData d, int seed = 0)
    {
        var r = new Random(seed);
        foreach (var f in typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(float))
                f.SetValue(d, (float)(r.NextDouble() * 999));
            else if (f.FieldType == typeof(int) && f.Name.EndsWith("Tier", StringComparison.Ordinal))
                f.SetValue(d, r.Next(-5, 40));
            else if (f.FieldType == typeof(int))
                f.SetValue(d, r.Next(0, 2));
            else if (f.FieldType == typeof(DateTime))
                f.SetValue(d, new DateTime(r.NextInt64(new DateTime(2020, 1, 1).Ticks, new DateTime(2040, 1, 1).Ticks), DateTimeKind.Local));
            else if (f.FieldType == typeof(TimeSpan))
                f.SetValue(d, TimeSpan.FromTicks(r.NextInt64(0, TimeSpan.TicksPerDay * 400)));
            else if (f.GetValue(d) is float[] floats)
                f.SetValue(d, floats.Select(_ => (float)(r.NextDouble() * 999)).ToArray());
            else if (f.GetValue(d) is int[] ints)
                f.SetValue(d, ints.Select(_ => r.Next(0, 2)).ToArray());
            else if (f.GetValue(d) is bool[] bools)
                f.SetValue(d, bools.ToArray());
            else if (f.GetValue(d) is string?[] strings)
                f.SetValue(d, strings.ToArray());
        }
        d.fillTimes = [.. d.fillTimes.Select(_ => (float)(0.5 + r.NextDouble() * 100))];
        d.mainCameraCurrentOrthographicSize = 1 + r.Next(20);
        d.playerGems = r.Next(0, 100_000);
        d.currentBuyRateSelected = r.Next(5);
        d.currentPrestigeHomeOwned = r.Next(8);
        d.totalAdMultiplier = 1 + r.Next(3);
        foreach (var tiers in new[] { d.awardAmountTiers, d.buildingCostTiers, d.ledgerUpgradeCostTiers, d.baseAwardAmountTiers })
            for (var i = 0; i < tiers.Length; i++)
                tiers[i] = r.Next(-5, 40);
        var prestige = d.upcomingPrestigeUpgradeNameArray.Length;
        d.upcomingPrestigeStoreNumberArray = Resized(d.upcomingPrestigeStoreNumberArray, prestige);
        d.upcomingPrestigePriceArray = Resized(d.upcomingPrestigePriceArray, prestige);
        d.upcomingPrestigePriceTierArray = Resized(d.upcomingPrestigePriceTierArray, prestige);
        d.upcomingPrestigeUpgradeRateArray = Resized(d.upcomingPrestigeUpgradeRateArray, prestige);
        d.upcomingPrestigeUpgradeEffectType = Resized(d.upcomingPrestigeUpgradeEffectType, prestige);
        d.numberOfManagerCardsPurchased = r.Next(d.upcomingManagerLevelList.Length + 16);
        d.numberOfPrestigeCardsPurchased = r.Next(prestige + 12);
        d.playerPastCloudPopUp = true;
        d.numberOfStoresCurrentlyOwned = d.buildingHasBeenPurchased.Count(owned => owned);
        if (d.playerOwnsAHome)
            d.playerOwnsOrOwnedHome[d.currentPrestigeHomeOwned] = true;
        return d;
    }

    private static T[] Resized<T>(T[] list, int length)
    {
        var copy = list.ToArray();
        Array.Resize(ref copy, length);
        return copy;
    }

    /// <summary>Every reference member null, every primitive at its default.</summary>
    public static PlayerData AllNull() => new() { playerOwnsOrOwnedHome = null, uiTabHasBeenUnlocked = null };

    /// <summary>Every array present and empty, the one string empty.</summary>
    public static PlayerData AllEmpty()
    {
        var d = new PlayerData { tutorialZarnCurrentAnimTrigger = "" };
        foreach (var f in typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType.IsArray))
            f.SetValue(d, Array.CreateInstance(f.FieldType.GetElementType()!, 0));
        return d;
    }

    private static PlayerData Build(Random r, int managers, int prestige, int nullRun)
    {
        var d = new PlayerData();
        FillPrimitives(d, r);

        d.currentManagerNamesList = Strings(r, 15, nullsEvery: 4);
        d.currentManagerLevelList = Ints(r, 15);
        d.currentManagerPriceList = Floats(r, 15);
        d.currentManagerPriceTierList = Ints(r, 15);
        d.currentManagerUpgradeRateArray = Floats(r, 15);
        d.currentManagerStoreNumberList = Ints(r, 15);
        d.currentManagerGenderList = Ints(r, 15);
        d.currentSpriteUsedForManagerIconList = Ints(r, 15);
        d.currentManagerUpgradeEffectType = Ints(r, 15);
        d.upcomingManagerLevelList = Ints(r, managers);
        d.upcomingManagerPriceList = Floats(r, managers);
        d.upcomingManagerPriceTierList = Ints(r, managers);
        d.upcomingManagerUpgradeRateArray = Floats(r, managers);
        d.upcomingManagerStoreNumberList = Ints(r, managers);
        d.upcomingManagerUpgradeEffectType = Ints(r, managers);
        d.managerCardHasKillSwitchList = Bools(r, 15);

        d.currentPrestigeStoreNumberArray = Ints(r, 11);
        d.currentPrestigeUpgradeNameArray = Strings(r, 11, nullsEvery: 5);
        d.currentPrestigePriceArray = Floats(r, 11);
        d.currentPrestigePriceTierArray = Ints(r, 11);
        d.currentPrestigeUpgradeRateArray = Floats(r, 11);
        d.currentPrestigeUpgradeEffectType = Ints(r, 11);
        // The refill list shares string objects with the cards on offer, and holds a long run of nulls.
        var upcoming = new string?[prestige + nullRun];
        for (var i = 0; i < prestige; i++)
            upcoming[nullRun + i] = i % 3 == 0 ? d.currentPrestigeUpgradeNameArray[i % 11] : $"{Words[r.Next(Words.Length)]} {i}";
        d.upcomingPrestigeUpgradeNameArray = upcoming;
        d.upcomingPrestigeStoreNumberArray = Ints(r, prestige);
        d.upcomingPrestigePriceArray = Floats(r, prestige);
        d.upcomingPrestigePriceTierArray = Ints(r, prestige);
        d.upcomingPrestigeUpgradeRateArray = Floats(r, prestige);
        d.upcomingPrestigeUpgradeEffectType = Ints(r, prestige);
        d.prestigeCardHasKillSwitchList = Bools(r, 11);

        d.fillTimes = Floats(r, 11);
        d.fillAmounts = Floats(r, 11);
        d.awardAmounts = Floats(r, 11);
        d.awardAmountTiers = Ints(r, 11);
        d.buildingCosts = Floats(r, 11);
        d.buildingCostTiers = Ints(r, 11);
        d.ledgerUpgradeCosts = Floats(r, 11);
        d.ledgerUpgradeCostTiers = Ints(r, 11);
        d.numOfUpgradesPurchased = Ints(r, 11);
        d.hasAutoCollect = Bools(r, 11);
        d.buildingHasBeenPurchased = Bools(r, 11);
        d.baseAwardAmounts = Floats(r, 11);
        d.baseAwardAmountTiers = Ints(r, 11);
        d.ledgerFillAmount = Floats(r, 11);
        d.currentUpgradeIncrement = Ints(r, 11);
        d.currentLedgerCircle = Ints(r, 11);
        d.numberOfTwinklesActive = Ints(r, 11);
        d.numberOfFiveCircleClears = Ints(r, 11);
        // Two members holding one array object: written once, referenced twice.
        d.currentLedgerBarColor = d.numberOfFiveCircleClears;
        d.playerOwnsOrOwnedHome = Bools(r, 11);
        d.uiTabHasBeenUnlocked = Bools(r, 4);
        d.tutorialZarnCurrentAnimTrigger = d.currentPrestigeUpgradeNameArray[0] ?? "ZarnTutorialAnimation1";
        return d;
    }

    private static void FillPrimitives(PlayerData d, Random r)
    {
        foreach (var f in typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(bool))
                f.SetValue(d, r.Next(2) == 1);
            else if (f.FieldType == typeof(int))
                f.SetValue(d, r.Next(3) == 0 ? EdgeInts[r.Next(EdgeInts.Length)] : r.Next(-200, 200));
            else if (f.FieldType == typeof(float))
                f.SetValue(d, Float(r));
            else if (f.FieldType == typeof(DateTime))
                f.SetValue(d, Date(r));
            else if (f.FieldType == typeof(TimeSpan))
                f.SetValue(d, Span(r));
        }
    }

    private static float Float(Random r) =>
        r.Next(2) == 0 ? EdgeFloats[r.Next(EdgeFloats.Length)] : (float)(r.NextDouble() * 2000 - 1000);

    private static DateTime Date(Random r) => r.Next(4) switch
    {
        0 => new DateTime(DateTime.MinValue.Ticks, DateTimeKind.Local),
        1 => new DateTime(DateTime.MaxValue.Ticks, DateTimeKind.Local),
        _ => new DateTime(r.NextInt64(new DateTime(2020, 1, 1).Ticks, new DateTime(2040, 1, 1).Ticks), DateTimeKind.Local),
    };

    private static TimeSpan Span(Random r) => r.Next(4) switch
    {
        0 => TimeSpan.MinValue,
        1 => TimeSpan.MaxValue,
        2 => TimeSpan.FromTicks(-r.NextInt64(0, TimeSpan.TicksPerDay * 400)),
        _ => TimeSpan.FromTicks(r.NextInt64(0, TimeSpan.TicksPerDay * 400)),
    };

    private static int[] Ints(Random r, int n) =>
        [.. Enumerable.Range(0, n).Select(_ => r.Next(3) == 0 ? EdgeInts[r.Next(EdgeInts.Length)] : r.Next(-50, 50))];

    private static float[] Floats(Random r, int n) => [.. Enumerable.Range(0, n).Select(_ => Float(r))];

    private static bool[] Bools(Random r, int n) => [.. Enumerable.Range(0, n).Select(_ => r.Next(2) == 1)];

    /// <summary>Entries taken from one word list, so the same string objects recur across arrays.</summary>
    private static string?[] Strings(Random r, int n, int nullsEvery) =>
        [.. Enumerable.Range(0, n).Select(i => i % nullsEvery == 1 ? null : Words[r.Next(Words.Length)])];
}
