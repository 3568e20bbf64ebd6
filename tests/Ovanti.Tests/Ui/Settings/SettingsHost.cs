using System.Numerics;
using Ovanti.Platform;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;
using Ovanti.Ui.Settings;

namespace Ovanti.Tests.Ui.Settings;

/// <summary>Opening the settings menu and working its switches as a player does, with the finger.</summary>
internal static class SettingsHost
{
    public static ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    /// <summary>Clicks the settings button and lets the menu swell in.</summary>
    public static void OpenSettings(this HeadlessHost host)
    {
        host.Press(Buttons.settingsCanvas!.GetComponentInChildren<QorButtonSettingsMenu>()!.SceneObject);
        host.StepSeconds(0.25f);
    }

    /// <summary>The switch of a row: 0 sound, 1 music, 2 notifications, 3 the income line.</summary>
    public static QorButtonSettings Switch(int row) => row < 3 ? Buttons.settingsButtons[row]! : Buttons.incomeLineSwitch!;

    public static void PressSwitch(this HeadlessHost host, int row) => host.Press(Switch(row).SceneObject);

    /// <summary>Presses a switch, slides the finger off it and lifts there.</summary>
    public static void PressSwitchAndSlideOff(this HeadlessHost host, int row)
    {
        var on = HeadlessHost.ScreenCentreOf(Switch(row).SceneObject);
        host.Finger(true, on);
        host.Finger(true, on + new Vector2(0, 400));
        host.Finger(false, on + new Vector2(0, 400));
    }

    /// <summary>The button of the settings feature that does the given thing.</summary>
    public static SceneObject ButtonFor(this HeadlessHost host, SettingsButtonAction action) =>
        host.Engine.Behaviours.OfType<QorButtonSettingsMenu>().First(b => b.action == action && b.SceneObject.ActiveInHierarchy).SceneObject;

    /// <summary>A game on the saved street with every tab unlocked, in a folder that outlives the game, so it can be started again.</summary>
    public static HeadlessHost Restartable(string folder, InterfacePreferences? preferences = null)
    {
        bool saved = File.Exists(Path.Combine(folder, Ovanti.Core.DataCenter.SAVE_NAME));
        var host = new HeadlessHost(dataDirectory: folder, preferences: preferences,
            prepareDataDirectory: saved ? null : (f, clock) => Ovanti.Tools.StreetFixtures.Write("unlocked", f, clock));
        host.StepUntilStreetReady();
        host.Sounds.Clear();
        return host;
    }

    public static string[] Sounds(this HeadlessHost host) => MenuHost.TakeSounds(host);
}
