using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Progression.Away;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Cash, status currency and the amounts held in the state: adding, spending, normalising and the
/// counters. The arithmetic is in <see cref="TieredAmounts"/>.
/// </summary>
public sealed partial class Game
{
    /// <summary>The cash counter.</summary>
    public Label? cashText;

    /// <summary>The status-currency counter of the upgrades menu.</summary>
    public Label? statusCurrencyText;

    /// <summary>The gem counter.</summary>
    public Label? gemText;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    /// <inheritdoc cref="TieredAmounts.Translate"/>
    public float TranslateAmount(float incomingAmount, int incomingAmountTier, int tierToCompareAgainst) =>
        TieredAmounts.Translate(incomingAmount, incomingAmountTier, tierToCompareAgainst);

    /// <summary>Adds to the cash and to the lifetime earnings, normalises both and rewrites the cash counter.</summary>
    public void AddCash(float incomingMoney, int incomingMoneyTier)
    {
        var s = State;
        TieredAmounts.AddInto(ref s.playerCash, ref s.playerCashTier, incomingMoney, incomingMoneyTier);
        TieredAmounts.AddInto(ref s.lifeTimeEarnings, ref s.lifeTimeEarningsTier, incomingMoney, incomingMoneyTier);
        ScanAndUpdateTierCash();
        ScanAndUpdateTierLifetimeEarnings();
        RefreshCashText();
        CheckAllUpgradeButtons();
        NoticeIconSpawnCheck();
    }

    /// <summary>Spends cash (callers have checked that it is affordable), with the coin sound.</summary>
    public void SubtractCash(float incomingPrice, int incomingPriceTier)
    {
        PlayEffect(Audio.staticAudioCenterScript!.coinSound, 0.2f);
        var s = State;
        largePurchaseSaveDue |= AutoSave.IsLargePurchase(incomingPrice, incomingPriceTier, s.playerCash, s.playerCashTier);
        s.playerCash -= TranslateAmount(incomingPrice, incomingPriceTier, s.playerCashTier);
        ScanAndUpdateTierCash();
        RefreshCashText();
        CheckAllUpgradeButtons();
        NoticeIconSpawnCheck();
    }

    /// <summary>Spends status currency (callers have checked that it is affordable).</summary>
    public void SubtractStatusCurrency(float incomingPrice, int incomingPriceTier)
    {
        var s = State;
        s.playerStatusCurrency -= TranslateAmount(incomingPrice, incomingPriceTier, s.playerStatusCurrencyTier);
        ScanAndUpdateTierStatusCurrency();
        if (statusCurrencyText is not null)
            statusCurrencyText.text = FormatBigNumbersIntoCashString(s.playerStatusCurrency, s.playerStatusCurrencyTier);
        CheckAllUpgradeButtons();
    }

    /// <summary>Writes the gem counter: the count with thousands separators, in Persian digits in Persian.</summary>
    public void RefreshGemText()
    {
        if (gemText is not null)
            gemText.text = FilterNumbersForPersianLanguage(State.playerGems.ToString("N0", Invariant), false);
    }

    /// <summary>
    /// Writes the cash counter: the cash form, on two lines in Persian. A counter that already shows
    /// the text of the cash (in the same language and tier words) is left alone, so a payout too small
    /// to change the figure writes nothing; one that changes it writes the counter's characters
    /// (<see cref="Label.SetText"/>), making no string.
    /// </summary>
    public void RefreshCashText()
    {
        if (cashText is null)
            return;
        var s = State;
        var words = Language.currentNumberTierStringList;
        if (cashOnCounter is { } shown && cashText.TextVersion == shown.textVersion && shown.persian == InPersian
            && ReferenceEquals(shown.tierWords, words) && AmountText.SameCashForm(shown.cash, shown.tier, s.playerCash, s.playerCashTier))
            return;
        Span<char> cash = stackalloc char[AmountText.CashRoom(s.playerCashTier, words)];
        Span<char> lines = stackalloc char[cash.Length];
        cashText.SetText(FlipWrappingForProblematicRTLNumbers(FormatBigNumbersIntoCash(s.playerCash, s.playerCashTier, cash), lines));
        cashOnCounter = (s.playerCash, s.playerCashTier, InPersian, words, cashText.TextVersion);
    }

    /// <summary>The cash the counter was last written from, with the language, the tier words and the counter's text version then.</summary>
    private (float cash, int tier, bool persian, string[] tierWords, int textVersion)? cashOnCounter;

    /// <summary>
    /// The tier at which cash per second is summed: the highest tier of award ÷ fill time over the
    /// owned stores, never below 0. A store paying nothing has no tier and is passed over.
    /// </summary>
    public int FindHighestCashPerSecondTier()
    {
        var s = State;
        int result = 0;
        for (int i = 0; i < storeTypes.Length; i++)
            if (s.buildingHasBeenPurchased[i] && TieredAmounts.RateTier(s.awardAmounts[i], s.awardAmountTiers[i], s.fillTimes[i]) is int t && t > result)
                result = t;
        return result;
    }

    /// <summary>Cash per second: the sum of award ÷ fill time over the owned stores that have a manager.</summary>
    public void CalculateCashPerSecond()
    {
        var s = State;
        (s.cashPerSecond, s.cashPerSecondTier) = ManagedCashPerSecond();
    }

    /// <summary>The sum of award ÷ fill time over the owned stores that have a manager, normalised, without storing it.</summary>
    public (float amount, int tier) ManagedCashPerSecond()
    {
        var s = State;
        int t = FindHighestCashPerSecondTier();
        float sum = 0;
        for (int i = 0; i < storeTypes.Length; i++)
            if (s.buildingHasBeenPurchased[i] && s.hasAutoCollect[i])
                sum += TranslateAmount(s.awardAmounts[i], s.awardAmountTiers[i], t) / s.fillTimes[i];
        NormaliseScalar(ref sum, ref t);
        return (sum, t);
    }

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

    private static void NormaliseScalar(ref float value, ref int tier) =>
        TieredAmounts.Normalise(ref value, ref tier, TieredAmounts.ScalarLowestTier);

    private static void NormaliseEntry(float[] values, int[] tiers, int i) =>
        TieredAmounts.Normalise(ref values[i], ref tiers[i], TieredAmounts.EntryLowestTier);
}
