using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Replay;

/// <summary>
/// Records a session as it is played: the start (the build, the seed, the language and the data
/// folder's files), then everything that enters the game, in order: the pointer, wheel and keys as the
/// backend reports them, the window's shape and focus, the clock's readings and each frame's length
/// with a digest of the state after it. The host calls it around each thing it does; the outside
/// services are the local stand-ins, whose answers follow from the data folder and the input, so a
/// replay in a copy of the folder gets the same answers. The clock given to the services and the host
/// must be <see cref="Clock"/>. The data folder's own lock, settings and picture cache are not kept.
/// </summary>
public sealed class SessionRecorder(Stream output, RecordingClock clock) : IInputRecorder, IDisposable
{
    private SessionWriter? writer;
    private float lastAspect = float.NaN;

    public RecordingClock Clock { get; } = clock;

    /// <summary>Frames recorded so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Writes the start; the host calls it before it builds anything. Throws <see cref="SessionFormatException"/> when the data folder is too large to keep.</summary>
    public void Begin(GameHostOptions options)
    {
        var start = new SessionStart(GameVersion.Text, options.Seed, options.Language, options.StartAtLoadingScene,
            options.Services?.Videos is LocalRewardedVideos { FailsPlayback: true }, Clock.Now, DataFolderSnapshot.Take(options.DataDirectory));
        writer = new SessionWriter(output, start);
        Clock.moved = writer.Clock;
    }

    private SessionWriter Writer => writer ?? throw new InvalidOperationException("The recording has not begun.");

    /// <summary>A report that changed the pointer (the input hands over only those: the backend reports the pointer every frame).</summary>
    public void Pointer(bool down, Vector2 screenPosition) => Writer.Pointer(down, screenPosition);

    public void Wheel(float notches) => Writer.Wheel(notches);

    public void Key(Key key) => Writer.Key(key);

    /// <summary>The window's shape, kept only when it changed.</summary>
    public void Aspect(float aspect)
    {
        if (BitConverter.SingleToInt32Bits(aspect) == BitConverter.SingleToInt32Bits(lastAspect))
            return;
        lastAspect = aspect;
        Writer.Aspect(aspect);
    }

    public void Focus(bool focused)
    {
        Clock.Sample();
        Writer.Focus(focused);
    }

    /// <summary>A frame is about to run: the clock is read for it.</summary>
    public void BeforeFrame() => Clock.Sample();

    public void Frame(float seconds, uint digest)
    {
        Writer.Frame(seconds, digest);
        Frames++;
    }

    public void Quit()
    {
        Clock.Sample();
        Writer.Quit();
    }

    /// <summary>Ends the recording with the digest of the final state.</summary>
    public void End(ulong digest) => Writer.End(digest);

    public void Dispose()
    {
        if (writer is null)
            output.Dispose();
        else
            writer.Dispose();
    }
}
