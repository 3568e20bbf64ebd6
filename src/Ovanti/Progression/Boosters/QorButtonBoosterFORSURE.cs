/*
 * Turns a press on YES into a purchase by passing Game.TouchBoosterUpgrades the cost and reward
 * that QorButtonBoosterPopUp.Hold copied from a booster, so Hold must run before the press.
 */
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Progression.Boosters;

/// <summary>The pop-up's YES: buys the booster it holds (nothing if the gems no longer reach) and closes the pop-up at once.</summary>
public sealed class QorButtonBoosterFORSURE : QorButton
{
    /// <summary>
    /// The NO button returns this same value as its Drop, so a change here moves both labels.
    /// </summary>
    public static readonly LabelDrop ButtonDrop = new(KeepX: true, PressedY: -20, ReleasedY: 0);

    public QorButtonBoosterPopUp? boosterPopUp;

    public Image? myBtnImg;

    public RectTransform? buttonTextRt;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => buttonTextRt;

    protected override LabelDrop Drop => ButtonDrop;

    protected override bool CanBeDisabled => false;

    protected override AudioClip? PressClick => Sounds?.menuClickSound;

    protected override float PressClickVolume => 0.5f;

    protected override void Act()
    {
        var game = Game.staticGameScript!;
        game.PlayEffect(Sounds?.menuCloseSound);
        game.EnableAllUnlockedTabs();
        // Without a pop-up assigned, only the purchase is skipped; the tabs are still enabled and
        // HideBoosterPopUp still runs.
        if (boosterPopUp is { } p)
            game.TouchBoosterUpgrades(p.boosterCost, p.awardType, p.awardAmount, p.awardAmountTier);
        game.HideBoosterPopUp();
    }
}
