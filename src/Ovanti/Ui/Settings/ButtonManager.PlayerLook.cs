using System.Collections;
using Ovanti.Platform;
using Ovanti.Ui.Menus;

namespace Ovanti.Ui;

/// <summary>
/// The player's look, switched from the player menu: the gender (0 male, any other value female) and
/// the portrait's skin tone (0 light, any other value dark). The switches write 0 and 1; both are saved.
/// </summary>
public sealed partial class ButtonManager
{
    public const string LookButtonTrigger = "buttonTrigger";
    public const float LookSwitchVolume = 0.75f;

    /// <summary>The gender switch lets its button's press play before the portrait changes.</summary>
    public const float GenderSwitchSeconds = 0.13f;

    public PlayerMenu? playerMenuScript;

    public void BTN_PlayerGenderSwitch() => StartSequence(PlayerGenderSwitchCo());

    public IEnumerator PlayerGenderSwitchCo()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound, LookSwitchVolume);
        playerMenuScript?.genderBtnAnim?.SetTrigger(LookButtonTrigger);
        yield return Wait.Seconds(GenderSwitchSeconds);
        var s = State;
        s.playerGender = s.playerGender != 0 ? 0 : 1;
        playerMenuScript?.ShowPlayerLook();
    }

    public void BTN_PlayerRaceSwitch()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound, LookSwitchVolume);
        playerMenuScript?.raceBtnAnim?.SetTrigger(LookButtonTrigger);
        var s = State;
        s.playerRace = s.playerRace != 0 ? 0 : 1;
        playerMenuScript?.ShowPlayerLook();
    }
}
