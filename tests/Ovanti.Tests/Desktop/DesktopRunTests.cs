using Ovanti.Core;

namespace Ovanti.Tests.Desktop;

/// <summary>The desktop game run as a player runs it: its own process, its exit code and what it prints.</summary>
public sealed class DesktopRunTests : IDisposable
{
    private readonly DesktopProcess game = new();

    public void Dispose() => game.Dispose();

    private string DataFolder(string name = "data") => Path.Combine(game.Home, name);

    [Fact]
    public void A_quit_save_that_fails_is_said_and_ends_with_an_error()
    {
        var data = DataFolder();
        Directory.CreateDirectory(Path.Combine(data, DataCenter.SAVE_NAME2));

        var (code, _, stderr) = game.Run("--headless", "--frames", "600", "--data-dir", data);

        Assert.Equal(1, code);
        Assert.Contains($"ovanti: the game could not be saved in {data}", stderr);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    public async Task A_signal_that_ends_the_game_lets_it_save_first(string signal)
    {
        var data = DataFolder();
        var save = Path.Combine(data, DataCenter.SAVE_NAME);
        using var process = game.Start(null, "--headless", "--data-dir", data);
        var stderr = process.StandardError.ReadToEndAsync();
        var firstSave = WaitForSave(save);
        Thread.Sleep(1500);

        using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {await stderr}");
        var lastSave = Ovanti.Persistence.PlayerDataReader.Read(File.ReadAllBytes(save)).mostRecentlySavedDateAndTime;
        Assert.True(lastSave > firstSave, "no save was made on the way out");
    }

    private static DateTime WaitForSave(string save)
    {
        for (int i = 0; i < 300; i++)
        {
            if (File.Exists(save))
            {
                try
                {
                    return Ovanti.Persistence.PlayerDataReader.Read(File.ReadAllBytes(save)).mostRecentlySavedDateAndTime;
                }
                catch (IOException)
                {
                    // Being replaced this very moment; look again.
                }
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game never saved");
    }
}
