using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Ovanti.Core;

namespace Ovanti.Tests.Scene;

/// <summary>
/// Run-time code never reaches into the scenes' assembly. The scene side is the namespace
/// <c>Ovanti.Scene</c> and every type named <c>…Builder</c> or <c>…Animations</c> (the builders and
/// the animator clips they attach); no other file of the game or of the desktop names that namespace
/// or one of those types outside its comments. The host, which creates the scenes, is the one
/// run-time file that may.
/// </summary>
public sealed partial class SceneImportTests
{
    private static readonly string[] Projects = ["src/Ovanti", "src/Ovanti.Desktop"];
    private const string SceneFolder = "src/Ovanti/Scene/";
    private const string Host = "src/Ovanti/GameHost.cs";

    private static readonly HashSet<string> SceneTypes = typeof(Game).Assembly.GetTypes()
        .Where(t => !t.IsNested && !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
        .Where(t => t.Namespace == "Ovanti.Scene" || t.Name.EndsWith("Builder", StringComparison.Ordinal) || t.Name.EndsWith("Animations", StringComparison.Ordinal))
        .Select(t => t.Name)
        .ToHashSet();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();

    [GeneratedRegex(@"\bOvanti\.Scene\b|\b[A-Za-z_]\w*\b")]
    private static partial Regex Names();

    /// <summary>The scene-side names a source file uses in its code, in order.</summary>
    private static IEnumerable<string> SceneNamesIn(string source) =>
        Names().Matches(Comments().Replace(source, " ")).Select(m => m.Value).Where(n => n == "Ovanti.Scene" || SceneTypes.Contains(n));

    [Theory]
    [InlineData("using Ovanti.Scene;", "Ovanti.Scene")]
    [InlineData("using static Ovanti.Scene.SceneBuilder;", "Ovanti.Scene SceneBuilder")]
    [InlineData("LoadAsynchronously(Scene.MainScene.Name);", "MainScene")]
    [InlineData("var panel = Find(Menus.MenuAnimations.PopUpPanelName);", "MenuAnimations")]
    [InlineData("var y = Milestones.MilestonePopUpBuilder.PanelPosition.Y;", "MilestonePopUpBuilder")]
    [InlineData("/// <see cref=\"MainScene\"/>\nLoadAsynchronously(SceneNames.Main);", "")]
    [InlineData("/* built by StreetBuilder */ var x = StreetLayout.LotSpacing; // and TutorialBuilder", "")]
    [InlineData("using Ovanti.Platform.Scenes; var s = new SceneLoader();", "")]
    public void A_scene_name_is_found_in_code_and_not_in_comments(string source, string found) =>
        Assert.Equal(found, string.Join(' ', SceneNamesIn(source)));

    [SourceFact]
    public void Run_time_code_names_no_builder_and_not_the_scene_namespace()
    {
        var root = SourceTree.Root!;
        var offenders = new List<string>();
        foreach (var project in Projects)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, project), "*.cs", SearchOption.AllDirectories))
            {
                var path = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (path.Contains("/obj/", StringComparison.Ordinal) || path.Contains("/bin/", StringComparison.Ordinal)
                    || path.StartsWith(SceneFolder, StringComparison.Ordinal) || path == Host
                    || SceneTypes.Contains(Path.GetFileName(file).Split('.')[0]))
                    continue;
                var names = SceneNamesIn(File.ReadAllText(file)).Distinct().ToList();
                if (names.Count > 0)
                    offenders.Add($"{path}: {string.Join(", ", names)}");
            }
        }
        Assert.Empty(offenders);
    }
}
