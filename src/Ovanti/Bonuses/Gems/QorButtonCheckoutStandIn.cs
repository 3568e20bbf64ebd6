using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Ui.Buttons;

namespace Ovanti.Bonuses.Gems;

/// <summary>The Buy and Cancel buttons of the desktop's stand-in checkout.</summary>
public sealed class QorButtonCheckoutStandIn : QorButton
{
    public static readonly LabelDrop ButtonDrop = new(KeepX: true, PressedY: -8, ReleasedY: 0);

    public Image? myBtnImg;

    public RectTransform? buttonTextRt;

    /// <summary>The stand-in store whose checkout this answers.</summary>
    public LocalInAppPurchases? purchases;

    /// <summary>Whether the button buys rather than cancels.</summary>
    public bool buys;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => buttonTextRt;

    protected override LabelDrop Drop => ButtonDrop;

    protected override bool CanBeDisabled => false;

    protected override void Act()
    {
        if (buys)
            purchases?.Buy();
        else
            purchases?.Cancel();
    }
}
