namespace Ovanti.Tools.Simulation;

/// <summary>
/// How a player picks what to buy among the offers, as a rule of its own:
/// <list type="number">
/// <item>every offer is scored by the wait for its cash plus its payback time; the best score is the goal;</item>
/// <item>offers within <see cref="NearEqualShare"/> of the best score are near-equals; the player
/// takes one of them by chance (the seed's say), one at hand (in the open menu, on the lot on screen)
/// if there is one, so a menu is not opened and closed in turn for two near-equal buys;</item>
/// <item>if the pick cannot be paid yet, an offer that can, costing at most <see cref="CheapShare"/> of the
/// pick (so it delays the pick by that share at most) and paying back within <see cref="MeanwhilePayback"/>
/// times the pick's score, is bought meanwhile: a cheap, useful raise is not passed over while saving
/// for a large card;</item>
/// <item>otherwise the player waits for the pick.</item>
/// </list>
/// </summary>
public static class PurchaseChoice
{
    public const double NearEqualShare = 0.1;
    public const double CheapShare = 0.1;
    public const double MeanwhilePayback = 3;

    /// <summary>The offer to buy now (null to wait) and the goal saved for.</summary>
    public static (Purchase? buy, Purchase? goal) Pick(IReadOnlyList<Purchase> offers, double cash, double income, Random chance,
        Func<Purchase, bool>? atHand = null)
    {
        if (offers.Count == 0)
            return (null, null);
        double Score(Purchase p) => Math.Max(0, p.Cost - cash) / Math.Max(income, 1e-9) + p.Payback;
        double best = offers.Min(Score);
        var near = offers.Where(p => Score(p) <= best * (1 + NearEqualShare)).ToList();
        if (atHand is not null && near.Where(atHand).ToList() is { Count: > 0 } here)
            near = here;
        var goal = near[chance.Next(near.Count)];
        if (goal.Cost <= cash)
            return (goal, goal);
        double goalScore = Score(goal);
        var meanwhile = offers.Where(p => p.Cost <= cash && p.Cost <= CheapShare * goal.Cost && p.Payback <= MeanwhilePayback * goalScore)
            .OrderBy(p => atHand?.Invoke(p) == true ? 0 : 1).ThenBy(p => p.Payback).FirstOrDefault();
        return (meanwhile, goal);
    }

    /// <summary>Seconds until the goal can be paid at this income.</summary>
    public static double WaitFor(Purchase goal, double cash, double income) =>
        goal.Cost <= cash ? 0 : income > 0 ? (goal.Cost - cash) / income : double.PositiveInfinity;
}
