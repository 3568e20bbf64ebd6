using System.Diagnostics;
using System.Numerics;
using Ovanti.Config;
using Ovanti.Desktop.Audio;
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;
using Ovanti.Ui;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Ovanti.Desktop;

/// <summary>
/// Runs the game in a window: each frame reads the mouse as the finger, steps the game by the frame's
/// time, plays its sounds, draws the scene into the canvas texture and shows it letterboxed. Losing or
/// regaining window focus is the game's focus change; closing the window is its quit (when the save
/// on quitting fails, the window stays on the notice that says so for a moment). F11 switches
/// between a window and borderless full screen. The window's size and full screen are remembered for
/// the next start, except after runs with a frame count, which are tools rather than play.
/// </summary>
public static class WindowRunner
{
    public const string Title = "Ovanti";

    public static int Run(GameHost host, DesktopOptions options, UserFolders folders, string assetFolder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var window = WindowSettings.Choose(options, WindowSettings.Load(folders.Config));
        Raylib.InitWindow(window.Width, window.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Warn("could not open a window (is there a display?); --headless runs without one");
            return 1;
        }
        Raylib.SetWindowMinSize(CommandLine.MinimumWindowSide, CommandLine.MinimumWindowSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameTime.TargetFrameRate);
        if (window.Fullscreen)
            Raylib.ToggleBorderlessWindowed();

        int exitCode = 0;
        using (var stop = new StopSignal())
        using (var audio = new AudioPlayer())
        using (var renderer = new Renderer(assetFolder, folders.Cache))
        {
            var pointer = new PointerTracker();
            bool focused = Raylib.IsWindowFocused();
            for (int frame = 0; !Raylib.WindowShouldClose() && !stop.Requested; frame++)
            {
                if (options.Frames is { } n && frame >= n)
                    break;
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    host.Focus(focused);
                }
                if (Raylib.IsKeyPressed(KeyboardKey.F11))
                    Raylib.ToggleBorderlessWindowed();
                if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                    window = window with { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() };

                FeedPointer(host, pointer);
                host.Step(Raylib.GetFrameTime());
                audio.Update(host.Engine.Audio);
                renderer.Draw(host.Engine);
                Present(renderer.Target);
            }
            if (options.Screenshot is { } file && !SaveScreenshot(renderer.Target, file))
                exitCode = 1;
            host.Quit();
            if (QuitSave.FailedFolder(host) is { } folder)
            {
                Log.Warn(QuitSave.Message(folder));
                exitCode = 1;
                if (options.Frames is null)
                    ShowQuitNotice(host, pointer, renderer, stop);
            }
        }
        if (options.Frames is null)
            (window with { Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) }).Save(folders.Config);
        Raylib.CloseWindow();
        return exitCode;
    }

    private static void FeedPointer(GameHost host, PointerTracker pointer)
    {
        var mouseBox = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), GameScreen.Size);
        var (down, at) = pointer.Update(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition(), mouseBox);
        host.Engine.Input.SetPointer(down, at);
    }

    /// <summary>
    /// The save on quitting failed: the window stays on the game's notice that says so until it is
    /// tapped or for the notice's time, the game standing still (frames of no time) beneath it.
    /// </summary>
    private static void ShowQuitNotice(GameHost host, PointerTracker pointer, Renderer renderer, StopSignal stop)
    {
        var shown = Stopwatch.StartNew();
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().FirstOrDefault();
        host.Step(0f);
        while (notice is { Showing: true } && !stop.Requested && shown.Elapsed.TotalSeconds < SaveNotice.ShowSeconds)
        {
            renderer.Draw(host.Engine);
            Present(renderer.Target);
            FeedPointer(host, pointer);
            host.Step(0f);
        }
    }

    private static void Present(RenderTexture2D target)
    {
        var box = Letterbox.Fit(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), GameScreen.Size);
        var (position, size) = box.Area;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(target.Texture,
            new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(position.X, position.Y, size.X, size.Y),
            Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Saves the canvas as it was last drawn, the right way up and without transparency.</summary>
    private static bool SaveScreenshot(RenderTexture2D target, string file)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (!saved)
            Log.Warn($"could not save the screenshot to {file}");
        return saved;
    }
}
