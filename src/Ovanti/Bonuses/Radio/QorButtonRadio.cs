using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Bonuses.Radio;

/// <summary>The round radio button of the interface, which opens the radio menu: never disabled.</summary>
public sealed class QorButtonRadio : QorButton
{
    public Image? myBtnImg;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => QorButtonClose.NoLabel;

    protected override bool CanBeDisabled => false;

    protected override void Act() => ButtonManager.staticButtonManagerScript?.BTN_OpenAds();
}
