using Ovanti.Desktop.Icon;

namespace Ovanti.Desktop.DesktopEntry;

/// <summary>
/// The command line's <c>--install-desktop-entry</c> and <c>--uninstall-desktop-entry</c>: the
/// game's entry and icon in this user's XDG data home (XDG_DATA_HOME, else ~/.local/share), for
/// the game as it was started now. Windows and macOS need no such step: there the build is enough.
/// </summary>
public static class DesktopEntryCommand
{
    public static int Run(bool install, string assetFolder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return Fail("the desktop entry is for Linux desktops; on Windows and macOS the build needs no install step");
        string data = UserFolders.ForXdg(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)).Data;
        if (!Path.IsPathRooted(data))
            return Fail("the home folder is not known (HOME is not set, nor XDG_DATA_HOME)");
        var installer = new DesktopEntryInstaller(Path.GetDirectoryName(data)!);
        DesktopEntryOutcome outcome;
        if (!install)
            outcome = installer.Uninstall();
        else if (ReadIcon(AppIcon.SvgPath(assetFolder)) is { } svg)
            outcome = installer.Install(GameCommand(), svg);
        else
            return Fail($"the game's icon {AppIcon.SvgPath(assetFolder)} cannot be read; unpack the whole build again");
        if (!outcome.Succeeded)
            return Fail(outcome.Message);
        Console.Out.WriteLine("ovanti: " + outcome.Message);
        return 0;
    }

    private static byte[]? ReadIcon(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The command that starts this game: its own program, or the .NET host with the game's library when started through it.</summary>
    private static string[] GameCommand()
    {
        string program = Environment.ProcessPath ?? Path.Combine(AppContext.BaseDirectory, "Ovanti.Desktop");
        return Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? [program, typeof(DesktopEntryCommand).Assembly.Location]
            : [program];
    }

    private static int Fail(string message)
    {
        Log.Warn(message);
        return Program.CannotRun;
    }
}
