/*
 * Turns the argument list into one CommandLineResult: run with a set of options, show help, do a
 * stand-alone command, or fail with a message. Parse walks the arguments once from left to right
 * and stops at the first error, help request or stand-alone command. IsKnown, StandAlone and
 * TakesValue sort each name, and Apply checks a value and stores it in the options. Rules about
 * pairs of options are checked after the walk. No state is kept between calls, and nothing is
 * printed here.
 */
using System.Globalization;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Settings;

namespace Ovanti.Desktop;

/// <summary>
/// Reads the desktop game's options. Each option takes its value as the next argument or after "="
/// (<c>--lang fa</c>, <c>--lang=fa</c>); an option given twice is an error, so a typo cannot silently
/// override an earlier choice, and a next argument that is itself an option ("--...") is never
/// taken as a value (a value that begins so is given after "=").
/// </summary>
public static class CommandLine
{
    public const string Hint = "Try 'ovanti --help' for the list of options.";

    /// <summary>
    /// Both limits are inclusive and hold for each side on its own; TryParseSize checks them and
    /// the --window error message quotes them.
    /// </summary>
    public const int MinimumWindowSide = 100;
    public const int MaximumWindowSide = 16384;

    /// <summary>
    /// The empty last entry makes the joined text end with a line break. Defaults, interface scales
    /// and key names are typed out by hand here, so a change to any of them elsewhere has to be
    /// repeated in this text.
    /// </summary>
    public static readonly string Usage = string.Join('\n',
        "Usage: ovanti [options]",
        "       ovanti save inspect FILE          print a save file as JSON",
        "       ovanti save validate FILE         check a save file",
        "       ovanti --version                  print the game's version",
        "       ovanti --install-desktop-entry    put the game in this user's application menu (Linux)",
        "       ovanti --uninstall-desktop-entry  take it out of the menu again",
        "",
        "Options:",
        "  --data-dir DIR      folder for the save file (default: the per-user data folder)",
        "  --lang en|fa        language of the game (default: en)",
        "  --window WxH        window size in pixels (default: 540x960)",
        "  --fullscreen        start in full screen",
        "  --ui-scale PERCENT  interface size for this run, in percent of the fit: 75, 90 or 100",
        "  --headless          run without a window, on fixed 1/60 s steps",
        "  --frames N          stop after N frames",
        "  --screenshot FILE   after the last frame, save the picture as PNG (needs --frames; not with --headless)",
        "  --seed N            seed of the game's random numbers",
        "  --failing-ads       every stand-in radio ad breaks off part-way, to try the failure path",
        "  --string-table PAGE draw page PAGE (from 0, twenty rows a page) of the language's string table",
        "  --record FILE       record the session into FILE (a new file) for a bug report; prints its digest on quit",
        "  --replay FILE       play a recorded session back (in the window at its pace, or --headless as fast as it goes)",
        "                      in a new folder of its own, and print the digest of its final state",
        "  --help              show this help",
        "",
        "Keys:",
        "  Left A, Right D     one lot left or right (the mouse wheel too, a lot a notch)",
        "  1 2 3 4             open the player, upgrades, boosters or ledger tab once unlocked (again: close it)",
        "  Esc                 close the top-most pop-up or menu (it never quits)",
        "  Space Enter         the tutorial's next step, where its bubble asks for a tap anywhere",
        "  F11                 switch between a window and full screen",
        "");

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Holds bare names without their values, so "--lang en --lang=fa" counts as the same
        // option twice. The comparison is by exact case.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int equals = arg.IndexOf('=');
            // Only arguments that begin with "--" are split, and only at the first "=", so
            // "--data-dir=/a=b" gives the value "/a=b". An argument such as "-x=1" stays whole and
            // is then rejected under its full text.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }
            if (!IsKnown(name))
                return CommandLineResult.Fail(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            // Help wins over whatever follows it, since later arguments are not read, but an error
            // earlier in the list is still reported first. It returns before TakesValue is asked,
            // so "--help" never looks for a value.
            if (name == "--help")
                return CommandLineResult.Help();
            // A stand-alone command must be the only argument. The count covers options on either
            // side of it, and the inline test turns down forms such as "--version=1".
            if (StandAlone(name) is { } command)
                return args.Count == 1 && inline is null ? CommandLineResult.Do(command) : CommandLineResult.Fail($"{name} takes no other options");
            if (!seen.Add(name))
                return CommandLineResult.Fail($"{name} is given twice");
            if (TakesValue(name))
            {
                // An empty inline value, as in "--data-dir=", is an empty string and not null, so
                // it goes on to Apply to be judged and the next argument is not taken in its
                // place.
                string? value = inline;
                if (value is null)
                {
                    // Only a double dash marks the next argument as an option, so "--seed -5"
                    // still reads -5 as the value.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        return CommandLineResult.Fail($"{name} needs a value");
                    // Moving the index past the value keeps the loop from reading it again as an
                    // option.
                    value = args[++i];
                }
                string? error = Apply(ref options, name, value);
                if (error is not null)
                    return CommandLineResult.Fail(error);
            }
            else if (inline is not null)
                return CommandLineResult.Fail($"{name} takes no value");
            else
                options = name switch
                {
                    "--fullscreen" => options with { Fullscreen = true },
                    "--failing-ads" => options with { FailingAds = true },
                    _ => options with { Headless = true },
                };
        }
        // The checks on combinations wait until all arguments are read, because options may come
        // in any order and "--screenshot a.png --frames 5" must pass.
        if (options.Screenshot is not null && options.Frames is null)
            return CommandLineResult.Fail("--screenshot needs --frames, so it knows when to take the picture");
        if (options.Record is not null && options.Replay is not null)
            return CommandLineResult.Fail("--record and --replay cannot be used together");
        if (options.Replay is not null && (options.DataDirectory is not null || options.StringTablePage is not null || options.Seed is not null))
            return CommandLineResult.Fail("--replay takes its folder, seed and start from the recording: leave out --data-dir, --seed and --string-table");
        if (options.Record is not null && options.StringTablePage is not null)
            return CommandLineResult.Fail("--record records play, and --string-table shows no play");
        if (options.Screenshot is not null && options.Headless)
            return CommandLineResult.Fail("--screenshot cannot be used with --headless: nothing is drawn without a window");
        return CommandLineResult.Run(options);
    }

    /// <summary>
    /// A new option must be added here and in the places that handle it. One that takes a value but
    /// has no case in Apply would be parsed as the seed, and a new flag missing from Parse's switch
    /// would turn on headless mode.
    /// </summary>
    private static bool IsKnown(string name) => name is "--data-dir" or "--lang" or "--window" or "--fullscreen"
        or "--headless" or "--frames" or "--screenshot" or "--seed" or "--string-table" or "--failing-ads" or "--ui-scale" or "--help"
        or "--record" or "--replay"
        || StandAlone(name) is not null;

    private static StandAloneCommand? StandAlone(string name) => name switch
    {
        "--version" => StandAloneCommand.Version,
        "--install-desktop-entry" => StandAloneCommand.InstallDesktopEntry,
        "--uninstall-desktop-entry" => StandAloneCommand.UninstallDesktopEntry,
        _ => null,
    };

    /// <summary>
    /// Lists the flags, not the options with values, so any other name that gets this far is
    /// expected to have a value.
    /// </summary>
    private static bool TakesValue(string name) => name is not ("--fullscreen" or "--headless" or "--failing-ads");

    /// <summary>
    /// Returns null on success or the message to show; the options are replaced only once the value
    /// has passed its checks.
    /// </summary>
    private static string? Apply(ref DesktopOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                // The empty test must come first, because Path.GetFullPath throws on an empty
                // string. A relative path is resolved against the folder that is current during
                // parsing.
                if (value.Length == 0)
                    return "--data-dir needs a folder";
                options = options with { DataDirectory = Path.GetFullPath(value) };
                return null;
            case "--lang":
                GameLanguage? language = value switch
                {
                    "en" => GameLanguage.English,
                    "fa" => GameLanguage.Persian,
                    _ => null,
                };
                if (language is null)
                    return $"--lang must be en or fa, not '{value}'";
                options = options with { Language = language.Value };
                return null;
            case "--window":
                if (!TryParseSize(value, out int width, out int height))
                    return $"--window must be WIDTHxHEIGHT with sides from {MinimumWindowSide} to {MaximumWindowSide}, not '{value}'";
                // WindowSizeGiven is set even when the typed size equals the default.
                options = options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
                return null;
            case "--ui-scale":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) || !InterfaceScale.IsStep(percent))
                    return $"--ui-scale must be one of {string.Join(", ", InterfaceScale.StepsPercent)} (percent), not '{value}'";
                options = options with { InterfaceScalePercent = percent };
                return null;
            case "--frames":
                // NumberStyles.None allows digits only, so signs, spaces and separators fail, as
                // does a number too large for an int.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return $"--frames must be a whole number of at least 1, not '{value}'";
                options = options with { Frames = frames };
                return null;
            case "--screenshot":
                if (value.Length == 0)
                    return "--screenshot needs a file name";
                options = options with { Screenshot = Path.GetFullPath(value) };
                return null;
            case "--record":
            case "--replay":
                if (value.Length == 0)
                    return $"{name} needs a file name";
                options = name == "--record" ? options with { Record = Path.GetFullPath(value) } : options with { Replay = Path.GetFullPath(value) };
                return null;
            case "--string-table":
                // A minus sign already fails to parse, so only the upper bound needs a test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int page) || page >= StringTableView.Pages)
                    return $"--string-table must be a page number from 0 to {StringTableView.Pages - 1}, not '{value}'";
                options = options with { StringTablePage = page };
                return null;
            default:
                // Handles --seed, the one option left, and allows a leading sign, so negative
                // seeds work.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return $"--seed must be a whole number, not '{value}'";
                options = options with { Seed = seed };
                return null;
        }
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both outputs need a value before the chain below, which can stop before either parse
        // runs. After a false result they may hold a partly read size and must not be used.
        width = height = 0;
        // For "540x960" the index is 3, giving "540" and "960". A missing or leading x fails the
        // test for x > 0, "540x" fails on the empty height, and "1x2x3" fails because "2x3" is not
        // a number.
        int x = value.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinimumWindowSide and <= MaximumWindowSide
            && height is >= MinimumWindowSide and <= MaximumWindowSide;
    }
}
