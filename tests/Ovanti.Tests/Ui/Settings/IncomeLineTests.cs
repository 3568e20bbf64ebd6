/*
 * Checks the income-per-second line on a saved street: its text, when it and its pill are hidden,
 * and how the settings switch and the stored preferences control it. Each test opens a headless
 * game through Open, works the tabs or the switch of row 3, and reads the scene objects back. A
 * restart is played by writing the preferences to text, parsing them and opening a second game.
 */
using Ovanti.Core;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Tools;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Settings;

namespace Ovanti.Tests.Ui.Settings;

public sealed class IncomeLineTests
{
    /// <summary>The saved street with its first two stores managed: $1 a second and $3 every 3 s... whatever the balance says.</summary>
    private static HeadlessHost Open(InterfacePreferences preferences, GameLanguage language = GameLanguage.English)
    {
        var host = new HeadlessHost(language, preferences: preferences,
            prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock, d => d.hasAutoCollect[0] = true));
        host.StepUntilStreetReady();
        // Gives the line its number of frames to be filled in before a test reads it.
        host.Step(Game.IncomeLineFrames);
        return host;
    }

    private static string Expected(HeadlessHost host)
    {
        var s = host.State;
        // The rate is the award divided by the fill time in seconds, so an award of 3 every 3
        // seconds counts as 1. It stays in the tier of the award, which the formatter needs to
        // write the amount.
        float rate = s.awardAmounts[0] / s.fillTimes[0];
        return host.Game.FormatBigNumbersIntoCashString(rate, s.awardAmountTiers[0]);
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void The_line_shows_the_managed_income_a_second_by_default_and_the_player_menu_the_same(GameLanguage language)
    {
        using var host = Open(new InterfacePreferences(), language);
        var line = host.Game.incomePerSecondText!;
        Assert.True(line.SceneObject.ActiveInHierarchy);
        // Persian puts the words for "per second" before the amount, English adds "/s" after it.
        string expected = language == GameLanguage.Persian ? Game.PersianPerSecond + " " + Expected(host) : Expected(host) + "/s";
        Assert.Equal(expected, line.text);

        host.ClickTab(Game.PlayerTab);
        host.Step();
        Assert.False(line.SceneObject.ActiveInHierarchy);
        Assert.Equal(expected, host.Game.playerMenuScript!.incomeValueText!.text);
        host.ClickTab(Game.PlayerTab);
        // The line is back only after the player menu has had time to close.
        host.StepSeconds(0.5f);
        Assert.True(line.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_lines_pill_holds_the_whole_line_and_steps_aside_with_it()
    {
        using var host = Open(new InterfacePreferences());
        var line = host.Game.incomePerSecondText!.SceneObject;
        var pill = line.Parent!;
        Assert.True(pill.ActiveInHierarchy);
        var (lineMin, lineMax) = line.GetComponent<Ovanti.Platform.RectTransform>()!.Layout.Bounds();
        var (pillMin, pillMax) = pill.GetComponent<Ovanti.Platform.RectTransform>()!.Layout.Bounds();
        // Edges that touch still count as inside.
        Assert.True(lineMin.X >= pillMin.X && lineMin.Y >= pillMin.Y && lineMax.X <= pillMax.X && lineMax.Y <= pillMax.Y, "the line reaches out of its pill");

        host.ClickTab(Game.PlayerTab);
        host.Step();
        Assert.False(pill.ActiveInHierarchy);
        host.ClickTab(Game.PlayerTab);
        host.StepSeconds(0.5f);
        Assert.True(pill.ActiveInHierarchy);
        host.OpenSettings();
        host.PressSwitch(3);
        Assert.False(pill.ActiveInHierarchy);
    }

    [Fact]
    public void The_switch_hides_the_line_tells_the_keeper_of_the_settings_and_a_restart_keeps_it_hidden()
    {
        var preferences = new InterfacePreferences();
        int told = 0;
        preferences.Changed += _ => told++;
        using (var host = Open(preferences))
        {
            host.OpenSettings();
            host.PressSwitch(3);
            Assert.False(preferences.incomeLineShown);
            // One press must raise Changed once.
            Assert.Equal(1, told);
            Assert.False(host.Game.incomePerSecondText!.SceneObject.ActiveInHierarchy);
            // Lifting the finger away from the switch cancels the press, so the count stays at 1.
            host.PressSwitchAndSlideOff(3);
            Assert.Equal(1, told);
        }
        var kept = InterfacePreferences.Parse(preferences.ToString());
        using var again = Open(kept);
        Assert.False(again.Game.incomePerSecondText!.SceneObject.ActiveInHierarchy);
        Assert.True(SettingsHost.Switch(3).buttonIsOff);
        // Another second of play shows that later updates of the amount don't bring the hidden
        // line back.
        again.StepSeconds(1);
        Assert.False(again.Game.incomePerSecondText.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Only a clear "off" hides the line. Extra spaces and a carriage return are tolerated, while
    /// an unknown value, an unknown line, stray null characters or an empty text leave it shown.
    /// </summary>
    [Theory]
    [InlineData("income-line off\n", false)]
    [InlineData("income-line on", true)]
    [InlineData("", true)]
    [InlineData("income-line maybe\nwindow 3x4\n\0\0", true)]
    [InlineData("  income-line   off  \r\n", false)]
    public void The_settings_file_reads_its_one_line_and_skips_what_it_does_not_know(string text, bool shown)
    {
        var read = InterfacePreferences.Parse(text);
        Assert.Equal(shown, read.incomeLineShown);
        Assert.Equal(shown, InterfacePreferences.Parse(read.ToString()).incomeLineShown);
    }
}
