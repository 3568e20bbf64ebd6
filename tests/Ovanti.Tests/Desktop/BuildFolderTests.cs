/*
 * Runs the desktop program as a separate process from freshly laid out folders and checks its exit
 * code, its output and the files it leaves. Build makes the folder, a DesktopProcess is pointed at
 * it, and Run or RunOn returns the exit code with both output streams. Builds go under one
 * temporary root for each test, removed in Dispose, while the data of a run goes under the Home of
 * its process, apart from the build.
 */
namespace Ovanti.Tests.Desktop;

/// <summary>
/// The game started from a folder of its own, as a player unpacks a build: its program and library
/// copied there (the .NET host follows links to where they lead, so a linked library would make the
/// tests' output the game's folder), and the rest linked from the tests' output.
/// </summary>
public sealed class BuildFolderTests : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps tests that run side by side, or the remains of an aborted
    /// run, from sharing a folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "ovanti-build-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that never calls Build has no root, and deleting a missing folder would throw.
        // The recursive delete removes the links themselves without following them, so the tests'
        // output they lead to stays.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    /// <summary>A build in <paramref name="name"/> under the test's folder, its assets holding only <paramref name="assetParts"/> (all of them when null, no assets folder when empty).</summary>
    private string Build(string name, string[]? assetParts = null)
    {
        string folder = Path.Combine(root, name);
        Directory.CreateDirectory(folder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            string target = Path.Combine(folder, Path.GetFileName(entry));
            switch (Path.GetFileName(entry))
            {
                case "Ovanti.Desktop" or "Ovanti.Desktop.dll" or "Ovanti.Desktop.deps.json" or "Ovanti.Desktop.runtimeconfig.json":
                    File.Copy(entry, target);
                    break;
                // When assetParts is null this case is passed over and the default links the
                // assets folder whole. Otherwise a real folder is made with a link for each named
                // part; for an empty list neither is made, so the build has no assets entry.
                case "assets" when assetParts is not null:
                    if (assetParts.Length > 0)
                        Directory.CreateDirectory(target);
                    foreach (var part in assetParts)
                        Directory.CreateSymbolicLink(Path.Combine(target, part), Path.Combine(entry, part));
                    break;
                default:
                    File.CreateSymbolicLink(target, entry);
                    break;
            }
        }
        return folder;
    }

    /// <summary>
    /// Sorted because the order of enumeration is not guaranteed, so that two listings can be
    /// compared item by item. It covers the top level only.
    /// </summary>
    private static string[] Listing(string folder) => [.. Directory.EnumerateFileSystemEntries(folder).Order(StringComparer.Ordinal)];

    [Fact]
    public void The_version_is_printed_alone_on_its_line()
    {
        using var game = new DesktopProcess();

        var (code, stdout, stderr) = game.Run("--version");

        Assert.Equal((0, $"Ovanti {Ovanti.Config.GameVersion.Text}\n", ""), (code, stdout.ReplaceLineEndings("\n"), stderr));
    }

    [Fact]
    public void A_build_in_a_folder_with_spaces_and_persian_letters_plays_and_writes_nothing_beside_itself()
    {
        string folder = Build("My Games/بازی اونتی");
        var before = Listing(folder);
        using var game = new DesktopProcess(folder);

        // The data directory lies under Home, outside the build, so a new entry in the build's
        // listing would have been put there by the program unasked.
        var (code, _, stderr) = game.Run("--headless", "--frames", "60", "--data-dir", Path.Combine(game.Home, "data"));

        Assert.True(code == 0, stderr);
        Assert.Equal(before, Listing(folder));
    }

    [VirtualDisplayFact]
    public void A_window_opens_from_a_folder_with_spaces_and_persian_letters()
    {
        string folder = Build("My Games/بازی اونتی");
        using var game = new DesktopProcess(folder);
        string shot = Path.Combine(game.Home, "shot.png");

        var (code, _, stderr) = game.RunOn(true, null, "--frames", "5", "--data-dir", Path.Combine(game.Home, "data"), "--screenshot", shot);

        Assert.True(code == 0, stderr);
        Assert.True(new FileInfo(shot).Length > 0);
    }

    /// <summary>
    /// Each row gives the parts that are present and the line expected for what is missing. {0}
    /// stands for the build folder, whose random name is known only when the test runs.
    /// </summary>
    public static TheoryData<string[], string> MissingAssets => new()
    {
        { [], "ovanti: the game's assets folder {0}/assets is missing; unpack the whole build again" },
        { ["sprites", "icon"], "ovanti: the game's assets are incomplete: {0}/assets/fonts is missing; unpack the whole build again" },
        { ["fonts", "icon"], "ovanti: the game's assets are incomplete: {0}/assets/sprites is missing; unpack the whole build again" },
    };

    [Theory]
    [MemberData(nameof(MissingAssets))]
    public void A_build_without_its_assets_says_so_in_one_line_and_ends_with_an_error(string[] assetParts, string line)
    {
        string folder = Build("game", assetParts);
        using var game = new DesktopProcess(folder);

        // Playing and installing the desktop entry are both tried, since both must stop at the
        // missing assets with the same line.
        foreach (var args in new[] { new[] { "--headless", "--frames", "10", "--data-dir", Path.Combine(game.Home, "data") }, ["--install-desktop-entry"] })
        {
            var (code, stdout, stderr) = game.Run(args);

            Assert.Equal((1, ""), (code, stdout));
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, folder), stderr.Trim());
        }
        // An empty Home shows that neither run had written saves or a desktop entry before it gave
        // up.
        Assert.Empty(game.FilesInHome());
    }
}
