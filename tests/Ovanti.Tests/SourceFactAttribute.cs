namespace Ovanti.Tests;

/// <summary>A test that reads the game's source files: it reports as skipped where the tests run without them.</summary>
public sealed class SourceFactAttribute : FactAttribute
{
    public SourceFactAttribute()
    {
        if (SourceTree.Root is null)
            Skip = "the source files are not above the tests' output folder";
    }
}

/// <summary>A table of tests that read the game's source files: skipped where the tests run without them.</summary>
public sealed class SourceTheoryAttribute : TheoryAttribute
{
    public SourceTheoryAttribute()
    {
        if (SourceTree.Root is null)
            Skip = "the source files are not above the tests' output folder";
    }
}
