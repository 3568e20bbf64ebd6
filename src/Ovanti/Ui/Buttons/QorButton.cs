using Ovanti.Platform;

namespace Ovanti.Ui.Buttons;

/// <summary>
/// The common press rule of the game's touch buttons. A press on an enabled button shows the pressed
/// face, drops the label and clicks where the class clicks; lifting shows the rest face, raises the
/// label and, only if the finger is still over the button, runs the action. A disabled button ignores
/// press and lift (so a press under way when it is disabled ends without action). Enabling is ignored
/// while the player is engaging the button; disabling shows the disabled face at once.
/// A class gives its picture, label, label places, click and action; classes that are never disabled
/// say so with <see cref="CanBeDisabled"/>.
/// </summary>
public abstract class QorButton : TouchButton
{
    /// <summary>Face at rest.</summary>
    public Sprite? buttonNormal;

    /// <summary>Face while pressed.</summary>
    public Sprite? buttonDepressed;

    /// <summary>Face while the action is unavailable.</summary>
    public Sprite? buttonDisabled;

    public bool buttonIsDisabled;

    /// <summary>From a press on an enabled button until that finger lifts (on the classes that keep this flag).</summary>
    public bool playerEngagingButton;

    /// <summary>The face shown at rest; a class with more than one set of faces picks the set here.</summary>
    protected virtual Sprite? RestFace => buttonNormal;

    /// <summary>The face shown while held.</summary>
    protected virtual Sprite? PressedFace => buttonDepressed;

    /// <summary>The class's button face.</summary>
    protected abstract Image? Face { get; }

    /// <summary>The class's label, which drops while pressed.</summary>
    protected abstract RectTransform? Label { get; }

    /// <summary>The label's places, pressed and released.</summary>
    protected abstract LabelDrop Drop { get; }

    /// <summary>False for the classes that are never disabled: they press and lift without the disabled test.</summary>
    protected virtual bool CanBeDisabled => true;

    /// <summary>Whether the class keeps <see cref="playerEngagingButton"/> (the card buttons of the menus do).</summary>
    protected virtual bool KeepsEngagingFlag => false;

    /// <summary>The click on a press, if the class has one.</summary>
    protected virtual AudioClip? PressClick => null;

    protected virtual float PressClickVolume => 1f;

    /// <summary>What the button does when the finger lifts over it.</summary>
    protected abstract void Act();

    /// <summary>Whether a lift over the button acts; given whether the player was engaging the button.</summary>
    protected virtual bool ActsOnLift(bool wasEngaging) => true;

    /// <summary>The press and lift test of this class: disabled buttons take neither.</summary>
    protected virtual bool IgnoresTouch => CanBeDisabled && buttonIsDisabled;

    public override bool TakesPresses => !IgnoresTouch;

    public override void TouchDown()
    {
        if (IgnoresTouch)
            return;
        ShowFace(PressedFace);
        Drop.Place(Label, pressed: true);
        if (PressClick is { } clip)
            Click(clip, PressClickVolume);
        if (KeepsEngagingFlag)
            playerEngagingButton = true;
    }

    public override void TouchLiftUp()
    {
        if (IgnoresTouch)
            return;
        bool wasEngaging = playerEngagingButton;
        ShowFace(RestFace);
        Drop.Place(Label, pressed: false);
        playerEngagingButton = false;
        if (!fingerIsOffButton && ActsOnLift(wasEngaging))
            Act();
    }

    public virtual void SetButtonEnabled()
    {
        if (playerEngagingButton)
            return;
        ShowFace(RestFace);
        buttonIsDisabled = false;
    }

    public virtual void SetButtonDisabled()
    {
        ShowFace(buttonDisabled);
        buttonIsDisabled = true;
        playerEngagingButton = false;
    }

    /// <summary>Puts a face on the button's picture.</summary>
    protected void ShowFace(Sprite? face) => ShowFace(Face, face);
}
