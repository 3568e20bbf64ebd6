namespace Ovanti.Ui.Settings;

/// <summary>What a button of the settings feature does when the finger lifts over it.</summary>
public enum SettingsButtonAction
{
    OpenSettings,
    CloseSettings,
    OpenCredits,
    CloseCredits,
    PlayerGender,
    PlayerRace,
    Leaderboard,
    CloseLeaderboards,
    InterfaceSmaller,
    InterfaceLarger,
}
