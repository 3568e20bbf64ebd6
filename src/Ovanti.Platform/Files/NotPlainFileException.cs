namespace Ovanti.Platform.Services;

/// <summary>Something other than a plain file (a link, a pipe, a folder) lies under a name the game reads or writes.</summary>
public sealed class NotPlainFileException(string message) : IOException(message);
