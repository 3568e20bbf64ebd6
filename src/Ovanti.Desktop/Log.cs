namespace Ovanti.Desktop;

/// <summary>The desktop's log: short lines on standard error, each distinct warning once.</summary>
public static class Log
{
    private static readonly HashSet<string> said = [];
    private static readonly Lock gate = new();

    public static void Warn(string message) => Console.Error.WriteLine("ovanti: " + message);

    /// <summary>Writes a warning the first time it comes up, and stays quiet after.</summary>
    public static void WarnOnce(string message)
    {
        lock (gate)
            if (!said.Add(message))
                return;
        Warn(message);
    }
}
