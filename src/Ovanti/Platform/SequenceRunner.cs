using System.Collections;

namespace Ovanti.Platform;

/// <summary>Keeps the running sequences in start order and resumes them at their points in the frame.</summary>
internal sealed class SequenceRunner(FrameTime time)
{
    private readonly List<Sequence> running = [];

    public int Count => running.Count;

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.sceneObject.activeInHierarchy)
        {
            sequence.Stop();
            return sequence;
        }
        running.Add(sequence);
        sequence.Step(time);
        return sequence;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in running)
            if (s.owner == owner)
                s.Stop();
    }

    /// <summary>Resumes every sequence waiting for a frame, a time or another sequence.</summary>
    public void ResumeUpdatePass()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.ReadyInUpdatePass(time))
                s.Step(time);
        }
        Compact();
    }

    /// <summary>Resumes the sequences waiting for the end of this frame, including ones that start waiting now.</summary>
    public void ResumeEndOfFrame()
    {
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.ReadyAtEndOfFrame(time))
                s.Step(time, atEndOfFrame: true);
        }
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var s = running[read];
            if (s.IsRunning)
                running[write++] = s;
        }
        if (write < running.Count)
            running.RemoveRange(write, running.Count - write);
    }
}
