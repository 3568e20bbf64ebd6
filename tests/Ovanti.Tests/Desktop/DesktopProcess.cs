using System.Diagnostics;

namespace Ovanti.Tests.Desktop;

/// <summary>
/// The desktop game as a process of its own, started from the tests' output folder (or from another
/// folder holding the game, when given). Its home and
/// XDG folders point into a temporary folder of its own (deleted on dispose), and it has no display
/// unless one is given, so nothing it does reaches the real home folder or screen.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    private readonly string gameFolder;

    public DesktopProcess(string? gameFolder = null)
    {
        this.gameFolder = gameFolder ?? AppContext.BaseDirectory;
        Home = Path.Combine(Path.GetTempPath(), "ovanti-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Home);
    }

    /// <summary>The process's home folder.</summary>
    public string Home { get; }

    /// <summary>The program that runs a command on a virtual display of its own, when it is installed.</summary>
    public static string? VirtualDisplayRunner =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);

    /// <summary>
    /// Starts the game the way a terminal does, with Ctrl+C (SIGINT) and SIGQUIT at their default.
    /// A program started in the background of a script inherits both as ignored, and the runtime
    /// keeps an inherited ignore, so a game started from a test run in the background would not hear
    /// them at all. <c>env</c> resets them and then becomes the game, keeping its process id.
    /// </summary>
    private const string SignalResetter = "/usr/bin/env";

    /// <summary>Starts the game with the arguments; the caller reads its output and waits for it.</summary>
    public Process Start(IReadOnlyDictionary<string, string>? environment = null, params string[] args) => Start(false, environment, args);

    /// <summary>Starts the game, on a virtual display of its own when asked (<see cref="VirtualDisplayRunner"/> must be there).</summary>
    public Process Start(bool onVirtualDisplay, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        string game = Path.Combine(gameFolder, "Ovanti.Desktop");
        string program = onVirtualDisplay ? VirtualDisplayRunner! : game;
        var start = new ProcessStartInfo(OperatingSystem.IsLinux() ? SignalResetter : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (OperatingSystem.IsLinux())
        {
            start.ArgumentList.Add("--default-signal=INT,QUIT");
            start.ArgumentList.Add(program);
        }
        if (onVirtualDisplay)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", game })
                start.ArgumentList.Add(a);
        }
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["HOME"] = Home;
        foreach (var name in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_CACHE_HOME", "DISPLAY", "WAYLAND_DISPLAY" })
            start.Environment.Remove(name);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>Runs the game to its end (at most three minutes) and gives its exit code and output.</summary>
    public (int code, string stdout, string stderr) Run(params string[] args) => RunWith(null, args);

    public (int code, string stdout, string stderr) RunWith(IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        RunOn(false, environment, args);

    public (int code, string stdout, string stderr) RunOn(bool onVirtualDisplay, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        using var process = Start(onVirtualDisplay, environment, args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end: {string.Join(' ', args)}");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Every file under the home folder, relative to it.</summary>
    public string[] FilesInHome() =>
        [.. Directory.GetFiles(Home, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Home, f))];

    public void Dispose()
    {
        if (Directory.Exists(Home))
            Directory.Delete(Home, recursive: true);
    }
}
