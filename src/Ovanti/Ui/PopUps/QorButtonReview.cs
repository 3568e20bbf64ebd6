using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Config;
using Ovanti.Ui.Buttons;

namespace Ovanti.Ui.PopUps;

/// <summary>
/// The accept and refuse buttons of the review pop-up. The button named <see cref="YesButtonName"/>
/// opens the game's store page (the pop-up stays until the game regains focus); any other closes the
/// pop-up and records the answer.
/// </summary>
public sealed class QorButtonReview : QorButton
{
    public const string YesButtonName = "Btn YES";

    public static readonly LabelDrop LabelPlaces = new(KeepX: false, PressedY: -12, ReleasedY: 8);

    public Image? buttonImg;
    public RectTransform? buttonTextRt;

    protected override Image? Face => buttonImg;

    protected override RectTransform? Label => buttonTextRt;

    protected override LabelDrop Drop => LabelPlaces;

    protected override bool CanBeDisabled => false;

    protected override void Act()
    {
        if (SceneObject.name == YesButtonName)
            BTN_ReviewYes();
        else
            BTN_ReviewNo();
    }

    /// <summary>Records the answer and opens the game's page in the store.</summary>
    public void BTN_ReviewYes()
    {
        if (DataCenter.staticDataCenterScript is { } state)
            state.playerHasRespondedToReviewPrompt = true;
        Engine.App.OpenURL(ReleaseSettings.StorePageUrl);
    }

    public void BTN_ReviewNo()
    {
        var game = Game.staticGameScript;
        game?.StartSequence(game.CloseReviewPopUpCo());
    }
}
