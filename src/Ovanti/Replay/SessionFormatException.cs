namespace Ovanti.Replay;

/// <summary>A recording that cannot be read: cut short in its start, altered, or not a recording at all.</summary>
public sealed class SessionFormatException(string message) : Exception(message);
