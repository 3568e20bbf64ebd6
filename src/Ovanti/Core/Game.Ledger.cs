using System.Collections;
using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Progression.Ledger;
using Ovanti.Scene.Balance;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Core;

/// <summary>
/// The ledger: buying raises row by row, the buy-rate toggle, the rows' enabled state and their
/// decorations (circles, bar colours, twinkles, shine). The arithmetic is in
/// <see cref="LedgerPrices"/>, <see cref="LedgerRaises"/> and <see cref="LedgerRows"/>.
/// </summary>
public sealed partial class Game
{
    /// <summary>The animator trigger of the buy-rate toggle when it is pressed.</summary>
    public const string BuyRateBounceTrigger = "bounce";

    /// <summary>Twinkles a store's circles may show at once.</summary>
    public const int MaxCircleTwinkles = 5;

    /// <summary>The wait before the shine's bar twinkle, and how long the shine stays after it.</summary>
    public const float ShineTwinkleDelay = 0.25f;

    public const float ShineAfterTwinkle = 0.5f;

    /// <summary>The ledger rows, by store number.</summary>
    public QorButtonLedger[] ledgerUpgradeButtonArray = [];

    public Label? buyRateText;

    public Animator? buyRateAnimator;

    public Sprite? upgradeCircleFillSprite;
    public Sprite? upgradeCircleEmptySprite;

    /// <summary>The bar's background by colour level 0..4.</summary>
    public Sprite?[] ledgerBarUpgradeColors = [];

    /// <summary>The circle borders by colour level 0..4.</summary>
    public Sprite?[] ledgerCircleUpgradeColors = [];

    public ObjectPooler? ledgerTwinklePool;

    /// <summary>
    /// Where the milestone tutorial takes over the very first milestone while the player tab is still
    /// locked. Until the tutorial sets it, that milestone shows the pop-up like any other.
    /// </summary>
    public Action<QorButtonLedger>? milestoneTutorialTakeover;

    /// <summary>The tutorial step that follows the very first raise; set by the tutorial.</summary>
    public Action? firstRaiseTutorialStep;

    /// <summary>A store's building is shown: owned, and past the first half of its construction.</summary>
    public bool StoreIsShown(int store) => storeTypes[store].SceneObject.ActiveSelf;

