using System.Collections;

namespace Ovanti.Platform;

/// <summary>
/// A routine that runs across frames: an iterator that yields <c>null</c> (next frame),
/// <see cref="WaitSeconds"/>, <see cref="Wait.EndOfFrame"/>, another <see cref="Sequence"/> (wait for it)
/// or a nested <see cref="IEnumerator"/> (run it inline). Anything else waits a frame. An exception
/// thrown by the routine stops the sequence and reaches the caller of the frame.
/// </summary>
public sealed class Sequence
{
    /// <summary>The routine running now: the started one, or the innermost nested one.</summary>
    private IEnumerator? top;

    /// <summary>The routines waiting for the nested ones above them to end, innermost last; made at the first nesting.</summary>
    private Stack<IEnumerator>? outer;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        owner.runningSequences++;
        top = routine;
    }

    public Behaviour Owner { get; }

    /// <summary>False once the routine has finished or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal WaitKind waitKind;
    internal int resumeFrame;
    internal double resumeTime;
    internal Sequence? awaited;

    internal void Stop()
    {
        End();
        top = null;
        outer?.Clear();
        awaited = null;
    }

    /// <summary>Runs the routine up to its next pause; false when it has ended or was stopped meanwhile.</summary>
    internal bool Step(FrameTime time, bool atEndOfFrame)
    {
        try
        {
            return StepRoutine(time, atEndOfFrame);
        }
        catch
        {
            Stop();
            throw;
        }
    }

    private bool StepRoutine(FrameTime time, bool atEndOfFrame)
    {
        while (IsRunning && top is not null)
        {
            var routine = top;
            bool more = routine.MoveNext();
            if (!IsRunning)
                return false;
            if (!more)
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            var yielded = routine.Current;
            if (yielded is null)
            {
                waitKind = WaitKind.Frame;
                resumeFrame = time.FrameCount + 1;
                return true;
            }
            switch (yielded)
            {
                case WaitSeconds w:
                    waitKind = WaitKind.Seconds;
                    resumeFrame = time.FrameCount + 1;
                    resumeTime = time.TimeAsDouble + w.Seconds;
                    return true;
                case WaitEndOfFrame:
                    waitKind = WaitKind.EndOfFrame;
                    resumeFrame = atEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                    return true;
                case Sequence other:
                    if (!other.IsRunning)
                        continue;
                    waitKind = WaitKind.Sequence;
                    awaited = other;
                    return true;
                case IEnumerator nested:
                    (outer ??= new Stack<IEnumerator>()).Push(routine);
                    top = nested;
                    continue;
                default:
                    waitKind = WaitKind.Frame;
                    resumeFrame = time.FrameCount + 1;
                    return true;
            }
        }
        End();
        return false;
    }

    private void End()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.runningSequences--;
    }

    internal bool ReadyInUpdatePass(FrameTime time) => waitKind switch
    {
        WaitKind.Frame => time.FrameCount >= resumeFrame,
        WaitKind.Seconds => time.FrameCount >= resumeFrame && time.TimeAsDouble >= resumeTime,
        WaitKind.Sequence => awaited is null || !awaited.IsRunning,
        _ => false,
    };

    internal bool ReadyAtEndOfFrame(FrameTime time) => waitKind == WaitKind.EndOfFrame && time.FrameCount >= resumeFrame;
}

internal enum WaitKind
{
    Frame,
    Seconds,
    EndOfFrame,
    Sequence,
}
