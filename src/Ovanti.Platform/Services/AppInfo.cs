namespace Ovanti.Platform;

/// <summary>Where the app keeps its files, what version it is, and how it opens a web page.</summary>
public sealed class AppInfo(string persistentDataPath, string version, IUrlOpener urlOpener)
{
    /// <summary>The per-user folder that holds the save file and the services' stand-ins.</summary>
    public string PersistentDataPath { get; } = persistentDataPath;

    public string Version { get; } = version;

    public void OpenURL(string url) => urlOpener.Open(url);
}

/// <summary>Opens a web address in the user's browser.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Remembers the addresses it was asked to open; the headless host uses it.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
