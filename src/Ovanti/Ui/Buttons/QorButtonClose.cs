using Ovanti.Platform;

namespace Ovanti.Ui.Buttons;

/// <summary>
/// The round close button of the radio menu, the gem marketplace, the stand-in ad and the realtor's
/// office: never disabled and without a label; a lift over it runs the close of what it sits on.
/// </summary>
public sealed class QorButtonClose : QorButton
{
    public static readonly LabelDrop NoLabel = new(KeepX: true, PressedY: 0, ReleasedY: 0);

    public Image? myBtnImg;

    /// <summary>The close handler of the menu or pop-up the button sits on.</summary>
    public Action? closeOperation;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => NoLabel;

    protected override bool CanBeDisabled => false;

    protected override void Act() => closeOperation?.Invoke();
}
