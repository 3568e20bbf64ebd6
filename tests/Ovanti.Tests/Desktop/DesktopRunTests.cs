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
}
