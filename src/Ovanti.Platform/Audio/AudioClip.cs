namespace Ovanti.Platform;

/// <summary>A sound, known by name; the desktop synthesises the sound of each name.</summary>
public sealed record AudioClip(string Name);
