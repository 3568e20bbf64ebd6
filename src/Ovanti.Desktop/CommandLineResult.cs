namespace Ovanti.Desktop;

/// <summary>
/// What a command line asked for: to run with options, to show the help, a command that stands
/// alone (the version, the desktop entry), or nothing valid (with the reason).
/// </summary>
public sealed record CommandLineResult(DesktopOptions? Options, bool ShowHelp, string? Error, StandAloneCommand? Command = null)
{
    public static CommandLineResult Run(DesktopOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Do(StandAloneCommand command) => new(null, false, null, command);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
