using Ovanti.Config;
using Ovanti.Platform.Services;

namespace Ovanti.Replay;

/// <summary>
/// Plays a recording back: puts the recorded files into a folder of the replay's own, starts the same
/// game there on the recorded clock with the local stand-ins (which open no link and send no
/// notification), and hands the recorded input, focus, window shape and clock to the host in their
/// order, one frame at a time. With <see cref="checkFrames"/> each frame's digest is compared with the
/// recorded one, and the first that differs stops the replay with <see cref="SessionDivergedException"/>;
/// the end's digest is compared with the recorded final digest.
/// </summary>
public sealed class SessionPlayer
{
    private readonly SessionReader reader;
    private readonly ReplayClock clock;
    private float frameLength = float.NaN;

    /// <summary>Compare each frame's digest with the recorded one (off while a recording is being cut down).</summary>
    public bool checkFrames = true;

    public SessionPlayer(SessionReader reader, string dataDirectory)
    {
        this.reader = reader;
        var start = reader.Start;
        DataFolderSnapshot.Restore(start.Files, dataDirectory);
        clock = new ReplayClock(start.Clock);
        var local = OutsideServices.Local(dataDirectory, clock);
        var services = local with { Videos = new LocalRewardedVideos(ReleaseSettings.rewardedVideoPlacementId) { FailsPlayback = start.FailingAds } };
        Host = new GameHost(new GameHostOptions(clock, start.Seed, dataDirectory, start.Language, services,
            start.StartAtLoadingScene));
    }

    public GameHost Host { get; }

    /// <summary>Frames replayed so far.</summary>
    public long Frames { get; private set; }

    /// <summary>True once the recorded quit has been given.</summary>
    public bool Quit { get; private set; }

    /// <summary>The recorded final digest, once the replay reached the end of a whole recording.</summary>
    public ulong? RecordedFinalDigest { get; private set; }

    /// <summary>True when the recording stopped without its end (the session was cut off).</summary>
    public bool CutShort => reader.CutShort || (Ended && RecordedFinalDigest is null);

    /// <summary>True once the recording has no more events.</summary>
    public bool Ended { get; private set; }

    /// <summary>Gives the host everything up to and including the next frame; false once the recording is over.</summary>
    public bool Next()
    {
        while (!Ended && reader.TryRead(out var e))
        {
            switch (e.Kind)
            {
                case SessionEventKind.Clock:
                    if (!clock.TryMove(e.Ticks))
                        throw new SessionFormatException($"the recording moves the clock off the calendar after frame {Frames}");
                    break;
                case SessionEventKind.Pointer:
                    Host.Engine.Input.SetPointer(e.Flag, e.Position);
                    break;
                case SessionEventKind.Wheel:
                    Host.Engine.Input.AddWheel(e.Value);
                    break;
                case SessionEventKind.Key:
                    Host.Engine.Keyboard.PressKey(e.Key);
                    break;
                case SessionEventKind.Focus:
                    Host.Focus(e.Flag);
                    break;
                case SessionEventKind.Aspect:
                    Host.SetWindowAspect(e.Value);
                    break;
                case SessionEventKind.Frame:
                case SessionEventKind.FrameSameLength:
                    RunFrame(e);
                    return true;
                case SessionEventKind.Quit:
                    Host.Quit();
                    Quit = true;
                    break;
                case SessionEventKind.End:
                    RecordedFinalDigest = e.FinalDigest;
                    Ended = true;
                    CheckEnd();
                    return false;
            }
        }
        Ended = true;
        return false;
    }

    /// <summary>Replays the whole recording; the digest of the final state.</summary>
    public ulong RunToEnd()
    {
        while (Next())
        {
        }
        return StateDigest.Final(Host);
    }

    private void RunFrame(SessionEvent e)
    {
        if (e.Kind == SessionEventKind.Frame)
            frameLength = e.Value;
        else if (float.IsNaN(frameLength))
            throw new SessionFormatException("the recording repeats a frame's length before it gave one");
        Host.Step(frameLength);
        Frames++;
        if (checkFrames && StateDigest.Frame(Host) is var digest && digest != e.Digest)
            throw new SessionDivergedException(Frames,
                $"the replay differs from the recording at frame {Frames} (recorded state {e.Digest:x8}, replayed {digest:x8})");
    }

    private void CheckEnd()
    {
        if (!checkFrames)
            return;
        ulong digest = StateDigest.Final(Host);
        if (digest != RecordedFinalDigest)
            throw new SessionDivergedException(null,
                $"the replay ends in another state than the recording (recorded {StateDigest.Text(RecordedFinalDigest!.Value)}, replayed {StateDigest.Text(digest)})");
    }
}
