namespace Ovanti.Tests;

/// <summary>
/// Tests that measure the whole test process, such as its memory after a full collection. Every
/// other test class runs in parallel with the rest in the same process, so what they hold at that
/// moment would count in such a reading; these run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuresWholeProcessCollection
{
    public const string Name = "measures the whole process";
}
