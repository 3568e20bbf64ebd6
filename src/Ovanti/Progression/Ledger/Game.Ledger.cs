using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Progression.Ledger;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// The ledger: buying raises row by row, the buy-rate toggle, the progress count and the rows'
/// enabled state; the rows' look is in Game.LedgerRows. The arithmetic is in
/// <see cref="LedgerPrices"/>, <see cref="LedgerRaises"/> and <see cref="LedgerRows"/>.
/// </summary>
public sealed partial class Game
{
    /// <summary>The animator trigger of the buy-rate toggle when it is pressed.</summary>
    public const string BuyRateBounceTrigger = "bounce";

    /// <summary>The ledger rows, by store number.</summary>
    public QorButtonLedger[] ledgerUpgradeButtonArray = [];

    public Label? buyRateText;

    public Animator? buyRateAnimator;

    /// <summary>A store's building is shown: owned, and past the first half of its construction.</summary>
    public bool StoreIsShown(int store) => storeTypes[store].SceneObject.ActiveSelf;

    /// <summary>
    /// A press of a ledger row: buys the raises one by one at the price noted before the first,
    /// counts the cash spent, rewrites the row and shows one milestone pop-up for all the milestones
    /// the purchase earned (the latest of them), then the end of the game at the last milestone.
    /// The cash must pay the price, in value, at the moment of the press: a row enabled by an older
    /// test buys nothing.
    /// </summary>
    public void TouchLedgerUpgrades(QorButtonLedger ledgerUpgradeTouched, int numberOfUpgradesToBuy)
    {
        var s = State;
        float price = ledgerUpgradeTouched.localPrice;
        int priceTier = ledgerUpgradeTouched.localPriceTier;
        if (tutorialLockActive || !TieredAmounts.Covers(price, priceTier, s.playerCash, s.playerCashTier))
            return;
        int store = ledgerUpgradeTouched.buttonStoreNumber;
        SpawnMoneyBurst(ledgerUpgradeTouched);
        int milestonesBefore = s.totalMilestones;
        for (int i = 1; i <= numberOfUpgradesToBuy; i++)
        {
            s.raisesGiven++;
            FillOneLedgerUpgradeIncrement(ledgerUpgradeTouched, i);
        }
        TieredAmounts.AddInto(ref s.raiseCashSpent, ref s.raiseCashSpentTier, price, priceTier);
        ScanAndUpdateTierRaiseCashSpent();
        s.numOfUpgradesPurchased[store] += numberOfUpgradesToBuy;
        storeTypes[store].InitializeStore();
        SubtractCash(price, priceTier);
        CalculateCashPerSecond();
        SetLedgerIncrementText(ledgerUpgradeTouched, store);
        if (s.totalMilestones > milestonesBefore)
            AnnounceMilestones(ledgerUpgradeTouched, milestonesBefore);
        if (!s.playerHasBoughtFirstLedgerUpgrade)
        {
            s.playerHasBoughtFirstLedgerUpgrade = true;
            StartFirstRaiseTutorialStep();
        }
    }

    /// <summary>
    /// One pop-up per purchase: a pop-up already showing takes the latest milestone's icon, name and
    /// text; otherwise the flash, the sound and the pop-up start. Reaching the last milestone (in any
    /// purchase that crosses it) opens the end of the game.
    /// </summary>
    private void AnnounceMilestones(QorButtonLedger row, int milestonesBefore)
    {
        var s = State;
        if (s.totalMilestones == 1 && !s.uiTabHasBeenUnlocked[PlayerTab])
        {
            bool tookOver = false;
            MilestoneTutorialTakesOver(row, ref tookOver);
            if (tookOver)
                return;
        }
        if (triggerMilestonePopUpsIsRunning)
            ShowLatestMilestone(row);
        else
        {
            StartSequence(WhiteFlashCo());
            PlayEffect(Audio.staticAudioCenterScript!.milestoneAwardSound, 0.5f);
            TriggerMilestonePopUps(row);
        }
        if (milestonesBefore < LedgerBalance.TotalMilestones && s.totalMilestones >= LedgerBalance.TotalMilestones)
            ShowEndGamePopUp();
    }

