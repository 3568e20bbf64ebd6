using System.Diagnostics.CodeAnalysis;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Ui.Settings;

/// <summary>
/// An on/off switch of the settings menu (sound, music, notifications). It only shows the state: a
/// lift over it flips the face and <see cref="buttonIsOff"/>, a lift off it puts back the rest face of
/// the unchanged state. On every lift it then hands itself to <see cref="settingOperation"/>, the
/// settings menu's handler for its setting, which likewise does nothing when the finger was off it.
/// </summary>
public sealed class QorButtonSettings : TouchButton
{
    public const float PressClickVolume = 0.5f;
    public const float LiftClickVolume = 0.25f;

    public Image? myImgComponent;
    public Sprite? buttonOn;
    public Sprite? buttonOff;
    [SuppressMessage("Style", "IDE1006", Justification = "The game names the switch's pressed faces so.")]
    public Sprite? DepButtonOn;

    [SuppressMessage("Style", "IDE1006", Justification = "The game names the switch's pressed faces so.")]
    public Sprite? DepButtonOff;

    /// <summary>The state shown: true is off.</summary>
    public bool buttonIsOff;

    /// <summary>A press is in progress.</summary>
    public bool buttonDep;

    /// <summary>The setting this switch changes, told of every lift with the switch.</summary>
    public Action<QorButtonSettings>? settingOperation;

    public override void TouchDown()
    {
        Click(Sounds?.menuClickSound, PressClickVolume);
        buttonDep = true;
        ShowFace(buttonIsOff ? DepButtonOff : DepButtonOn);
    }

    public override void TouchLiftUp()
    {
        if (buttonDep)
        {
            Click(Sounds?.menuClickSound, LiftClickVolume);
            if (fingerIsOffButton)
                ShowFace(buttonIsOff ? buttonOff : buttonOn);
            else
            {
                ShowFace(buttonIsOff ? buttonOn : buttonOff);
                buttonIsOff = !buttonIsOff;
            }
            buttonDep = false;
        }
        settingOperation?.Invoke(this);
    }

    /// <summary>Shows the off state at rest, as a saved setting that is off asks at start-up.</summary>
    public void ShowOff()
    {
        ShowFace(buttonOff);
        buttonIsOff = true;
    }

    private void ShowFace(Sprite? face) => ShowFace(myImgComponent, face);
}
