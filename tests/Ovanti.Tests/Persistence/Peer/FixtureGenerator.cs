namespace Ovanti.Tests.Persistence.Peer;

/// <summary>
/// Makes the committed peer fixtures: sample records written by the standard binary serializer.
/// Set OVANTI_WRITE_FIXTURES to the fixtures folder and run the fixture tests to write them anew.
/// </summary>
public static class FixtureGenerator
{
    public const string WriteVariable = "OVANTI_WRITE_FIXTURES";

    public static readonly string[] Samples = ["full", "small", "all-null", "all-empty", "random-7"];

    public static string FileName(string sample) => $"peer-{sample}.dat";

    public static byte[] Generate(string sample) => PeerSerializer.Serialize(SampleCases.Get(sample));

    public static string FixturesFolder => Path.Combine(AppContext.BaseDirectory, "Persistence", "Fixtures");
}
