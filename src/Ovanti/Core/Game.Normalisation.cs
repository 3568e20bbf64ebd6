namespace Ovanti.Core;

/// <summary>
/// Normal form of the amounts held in the state: above tier 0 a value lies in [1, 1000); at tier 0 it
/// may be any fraction. Zero keeps its tier. Non-finite values are left alone rather than looped on.
/// </summary>
public sealed partial class Game
{
    public void ScanAndUpdateTierCash() => NormaliseScalar(ref State.playerCash, ref State.playerCashTier);

    public void ScanAndUpdateTierCashPerSecond() => NormaliseScalar(ref State.cashPerSecond, ref State.cashPerSecondTier);

    public void ScanAndUpdateTierLifetimeEarnings() => NormaliseScalar(ref State.lifeTimeEarnings, ref State.lifeTimeEarningsTier);

    public void ScanAndUpdateTierRaiseCashSpent() => NormaliseScalar(ref State.raiseCashSpent, ref State.raiseCashSpentTier);

    public void ScanAndUpdateTierEquity() => NormaliseScalar(ref State.totalEquity, ref State.totalEquityTier);

    public void ScanAndUpdateTierStatusCurrency() => NormaliseScalar(ref State.playerStatusCurrency, ref State.playerStatusCurrencyTier);

    public void ScanAndUpdateTierStatusMultiplier() =>
        NormaliseScalar(ref State.totalPrestigeMultiplier, ref State.totalPrestigeMultiplierTier);

    public void ScanAndUpdateTierMoneyEarnedWhileAway() => NormaliseScalar(ref moneyEarnedWhileAway, ref moneyEarnedWhileAwayTier);

    public void ScanAndUpdateTierBuildingAward(int storeAffected) =>
        NormaliseEntry(State.awardAmounts, State.awardAmountTiers, storeAffected);

    public void ScanAndUpdateTierBaseBuildingAward(int storeAffected) =>
        NormaliseEntry(State.baseAwardAmounts, State.baseAwardAmountTiers, storeAffected);

    public void ScanAndUpdateTierLedgerUpgradeCost(int storeAffected) =>
        NormaliseEntry(State.ledgerUpgradeCosts, State.ledgerUpgradeCostTiers, storeAffected);

    /// <summary>The first store's price is never normalised.</summary>
    public void ScanAndUpdateTierBuildingCost(int storeAffected)
    {
        if (storeAffected != 0)
            NormaliseEntry(State.buildingCosts, State.buildingCostTiers, storeAffected);
    }

    /// <summary>Up while ≥ 1000; down while below 1, only above tier 0 and only for a positive value.</summary>
    internal static void NormaliseScalar(ref float value, ref int tier)
    {
        if (!float.IsFinite(value))
            return;
        while (value >= 1000)
        {
            value /= 1000;
            tier++;
        }
        if (tier >= 1 && value > 0)
        {
            while (tier >= 1 && value < 1)
            {
                value *= 1000;
                tier--;
            }
        }
    }

    /// <summary>
    /// Per-store entries go down to negative tiers if need be (a price of 0.05 is 50 at tier −1).
    /// Only positive entries are scaled down: zero would otherwise never reach 1.
    /// </summary>
    internal static void NormaliseEntry(float[] values, int[] tiers, int i)
    {
        float v = values[i];
        if (!float.IsFinite(v))
            return;
        int t = tiers[i];
        while (v >= 1000)
        {
            v /= 1000;
            t++;
        }
        while (v > 0 && v < 1)
        {
            v *= 1000;
            t--;
        }
        values[i] = v;
        tiers[i] = t;
    }
}
