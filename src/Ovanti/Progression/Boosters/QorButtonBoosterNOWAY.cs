using Ovanti.Ui.PopUps;
using System.Collections;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Progression.Boosters;

/// <summary>The pop-up's NO: the pop-up and its shadow shrink away, and the tabs answer again.</summary>
public sealed class QorButtonBoosterNOWAY : QorButton
{
    public QorButtonBoosterPopUp? boosterPopUp;

    /// <summary>The pop-up's animator (its shadow's, which carries the panel).</summary>
    public Animator? boosterPopUpAnimator;

    public Image? myBtnImg;

    public RectTransform? buttonTextRt;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => buttonTextRt;

    protected override LabelDrop Drop => QorButtonBoosterFORSURE.ButtonDrop;

    protected override bool CanBeDisabled => false;

    protected override AudioClip? PressClick => Sounds?.menuClickSound;

    protected override float PressClickVolume => 0.5f;

    protected override void Act() => Close();

    /// <summary>
    /// NO, as pressed (Escape answers it too). The close runs on the game: the pop-up it hides carries
    /// this button, and would stop it half-way.
    /// </summary>
    public void Close() => Game.staticGameScript!.StartSequence(CloseWindowCo());

    public IEnumerator CloseWindowCo()
    {
        yield return PopUpClose.Co(boosterPopUpAnimator);
        Game.staticGameScript!.EnableAllUnlockedTabs();
    }
}
