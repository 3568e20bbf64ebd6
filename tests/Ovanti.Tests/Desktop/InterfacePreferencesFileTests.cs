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
        Assert.False(Directory.Exists(folder));
        first.incomeLineShown = false;
        first.NotifyChanged();
        Assert.Equal("income-line off\n", File.ReadAllText(Path.Combine(folder, InterfacePreferencesFile.FileName)));
        Assert.False(InterfacePreferencesFile.Load(folder).incomeLineShown);
    }

    [Fact]
    public void An_oversized_file_or_a_folder_in_its_place_gives_the_defaults()
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, InterfacePreferencesFile.FileName);
        File.WriteAllText(path, "income-line off\n" + new string('x', InterfacePreferencesFile.MaxBytes));
        Assert.True(InterfacePreferencesFile.Load(folder).incomeLineShown);
        File.Delete(path);
        Directory.CreateDirectory(path);
        var preferences = InterfacePreferencesFile.Load(folder);
        Assert.True(preferences.incomeLineShown);
        preferences.incomeLineShown = false;
        preferences.NotifyChanged();
        Assert.True(Directory.Exists(path));
    }
}
