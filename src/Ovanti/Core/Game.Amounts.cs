using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Arithmetic on tiered amounts: a float value and an int tier, the amount being value × 1000^tier.
/// </summary>
public sealed partial class Game
{
    private static DataCenter State => DataCenter.staticDataCenterScript!;

    /// <summary>
    /// The amount expressed in units of another tier. Scaling up can overflow to +infinity (callers
    /// treat that as unaffordable, or as a replacement in <see cref="AddCash"/>); scaling down can
    /// underflow to 0. Zero stays zero at any distance, so 0 × ∞ never turns a sum into NaN.
    /// </summary>
    public float TranslateAmount(float incomingAmount, int incomingAmountTier, int tierToCompareAgainst)
    {
        int d = incomingAmountTier - tierToCompareAgainst;
        if (d == 0 || incomingAmount == 0)
            return incomingAmount;
        return d > 0 ? incomingAmount * MathF.Pow(1000f, d) : incomingAmount / MathF.Pow(1000f, -d);
    }

    /// <summary>Adds to the cash and to the lifetime earnings, normalises both and rewrites the cash counter.</summary>
    public void AddCash(float incomingMoney, int incomingMoneyTier)
    {
        var s = State;
        AddInto(ref s.playerCash, ref s.playerCashTier, incomingMoney, incomingMoneyTier);
        AddInto(ref s.lifeTimeEarnings, ref s.lifeTimeEarningsTier, incomingMoney, incomingMoneyTier);
        ScanAndUpdateTierCash();
        ScanAndUpdateTierLifetimeEarnings();
        RefreshCashText();
    }

    private void AddInto(ref float value, ref int tier, float incoming, int incomingTier)
    {
        float a = TranslateAmount(incoming, incomingTier, tier);
        if (float.IsPositiveInfinity(a))
        {
            value = incoming;
            tier = incomingTier;
        }
        else
            value += a;
    }

    /// <summary>Spends cash (callers have checked that it is affordable), with the coin sound.</summary>
    public void SubtractCash(float incomingPrice, int incomingPriceTier)
    {
        PlayEffect(Audio.staticAudioCenterScript?.coinSound, 0.2f);
        var s = State;
        s.playerCash -= TranslateAmount(incomingPrice, incomingPriceTier, s.playerCashTier);
        ScanAndUpdateTierCash();
        RefreshCashText();
    }

    /// <summary>Spends status currency (callers have checked that it is affordable).</summary>
    public void SubtractStatusCurrency(float incomingPrice, int incomingPriceTier)
    {
        var s = State;
        s.playerStatusCurrency -= TranslateAmount(incomingPrice, incomingPriceTier, s.playerStatusCurrencyTier);
        ScanAndUpdateTierStatusCurrency();
        if (statusCurrencyText is not null)
            statusCurrencyText.text = FormatBigNumbersIntoCashString(s.playerStatusCurrency, s.playerStatusCurrencyTier);
    }

    /// <summary>Writes the cash counter: the cash form, on two lines in Persian.</summary>
    public void RefreshCashText()
    {
        if (cashText is null)
            return;
        var s = State;
        cashText.text = FlipWrappingForProblematicRTLNumbers(FormatBigNumbersIntoCashString(s.playerCash, s.playerCashTier));
    }

    /// <summary>
    /// The tier at which cash per second is summed: the highest tier of award ÷ fill time over the
    /// owned stores, never below 0. A store paying nothing has no tier and is passed over.
    /// </summary>
    public int FindHighestCashPerSecondTier()
    {
        var s = State;
        int result = 0;
        int stores = storeTypes.Length;
        for (int i = 0; i < stores; i++)
        {
            if (!s.buildingHasBeenPurchased[i])
                continue;
            float x = s.awardAmounts[i] / s.fillTimes[i];
            int j = s.awardAmountTiers[i];
            if (!(x > 0) || !float.IsFinite(x))
                continue;
            while (x < 1)
            {
                x *= 1000;
                j--;
            }
            if (j > result)
                result = j;
        }
        return result;
    }

    /// <summary>Cash per second: the sum of award ÷ fill time over the owned stores that have a manager.</summary>
    public void CalculateCashPerSecond()
    {
        var s = State;
        int t = FindHighestCashPerSecondTier();
        float sum = 0;
        for (int i = 0; i < storeTypes.Length; i++)
            if (s.buildingHasBeenPurchased[i] && s.hasAutoCollect[i])
                sum += TranslateAmount(s.awardAmounts[i], s.awardAmountTiers[i], t) / s.fillTimes[i];
        s.cashPerSecond = sum;
        s.cashPerSecondTier = t;
        ScanAndUpdateTierCashPerSecond();
    }
}
