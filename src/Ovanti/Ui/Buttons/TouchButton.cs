using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Ui.Buttons;

/// <summary>
/// A pressable button of the menus and pop-ups: the interface's finger events arrive as the four touch
/// events. The finger-down goes to the button it landed on; the lift goes to the same button wherever
/// the finger is by then; leaving and entering its area while held set and clear
/// <see cref="fingerIsOffButton"/>, which therefore always tells the last of the two.
/// </summary>
public abstract class TouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The finger that pressed the button is outside the button's area.</summary>
    public bool fingerIsOffButton;

    /// <summary>Whether a press now would be taken (the keyboard's focus passes over a button that would ignore it).</summary>
    public virtual bool TakesPresses => true;

    /// <summary>A finger went down on the button's area.</summary>
    public abstract void TouchDown();

    /// <summary>The finger that went down on this button lifted, wherever it now is.</summary>
    public abstract void TouchLiftUp();

    public virtual void FingerIsOffButtonSpace() => fingerIsOffButton = true;

    public virtual void FingerIsOnButtonSpace() => fingerIsOffButton = false;

    /// <summary>Plays a click once on the shared effects source.</summary>
    protected static void Click(AudioClip? clip, float volume) => Game.staticGameScript?.PlayEffect(clip, volume);

    /// <summary>Puts a face on a button's picture.</summary>
    protected static void ShowFace(Image? picture, Sprite? face)
    {
        if (picture is not null)
            picture.sprite = face;
    }

    /// <summary>The game's sound clips.</summary>
    protected static Audio? Sounds => Audio.staticAudioCenterScript;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => TouchDown();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => TouchLiftUp();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => FingerIsOnButtonSpace();

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => FingerIsOffButtonSpace();
}