    /// <summary>
    /// A press of a ledger row: buys the raises one by one at the price noted before the first,
    /// counts the cash spent, rewrites the row and shows one milestone pop-up for all the milestones
    /// the purchase earned (the latest of them), then the end of the game at the last milestone.
    /// </summary>
    public void TouchLedgerUpgrades(QorButtonLedger ledgerUpgradeTouched, int numberOfUpgradesToBuy)
    {
        if (tutorialLockActive)
            return;
        var s = State;
        int store = ledgerUpgradeTouched.buttonStoreNumber;
        SpawnMoneyBurst(ledgerUpgradeTouched);
        float price = ledgerUpgradeTouched.localPrice;
        int priceTier = ledgerUpgradeTouched.localPriceTier;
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
            firstRaiseTutorialStep?.Invoke();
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
        if (s.totalMilestones == 1 && !s.uiTabHasBeenUnlocked[0] && milestoneTutorialTakeover is { } tutorial)
        {
            tutorial(row);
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

    /// <summary>The row's circles, colours, twinkle and shine after one raise.</summary>
    private void ShowRaise(QorButtonLedger row, RaiseOutcome outcome, LedgerProgress p)
    {
        int n = row.buttonStoreNumber;
        if (outcome.Has(RaiseEffects.CirclesEmptied))
        {
            foreach (var inside in row.incrimentCircleInsides)
                inside.sprite = upgradeCircleEmptySprite;
            if (outcome.Has(RaiseEffects.ColourRaised))
            {
                ShowRowColour(row, p.colour);
                StartSequence(WhiteLedgerBarShineCo(row));
            }
        }
        if (outcome.Has(RaiseEffects.CircleFilled))
        {
            var inside = row.incrimentCircleInsides[outcome.Circle];
            if (State.numberOfTwinklesActive[n] < MaxCircleTwinkles)
                SpawnLedgerTwinkle(inside.RectTransform, n, false);
            inside.sprite = upgradeCircleFillSprite;
        }
        if (outcome.Has(RaiseEffects.FinalMilestone))
            row.incrimentCirclesContainer?.SetActive(false);
    }

    private void ShowRowColour(QorButtonLedger row, int colour)
    {
        if (row.ledgerLoadingBarImg is not null)
            row.ledgerLoadingBarImg.sprite = ledgerBarUpgradeColors[colour];
        foreach (var border in row.incrimentCircleBorders)
            border.sprite = ledgerCircleUpgradeColors[colour];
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

    /// <summary>Every row's store name, and the switch's rate, as the ledger is built at start-up.</summary>
    private void ShowLedgerNamesAndBuyRate()
    {
        foreach (var row in ledgerUpgradeButtonArray)
            if (row.storeNameText is not null)
                row.storeNameText.text = storeNamesCurrent[row.buttonStoreNumber] ?? "";
        ShowBuyRate();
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
            ledgerUpgradeTouched.upgradeIncrementReciprocals, s.currentUpgradeIncrement[storeAffected]);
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
    /// A row drawn from the saved state: bar fill and colour, borders, filled circles, the count and,
    /// after the final milestone, no circles. No twinkle survives a restart, so none is counted.
    /// </summary>
    public void LoadLedgerRow(int store)
    {
        var s = State;
        var row = ledgerUpgradeButtonArray[store];
        s.numberOfTwinklesActive[store] = 0;
        if (row.ledgerFill is not null)
            row.ledgerFill.fillAmount = s.ledgerFillAmount[store];
        ShowRowColour(row, s.currentLedgerBarColor[store]);
        for (int c = 0; c < row.incrimentCircleInsides.Length; c++)
            row.incrimentCircleInsides[c].sprite = c < s.currentLedgerCircle[store] ? upgradeCircleFillSprite : upgradeCircleEmptySprite;
        row.incrimentCirclesContainer?.SetActive(s.numOfUpgradesPurchased[store] < row.upgradeIncrementReciprocals[^1]);
        SetLedgerIncrementText(row, store);
        ShowLedgerIcon(store);
    }

    /// <summary>The store's own icon on its ledger row, in place of the padlock: at start-up and when its construction ends.</summary>
    public void ShowLedgerIcon(int store)
    {
        var row = ledgerUpgradeButtonArray[store];
        if (row.ledgerIconImage is not null)
            row.ledgerIconImage.sprite = row.ledgerIconSprite;
    }

    /// <summary>
    /// A twinkle placed on a circle or on the bar (offset and turned), following it for half a
    /// second. Circle twinkles are counted per store while they live; bar twinkles are not.
    /// </summary>
    public void SpawnLedgerTwinkle(RectTransform ledgerBarOrCircle, int storeAffected, bool isLedgerBar)
    {
        if (ledgerTwinklePool is null)
            return;
        var o = ledgerTwinklePool.GetPooledObject();
        var twinkle = o.GetComponent<LedgerTwinkle>()!;
        twinkle.Follow(ledgerBarOrCircle, isLedgerBar ? -1 : storeAffected, isLedgerBar);
        if (!isLedgerBar)
            State.numberOfTwinklesActive[storeAffected]++;
        o.SetActive(true);
        twinklesOnScreen.Add(o);
    }

    /// <summary>The white shine over a bar whose colour changed, with a twinkle on the bar part-way.</summary>
    public IEnumerator WhiteLedgerBarShineCo(QorButtonLedger ledgerBarAffected)
    {
        ledgerBarAffected.myUpgradeShine?.SetActive(true);
        yield return Wait.Seconds(ShineTwinkleDelay);
        if (ledgerBarAffected.ledgerLoadingBarImg is { } bar)
            SpawnLedgerTwinkle(bar.RectTransform, ledgerBarAffected.buttonStoreNumber, true);
        yield return Wait.Seconds(ShineAfterTwinkle);
        ledgerBarAffected.myUpgradeShine?.SetActive(false);
    }
}
