/*
 * Checks that the interface preferences survive a restart and that a bad file falls back to
 * defaults instead of failing. The tests load from a folder under the temp path, change values,
 * call NotifyChanged to save, then load again or read the raw text. The folder does not exist
 * until a test or a save creates it, so Dispose has to allow for its absence.
 */
using Ovanti.Desktop;

namespace Ovanti.Tests.Desktop;

public sealed class InterfacePreferencesFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_change_is_written_to_the_config_folder_and_read_at_the_next_start()
    {
        var first = InterfacePreferencesFile.Load(folder);
        Assert.True(first.incomeLineShown);
        // Loading alone must leave the disk untouched; the folder appears with the save that
        // NotifyChanged makes.
        Assert.False(Directory.Exists(folder));
        Assert.Equal(100, first.interfaceScalePercent);
        first.incomeLineShown = false;
        first.interfaceScalePercent = 75;
        first.NotifyChanged();
        Assert.Equal("income-line off\nui-scale 75\n", File.ReadAllText(Path.Combine(folder, InterfacePreferencesFile.FileName)));
        var next = InterfacePreferencesFile.Load(folder);
        Assert.Equal((false, 75), (next.incomeLineShown, next.interfaceScalePercent));
    }

    [Theory]
    [InlineData("ui-scale 90\n", 90)]
    [InlineData("ui-scale 80\n", 100)]
    [InlineData("ui-scale -75\n", 100)]
    [InlineData("ui-scale 125\n", 100)]
    [InlineData("ui-scale\n", 100)]
    [InlineData("ui-scale 75 90\n", 100)]
    public void A_scale_that_is_no_step_reads_as_the_default(string text, int percent)
    {
        Directory.CreateDirectory(folder);
        // The valid line in front shows that a rejected scale costs just its own line: income-line
        // still reads as off while the scale returns to 100.
        File.WriteAllText(Path.Combine(folder, InterfacePreferencesFile.FileName), "income-line off\n" + text);
        var preferences = InterfacePreferencesFile.Load(folder);
        Assert.Equal((false, percent), (preferences.incomeLineShown, preferences.interfaceScalePercent));
    }

    [Fact]
    public void An_oversized_file_or_a_folder_in_its_place_gives_the_defaults()
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, InterfacePreferencesFile.FileName);
        // The 16 bytes of the first line plus MaxBytes of filler exceed the limit by 16, so even
        // the valid first line is ignored.
        File.WriteAllText(path, "income-line off\n" + new string('x', InterfacePreferencesFile.MaxBytes));
        Assert.True(InterfacePreferencesFile.Load(folder).incomeLineShown);
        File.Delete(path);
        Directory.CreateDirectory(path);
        var preferences = InterfacePreferencesFile.Load(folder);
        Assert.True(preferences.incomeLineShown);
        preferences.incomeLineShown = false;
        // Saving onto a path taken by a folder must neither throw nor replace that folder.
        preferences.NotifyChanged();
        Assert.True(Directory.Exists(path));
    }
}
