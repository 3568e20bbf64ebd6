/*
 * Supplies the base QorButton with its image, label and label heights, and when it acts asks the
 * shared ButtonManager to start the closing sequence; without a manager nothing happens.
 */
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Ui.PopUps;

/// <summary>The end-game pop-up's button: never disabled, no click; it closes the pop-up.</summary>
public sealed class QorButtonEndGame : QorButton
{
    /// <summary>
    /// A press lowers the label by 12, from 8 to -4.
    /// </summary>
    public static readonly LabelDrop LabelPlaces = new(KeepX: true, PressedY: -4, ReleasedY: 8);

    public Image? myBtnImg;
    public RectTransform? buttonTextRt;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => buttonTextRt;

    protected override LabelDrop Drop => LabelPlaces;

    protected override bool CanBeDisabled => false;

    protected override void Act() => ButtonManager.staticButtonManagerScript?.BTN_Close_EndGamePopUp();
}
