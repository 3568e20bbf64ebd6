namespace Ovanti.Desktop;

/// <summary>
/// The per-user folders of the game. On Linux and other Unix desktops they follow the XDG base
/// directories: data in $XDG_DATA_HOME/ovanti (else ~/.local/share/ovanti), settings in
/// $XDG_CONFIG_HOME/ovanti (else ~/.config/ovanti), the sprite cache in $XDG_CACHE_HOME/ovanti (else
/// ~/.cache/ovanti). A relative XDG path is ignored, as the XDG rules require. On Windows and macOS
/// everything lives under the local application data folder, in "Ovanti". A game given its own data
/// folder keeps everything there (<see cref="InDataFolder"/>), and the home folder is not touched.
/// </summary>
public sealed record UserFolders(string Data, string Config, string Cache)
{
    private const string AppFolder = "ovanti";

    public static UserFolders ForThisUser()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string root = Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
                "Ovanti");
            return new UserFolders(root, Path.Combine(root, "config"), Path.Combine(root, "cache"));
        }
        return ForXdg(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>The folders of a game given its own data folder: its settings and sprite cache in "config" and "cache" inside it.</summary>
    public static UserFolders InDataFolder(string dataFolder) =>
        new(dataFolder, Path.Combine(dataFolder, "config"), Path.Combine(dataFolder, "cache"));

    /// <summary>All three are full paths; not so when the home folder is unknown and no XDG variable stands in for it.</summary>
    public bool Known => Path.IsPathRooted(Data) && Path.IsPathRooted(Config) && Path.IsPathRooted(Cache);

    /// <summary>The XDG folders, given how to read an environment variable and the home folder.</summary>
    public static UserFolders ForXdg(Func<string, string?> environment, string home)
    {
        string Base(string variable, params string[] fallback)
        {
            string? value = environment(variable);
            return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value)
                ? value
                : Path.Combine([home, .. fallback]);
        }
        return new UserFolders(
            Path.Combine(Base("XDG_DATA_HOME", ".local", "share"), AppFolder),
            Path.Combine(Base("XDG_CONFIG_HOME", ".config"), AppFolder),
            Path.Combine(Base("XDG_CACHE_HOME", ".cache"), AppFolder));
    }
}
