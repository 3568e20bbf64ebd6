using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Persistence.Cloud;

/// <summary>
/// The load-game choice's new-game button: as the load button, never disabled; a lift on it begins a
/// new game.
/// </summary>
public sealed class QorButtonLoadCloudNewGame : QorButton
{
    public Image? purchaseButtonImage;
    public Label? purchaseButtonText;

    /// <summary>The button's second child: its text.</summary>
    public RectTransform? childTextRectTransform;

    protected override Image? Face => purchaseButtonImage;

    protected override RectTransform? Label => childTextRectTransform;

    protected override LabelDrop Drop => QorButtonLoadCloud.LabelPlaces;

    protected override bool CanBeDisabled => false;

    protected override AudioClip? PressClick => Sounds?.menuClickSound;

    protected override float PressClickVolume => QorButtonLoadCloud.ClickVolume;

    protected override bool IgnoresTouch => Game.staticGameScript is { tutorialLockActive: true };

    protected override void Act()
    {
        var tutorial = TutorialListener.staticTutorialListenerScript!;
        Game.staticGameScript!.tutorialLockActive = true;
        tutorial.StartSequence(tutorial.TutorialImage3NewGameCo());
    }
}
