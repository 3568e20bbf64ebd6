using System.Collections.Concurrent;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// Pictures made on a background thread before a frame asks for them (the start's first pictures
/// while the window opens and the intro plays, the lots beside the view before the camera gets
/// there), read from the
/// disk cache or rasterised. A frame takes a picture once, and only one made for exactly its need, so
/// what a frame shows never depends on how far the other thread has got; any other is dropped. At
/// most <see cref="MaximumWaiting"/> pictures wait at once: past that the waiting ones are let go,
/// since they can always be made again.
/// </summary>
public sealed class MadeAhead(SpriteDiskCache cache)
{
    public const int MaximumWaiting = 32;

    private readonly ConcurrentDictionary<string, ReadyPicture> made = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(string name, byte[] svg, PictureNeed need)> queue = new();
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);
    private Task worker = Task.CompletedTask;

    /// <summary>Done once everything asked for so far is made.</summary>
    public Task Idle => worker;

    /// <summary>Has a sprite's picture made ahead, unless it was asked for already and not yet taken. Call from the drawing thread.</summary>
    public void Ask(string name, byte[] svg, PictureNeed need)
    {
        if (!asked.Add(name))
            return;
        if (asked.Count > MaximumWaiting)
        {
            made.Clear();
            asked.Clear();
            asked.Add(name);
        }
        queue.Enqueue((name, svg, need));
        if (worker.IsCompleted)
            worker = Task.Run(Work);
    }

    /// <summary>The picture made ahead for a sprite, if there is one made for this very need; it is handed out once. Call from the drawing thread.</summary>
    public ReadyPicture? Take(string name, PictureNeed need)
    {
        if (!made.TryRemove(name, out var picture))
            return null;
        asked.Remove(name);
        return picture.Side == need.Side && picture.Levels > 1 == need.Mipmapped ? picture : null;
    }

    /// <summary>Any picture made ahead, with its sprite's name, handed out once; false when none is ready (asking that costs no garbage). Call from the drawing thread.</summary>
    public bool TakeAny(out string name, out ReadyPicture picture)
    {
        (name, picture) = ("", null!);
        if (made.IsEmpty)
            return false;
        foreach (var (key, _) in made)
            if (made.TryRemove(key, out var ready))
            {
                asked.Remove(key);
                (name, picture) = (key, ready);
                return true;
            }
        return false;
    }

    private void Work()
    {
        while (queue.TryDequeue(out var job))
            if (ReadyPicture.Make(cache, job.svg, job.need) is { } picture)
                made[job.name] = picture;
    }
}
