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
/// When a home will be affordable before the pick can be paid, the cash is bound to be lost: a home
/// restarts the street with none, and spending it does not delay the home, which asks for lifetime
/// earnings. The player then spends it on what the street earns most from until the home, the offer
/// payable before the home whose gain times the time left after its purchase is greatest, and saves
/// for nothing dearer (<see cref="PickBeforeHome"/>).
/// </summary>
public static class PurchaseChoice
{
    public const double NearEqualShare = 0.1;
    public const double CheapShare = 0.1;
    public const double MeanwhilePayback = 3;

    /// <summary>The offer to buy now (null to wait) and the goal saved for.</summary>
    public static (Purchase? buy, Purchase? goal) Pick(IReadOnlyList<Purchase> offers, double cash, double income, Random chance,
        Func<Purchase, bool>? atHand = null, double secondsUntilHome = double.PositiveInfinity)
    {
        if (offers.Count == 0)
            return (null, null);
        var (buy, goal) = PickOnScore(offers, cash, income, chance, atHand);
        if (goal is null || WaitFor(goal, cash, income) <= secondsUntilHome)
            return (buy, goal);
        return PickBeforeHome(offers, cash, income, secondsUntilHome) is { } spend ? (spend.Cost <= cash ? spend : null, spend) : (buy, goal);
    }

    /// <summary>The offer payable within <paramref name="secondsUntilHome"/> that adds most to the earnings until then, or null.</summary>
    public static Purchase? PickBeforeHome(IReadOnlyList<Purchase> offers, double cash, double income, double secondsUntilHome)
    {
        double Earned(Purchase p) => p.Gain * (secondsUntilHome - WaitFor(p, cash, income));
        return offers.Where(p => WaitFor(p, cash, income) < secondsUntilHome).OrderByDescending(Earned).FirstOrDefault();
    }

    private static (Purchase? buy, Purchase? goal) PickOnScore(IReadOnlyList<Purchase> offers, double cash, double income, Random chance,
        Func<Purchase, bool>? atHand)
    {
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
