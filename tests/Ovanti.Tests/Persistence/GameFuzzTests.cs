using Ovanti.Persistence;
using Ovanti.Tools;
using Xunit.Abstractions;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// Every field of a mid-game save at the ends of the range the check accepts, and values drawn
/// inside the ranges, each started, played for a minute with taps, a focus loss and a quit, and
/// started again: nothing throws, every save written passes the check, no progress is lost. A longer
/// run, and the single-bit flips of the save: Ovanti.Tools fuzz --game.
/// </summary>
public sealed class GameFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int DrawnCases = 150;

    private readonly string work = Path.Combine(Path.GetTempPath(), "ovanti-game-fuzz-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void Every_field_at_the_ends_of_its_range_starts_and_plays_without_a_fault()
    {
        var save = GameFuzz.MidGameSave();
        var edges = SaveRanges.ByField.Sum(f => f.Value.Edges(SaveRanges.Get(PlayerDataReader.Read(save), f.Key), PlayerDataReader.Read(save), () => 0.5).Count());
        var cases = GameFuzz.FieldCases(save, seed: 20270103).Take(edges + DrawnCases).ToArray();
        var fuzz = new GameFuzz(work);

        var failures = cases.AsParallel().WithDegreeOfParallelism(4)
            .Select((c, i) => (c.name, result: fuzz.Play(c.bytes, save, seed: i)))
            .Where(r => r.result.Outcome != GamePlayOutcome.Held)
            .ToArray();

        output.WriteLine($"{cases.Length} cases: {edges} at the ends of the ranges, {DrawnCases} drawn inside them");
        Assert.True(cases.Length > 400, $"only {cases.Length} cases");
        Assert.True(failures.Length == 0, string.Join("\n", failures.Take(10).Select(f => $"{f.name}: {f.result.Outcome}: {f.result.Problem}")));
    }
}
