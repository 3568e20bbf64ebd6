using Ovanti.Tools;

namespace Ovanti.Tests.Persistence;

/// <summary>Mutated and cut streams by the ten thousand: each is read or refused properly. A longer run: Ovanti.Tools fuzz.</summary>
public sealed class SaveFuzzTests
{
    private static readonly byte[][] Corpus = SaveFuzzer.DefaultCorpus();

    [Theory]
    [InlineData(20261222)]
    [InlineData(1)]
    [InlineData(77)]
    public void Mutated_streams_are_read_or_refused_properly(int seed)
    {
        var report = new SaveFuzzer(seed, Corpus).Run(25_000);

        Assert.True(report.Failures.Count == 0,
            string.Join("\n", report.Failures.Take(5).Select(f => $"case {f.CaseNumber}: {f.Problem} ({Convert.ToHexString(f.Input[..Math.Min(f.Input.Length, 64)])}...)")));
        Assert.Equal(25_000, report.Cases);
        Assert.InRange(report.Accepted, 1, report.Cases / 2);
    }
}
