using Ovanti.Ui.Language;
using System.Numerics;
using Ovanti.Bonuses.Radio;
using Ovanti.Platform;
using Ovanti.Progression.Boosters;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Boosters: the booster cards of the boosters menu, their confirmation pop-up and the purchase. A
/// time jump pays at once the cash of its days; a multiplier multiplies every store's payout and the
/// gem multiplier for good. The arithmetic is in <see cref="BoosterRules"/>, the offer in <see cref="BoosterBalance"/>.
/// </summary>
public sealed partial class Game
{
    public const int DayRow = 71;
    public const int TimeJumpRow = 68;
    public const int MultiplierRow = 70;
    public const int SpendRow = 72;
    public const int BoosterGemsRow = 32;
    public const int GetRow = 69;
    public const int YesRow = 165;
    public const int NoRow = 166;

    /// <summary>The booster cards, time jumps first.</summary>
    public QorButtonBooster[] boosterUpgradeButtonArray = [];

    public QorButtonBoosterPopUp? boosterPopUpScript;

    /// <summary>The pop-up's shadow, whose animator carries the pop-up.</summary>
    public Animator? boosterPopUpShadowAnimator;

    private static bool Persian => Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian;

    /// <summary>
    /// Buys a booster: nothing if the gems do not reach. A multiplier multiplies the gem multiplier
    /// (stepping its tier once at 1000) and every store's payout and base payout; a time jump pays its
    /// cash with coins flying from the middle of the view. Then the gems are spent and the menus refreshed.
    /// </summary>
    public void TouchBoosterUpgrades(int boosterGemCost, int awardType, float awardAmount, int awardAmountTier)
    {
        var s = State;
        if (s.playerGems < boosterGemCost)
            return;
        if (awardType != BoosterBalance.TimeJumpType)
        {
            int m = (int)awardAmount;
            (s.totalGemMultiplier, s.totalGemMultiplierTier) = BoosterRules.StepGemMultiplier(s.totalGemMultiplier, s.totalGemMultiplierTier, m);
            for (int i = 0; i < s.awardAmounts.Length; i++)
            {
                AwardScaling.Multiply(ref s.awardAmounts[i], ref s.awardAmountTiers[i], m);
                AwardScaling.Multiply(ref s.baseAwardAmounts[i], ref s.baseAwardAmountTiers[i], m);
                if (i < storeTypes.Length)
                    storeTypes[i].InitializeStore();
            }
        }
        else
        {
            AddCash(awardAmount, awardAmountTier);
            var view = Engine.MainCamera?.SceneObject.Position ?? Vector3.Zero;
            StartSequence(AwardMoneyEffect(awardAmount, awardAmountTier, view with { Z = 0 }, false));
        }
        if (boosterGemMultiplierText is not null)
            boosterGemMultiplierText.text = GemMultiplierText(s.totalGemMultiplier, s.totalGemMultiplierTier);
        s.playerGems -= boosterGemCost;
        RefreshGemText();
        CalculateCashPerSecond();
        UpdateBoosterButtonText();
        CheckAllUpgradeButtons();
    }

    /// <summary>Every booster's reward as it stands now.</summary>
    public void UpdateBoosterButtonText()
    {
        foreach (var booster in boosterUpgradeButtonArray)
            booster.SetAwardAmount();
    }

    /// <summary>A booster the gems do not reach is disabled.</summary>
    public void BoosterUpgradeBtnSpriteCheck(QorButtonBooster booster, int boosterUpgradeCostInGems)
    {
        if (State.playerGems < boosterUpgradeCostInGems)
            booster.SetButtonDisabled();
        else
            booster.SetButtonEnabled();
    }

    partial void RefreshBoosterCards()
    {
        foreach (var booster in boosterUpgradeButtonArray)
            BoosterUpgradeBtnSpriteCheck(booster, booster.boosterCost);
    }

    partial void RefreshBoostersMenuOnOpen() => UpdateBoosterButtonText();