    /// <summary>One raise: dearer next raise, a bigger payout, the row's progress and, at a threshold, its milestone.</summary>
    public void FillOneLedgerUpgradeIncrement(QorButtonLedger ledgerUpgradeTouched, int currentUpgradeIteration)
    {
        var s = State;
        var row = ledgerUpgradeTouched;
        int n = row.buttonStoreNumber;
        LedgerRaises.GrowCost(ref s.ledgerUpgradeCosts[n], ref s.ledgerUpgradeCostTiers[n]);
        LedgerRaises.GrowPayout(ref s.awardAmounts[n], ref s.awardAmountTiers[n], s.baseAwardAmounts[n], s.baseAwardAmountTiers[n]);
        var progress = ReadProgress(n);
        var outcome = LedgerRows.Advance(ref progress, row.upgradeIncrementReciprocals, row.upgradeIncrementRates,
            currentUpgradeIteration + s.numOfUpgradesPurchased[n]);
        WriteProgress(n, progress);
        ShowRaise(row, outcome, progress);
        if (outcome.Has(RaiseEffects.Milestone))
        {
            s.totalMilestones++;
            int k = outcome.Milestone;
            ApplyMilestoneStatChanges(row.milestoneUpgradeTypeArray[k], row.storeThatMilestoneUpgradeAffects[k], row.milestoneUpgradeRateArray[k]);
        }
        if (row.ledgerFill is not null)
            row.ledgerFill.fillAmount = progress.fill;
    }

    private static LedgerProgress ReadProgress(int n)
    {
        var s = State;
        return new LedgerProgress
        {
            fill = s.ledgerFillAmount[n],
            increment = s.currentUpgradeIncrement[n],
            circle = s.currentLedgerCircle[n],
            clears = s.numberOfFiveCircleClears[n],
            colour = s.currentLedgerBarColor[n],
        };
    }

    private static void WriteProgress(int n, LedgerProgress p)
    {
        var s = State;
        s.ledgerFillAmount[n] = p.fill;
        s.currentUpgradeIncrement[n] = p.increment;
        s.currentLedgerCircle[n] = p.circle;
        s.numberOfFiveCircleClears[n] = p.clears;
        s.currentLedgerBarColor[n] = p.colour;
    }

    /// <summary>The buy-rate toggle: the next of the five rates, and every row repriced.</summary>
    public void TouchBuyRateToggle()
    {
        var s = State;
        buyRateAnimator?.SetTrigger(BuyRateBounceTrigger);
        s.currentBuyRateSelected = (s.currentBuyRateSelected + 1) % LedgerPrices.RateCount;
        ShowBuyRate();
        CheckAllUpgradeButtons();
    }

    private void ShowBuyRate()
    {
        if (buyRateText is not null)
            buyRateText.text = Localizer.staticLocalizerScript!.currentBuyRateStringList[State.currentBuyRateSelected];
    }

    /// <summary>The progress count, in the language's digits.</summary>
    public void SetLedgerIncrementText(QorButtonLedger ledgerUpgradeTouched, int storeAffected)
    {
        if (ledgerUpgradeTouched.incrementText is null)
            return;
        var s = State;
        string text = LedgerRows.IncrementText(s.numOfUpgradesPurchased[storeAffected],
            ledgerUpgradeTouched.upgradeIncrementReciprocals, s.currentUpgradeIncrement[storeAffected], InPersian);
        ledgerUpgradeTouched.incrementText.text = FilterNumbersForPersianLanguage(text, false);
    }

    /// <summary>A row is enabled when its store is shown and the price is affordable, tier first.</summary>
    public void LedgerUpgradeBtnSpriteCheck(QorButtonLedger btnSelectedScript, float incomingBtnPrice, float incomingBtnPriceTier)
    {
        var s = State;
        bool affordable = incomingBtnPriceTier < s.playerCashTier
            || (incomingBtnPriceTier == s.playerCashTier && incomingBtnPrice <= s.playerCash);
        if (StoreIsShown(btnSelectedScript.buttonStoreNumber) && affordable)
            btnSelectedScript.SetButtonEnabled();
        else
            btnSelectedScript.SetButtonDisabled();
    }

    /// <summary>Every row repriced and enabled or disabled, in store order.</summary>
    partial void RefreshLedgerMenu()
    {
        foreach (var row in ledgerUpgradeButtonArray)
        {
            row.UpdatePriceAndText();
            LedgerUpgradeBtnSpriteCheck(row, row.localPrice, row.localPriceTier);
        }
    }

    /// <summary>The ledger closed: the bursts are put back and no row is left looking pressed.</summary>
    partial void OnLedgerMenuClosed()
    {
        ResetMoneyBursts();
        foreach (var row in ledgerUpgradeButtonArray)
            row.ResetButtonIfGlitched();
    }

    /// <summary>
    /// The milestone tutorial takes over the very first milestone of a game while the player tab is
    /// still locked, in place of the pop-up (the tutorial feature); until it is built, the pop-up shows.
    /// </summary>
    partial void MilestoneTutorialTakesOver(QorButtonLedger row, ref bool tookOver);

    /// <summary>The tutorial's step after the very first raise (the tutorial feature).</summary>
    partial void StartFirstRaiseTutorialStep();
}
