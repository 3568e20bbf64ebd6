using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Ui.Settings;

/// <summary>
/// The buttons of the settings feature: the settings button, the menu's and the credits' buttons, the
/// interface scale's steps, the player menu's look and leaderboard buttons and the leaderboard view's close. Never disabled; the
/// handler each calls plays its own sound.
/// </summary>
public sealed class QorButtonSettingsMenu : QorButton
{
    public static readonly LabelDrop LabelPlaces = new(KeepX: true, PressedY: -8, ReleasedY: 4);

    public Image? myBtnImg;
    public RectTransform? buttonTextRt;
    public SettingsButtonAction action;

    /// <summary>The button's own animator, which the look and leaderboard buttons play their press on.</summary>
    public Animator? myBtnAnimator;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => buttonTextRt;

    protected override LabelDrop Drop => LabelPlaces;

    protected override bool CanBeDisabled => false;

    protected override void Act()
    {
        var buttons = ButtonManager.staticButtonManagerScript;
        if (buttons is null)
            return;
        switch (action)
        {
            case SettingsButtonAction.OpenSettings:
                buttons.BTN_Settings();
                break;
            case SettingsButtonAction.CloseSettings:
                buttons.BTN_Close_Settings();
                break;
            case SettingsButtonAction.OpenCredits:
                buttons.BTN_OpenCredits();
                break;
            case SettingsButtonAction.CloseCredits:
                buttons.BTN_CloseCredits();
                break;
            case SettingsButtonAction.PlayerGender:
                buttons.BTN_PlayerGenderSwitch();
                break;
            case SettingsButtonAction.PlayerRace:
                buttons.BTN_PlayerRaceSwitch();
                break;
            case SettingsButtonAction.Leaderboard:
                buttons.BTN_Leaderboard(myBtnAnimator);
                break;
            case SettingsButtonAction.CloseLeaderboards:
                buttons.BTN_CloseLeaderboardView();
                break;
            case SettingsButtonAction.InterfaceSmaller:
                buttons.BTN_InterfaceScale(-1);
                break;
            case SettingsButtonAction.InterfaceLarger:
                buttons.BTN_InterfaceScale(1);
                break;
        }
    }
}
