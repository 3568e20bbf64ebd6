using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Ui.Buttons;

namespace Ovanti.Bonuses.Radio;

/// <summary>The close button of the desktop's stand-in radio ad: it ends the ad early, as skipped.</summary>
public sealed class QorButtonAdStandInClose : QorButton
{
    public Image? myBtnImg;

    /// <summary>The stand-in that plays the ad.</summary>
    public LocalRewardedVideos? videos;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => QorButtonRadio.NoLabel;

    protected override bool CanBeDisabled => false;

    protected override void Act() => videos?.Close();
}
