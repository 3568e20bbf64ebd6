using System.Diagnostics;
using System.Globalization;
using Ovanti.Core;
using Ovanti.Street;

namespace Ovanti.Desktop;

/// <summary>
/// Start and drawing figures for the measuring script (tools/measure-drawing.sh), written when the
/// environment variable <see cref="Variable"/> names a file: seconds from the process start to the
/// first frame shown, to the main scene's first frame (with the longest frame of the start, the one
/// that builds the street) and to the street being playable (camera at rest, no lock on input), then the
/// frame times, the process's CPU use and the bytes the drawing thread allocates a frame over
/// <see cref="RestingFrames"/> frames of the resting street (a busy one, on a saved street whose stores
/// are managed), counted from <see cref="SettleFrames"/> frames after the street is playable, or as many
/// as <see cref="SettleVariable"/> says: a busy street's first minute still fills its pools and makes
/// the pictures of its first customers and flying objects, so its steady frame is measured later.
/// Once written the report asks the window to close.
/// </summary>
public sealed class TimingReport(string file, int settleFrames = TimingReport.SettleFrames)
{
    public const string Variable = "OVANTI_TIMINGS";
    public const string SettleVariable = "OVANTI_TIMINGS_SETTLE_FRAMES";
    public const int SettleFrames = 60;
    public const int RestingFrames = 600;

    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly double[] frameMilliseconds = new double[RestingFrames];
    private double firstFrame = -1;
    private double streetShown = -1;
    private double longestStartFrame;
    private double playable = -1;
    private int settled;
    private int measured;
    private long lastTimestamp;
    private TimeSpan cpuAtStart;
    private long restStart;
    private long allocatedAtRestStart;

    /// <summary>The report asked for through the environment, or null.</summary>
    public static TimingReport? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file
            ? new TimingReport(file, int.TryParse(Environment.GetEnvironmentVariable(SettleVariable), out int settle) && settle > 0 ? settle : SettleFrames)
            : null;

    public bool Finished { get; private set; }

    /// <summary>Call after each frame is shown.</summary>
    public void FrameShown(GameHost host)
    {
        long now = Stopwatch.GetTimestamp();
        if (firstFrame < 0)
            firstFrame = SinceStart();
        if (playable < 0)
        {
            if (lastTimestamp != 0)
                longestStartFrame = Math.Max(longestStartFrame, Stopwatch.GetElapsedTime(lastTimestamp, now).TotalMilliseconds);
            if (streetShown < 0 && host.InMainScene)
                streetShown = SinceStart();
            if (IsPlayable(host))
                playable = SinceStart();
        }
        else if (settled < settleFrames)
        {
            if (++settled == settleFrames)
            {
                cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                allocatedAtRestStart = GC.GetAllocatedBytesForCurrentThread();
                restStart = now;
            }
        }
        else if (measured < RestingFrames)
        {
            frameMilliseconds[measured++] = Stopwatch.GetElapsedTime(lastTimestamp, now).TotalMilliseconds;
            if (measured == RestingFrames)
                Write(Stopwatch.GetElapsedTime(restStart, now));
        }
        lastTimestamp = now;
    }

    private double SinceStart() => (DateTime.UtcNow - processStart).TotalSeconds;

    /// <summary>The street built, the camera at rest and nothing locking the player's input.</summary>
    private static bool IsPlayable(GameHost host) =>
        host.InMainScene
        && MoveCamera.staticMoveCameraScript is { camLockedForCodeMove: false, currentlyMovingCamForCodeMove: false }
        && Game.staticGameScript is { gameHasLoaded: true, tutorialLockActive: false };

    private void Write(TimeSpan restWall)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtRestStart;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart;
        var sorted = frameMilliseconds.Order().ToArray();
        var lines = new[]
        {
            Line("first-frame-s", firstFrame),
            Line("street-shown-s", streetShown),
            Line("longest-start-frame-ms", longestStartFrame),
            Line("street-playable-s", playable),
            Line("frame-median-ms", sorted[sorted.Length / 2]),
            Line("frame-p99-ms", sorted[(int)(sorted.Length * 0.99)]),
            Line("fps", RestingFrames / restWall.TotalSeconds),
            Line("cpu-cores", cpu / restWall),
            Line("allocated-per-frame-b", (double)allocated / RestingFrames),
        };
        File.WriteAllLines(file, lines);
        Finished = true;
    }

    private static string Line(string name, double value) => name + " " + value.ToString("0.000", CultureInfo.InvariantCulture);
}
