/*
 * Checks the remembered window: its text form, the choice between it and the command line, and its
 * file in the config folder.
 */
using Ovanti.Desktop;

namespace Ovanti.Tests.Desktop;

public class WindowSettingsTests
{
    [Theory]
    [InlineData("540x960 windowed", 540, 960, false)]
    [InlineData("  720x1280 fullscreen\n", 720, 1280, true)]
    public void A_remembered_window_reads_back(string text, int width, int height, bool fullscreen)
    {
        var settings = WindowSettings.Parse(text);
        Assert.Equal(new WindowSettings(width, height, fullscreen), settings);
        // Writing the settings out and parsing them again must give an equal record, so ToString
        // and Parse have to change together.
        Assert.Equal(settings, WindowSettings.Parse(settings!.ToString()));
    }

    /// <summary>
    /// The mode word is required and must be a known one, the sides are joined by x, and a side of
    /// 10 is too small.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("540x960")]
    [InlineData("540x960 maximised")]
    [InlineData("10x960 windowed")]
    [InlineData("540by960 windowed")]
    public void A_damaged_file_is_ignored(string text) => Assert.Null(WindowSettings.Parse(text));

    [Fact]
    public void The_command_line_overrides_what_was_remembered()
    {
        var remembered = new WindowSettings(800, 1000, true);
        Assert.Equal(remembered, WindowSettings.Choose(new DesktopOptions(), remembered));
        Assert.Equal(new WindowSettings(540, 960, false), WindowSettings.Choose(new DesktopOptions(), null));
        // Only the size is given here, so the fullscreen flag still comes from the remembered
        // window.
        var given = new DesktopOptions { WindowWidth = 600, WindowHeight = 900, WindowSizeGiven = true };
        Assert.Equal(new WindowSettings(600, 900, true), WindowSettings.Choose(given, remembered));
    }

    [Fact]
    public void Settings_survive_a_save_and_load()
    {
        // A fresh name for each run keeps parallel runs apart and the user's own settings
        // untouched.
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-config-" + Guid.NewGuid().ToString("N"));
        try
        {
            new WindowSettings(640, 1136, false).Save(folder);
            Assert.Equal(new WindowSettings(640, 1136, false), WindowSettings.Load(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
