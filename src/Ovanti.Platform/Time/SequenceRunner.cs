using System.Collections;

namespace Ovanti.Platform;

/// <summary>
/// Keeps the running sequences in start order and resumes them at their points in the frame. A
/// sequence that runs to its end resumes the sequences waiting for it at once, in the same pass. The
/// end-of-frame pass goes through the sequences only when some sequence waits for the end of a frame.
/// </summary>
internal sealed class SequenceRunner(FrameTime time)
{
    private readonly List<Sequence> running = [];
    private bool inEndOfFramePass;
    private bool endOfFrameAwaited;

    /// <summary>Sequences still running or waiting.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in running)
                if (s.IsRunning)
                    n++;
            return n;
        }
    }

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            sequence.Stop();
            return sequence;
        }
        running.Add(sequence);
        Resume(sequence);
        return sequence;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.runningSequences == 0)
            return;
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner)
                running[i].Stop();
    }

    /// <summary>Resumes every sequence waiting for a frame, a time or another sequence.</summary>
    public void ResumeUpdatePass()
    {
        int count = running.Count;
        int frame = time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsRunning)
                continue;
            if (s.waitKind == WaitKind.Frame ? frame >= s.resumeFrame : s.ReadyInUpdatePass(time))
                Resume(s);
        }
        Compact();
    }

    /// <summary>Resumes the sequences waiting for the end of this frame, including ones that start waiting now.</summary>
    public void ResumeEndOfFrame()
    {
        if (!endOfFrameAwaited)
            return;
        endOfFrameAwaited = false;
        inEndOfFramePass = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var s = running[i];
                if (s.IsRunning && s.ReadyAtEndOfFrame(time))
                    Resume(s);
                else
                    NoteEndOfFrameWait(s);
            }
        }
        finally
        {
            inEndOfFramePass = false;
        }
        Compact();
    }

    private void Resume(Sequence s)
    {
        if (s.Step(time, inEndOfFramePass))
            NoteEndOfFrameWait(s);
        else
            ResumeWaitersOf(s);
    }

    private void NoteEndOfFrameWait(Sequence s)
    {
        if (s.IsRunning && s.waitKind == WaitKind.EndOfFrame)
            endOfFrameAwaited = true;
    }

    private void ResumeWaitersOf(Sequence finished)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var w = running[i];
            if (w.IsRunning && w.waitKind == WaitKind.Sequence && w.awaited == finished)
            {
                w.awaited = null;
                Resume(w);
            }
        }
    }

    /// <summary>Drops the sequences that have ended, keeping the order of the rest.</summary>
    private void Compact()
    {
        int write = 0;
        while (write < running.Count && running[write].IsRunning)
            write++;
        for (int read = write + 1; read < running.Count; read++)
        {
            var s = running[read];
            if (s.IsRunning)
                running[write++] = s;
        }
        if (write < running.Count)
            running.RemoveRange(write, running.Count - write);
    }
}
