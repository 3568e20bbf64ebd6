/*
 * Checks how UserFolders derives its data, config and cache folders from the XDG variables and the
 * home folder. The variables come through a lookup function, so no test touches the real
 * environment.
 */
using Ovanti.Desktop;

namespace Ovanti.Tests.Desktop;

public class UserFoldersTests
{
    /// <summary>
    /// An unset, empty or relative value falls back to the folder under home; only an absolute path
    /// is taken, with ovanti appended.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ana/.local/share/ovanti")]
    [InlineData("", "/home/ana/.local/share/ovanti")]
    [InlineData("relative/data", "/home/ana/.local/share/ovanti")]
    [InlineData("/srv/data", "/srv/data/ovanti")]
    public void The_data_folder_follows_XDG_data_home(string? xdgData, string expected)
    {
        var folders = UserFolders.ForXdg(name => name == "XDG_DATA_HOME" ? xdgData : null, "/home/ana");
        Assert.Equal(expected, folders.Data);
        Assert.Equal("/home/ana/.config/ovanti", folders.Config);
        Assert.Equal("/home/ana/.cache/ovanti", folders.Cache);
    }

    [Fact]
    public void Config_and_cache_follow_their_own_variables()
    {
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = "/etc/user", ["XDG_CACHE_HOME"] = "/var/cache/ana" };
        var folders = UserFolders.ForXdg(name => env.GetValueOrDefault(name), "/home/ana");
        Assert.Equal(("/etc/user/ovanti", "/var/cache/ana/ovanti"), (folders.Config, folders.Cache));
    }

    [Fact]
    public void Without_a_home_folder_the_folders_are_not_known_and_a_data_folder_of_its_own_holds_everything()
    {
        Assert.False(UserFolders.ForXdg(_ => null, "").Known);
        // Absolute paths in the variables are enough for the folders to be known, even when home
        // is empty.
        Assert.True(UserFolders.ForXdg(name => "/srv/" + name, "").Known);
        Assert.Equal(new UserFolders("/saves", "/saves/config", "/saves/cache"), UserFolders.InDataFolder("/saves"));
    }
}
