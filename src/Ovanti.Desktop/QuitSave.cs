using Ovanti.Core;

namespace Ovanti.Desktop;

/// <summary>Whether the save made on quitting reached the disk, and the line the desktop prints when it did not.</summary>
public static class QuitSave
{
    /// <summary>The data folder when the last save (the one on quitting) failed; null when it was written.</summary>
    public static string? FailedFolder(GameHost host) =>
        DataCenter.staticDataCenterScript is { lastSaveFailed: true } ? host.Engine.App.PersistentDataPath : null;

    public static string Message(string folder) => $"the game could not be saved in {folder}; what was played since the last save is lost";
}