    /// <summary>A booster pressed: the tabs wait, and the pop-up shows what it costs and gives.</summary>
    public void OpenBoosterPopUp(QorButtonBooster booster)
    {
        PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound);
        DisableAllUnlockedUiTabs();
        boosterPopUpShadowAnimator?.SceneObject.SetActive(true);
        boosterPopUpScript?.SceneObject.SetActive(true);
        boosterPopUpScript?.Hold(booster);
        booster.SetBoosterPopUpText();
    }

    /// <summary>The pop-up and its shadow go at once (after YES).</summary>
    public void HideBoosterPopUp()
    {
        boosterPopUpShadowAnimator?.SceneObject.SetActive(false);
        boosterPopUpScript?.SceneObject.SetActive(false);
    }

    /// <summary>A multiplier's factor: "X2" in English, "۲X" in Persian.</summary>
    public string BoosterFactorText(int factor) =>
        Persian ? FilterNumbersForPersianLanguage(factor.ToString(Invariant), false) + "X" : "X" + factor.ToString(Invariant);

    /// <summary>The pop-up's text: what the booster costs in gems and what it gives.</summary>
    public string BoosterPopUpInfo(QorButtonBooster booster)
    {
        var rows = Localizer.staticLocalizerScript!.stringTable_current;
        string cost = FormatBigNumbersIntoString(booster.boosterCost, 0, false);
        string factor = FormatBigNumbersIntoString(booster.awardAmount, 0, false);
        string cash = FormatBigNumbersIntoCashString(booster.awardAmount, booster.awardAmountTier);
        if (Persian)
        {
            string head = "<sprite=0><color=#FEB0DE>" + rows[BoosterGemsRow] + " " + cost + "</color> " + rows[SpendRow];
            return booster.IsTimeJump
                ? head + "\n!<color=#3FE20F>" + cash + "</color> " + rows[GetRow]
                : head + "\n!<color=#3FE20F>" + rows[MultiplierRow] + " X" + factor + "</color> " + rows[GetRow];
        }
        string english = rows[SpendRow] + " <color=#FEB0DE>" + cost + " " + rows[BoosterGemsRow] + "</color><sprite=0>\n" + rows[GetRow] + " ";
        return booster.IsTimeJump
            ? english + "<color=#3FE20F>" + cash + "</color>!"
            : english + "<color=#3FE20F>" + factor + "X " + rows[MultiplierRow] + "</color>!";
    }

    /// <summary>
    /// The cards' texts in the build's language: the days or factor, the kind, "GET" and the price
    /// on each card, and the pop-up's title for it. A Persian cash reward stands on two lines (the
    /// number above the currency and tier word), packed as the manager cards' prices are.
    /// </summary>
    public void WriteBoosterLabels(List<string> rows)
    {
        bool persian = Persian;
        foreach (var b in boosterUpgradeButtonArray)
        {
            string number = persian ? FilterNumbersForPersianLanguage(b.awardNumber.ToString(Invariant), false) : b.awardNumber.ToString(Invariant);
            var labels = b.boosterLabelTextArray;
            if (b.IsTimeJump)
            {
                b.currentBoosterTitle = persian ? rows[TimeJumpRow] + " " + rows[DayRow] + " " + number : number + " " + rows[DayRow] + " " + rows[TimeJumpRow];
                Write(labels[0], persian ? rows[DayRow] + " " + number : number + " " + rows[DayRow]);
                Write(labels[1], rows[TimeJumpRow]);
            }
            else
            {
                b.currentBoosterTitle = persian ? rows[MultiplierRow] + " X" + number : number + "X " + rows[MultiplierRow];
                Write(labels[0], number + "X");
                Write(labels[1], rows[MultiplierRow]);
            }
            Write(labels[2], rows[GetRow]);
            Write(labels[3], "<sprite=0>" + FormatBigNumbersIntoString(b.boosterCost, 0, false));
            if (persian && b.awardAmountTag is { } tag)
                tag.lineSpacing = Localizer.PersianManagerPriceLineSpacing;
            b.SetAwardAmount();
        }
        if (boosterPopUpScript is { } popUp)
        {
            Write(popUp.yesButtonText, rows[YesRow]);
            Write(popUp.noButtonText, rows[NoRow]);
        }
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
