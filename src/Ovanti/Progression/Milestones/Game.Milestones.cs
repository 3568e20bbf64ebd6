using System.Collections;
using Ovanti.Platform;
using Ovanti.Progression.Ledger;
using Ovanti.Progression.Milestones;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.PopUps;

namespace Ovanti.Core;

/// <summary>
/// Milestones: their effect on a store's payout or fill time, and the short pop-up that names the
/// store and the effect. The rules are in <see cref="MilestoneRules"/>.
/// </summary>
public sealed partial class Game
{
    /// <summary>How long the milestone pop-up stands before it slides away.</summary>
    public const float MilestonePopUpSeconds = 1.84f;

    public Animator? milestonePopUp;

    /// <summary>The pop-up's panel, which the tutorial points at.</summary>
    public Image? milestonePopUpPanel;

    public Image? milestoneIcon;
    public Label? milestoneStoreNameText;
    public Label? milestoneInfoText;

    /// <summary>One icon per store, shown in the milestone pop-up.</summary>
    public Sprite?[] storeIconSprites = new Sprite?[11];

    /// <summary>True while the milestone pop-up sequence runs.</summary>
    public bool triggerMilestonePopUpsIsRunning;

    /// <summary>
    /// A PROFIT milestone multiplies the store's payout and rewrites its label; a SPEED milestone
    /// divides its fill time, a running bar keeping the seconds it has run.
    /// </summary>
    public void ApplyMilestoneStatChanges(int upgradeType, int storeAffected, int upgradeRate)
    {
        var s = State;
        int t = storeAffected;
        if (upgradeType == MilestoneRules.ProfitType)
        {
            MilestoneRules.MultiplyProfit(ref s.awardAmounts[t], ref s.awardAmountTiers[t], upgradeRate);
            storeTypes[t].InitializeStore();
            return;
        }
        float old = s.fillTimes[t];
        s.fillTimes[t] = old / upgradeRate;
        var store = storeTypes[t];
        if (!store.barMoving)
            return;
        var bar = MilestoneRules.CarryOver(old, s.fillTimes[t], store.timeLeft);
        store.timeLeft = bar.TimeLeft;
        store.roundedTime = bar.RoundedTime;
        s.fillAmounts[t] = bar.FillAmount;
    }

    /// <summary>The effect text of milestone <paramref name="currentUpgradeIncrement"/> of a row.</summary>
    public string SetMilestoneInfoText(QorButtonLedger ledgerUpgradeTouched, int currentUpgradeIncrement)
    {
        var l = Localizer.staticLocalizerScript!;
        int k = currentUpgradeIncrement;
        return MilestoneRules.InfoText(ledgerUpgradeTouched.milestoneUpgradeTypeArray[k], ledgerUpgradeTouched.milestoneUpgradeRateArray[k],
            l.stringTable_current, l.gameLanguage == GameLanguage.Persian);
    }

    /// <summary>Starts the pop-up of the row's latest milestone.</summary>
    public void TriggerMilestonePopUps(QorButtonLedger ledgerUpgradeTouched) => StartSequence(MilestonePopUpCo(ledgerUpgradeTouched));

    /// <summary>The pop-up stands for 1.84 s, slides away for 0.16 s and is hidden; later milestones only change what it shows.</summary>
    private IEnumerator MilestonePopUpCo(QorButtonLedger row)
    {
        triggerMilestonePopUpsIsRunning = true;
        ShowLatestMilestone(row);
        milestonePopUp?.SceneObject.SetActive(true);
        yield return Wait.Seconds(MilestonePopUpSeconds);
        yield return PopUpClose.Co(milestonePopUp);
        triggerMilestonePopUpsIsRunning = false;
    }

    /// <summary>The pop-up names the store the row's latest milestone acts on, with its icon and effect.</summary>
    private void ShowLatestMilestone(QorButtonLedger row)
    {
        int k = State.currentUpgradeIncrement[row.buttonStoreNumber] - 1;
        int affected = row.storeThatMilestoneUpgradeAffects[k];
        if (milestoneIcon is not null)
            milestoneIcon.sprite = storeIconSprites[affected];
        if (milestoneStoreNameText is not null)
            milestoneStoreNameText.text = storeNamesCurrent[affected];
        if (milestoneInfoText is not null)
            milestoneInfoText.text = SetMilestoneInfoText(row, k);
    }

    /// <summary>The last milestone of the street: the end-game pop-up opens over everything.</summary>
    private void ShowEndGamePopUp()
    {
        var popUp = ButtonManager.staticButtonManagerScript!.endGamePopUpAnimator;
        if (popUp is null)
            return;
        popUp.SceneObject.SetActive(true);
        PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
    }
}
