using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Desktop.Rendering;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Ovanti.Ui.Language;

namespace Ovanti.Benchmarks.Desktop;

/// <summary>
/// The renderer's own cost of a frame, without the graphics card, along the window's path: taking
/// stock of the scene, the walk that notes the sprites the frame shows for the sprite atlas (the
/// window's own atlas, with its pictures made ahead, in a cache folder of its own), and building every
/// quad of the world and the interface of a real scene, with the game's fonts. The
/// cases: the resting street in English and in Persian at 540 × 960, the street in a full-HD
/// landscape window (the widened world view), the ledger menu open over a saved street, a screen
/// full of labels (a string table page), and a busy street (the tools' busy fixture: eleven managed
/// stores, their customers, the flying objects), stepped a frame before each drawing as the window
/// does, so its countdowns and counter change and are laid out again. A frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DrawFrameBenchmark
{
    private const int FramesPerOperation = 100;
    private const int RestingFrames = 600;

    /// <summary>Frames the busy street is stepped and drawn before it is measured: its pools and the labels' layouts have grown by then, as a minute into play.</summary>
    private const int BusyWarmUpFrames = 3600;

    private readonly List<string> folders = [];
    private readonly CountingTarget target = new();
    private Engine street = null!;
    private Engine persianStreet = null!;
    private Engine tablePage = null!;
    private BenchStreet ledgerStreet = null!;
    private BenchStreet busyStreet = null!;
    private SceneDrawer drawer = null!;
    private SpriteAtlas atlas = null!;
    private SpritePreparation preparation = null!;

    [GlobalSetup]
    public void Setup()
    {
        var fonts = new AtlasFonts(Path.Combine(AssetFolder(), "fonts"));
        var layouts = new LabelLayouts(fonts);
        drawer = new SceneDrawer(new FixedTextures(), fonts, target, layouts);
        string cacheFolder = NewFolder();
        var cache = new SpriteDiskCache(cacheFolder);
        atlas = new SpriteAtlas(Path.Combine(AssetFolder(), "sprites"), cache) { Ahead = new MadeAhead(cache), TargetSide = 960 };
        preparation = new SpritePreparation(atlas, fonts, layouts);
        street = RestingGame(GameLanguage.English, null);
        persianStreet = RestingGame(GameLanguage.Persian, null);
        tablePage = RestingGame(GameLanguage.Persian, 2);
        ledgerStreet = BenchStreet.FromFixture("ledger", new ManualClock(new DateTime(2026, 1, 1)));
        ledgerStreet.host.Step(RestingFrames);
        ledgerStreet.host.Game.uiTabTogglesArray[Game.LedgerTab].IsOn = true;
        ledgerStreet.host.Step(60);
        busyStreet = BenchStreet.FromFixture("busy", new ManualClock(new DateTime(2026, 1, 1)));
        busyStreet.host.Step(RestingFrames);
        for (int i = 0; i < BusyWarmUpFrames; i++)
            StepAndDraw(busyStreet.host);
        foreach (var engine in new[] { street, persianStreet, tablePage, ledgerStreet.host.Engine })
            for (int i = 0; i < SpritePreparation.AheadEvery; i++)
                Draw(engine, new Vector2(540, 960));
        for (int i = 0; i < SpritePreparation.AheadEvery; i++)
            Draw(street, new Vector2(1920, 1080));
    }

    private string NewFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-bench-" + Guid.NewGuid().ToString("N"));
        folders.Add(folder);
        return folder;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        atlas.Ahead!.Idle.Wait();
        atlas.Dispose();
        foreach (var folder in folders)
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        ledgerStreet.Dispose();
        busyStreet.Dispose();
    }

    private Engine RestingGame(GameLanguage language, int? page)
    {
        var host = new GameHost(new GameHostOptions(new ManualClock(new DateTime(2026, 1, 1)), 1, NewFolder(), language, StringTablePage: page));
        host.Step(RestingFrames);
        return host.Engine;
    }

    internal static string AssetFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts")))
                return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no assets folder above " + AppContext.BaseDirectory);
    }

    private void Draw(Engine engine, Vector2 window)
    {
        var view = FrameView.For(window);
        drawer.Collect(engine);
        preparation.Collect(engine);
        preparation.Prepare(engine.MainCamera, view);
        drawer.DrawWorld(engine.MainCamera, view);
        drawer.DrawInterface(engine.MainCamera, view);
    }

    private void DrawFrames(Engine engine, Vector2 window)
    {
        for (int i = 0; i < FramesPerOperation; i++)
            Draw(engine, window);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = FramesPerOperation)]
    public void RestingStreet() => DrawFrames(street, new Vector2(540, 960));

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void RestingStreetInPersian() => DrawFrames(persianStreet, new Vector2(540, 960));

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void RestingStreetFullHdLandscape() => DrawFrames(street, new Vector2(1920, 1080));

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void LedgerMenuOpen() => DrawFrames(ledgerStreet.host.Engine, new Vector2(540, 960));

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void ScreenOfLabels() => DrawFrames(tablePage, new Vector2(540, 960));

    /// <summary>
    /// The busy street's step and drawing together: the window's frame without the graphics card.
    /// The sounds the step asks for are taken away after it, as the window's sound player does; the
    /// autosave is held off (the save's frame has a benchmark of its own).
    /// </summary>
    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void BusyStreetSteppedAndDrawn()
    {
        for (int i = 0; i < FramesPerOperation; i++)
            StepAndDraw(busyStreet.host);
    }

    private void StepAndDraw(GameHost host)
    {
        host.Game.secondsOfPlaySinceSave = 0;
        host.Step();
        host.Engine.Audio.Clear();
        Draw(host.Engine, new Vector2(540, 960));
    }

    /// <summary>The game's fonts, rasterised once on the processor (with their outlines' fields); nothing is uploaded.</summary>
    private sealed class AtlasFonts(string folder) : IGlyphFonts
    {
        private readonly Dictionary<string, GlyphFont> fonts = [];

        public GlyphFont Get(Ovanti.Platform.Font? font)
        {
            string file = font?.FileName ?? FontLibrary.DefaultFile;
            if (!fonts.TryGetValue(file, out var f))
                fonts[file] = f = (FontLibrary.Rasterise(folder, file, outlined: true) ?? throw new FileNotFoundException(file)).ToGlyphFont(0, 0);
            return f;
        }
    }

    /// <summary>Every sprite as a 256-pixel square texture; those of the sky and the road opaque, as the game's are.</summary>
    private sealed class FixedTextures : ISpriteTextures
    {
        public SpriteTexture? Get(Sprite sprite, float drawnSide) => new SpriteTexture(1, 256, 256, IsOpaque(sprite));

        public bool IsOpaque(Sprite sprite) => sprite.Name is "sky" or "street" or "street-verge";
    }

    /// <summary>Counts the corners it is given, so the work is not optimised away.</summary>
    private sealed class CountingTarget : IDrawTarget
    {
        public long corners;

        public uint WhiteTexture => 0;

        public void Triangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU) =>
            corners += vertices.Length;

        public void OpaqueTriangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU) =>
            corners += vertices.Length;

        public void Quad(uint texture, in TexturedQuad quad, Raylib_cs.Color color) => corners += 4;

        public void OutlineQuad(uint field, in TexturedQuad quad, Raylib_cs.Color color, OutlineEdge edge) => corners += 4;

        public void Clip(PixelRect area)
        {
        }
    }
}
