using System.Diagnostics;
using Ovanti.Platform;

namespace Ovanti.Desktop;

/// <summary>
/// Runs the game without a window on fixed 1/60 s steps. With a frame count it runs them as fast as
/// it can; without one it keeps the real pace until stopped. Sounds asked for are dropped. A save
/// on quitting that fails is said on the error output and ends the run with 1.
/// </summary>
public static class HeadlessRunner
{
    public static int Run(GameHost host, DesktopOptions options)
    {
        using var stop = new StopSignal();
        var clock = Stopwatch.StartNew();
        for (long frame = 0; options.Frames is not { } n || frame < n; frame++)
        {
            if (stop.Requested)
                break;
            host.Step(FrameTime.FixedStep);
            host.Engine.Audio.Clear();
            if (options.Frames is null)
            {
                var due = TimeSpan.FromSeconds((frame + 1) * (double)FrameTime.FixedStep);
                if (due > clock.Elapsed)
                    Thread.Sleep(due - clock.Elapsed);
            }
        }
        host.Quit();
        if (QuitSave.FailedFolder(host) is { } folder)
        {
            Log.Warn(QuitSave.Message(folder));
            return 1;
        }
        return 0;
    }
}
