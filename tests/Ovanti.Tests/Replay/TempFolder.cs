namespace Ovanti.Tests.Replay;

/// <summary>A new, empty folder for a replay, for the test to delete.</summary>
internal static class TempFolder
{
    public static string Make()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ovanti-replay-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
