using BenchmarkDotNet.Attributes;
using Ovanti.Desktop.Text;

namespace Ovanti.Benchmarks.Desktop;

/// <summary>
/// Building the distance field outlined labels are drawn from, for the outlined labels' font (every
/// glyph the game can show), on one thread as the font library builds it and on four. It runs on a
/// font thread while the loading scene plays, so it should end well before the street shows.
/// </summary>
[MemoryDiagnoser]
public class OutlineFieldBenchmark
{
    private FontAtlas atlas = null!;

    [Params(1, 4)]
    public int Threads { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        atlas = FontLibrary.BuildAtlas(Path.Combine(DrawFrameBenchmark.AssetFolder(), "fonts"), "Vazirmatn-Black.ttf") ?? throw new FileNotFoundException("Vazirmatn-Black.ttf");
    }

    [Benchmark]
    public OutlineFieldAtlas Build() => OutlineFieldAtlas.Build(atlas, Threads);
}
