using System.Diagnostics;
using System.Numerics;
using Ovanti.Config;
using Ovanti.Desktop.Audio;
using Ovanti.Desktop.Icon;
using Ovanti.Desktop.Input;
using Ovanti.Desktop.Rendering;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Replay;
using Ovanti.Ui;
using Ovanti.Ui.Settings;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Ovanti.Desktop;

/// <summary>
/// Runs the game in a window. The frame loop in <see cref="Run"/> is the one place that shows a
/// frame's order: input (the focus, the mouse as the finger, the wheel and the keys), the game's step
/// by the frame's time and its sounds, then drawing the scene straight into the window at its pixel
/// size. A window not sized on the command line is kept inside its monitor; a landscape window
/// or full screen shows the street beside the portrait interface, and an interface scaled below its
/// fit (the player's setting, read each frame) has the street all around it. Losing or regaining window focus is
/// the game's focus change, and from a focus loss until the focus comes back the game stands still
/// (frames of no time), as a phone game does in the background: the time away is paid from the clock
/// on return, so a game left running behind other windows is not paid twice; closing the window is its quit (when the save on quitting fails, the
/// window stays on the notice that says so for a moment). F11 switches between a window and
/// borderless full screen. The window's size and full screen are remembered for the next start,
/// except after runs with a frame count, which are tools rather than play: those also step the game
/// on the fixed 1/60 s step, so their screenshots come out the same on every run.
/// </summary>
public static class WindowRunner
{
    public const string Title = "Ovanti";

    /// <summary>Runs the game, or with <paramref name="replay"/> plays a recording back in the window: its input and steps instead of the window's.</summary>
    public static int Run(GameHost host, DesktopOptions options, UserFolders folders, string assetFolder, SessionPlayer? replay = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var window = WindowSettings.Choose(options, WindowSettings.Load(folders.Config));
        SoftwareRasterizerTuning.Apply();
        var renderer = new Renderer(assetFolder, folders.Cache);
        var preferences = host.Services.Preferences;
        renderer.PrepareStart(Math.Max(window.Width, window.Height) * Letterbox.Share(InterfaceScale.Fraction(preferences.interfaceScalePercent)));
        var icon = WindowIcon.Prepare(assetFolder, folders.Cache);
        Raylib.InitWindow(window.Width, window.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            renderer.Dispose();
            Log.Warn("could not open a window (is there a display?); --headless runs without one");
            return 1;
        }
        WindowIcon.Apply(icon);
        Raylib.SetWindowMinSize(CommandLine.MinimumWindowSide, CommandLine.MinimumWindowSide);
        if (!options.WindowSizeGiven)
            window = FitToMonitor(window);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameTime.TargetFrameRate);
        if (window.Fullscreen)
            Raylib.ToggleBorderlessWindowed();

        int exitCode = 0;
        using (var stop = new StopSignal())
        using (var audio = new AudioPlayer())
        using (renderer)
        using (var input = new DesktopInput())
        {
            var report = TimingReport.FromEnvironment();
            bool focused = Raylib.IsWindowFocused();
            bool away = false;
            for (int frame = 0; !Raylib.WindowShouldClose() && !stop.Requested; frame++)
            {
                if ((options.Frames is { } n && frame >= n) || report is { Finished: true })
                    break;

                float scale = InterfaceScale.Fraction(preferences.interfaceScalePercent);
                if (replay is not null)
                {
                    // A replay takes its input, window shape and steps from the recording; the window only draws.
                    if (!replay.Next())
                        break;
                    audio.Update(host.Engine.Audio);
                    if (!DrawFrame(host, renderer, scale, frame == options.Frames - 1 ? options.Screenshot : null))
                        exitCode = 1;
                    continue;
                }

                // Input: a change of focus, then the pointer, the wheel and the keys, and the window's shape.
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    away = !focused;
                    host.Focus(focused);
                }
                if (input.Read(host.Engine, scale))
                    Raylib.ToggleBorderlessWindowed();
                if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                    window = Resized(window, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                host.SetWindowAspect(FrameView.For(RenderSize, scale).WorldAspect);

                // Step: the game by the frame's time (none while it is away), then the sounds it asked for.
                host.Step(away ? 0f : options.Frames is null ? Raylib.GetFrameTime() : FrameTime.FixedStep);
                audio.Update(host.Engine.Audio);

                // Draw: the scene, and the last frame saved when a screenshot is asked for.
                string? screenshot = frame == options.Frames - 1 ? options.Screenshot : null;
                if (!DrawFrame(host, renderer, scale, screenshot))
                    exitCode = 1;
                report?.FrameShown(host);
            }
            // A replay quits when its recording does.
            if (replay is null)
                host.Quit();
            if (replay is null && QuitSave.FailedFolder(host) is { } folder)
            {
                Log.Warn(QuitSave.Message(folder));
                exitCode = 1;
                if (options.Frames is null)
                    ShowQuitNotice(host, input, renderer, stop);
            }
        }
        if (replay is null && options.Frames is null && TimingReport.FromEnvironment() is null)
            (window with { Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) }).Save(folders.Config);
        Raylib.CloseWindow();
        return exitCode;
    }

    private static Vector2 RenderSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The settings with the window's size, new only when the size changed, so a frame makes no garbage.</summary>
    private static WindowSettings Resized(WindowSettings window, int width, int height) =>
        width == window.Width && height == window.Height ? window : window with { Width = width, Height = height };

    /// <summary>Draws the scene into the window and, when given a file, saves the frame to it before it is shown; false when that save failed.</summary>
    private static bool DrawFrame(GameHost host, Renderer renderer, float interfaceScale, string? screenshot = null)
    {
        Raylib.BeginDrawing();
        renderer.Draw(host.Engine, RenderSize, interfaceScale);
        bool saved = screenshot is null || SaveScreenshot(screenshot);
        Raylib.EndDrawing();
        return saved;
    }

    /// <summary>
    /// The save on quitting failed: the window stays on the game's notice that says so until it is
    /// tapped or for the notice's time, the game standing still (frames of no time) beneath it.
    /// </summary>
    private static void ShowQuitNotice(GameHost host, DesktopInput input, Renderer renderer, StopSignal stop)
    {
        var shown = Stopwatch.StartNew();
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().FirstOrDefault();
        host.Step(0f);
        while (notice is { Showing: true } && !stop.Requested && shown.Elapsed.TotalSeconds < SaveNotice.ShowSeconds)
        {
            float scale = InterfaceScale.Fraction(host.Services.Preferences.interfaceScalePercent);
            DrawFrame(host, renderer, scale);
            input.Read(host.Engine, scale);
            host.Step(0f);
        }
    }

    /// <summary>Shrinks the window to fit the monitor it opened on, centred on it, when it is too large.</summary>
    private static WindowSettings FitToMonitor(WindowSettings window)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowFit.ToMonitor(window.Width, window.Height, monitorWidth, monitorHeight);
        if (width == window.Width && height == window.Height)
            return window;
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        return window with { Width = width, Height = height };
    }

    /// <summary>Saves the frame just drawn, before it is shown, without transparency.</summary>
    private static bool SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (!saved)
            Log.Warn($"could not save the screenshot to {file}");
        return saved;
    }
}
