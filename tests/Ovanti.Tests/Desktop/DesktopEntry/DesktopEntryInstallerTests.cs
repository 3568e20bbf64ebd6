/*
 * Checks, against real files in a temporary data home, which files the desktop installer may
 * write, replace or remove. One test goes through install, second install and undo, and expects no
 * file left. The others put a foreign or edited file at one of the installer's paths, then compare
 * the outcome, its message and the files on disk. xUnit builds the class anew for each test case,
 * so each has its own home and installer, and Dispose clears it.
 */
using Ovanti.Desktop;
using Ovanti.Desktop.DesktopEntry;
using Ovanti.Desktop.Icon;

namespace Ovanti.Tests.Desktop.DesktopEntry;

/// <summary>The install and its undo in a data home of their own, with files of others beside them.</summary>
public sealed class DesktopEntryInstallerTests : IDisposable
{
    private static readonly byte[] Svg = File.ReadAllBytes(AppIcon.SvgPath(GameFiles.AssetFolder));
    private static readonly string[] Command = ["/opt/ovanti/Ovanti.Desktop"];

    private readonly string home = Path.Combine(Path.GetTempPath(), "ovanti-xdg-" + Guid.NewGuid().ToString("N"));
    private readonly DesktopEntryInstaller installer;

    public DesktopEntryInstallerTests() => installer = new DesktopEntryInstaller(home);

    public void Dispose()
    {
        // Nothing here creates the folder up front, and deleting a missing folder throws.
        if (Directory.Exists(home))
            Directory.Delete(home, recursive: true);
    }

    /// <summary>
    /// Gives paths relative to home in ordinal order, so they compare the same in any culture.
    /// Empty folders don't show, so a test that expects no files still passes when the undo leaves
    /// folders behind.
    /// </summary>
    private string[] Files() => Directory.Exists(home)
        ? [.. Directory.GetFiles(home, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(home, f)).Order(StringComparer.Ordinal)]
        : [];

    private static void Put(string path, string text)
    {
        // WriteAllText does not create missing folders, and these tests place files before any
        // install has made them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void The_install_writes_the_entry_and_the_icon_at_each_side_and_the_undo_takes_them_all_away()
    {
        var installed = installer.Install(Command, Svg);

        Assert.True(installed.Succeeded, installed.Message);
        Assert.Contains("Exec=\"/opt/ovanti/Ovanti.Desktop\"", File.ReadAllLines(installer.EntryFile));
        Assert.Equal(Svg, File.ReadAllBytes(installer.ScalableIconFile));
        foreach (int side in AppIcon.WindowSides)
        {
            using var icon = SkiaSharp.SKBitmap.Decode(installer.IconFile(side));
            Assert.Equal((side, side), (icon.Width, icon.Height));
        }
        // The second command differs, so the entry must be rewritten, and what is remembered of it
        // must follow: the undo below still has to know the new text as the game's own.
        Assert.True(installer.Install(["/elsewhere/Ovanti.Desktop"], Svg).Succeeded, "the game's own entry is not replaced on a second install");
        Assert.Contains("Exec=\"/elsewhere/Ovanti.Desktop\"", File.ReadAllLines(installer.EntryFile));

        var removed = installer.Uninstall();

        Assert.True(removed.Succeeded, removed.Message);
        Assert.Empty(Files());
    }

    public static TheoryData<string> ForeignFiles => new() { "entry", "icon", "scalable icon" };

    /// <summary>
    /// Any kind not named here falls through to the scalable icon. The 48 must be a side the
    /// installer writes, or the icon cases would test a file it has no interest in.
    /// </summary>
    private string PathOf(string kind) => kind switch
    {
        "entry" => installer.EntryFile,
        "icon" => installer.IconFile(48),
        _ => installer.ScalableIconFile,
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_file_the_game_did_not_write_stops_the_install_before_anything_is_written(string kind)
    {
        var foreign = PathOf(kind);
        Put(foreign, "someone else's");

        var outcome = installer.Install(Command, Svg);

        Assert.False(outcome.Succeeded);
        Assert.Contains(foreign, outcome.Message);
        // The foreign file is the only one under home, so the refusal came before the first write
        // and left no partial install.
        Assert.Equal([Path.GetRelativePath(home, foreign)], Files());
        Assert.Equal("someone else's", File.ReadAllText(foreign));
    }

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_file_changed_since_the_install_is_neither_replaced_nor_removed(string kind)
    {
        installer.Install(Command, Svg);
        var changed = PathOf(kind);
        File.WriteAllText(changed, "edited by hand");

        Assert.False(installer.Install(Command, Svg).Succeeded);
        var removed = installer.Uninstall();

        Assert.False(removed.Succeeded);
        Assert.Contains(changed, removed.Message);
        // One changed file makes the undo report failure, yet it still removes the unchanged ones;
        // only the edited file stays.
        Assert.Equal([Path.GetRelativePath(home, changed)], Files());
        Assert.Equal("edited by hand", File.ReadAllText(changed));
    }

    [Fact]
    public void The_undo_without_an_install_leaves_an_entry_of_the_same_name_alone()
    {
        Put(installer.EntryFile, "[Desktop Entry]\nName=Someone else's Ovanti\n");

        var outcome = installer.Uninstall();

        Assert.True(outcome.Succeeded);
        Assert.Contains("no desktop entry of the game", outcome.Message);
        Assert.True(File.Exists(installer.EntryFile));
    }

    [Fact]
    public void A_mark_that_lists_a_file_with_another_hash_does_not_make_the_file_the_game_s()
    {
        Put(installer.EntryFile, "[Desktop Entry]\nName=Mine\n");
        // The first line has the form of a mark line: 64 hash digits, two spaces, the path. Its
        // hash does not fit the entry's text, so being listed is not enough. The second line has
        // no such form and must not make either call throw.
        Put(installer.MarkFile, $"{new string('0', 64)}  {installer.EntryFile}\nnot a line of the mark\n");

        Assert.False(installer.Install(Command, Svg).Succeeded);
        Assert.False(installer.Uninstall().Succeeded);
        Assert.Equal("[Desktop Entry]\nName=Mine\n", File.ReadAllText(installer.EntryFile));
    }
}
