using Ovanti.Replay;

namespace Ovanti.Tools.Replay;

/// <summary>
/// Cuts a failing recording down to a short one that still fails: first everything after the frame
/// where the failure shows, then, by halves and smaller pieces, the input and the frames that the
/// failure does not need (a frame dropped leaves its clock step to the next). A failure is what the
/// given check says of the game after a frame, or an exception thrown while replaying. The cut
/// recording replays without comparing frames, since its frames are no longer the recorded ones.
/// </summary>
public static class RecordingShrinker
{
    /// <summary>Replays tried at most while cutting.</summary>
    public const int MaxReplays = 2000;

    /// <summary>Events a recording to cut may hold at most.</summary>
    public const int MaxEvents = 20_000_000;

    public sealed record Result(byte[] Recording, int EventsBefore, int EventsAfter, long FramesBefore, long FramesAfter, int Replays);

    public static Result Shrink(byte[] recording, Func<GameHost, bool> fails)
    {
        using var reader = new SessionReader(new MemoryStream(recording));
        var start = reader.Start;
        var events = new List<SessionEvent>();
        float length = float.NaN;
        while (reader.TryRead(out var e))
        {
            if (events.Count >= MaxEvents)
                throw new SessionFormatException($"the recording holds more than {MaxEvents} events");
            // Each frame keeps its own length, so any frame can be dropped.
            if (e.Kind == SessionEventKind.Frame)
                length = e.Value;
            else if (e.Kind == SessionEventKind.FrameSameLength)
                e = e with { Kind = SessionEventKind.Frame, Value = length };
            if (e.Kind != SessionEventKind.End)
                events.Add(e);
        }
        int replays = 0;
        int? FailsAt(List<SessionEvent> candidate)
        {
            replays++;
            return FailingEvent(start, candidate, fails);
        }
        var failing = FailsAt(events) ?? throw new InvalidOperationException("the recording does not fail");
        var kept = events.Take(failing + 1).ToList();
        for (int size = kept.Count / 2; size >= 1 && replays < MaxReplays;)
        {
            bool cut = false;
            for (int from = 0; from < kept.Count && replays < MaxReplays;)
            {
                var candidate = kept.Take(from).Concat(kept.Skip(from + size)).ToList();
                if (FailsAt(candidate) is { } at)
                {
                    kept = candidate.Take(at + 1).ToList();
                    cut = true;
                }
                else
                    from += size;
            }
            if (!cut)
                size /= 2;
        }
        return new Result(Write(start, kept), events.Count, kept.Count, events.Count(e => e.IsFrame), kept.Count(e => e.IsFrame), replays);
    }

    /// <summary>The index of the event (a frame) after which the failure shows, or null when it does not.</summary>
    private static int? FailingEvent(SessionStart start, List<SessionEvent> events, Func<GameHost, bool> fails)
    {
        var bytes = Write(start, events);
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-shrink-" + Guid.NewGuid().ToString("N"));
        try
        {
            var player = new SessionPlayer(new SessionReader(new MemoryStream(bytes)), folder) { checkFrames = false };
            for (int i = 0; i < events.Count; i++)
            {
                if (!events[i].IsFrame)
                    continue;
                try
                {
                    if (!player.Next())
                        return null;
                    if (fails(player.Host))
                        return i;
                }
                catch (Exception e) when (e is not SessionFormatException)
                {
                    return i;
                }
            }
            return null;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] Write(SessionStart start, List<SessionEvent> events)
    {
        var output = new MemoryStream();
        using (var writer = new SessionWriter(output, start))
            foreach (var e in events)
                writer.Write(e);
        return output.ToArray();
    }
}
