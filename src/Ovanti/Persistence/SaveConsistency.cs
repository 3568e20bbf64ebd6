using System.Reflection;
using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// Contradictions between a record's fields that no game can leave, so that a flipped flag or a
/// damaged reference shows as what it is. Only cheap, certain rules: the count of owned stores is
/// the number of stores marked owned; a player who has not passed the first load-game choice owns
/// no store yet; the home owned is marked among the homes owned now or before; the refill lists of
/// each card column run in parallel, so they have one length; and no two members hold the same
/// array, since the game writes each list on its own and a shared one would change two at once.
/// </summary>
public static class SaveConsistency
{
    private static readonly FieldInfo[] Arrays =
        [.. typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType.IsArray)];

    /// <summary>The contradiction found, or null. The record must have passed <see cref="SaveShape"/> and <see cref="SaveValues"/>.</summary>
    public static string? Problem(PlayerData d)
    {
        int owned = d.buildingHasBeenPurchased.Count(b => b);
        if (d.numberOfStoresCurrentlyOwned != owned)
            return $"numberOfStoresCurrentlyOwned is {d.numberOfStoresCurrentlyOwned} while {owned} stores are marked owned";
        if (!d.playerPastCloudPopUp && owned > 0)
            return $"the first load-game choice is not passed (playerPastCloudPopUp), yet {owned} stores are owned";
        if (d.playerOwnsAHome && !d.playerOwnsOrOwnedHome[d.currentPrestigeHomeOwned])
            return $"home {d.currentPrestigeHomeOwned} is owned (playerOwnsAHome) but not marked in playerOwnsOrOwnedHome";
        return OneLength(("upcomingManagerLevelList", d.upcomingManagerLevelList), ("upcomingManagerPriceList", d.upcomingManagerPriceList),
                   ("upcomingManagerPriceTierList", d.upcomingManagerPriceTierList), ("upcomingManagerUpgradeRateArray", d.upcomingManagerUpgradeRateArray),
                   ("upcomingManagerStoreNumberList", d.upcomingManagerStoreNumberList), ("upcomingManagerUpgradeEffectType", d.upcomingManagerUpgradeEffectType))
            ?? OneLength(("upcomingPrestigeStoreNumberArray", d.upcomingPrestigeStoreNumberArray), ("upcomingPrestigeUpgradeNameArray", d.upcomingPrestigeUpgradeNameArray),
                   ("upcomingPrestigePriceArray", d.upcomingPrestigePriceArray), ("upcomingPrestigePriceTierArray", d.upcomingPrestigePriceTierArray),
                   ("upcomingPrestigeUpgradeRateArray", d.upcomingPrestigeUpgradeRateArray), ("upcomingPrestigeUpgradeEffectType", d.upcomingPrestigeUpgradeEffectType))
            ?? SharedArray(d);
    }

    private static string? OneLength(params (string name, Array list)[] lists)
    {
        var (firstName, first) = lists[0];
        foreach (var (name, list) in lists)
            if (list.Length != first.Length)
                return $"the refill list {name} has {list.Length} entries while {firstName} has {first.Length}";
        return null;
    }

    /// <summary>Empty arrays are left out: with no entry to write, sharing one changes nothing.</summary>
    private static string? SharedArray(PlayerData d)
    {
        var holders = new Dictionary<Array, string>(ReferenceEqualityComparer.Instance);
        foreach (var f in Arrays)
        {
            if (f.GetValue(d) is not Array { Length: > 0 } list)
                continue;
            if (!holders.TryAdd(list, f.Name))
                return $"{holders[list]} and {f.Name} hold the same list";
        }
        return null;
    }
}
