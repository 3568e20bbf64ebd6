namespace Ovanti.Desktop;

/// <summary>A command given alone on the command line instead of playing.</summary>
public enum StandAloneCommand
{
    Version,
    InstallDesktopEntry,
    UninstallDesktopEntry,
}
