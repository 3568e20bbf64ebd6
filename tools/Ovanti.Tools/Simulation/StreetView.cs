using Ovanti.Core;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// What the player reckons with when choosing a purchase: every store's payout and fill time, which
/// stores are owned and which run by themselves. An offer is judged by copying the view, applying its
/// effect and comparing the incomes (<see cref="Income"/>).
/// </summary>
public sealed class StreetView
{
    /// <summary>Seconds a tapping player loses between a bar's end and the next tap: the eye finds it, the finger goes.</summary>
    public const double TapGapSeconds = 0.4;

    public double[] Awards { get; } = new double[StoreBalance.StoreCount];

    public double[] Fills { get; } = new double[StoreBalance.StoreCount];

    public bool[] Owned { get; } = new bool[StoreBalance.StoreCount];

    public bool[] Managed { get; } = new bool[StoreBalance.StoreCount];

    public static StreetView Of(DataCenter s)
    {
        var v = new StreetView();
        for (int n = 0; n < StoreBalance.StoreCount; n++)
        {
            v.Awards[n] = Amounts.Of(s.awardAmounts[n], s.awardAmountTiers[n]);
            v.Fills[n] = s.fillTimes[n];
            v.Owned[n] = s.buildingHasBeenPurchased[n];
            v.Managed[n] = s.hasAutoCollect[n];
        }
        return v;
    }

    public StreetView Copy()
    {
        var v = new StreetView();
        Awards.CopyTo(v.Awards, 0);
        Fills.CopyTo(v.Fills, 0);
        Owned.CopyTo(v.Owned, 0);
        Managed.CopyTo(v.Managed, 0);
        return v;
    }

    /// <summary>A store's own rate while it runs without a pause: payout over fill time.</summary>
    public double Rate(int store) => Awards[store] / Fills[store];

    /// <summary>
    /// The cash per second the player takes in: every owned, managed store, and, for a player who taps,
    /// the best of the stores left to the finger (one lot shows at a time, so one store is tapped,
    /// with <see cref="TapGapSeconds"/> lost at each bar's end).
    /// </summary>
    public double Income(bool tapping)
    {
        double sum = 0, tapped = 0;
        for (int n = 0; n < Awards.Length; n++)
        {
            if (!Owned[n])
                continue;
            if (Managed[n])
                sum += Rate(n);
            else if (tapping)
                tapped = Math.Max(tapped, Awards[n] / (Fills[n] + TapGapSeconds));
        }
        return sum + tapped;
    }
}
