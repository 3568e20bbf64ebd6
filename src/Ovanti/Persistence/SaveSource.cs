namespace Ovanti.Persistence;

/// <summary>Which file a loaded record came from.</summary>
public enum SaveSource
{
    /// <summary>No file held a readable record.</summary>
    None,
    SaveFile,
    TemporaryFile,
    Backup,
}
