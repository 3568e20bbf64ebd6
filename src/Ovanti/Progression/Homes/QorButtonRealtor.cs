/*
 * Turns a press into one of three calls on the shared button manager, chosen by the action that
 * RealtorBuilder sets once it has added the component.
 */
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Ui;

/// <summary>What a button of the realtor's office does.</summary>
public enum RealtorAction
{
    OpenOffice,
    PreviousHome,
    NextHome,
}

/// <summary>The house icon and the browser's arrows: never disabled, each calling its handler on <see cref="ButtonManager"/>.</summary>
public sealed class QorButtonRealtor : QorButton
{
    public static readonly LabelDrop LabelPlaces = new(KeepX: true, PressedY: -4, ReleasedY: 0);

    /// <summary>
    /// Left unset this is OpenOffice, the enum's zero value, so an arrow built without it would
    /// open the office instead of changing the home.
    /// </summary>
    public RealtorAction action;
    public Image? buttonImg;

    protected override Image? Face => buttonImg;

    protected override RectTransform? Label => null;

    protected override LabelDrop Drop => LabelPlaces;

    protected override bool CanBeDisabled => false;

    protected override void Act()
    {
        var buttons = ButtonManager.staticButtonManagerScript!;
        switch (action)
        {
            case RealtorAction.OpenOffice:
                // The tutorial lock is tested for opening alone; the arrow cases below call their
                // handlers without checking it here.
                if (!Core.Game.staticGameScript!.tutorialLockActive)
                    buttons.BTN_Open_Prestige(SceneObject);
                break;
            case RealtorAction.PreviousHome:
                buttons.BTN_Prestige_LeftArrow();
                break;
            case RealtorAction.NextHome:
                buttons.BTN_Prestige_RightArrow();
                break;
        }
    }
}
