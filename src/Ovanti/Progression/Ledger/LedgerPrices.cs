namespace Ovanti.Progression.Ledger;

/// <summary>
/// The price of one press of a ledger row at each buy rate. A raise costs 7% more than the one
/// before it, so n raises cost the sum of n growing terms. The sums for ten, a hundred and the next
/// milestone are taken in single precision, the MAX search in double precision; both keep the
/// running total below 1000 by moving it up a tier. Costs past tier 102 no longer grow and are
/// shown and charged as <see cref="CappedPrice"/> in tier <see cref="LastGrowingTier"/>.
/// </summary>
public static class LedgerPrices
{
    /// <summary>A raise multiplies the next raise's cost by this.</summary>
    public const float CostGrowth = 1.07f;

    /// <summary>The same factor in double precision, for the MAX search.</summary>
    public const double CostGrowthDouble = 1.07;

    /// <summary>The last tier in which costs still grow.</summary>
    public const int LastGrowingTier = 102;

    /// <summary>The value a cost or price is held at once it has passed <see cref="LastGrowingTier"/>.</summary>
    public const float CappedPrice = 137.777f;

    public const int RateOne = 0;
    public const int RateTen = 1;
    public const int RateHundred = 2;
    public const int RateNext = 3;
    public const int RateMax = 4;

    /// <summary>Number of buy rates; the toggle cycles through them.</summary>
    public const int RateCount = 5;

    /// <summary>
    /// The press once its rate's search has run: one raise at its single cost when the rate is X1 or
    /// the search found a single raise, and the cap past tier 102 in every case.
    /// </summary>
    public static LedgerPrice Settle(int rate, LedgerPrice found, float cost, int costTier) =>
        Capped(rate == RateOne || found.Count == 1 ? Single(cost, costTier) : found);

    /// <summary>One raise at the row's cost, brought below 1000 by moving it up tiers.</summary>
    public static LedgerPrice Single(float cost, int costTier)
    {
        while (cost > 1000)
        {
            cost /= 1000;
            costTier++;
        }
        return new LedgerPrice(1, cost, costTier);
    }

    /// <summary>A price past tier 102 becomes <see cref="CappedPrice"/> in tier 102.</summary>
    public static LedgerPrice Capped(LedgerPrice p) =>
        p.PriceTier > LastGrowingTier ? p with { Price = CappedPrice, PriceTier = LastGrowingTier } : p;

    /// <summary>
    /// Ten or a hundred raises (any fixed count): the sum of that many growing terms. These ignore the
    /// milestones, so they stay on sale after the last one. Past tier 102 the single cost is asked.
    /// </summary>
    public static LedgerPrice Sum(float cost, int costTier, int count)
    {
        if (costTier > LastGrowingTier)
            return new LedgerPrice(count, cost, costTier);
        float term = cost;
        float sum = cost;
        for (int i = 1; i < count; i++)
        {
            term *= CostGrowth;
            sum += term;
        }
        int tier = costTier;
        while (sum >= 1000)
        {
            sum /= 1000;
            tier++;
        }
        return new LedgerPrice(count, sum, tier);
    }

    /// <summary>
    /// The raises up to the next milestone threshold. After the final milestone, or past tier 102,
    /// a single raise; so too when a row's count already stands at or past its next threshold (a
    /// damaged save), rather than a press that buys nothing.
    /// </summary>
    public static LedgerPrice Next(float cost, int costTier, int purchased, int[] reciprocals, int currentIncrement)
    {
        if (costTier > LastGrowingTier || purchased >= reciprocals[^1])
            return new LedgerPrice(1, cost, costTier);
        int count = reciprocals[currentIncrement] - purchased;
        return count < 1 ? new LedgerPrice(1, cost, costTier) : Sum(cost, costTier, count);
    }

    /// <summary>
    /// As many raises as the cash buys, up to the final milestone. First the total climbs tier by tier
    /// to the cash's tier; if the limits stop it below that tier, or the first raise already lies in a
    /// higher tier than the cash, that total is the price. If it overshot the cash on the way, the
    /// last raise is dropped again (back a tier when the total falls below 1). Otherwise raises are
    /// added while the next total stays strictly below the cash, so the cash is never spent to exactly
    /// zero; a single raise that costs exactly the cash is still offered.
    /// </summary>
    public static LedgerPrice Max(float cost, int costTier, float cash, int cashTier, int purchased, int[] reciprocals)
    {
        int limit = reciprocals[^1] - purchased;
        if (limit <= 0 || costTier > LastGrowingTier)
            return new LedgerPrice(1, cost, costTier);
        int count = 1;
        int tier = costTier;
        double total = cost;
        double step = cost;
        while (cashTier > tier && tier <= LastGrowingTier && count < limit)
        {
            step *= CostGrowthDouble;
            total += step;
            count++;
            if (total >= 1000)
            {
                total /= 1000;
                step /= 1000;
                tier++;
            }
        }
        if (tier != cashTier)
            return new LedgerPrice(count, (float)total, tier);
        if (total > cash)
        {
            if (count >= 2)
            {
                count--;
                total -= step;
                if (total > 0 && total < 1)
                {
                    tier--;
                    total *= 1000;
                }
            }
            return new LedgerPrice(count, (float)total, tier);
        }
        step *= CostGrowthDouble;
        double candidate = total + step;
        while (cash - candidate > 0 && tier <= LastGrowingTier && count < limit)
        {
            step *= CostGrowthDouble;
            total = candidate;
            candidate += step;
            count++;
        }
        return new LedgerPrice(count, (float)total, tier);
    }
}
