using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Bonuses.Radio;

/// <summary>The round radio button of the interface and the radio menu's close button: never disabled.</summary>
public sealed class QorButtonRadio : QorButton
{
    public static readonly LabelDrop NoLabel = new(KeepX: true, PressedY: 0, ReleasedY: 0);

    public Image? myBtnImg;

    /// <summary>Whether the button closes the radio menu rather than opening it.</summary>
    public bool closesMenu;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => NoLabel;

    protected override bool CanBeDisabled => false;

    protected override void Act()
    {
        var buttons = ButtonManager.staticButtonManagerScript;
        if (closesMenu)
            buttons?.BTN_CloseAds();
        else
            buttons?.BTN_OpenAds();
    }
}
