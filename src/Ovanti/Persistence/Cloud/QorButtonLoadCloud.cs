using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Persistence.Cloud;

/// <summary>
/// The load-game choice's load button: disabled while there is no cloud game. Press and lift are
/// ignored while a tutorial step holds the input, so a second tap during the change does nothing. A
/// lift on the button loads the cloud game, or begins a new game when the cloud game has never been
/// played (its play time is zero).
/// </summary>
public sealed class QorButtonLoadCloud : QorButton
{
    public static readonly LabelDrop LabelPlaces = new(KeepX: true, PressedY: -14, ReleasedY: 16);

    public const float ClickVolume = 0.5f;

    public LoadCloudPopUp? loadCloudPopUp;
    public Image? purchaseButtonImage;
    public Label? purchaseButtonText;

    /// <summary>The button's second child: its text.</summary>
    public RectTransform? childTextRectTransform;

    protected override Image? Face => purchaseButtonImage;

    protected override RectTransform? Label => childTextRectTransform;

    protected override LabelDrop Drop => LabelPlaces;

    protected override AudioClip? PressClick => Sounds?.menuClickSound;

    protected override float PressClickVolume => ClickVolume;

    protected override bool IgnoresTouch => base.IgnoresTouch || Game.staticGameScript is { tutorialLockActive: true };

    /// <summary>No cloud game: the disabled face, white text, and no answer to the finger.</summary>
    public void DisableButton()
    {
        SetButtonDisabled();
        if (purchaseButtonText is not null)
            purchaseButtonText.color = Color.White;
    }

    protected override void Act()
    {
        var tutorial = TutorialListener.staticTutorialListenerScript!;
        Game.staticGameScript!.tutorialLockActive = true;
        bool neverPlayed = loadCloudPopUp is null || loadCloudPopUp.CloudGameIsEmpty;
        tutorial.StartSequence(neverPlayed ? tutorial.TutorialImage3NewGameCo() : tutorial.TutorialImage3LoadCloudCo());
    }
}
