namespace Ovanti.Tests.Platform;

/// <summary>What happened, in order; shared by the probes of one test.</summary>
public sealed class EventLog
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();
}
