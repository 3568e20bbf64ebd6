namespace Ovanti.Platform.Services;

/// <summary>
/// Answers of a service waiting for the frame loop. An answer posted between two deliveries goes out
/// at the second delivery after it was posted: with a delivery after every frame, an answer to a
/// request made during a frame or between two frames always comes after a later frame than the one
/// it was asked in. Answers posted by a callback wait their turn the same way.
/// </summary>
internal sealed class CallbackQueue
{
    private readonly Queue<(int generation, Action answer)> waiting = new();
    private int generation;

    public void Post(Action answer) => waiting.Enqueue((generation, answer));

    public void Deliver()
    {
        generation++;
        while (waiting.TryPeek(out var next) && next.generation < generation - 1)
        {
            waiting.Dequeue();
            next.answer();
        }
    }
}
