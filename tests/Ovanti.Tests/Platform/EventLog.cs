namespace Ovanti.Tests.Platform;

/// <summary>What happened, in order; shared by the probes of one test.</summary>
public sealed class EventLog
{
    public List<string> entries { get; } = [];

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();
}
