using Ovanti.Replay;
using Xunit;

namespace Ovanti.Tests.Replay;

/// <summary>
/// Recordings of real play kept beside the tests replay to their recorded state frame by frame: a
/// change to the game that alters what they do fails here at the first frame that differs. When the
/// change is meant, the recordings are made anew with OVANTI_REMAKE_RECORDINGS=1 set for this test.
/// </summary>
public sealed class SampleRecordingTests
{
    public static TheoryData<string> Sessions() => [.. SampleSessions.All.Keys];

    private static string FileOf(string session) =>
        Path.Combine(SourceTree.Root!, "tests", "Ovanti.Tests", "Replay", "Recordings", session + ".ovrec");

    [SourceTheory]
    [MemberData(nameof(Sessions))]
    public void Replays_to_its_recorded_state(string session)
    {
        if (Environment.GetEnvironmentVariable("OVANTI_REMAKE_RECORDINGS") == "1")
            File.WriteAllBytes(FileOf(session), SampleSessions.Record(session));
        var bytes = File.ReadAllBytes(FileOf(session));
        var folder = TempFolder.Make();
        try
        {
            var player = new SessionPlayer(new SessionReader(new MemoryStream(bytes)), folder);
            try
            {
                player.RunToEnd();
            }
            catch (SessionDivergedException e)
            {
                Assert.Fail($"{session}: {e.Message}. If the game was meant to change so, make the recordings anew: "
                    + "OVANTI_REMAKE_RECORDINGS=1 dotnet test --filter FullyQualifiedName~SampleRecordingTests");
            }
            Assert.True(player.Quit);
            Assert.False(player.CutShort);
            Assert.True(player.Frames > 60, $"{session} replayed only {player.Frames} frames");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
