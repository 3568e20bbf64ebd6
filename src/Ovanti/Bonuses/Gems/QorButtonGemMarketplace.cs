using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Bonuses.Gems;

/// <summary>The gem marketplace's button beside the gem counter, which opens the marketplace: never disabled.</summary>
public sealed class QorButtonGemMarketplace : QorButton
{
    public Image? myBtnImg;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => QorButtonClose.NoLabel;

    protected override bool CanBeDisabled => false;

    protected override void Act() => ButtonManager.staticButtonManagerScript?.BTN_Gemstore();
}
