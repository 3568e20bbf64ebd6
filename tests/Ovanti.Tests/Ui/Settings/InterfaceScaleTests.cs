/*
 * Checks the interface scale setting, from the bare step arithmetic to the row in the settings
 * menu, its stored value after a restart and its Persian layout.
 */
using Ovanti.Ui.Language;
using Ovanti.Ui.Settings;

namespace Ovanti.Tests.Ui.Settings;

public sealed class InterfaceScaleTests
{
    private static HeadlessHost Open(InterfacePreferences preferences, GameLanguage language = GameLanguage.English)
    {
        var host = new HeadlessHost(language, preferences: preferences,
            prepareDataDirectory: (folder, clock) => Ovanti.Tools.StreetFixtures.Write("unlocked", folder, clock));
        host.StepUntilStreetReady();
        return host;
    }

    /// <summary>
    /// The steps are 75, 90 and 100, and moving past either end stays there. A percentage that is
    /// not a step is treated like 100: 80 going down gives 90, and 0 going up gives 100.
    /// </summary>
    [Theory]
    [InlineData(100, -1, 90)]
    [InlineData(90, -1, 75)]
    [InlineData(75, -1, 75)]
    [InlineData(75, 1, 90)]
    [InlineData(100, 1, 100)]
    [InlineData(80, -1, 90)]
    [InlineData(0, 1, 100)]
    public void A_step_moves_to_the_next_step_and_stops_at_either_end(int percent, int direction, int next) =>
        Assert.Equal(next, InterfaceScale.Step(percent, direction));

    [Fact]
    public void The_row_steps_the_scale_down_to_its_end_tells_the_keeper_and_reads_it_back_after_a_restart()
    {
        var preferences = new InterfacePreferences();
        int told = 0;
        preferences.Changed += _ => told++;
        using (var host = Open(preferences))
        {
            host.OpenSettings();
            Assert.Equal("100%", SettingsHost.Buttons.interfaceScaleText!.text);
            var smaller = host.ButtonFor(SettingsButtonAction.InterfaceSmaller);
            // The third press finds the scale already at its lowest step, so the text repeats.
            foreach (string shown in new[] { "90%", "75%", "75%" })
            {
                host.Press(smaller);
                Assert.Equal(shown, SettingsHost.Buttons.interfaceScaleText.text);
            }
            // Three presses but two notices: the press that changed nothing must not raise
            // Changed. The step back up to 90 then makes it three.
            Assert.Equal((75, 2), (preferences.interfaceScalePercent, told));
            host.Press(host.ButtonFor(SettingsButtonAction.InterfaceLarger));
            Assert.Equal((90, 3), (preferences.interfaceScalePercent, told));
        }
        using var again = Open(InterfacePreferences.Parse(preferences.ToString()));
        Assert.Equal("90%", SettingsHost.Buttons.interfaceScaleText!.text);
    }

    [Fact]
    public void In_Persian_the_row_reads_from_the_right_in_Persian_digits()
    {
        using var host = Open(new InterfacePreferences { interfaceScalePercent = 75 }, GameLanguage.Persian);
        var buttons = SettingsHost.Buttons;
        Assert.Equal("۷۵٪", buttons.interfaceScaleText!.text);
        var x = buttons.interfaceScaleRow.Select(rt => rt!.anchoredPosition.X).ToArray();
        // Positions fall from right to left: the first two parts of the row, then the percentage,
        // then the third part.
        Assert.True(x[0] > x[1] && x[1] > buttons.interfaceScaleText.RectTransform.anchoredPosition.X && x[2] < buttons.interfaceScaleText.RectTransform.anchoredPosition.X,
            string.Join(", ", x));
    }
}
