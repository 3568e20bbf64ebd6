using Ovanti.Config;
using Ovanti.Desktop.DesktopEntry;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Replay;
using Ovanti.Ui.Settings;

namespace Ovanti.Desktop;

/// <summary>
/// The desktop game's entry: reads the command line, starts the game at its loading scene (as a
/// player's start is: intro, sign-in, then the street) and runs it in a window or headless.
/// </summary>
public static class Program
{
    public const int UsageError = 2;

    /// <summary>The exit code when the game cannot run as asked: no usable data folder, no display, a game already on the folder.</summary>
    public const int CannotRun = 1;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "save")
            return SaveInspector.Run(args[1..], Console.Out, Console.Error);
        var parsed = CommandLine.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        if (parsed.Error is { } error)
            return Fail(error);
        if (parsed.Command == StandAloneCommand.Version)
        {
            Console.Out.WriteLine("Ovanti " + GameVersion.Text);
            return 0;
        }
        string assets = GameFiles.AssetFolder;
        if (GameFiles.Problem(assets) is { } missing)
            return Stop(missing);
        if (parsed.Command is { } entry)
            return DesktopEntryCommand.Run(entry == StandAloneCommand.InstallDesktopEntry, assets);
        if (parsed.Options is not { } options)
            return Fail("nothing to do");
        CodeWarmUp.Start(typeof(Program).Assembly, typeof(Ovanti.Platform.Engine).Assembly, typeof(GameHost).Assembly);
        if (options.Screenshot is { } shot && !Directory.Exists(Path.GetDirectoryName(shot)))
            return Fail($"the folder of --screenshot {shot} does not exist");

        if (options.Replay is not null)
            return ReplayRunner.Run(options, assets);

        var folders = options.DataDirectory is { } own ? UserFolders.InDataFolder(own) : UserFolders.ForThisUser();
        if (!folders.Known)
            return Stop("the home folder is not known (HOME is not set); give the game a folder with --data-dir");
        string dataDirectory = folders.Data;
        if (DataFolder.Prepare(dataDirectory) is { } unusable)
            return Stop($"cannot use {dataDirectory} as the data folder: {unusable}");
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
            return Stop(noDisplay);
        if (!DataFolderLock.TryTake(dataDirectory, out var folderLock))
            return Stop($"the game is already running on the data folder {dataDirectory}");
        using var heldLock = folderLock;
        IClock clock = new SystemClock();
        using var recorder = options.Record is { } record ? SessionRecording.Create(record, clock) : null;
        if (options.Record is not null && recorder is null)
            return CannotRun;
        clock = recorder?.Clock ?? clock;
        GameHost host;
        try
        {
            host = new GameHost(new GameHostOptions(
                clock,
                options.Seed ?? Random.Shared.Next(),
                dataDirectory,
                options.Language,
                Services: DesktopServices(dataDirectory, clock, options) with { Preferences = Preferences(folders.Config, options) },
                StartAtLoadingScene: options.StringTablePage is null,
                StringTablePage: options.StringTablePage,
                Recorder: recorder));
        }
        catch (SessionFormatException e)
        {
            return Stop($"cannot record this session: {e.Message}");
        }
        host.Engine.Log.Written += Log.Warn;
        int code = options.Headless ? HeadlessRunner.Run(host, options) : WindowRunner.Run(host, options, folders, assets);
        if (recorder is not null)
            SessionRecording.Finish(host, options.Record!);
        return code;
    }

    /// <summary>The interface settings from the config folder, with the scale given on the command line for this run (written only should the player change a setting).</summary>
    private static InterfacePreferences Preferences(string folder, DesktopOptions options)
    {
        var preferences = InterfacePreferencesFile.Load(folder);
        if (options.InterfaceScalePercent is { } percent)
            preferences.interfaceScalePercent = percent;
        return preferences;
    }

    /// <summary>The local stand-ins, with real links and desktop notices, and the ads failing when asked.</summary>
    private static OutsideServices DesktopServices(string dataDirectory, IClock clock, DesktopOptions options)
    {
        var videos = new LocalRewardedVideos(ReleaseSettings.rewardedVideoPlacementId) { FailsPlayback = options.FailingAds };
        return OutsideServices.Local(dataDirectory, clock) with
        {
            UrlOpener = new SystemUrlOpener(),
            Videos = videos,
            Notifications = new LocalNotifications(clock, NotifySendNotifier.FromPath()),
        };
    }

    private static int Stop(string message)
    {
        Log.Warn(message);
        return CannotRun;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine("ovanti: " + message);
        Console.Error.WriteLine(CommandLine.Hint);
        return UsageError;
    }
}
