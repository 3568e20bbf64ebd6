/*
 * Checks how arguments become options for playing, a command that stands alone, a request for help
 * or an error message. Nearly all of the tests call CommandLine.Parse, which hands mistakes back
 * in its result, so they can be checked without starting the game. One goes through Program.Main
 * to see the exit code and what is printed to the error stream.
 */
using Ovanti.Desktop;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// For arguments that must be accepted: it fails at once with the parser's message if there is
    /// an error, so callers need only look at the options. Assert.IsType rejects null as well.
    /// </summary>
    private static DesktopOptions Run(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        return Assert.IsType<DesktopOptions>(result.Options);
    }

    [Fact]
    public void No_arguments_mean_an_English_window_of_the_default_size()
    {
        var o = Run();
        Assert.Equal((GameLanguage.English, 540, 960, false, false), (o.Language, o.WindowWidth, o.WindowHeight, o.Fullscreen, o.Headless));
        // Null means the option was not given, which keeps a missing seed apart from a seed of 0.
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.Null(o.DataDirectory);
    }

    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        // Values come either as the next argument or after an equals sign. The single dash of -42
        // does not stop it from being read as the seed's value.
        var o = Run("--lang", "fa", "--window=720x1280", "--fullscreen", "--frames", "120", "--screenshot=shot.png", "--seed", "-42", "--data-dir", "saves",
            "--string-table", "3", "--ui-scale=90");
        Assert.Equal(GameLanguage.Persian, o.Language);
        Assert.Equal((720, 1280, true), (o.WindowWidth, o.WindowHeight, o.WindowSizeGiven));
        Assert.True(o.Fullscreen);
        Assert.Equal(120, o.Frames);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(3, o.StringTablePage);
        Assert.Equal(90, o.InterfaceScalePercent);
        Assert.Null(Run().InterfaceScalePercent);
        // Relative paths come back joined to the current directory.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), o.Screenshot);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), o.DataDirectory);
        Assert.True(Run("--headless", "--frames", "600").Headless);
        Assert.True(Run("--failing-ads").FailingAds);
        Assert.False(Run().FailingAds);
    }

    /// <summary>
    /// The unknown --bogus would be an error by itself, yet help is shown.
    /// </summary>
    [Fact]
    public void Help_wins_over_everything_else() =>
        Assert.True(CommandLine.Parse(["--lang", "fa", "--help", "--bogus"]).ShowHelp);

    /// <summary>
    /// The first value of a row is the message and the rest become args. Messages are matched by
    /// their start, so a row may leave out the rejected value that follows. Some rows break a rule
    /// of range or combination rather than of form: 50x960 is well formed but refused, and
    /// --screenshot needs --frames yet excludes --headless.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--colour'", "--colour")]
    [InlineData("unexpected argument 'now'", "now")]
    [InlineData("--lang needs a value", "--lang")]
    [InlineData("--lang must be en or fa", "--lang", "de")]
    [InlineData("--lang is given twice", "--lang", "en", "--lang=fa")]
    [InlineData("--window must be WIDTHxHEIGHT", "--window", "540")]
    [InlineData("--window must be WIDTHxHEIGHT", "--window", "50x960")]
    [InlineData("--window must be WIDTHxHEIGHT", "--window", "-540x960")]
    [InlineData("--frames must be a whole number of at least 1", "--frames", "0")]
    [InlineData("--frames must be a whole number of at least 1", "--frames", "ten")]
    [InlineData("--seed must be a whole number", "--seed", "1.5")]
    [InlineData("--fullscreen takes no value", "--fullscreen=yes")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("--screenshot cannot be used with --headless", "--headless", "--frames", "1", "--screenshot", "a.png")]
    [InlineData("--data-dir needs a folder", "--data-dir=")]
    [InlineData("--ui-scale must be one of 75, 90, 100 (percent), not '80'", "--ui-scale", "80")]
    [InlineData("--ui-scale must be one of 75, 90, 100 (percent), not '90%'", "--ui-scale", "90%")]
    [InlineData("--ui-scale must be one of 75, 90, 100 (percent), not '125'", "--ui-scale=125")]
    [InlineData("--string-table must be a page number from 0", "--string-table", "-1")]
    [InlineData("--string-table must be a page number from 0 to 9, not '10'", "--string-table", "10")]
    [InlineData("--string-table must be a page number from 0 to 9, not '4000000'", "--string-table", "4000000")]
    public void Bad_command_lines_say_what_is_wrong(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.False(result.ShowHelp);
        Assert.StartsWith(message, result.Error);
    }

    [Fact]
    public void A_bad_option_exits_with_the_usage_error_code()
    {
        // Console.Error belongs to the whole process. The finally block puts the old writer back
        // even when the assertion fails, or later tests would write to a disposed one.
        var error = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            // Exit code 2 marks a wrong command line, apart from the 1 that a build with missing
            // assets ends with.
            Assert.Equal(2, Program.Main(["--lang", "de"]));
        }
        finally
        {
            Console.SetError(error);
        }
        Assert.Contains("ovanti: --lang must be en or fa, not 'de'\n" + CommandLine.Hint, captured.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Without this rule, "--data-dir --headless" would open a window and keep its data in a folder
    /// named --headless.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--lang", "--fullscreen")]
    [InlineData("--frames", "--seed")]
    public void An_option_never_takes_another_option_as_its_value(string option, string next)
    {
        var result = CommandLine.Parse([option, next]);

        Assert.Equal($"{option} needs a value", result.Error);
    }

    [Theory]
    [InlineData("--version", StandAloneCommand.Version)]
    [InlineData("--install-desktop-entry", StandAloneCommand.InstallDesktopEntry)]
    [InlineData("--uninstall-desktop-entry", StandAloneCommand.UninstallDesktopEntry)]
    public void A_command_that_stands_alone_is_done_instead_of_playing(string option, StandAloneCommand command)
    {
        var result = CommandLine.Parse([option]);

        Assert.Equal((command, null, null), (result.Command, result.Options, result.Error));
        // The command is refused company whether the other option comes after it, before it or as
        // an attached value. Even "=yes" gets this message, not the "takes no value" that
        // --fullscreen gives.
        Assert.Equal($"{option} takes no other options", CommandLine.Parse([option, "--headless"]).Error);
        Assert.Equal($"{option} takes no other options", CommandLine.Parse(["--lang", "fa", option]).Error);
        Assert.Equal($"{option} takes no other options", CommandLine.Parse([option + "=yes"]).Error);
    }
}
