namespace Ovanti.Tests;

/// <summary>The repository's checkout, found above the tests' output folder by its solution file; null when the tests run without their sources.</summary>
internal static class SourceTree
{
    public static string? Root { get; } = Find();

    private static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ovanti.slnx")))
                return dir.FullName;
        return null;
    }
}
