namespace Ovanti.Desktop;

/// <summary>The desktop's log: short lines on standard error, each distinct warning once.</summary>
public static class Log
{
    private static readonly HashSet<string> Said = [];
    private static readonly Lock Gate = new();

    public static void Warn(string message) => Console.Error.WriteLine("ovanti: " + message);

    /// <summary>Writes a warning the first time it comes up, and stays quiet after.</summary>
    public static void WarnOnce(string message)
    {
        lock (Gate)
            if (!Said.Add(message))
                return;
        Warn(message);
    }
}
