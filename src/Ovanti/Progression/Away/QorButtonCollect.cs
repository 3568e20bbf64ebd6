using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Progression.Away;

/// <summary>The welcome-back pop-up's collect button in its corner: takes the earnings as they are and closes the pop-up.</summary>
public sealed class QorButtonCollect : QorButton
{
    public static readonly LabelDrop NoLabel = new(KeepX: true, PressedY: 0, ReleasedY: 0);

    public Image? buttonImg;

    protected override Image? Face => buttonImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => NoLabel;

    protected override bool CanBeDisabled => false;

    protected override AudioClip? PressClick => Sounds?.menuClickSound;

    protected override float PressClickVolume => QorButtonReturnPopUp.PressClickLevel;

    protected override void Act() => ButtonManager.staticButtonManagerScript!.BTN_CloseReturnToGamePopUp();
}
