namespace Ovanti.Replay;

/// <summary>A file of the data folder as the session found it when it began, by its path inside the folder ('/' between parts).</summary>
public sealed record SessionFile(string Path, byte[] Bytes);
