using Ovanti.Core;

namespace Ovanti.Tools;

/// <summary>
/// The changes the save loop makes between saves: a counter and values derived from it in several
/// members (primitives and arrays, near the start and the end of the record), so that a record
/// mixed from two saves or cut short is told apart from a complete one.
/// </summary>
public static class SaveLoopState
{
    /// <summary>Moves the live state one step on.</summary>
    public static void Advance(DataCenter d)
    {
        var n = d.raisesGiven + 1;
        d.raisesGiven = n;
        d.radioAdsPlaced = Checksum(n);
        d.fillAmounts[n % d.fillAmounts.Length] = n;
        d.numOfUpgradesPurchased[0] = n;
        d.upcomingManagerLevelList[^1] = Checksum(n + 1);
        d.mainCameraCurrentOrthographicSize = ZoomOf(n);
    }

    public static int Counter(PlayerData record) => record.raisesGiven;

    /// <summary>What is inconsistent in <paramref name="record"/>, or null when it is a whole step.</summary>
    public static string? Problem(PlayerData record)
    {
        var n = record.raisesGiven;
        if (record.radioAdsPlaced != Checksum(n))
            return $"radioAdsPlaced {record.radioAdsPlaced} does not match counter {n}";
        if (n > 0 && record.fillAmounts[n % record.fillAmounts.Length] != n)
            return $"fillAmounts does not match counter {n}";
        if (n > 0 && record.numOfUpgradesPurchased[0] != n)
            return $"numOfUpgradesPurchased[0] {record.numOfUpgradesPurchased[0]} does not match counter {n}";
        if (record.upcomingManagerLevelList[^1] != Checksum(n + 1))
            return $"upcomingManagerLevelList does not match counter {n}";
        if (n > 0 && record.mainCameraCurrentOrthographicSize != ZoomOf(n))
            return $"mainCameraCurrentOrthographicSize does not match counter {n}";
        return null;
    }

    /// <summary>Makes <paramref name="record"/> the starting point of a loop: counter zero, derived values in step.</summary>
    public static void Reset(PlayerData record)
    {
        record.raisesGiven = 0;
        record.radioAdsPlaced = Checksum(0);
        record.upcomingManagerLevelList[^1] = Checksum(1);
    }

    /// <summary>A zoom in step with the counter that stays one the game can show.</summary>
    private static float ZoomOf(int n) => 1 + n % 997;

    /// <summary>A value that changes with every step, within the counts a save holds.</summary>
    private static int Checksum(int n) => (int)(unchecked((uint)((n * 16777619) ^ 0x5bd1e995)) % (uint)Ovanti.Persistence.SaveValues.MaxCount);
}
