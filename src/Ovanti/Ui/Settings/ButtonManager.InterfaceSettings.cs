using Ovanti.Ui.Settings;
using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>
/// The settings kept outside the save record (the income line's switch), the words of the settings
/// feature in the build's language, and the leaderboard view's close.
/// </summary>
public sealed partial class ButtonManager
{
    /// <summary>The player's settings outside the save record, wired by the scene.</summary>
    public InterfacePreferences interfacePreferences = new();

    public QorButtonSettings? incomeLineSwitch;
    public Label? incomeLineNameText;

    /// <summary>The names under the credits' three headings.</summary>
    public Label?[] creditsNamesTexts = new Label?[3];

    /// <summary>The stand-in's leaderboard view; none when the platform shows its own.</summary>
    public LeaderboardView? leaderboardView;

    /// <summary>The settings feature's words in the build's language.</summary>
    public SettingsTexts SettingsWords { get; set; } = SettingsTexts.English;

    /// <summary>The income line's switch, the line itself and the interface scale's row as the settings say; run once the interface is built.</summary>
    public void ShowInterfacePreferences()
    {
        if (!interfacePreferences.incomeLineShown)
            incomeLineSwitch?.ShowOff();
        GameScript.ShowIncomeLine(interfacePreferences.incomeLineShown);
        WriteInterfaceScale();
    }

    public void BTN_IncomeLine(QorButtonSettings btnIncome)
    {
        if (btnIncome.fingerIsOffButton)
            return;
        interfacePreferences.incomeLineShown = !interfacePreferences.incomeLineShown;
        GameScript.ShowIncomeLine(interfacePreferences.incomeLineShown);
        interfacePreferences.NotifyChanged();
    }

    public void BTN_CloseLeaderboardView()
    {
        if (leaderboardView is not { } view)
            return;
        StartSequence(CloseLeaderboardViewCo(view));
    }

    private System.Collections.IEnumerator CloseLeaderboardViewCo(LeaderboardView view)
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuCloseSound, MenuCloseVolume);
        yield return PopUps.PopUpClose.Co(view.viewAnimator, view.shadowAnimator);
    }
}
