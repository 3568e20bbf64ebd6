using Ovanti.Bonuses.Radio;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Bonuses.Gems;

/// <summary>The gem marketplace's button beside the gem counter, and the marketplace's close button: never disabled.</summary>
public sealed class QorButtonGemMarketplace : QorButton
{
    public Image? myBtnImg;

    /// <summary>Whether the button closes the marketplace rather than opening it.</summary>
    public bool closesMenu;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => QorButtonRadio.NoLabel;

    protected override bool CanBeDisabled => false;

    protected override void Act()
    {
        var buttons = ButtonManager.staticButtonManagerScript;
        if (closesMenu)
            buttons?.BTN_Close_GemStore();
        else
            buttons?.BTN_Gemstore();
    }
}
