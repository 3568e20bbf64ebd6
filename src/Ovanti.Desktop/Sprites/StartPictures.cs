using System.Globalization;
using Ovanti.Platform.Services;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// The pictures a start needs first, made ahead: those of the loading scene while the window opens,
/// the street's while the intro plays. Each start notes which pictures its frames drew, and at what
/// size, from the first frame until <see cref="RecordedFrames"/> frames after the first change of
/// scene, in a small list in the sprite cache's folder (for the window's size it was made at); the
/// next start reads that list and has those pictures made ahead (<see cref="MadeAhead"/>) in that
/// order, so the first frame and the frame that builds the street only turn them into textures. A
/// list that is missing, damaged, or for another window size is ignored; names in it that are not
/// plain sprite names are skipped.
/// </summary>
public sealed class StartPictures(string spriteFolder, SpriteDiskCache cache, MadeAhead ahead)
{
    public const string FileName = "start-pictures.txt";

    /// <summary>Frames after the first change of scene whose new pictures the next start makes ahead.</summary>
    public const int RecordedFrames = 90;

    private const string Header = "target";

    private readonly List<(string name, PictureNeed need)> recorded = [];
    private float targetSide = -1;
    private bool recording;
    private string? firstScene;
    private int framesSinceSceneChange = -1;

    private string ListPath => Path.Combine(cache.Folder, FileName);

    /// <summary>
    /// Call once a frame with the scene shown and the target's longer side: the first frame has the
    /// last start's pictures made ahead (unless <see cref="Begin"/> already has, for this side) and
    /// starts noting the pictures drawn, which are written for the next start
    /// <see cref="RecordedFrames"/> frames after the first change of scene.
    /// </summary>
    public void Follow(string scene, float side)
    {
        if (firstScene is null)
        {
            firstScene = scene;
            if (side != targetSide)
                Begin(side);
            Record();
        }
        else if (framesSinceSceneChange < 0 && scene != firstScene)
            framesSinceSceneChange = 0;
        else if (framesSinceSceneChange >= 0 && ++framesSinceSceneChange == RecordedFrames)
            Finish();
    }

    /// <summary>Has the pictures the last start's list names for this target side made ahead; it may be called before the window opens.</summary>
    public void Begin(float side)
    {
        targetSide = side;
        foreach (var (name, need) in Read(ListPath, side))
        {
            string path = Path.Combine(spriteFolder, name + ".svg");
            if (File.Exists(path))
                ahead.Ask(name, File.ReadAllBytes(path), need);
        }
    }

    /// <summary>From now on notes the pictures drawn, until <see cref="Finish"/>.</summary>
    public void Record() => recording = true;

    /// <summary>Notes a picture drawn for the first time, while recording.</summary>
    public void Record(string name, PictureNeed need)
    {
        if (recording && !recorded.Exists(r => r.name == name))
            recorded.Add((name, need));
    }

    /// <summary>Writes the list noted for the next start.</summary>
    public void Finish()
    {
        if (!recording)
            return;
        recording = false;
        Write(ListPath, targetSide, recorded);
    }

    /// <summary>The list in a file, for a target side: one "side mipmapped name" line a picture after a "target side" line.</summary>
    public static IReadOnlyList<(string name, PictureNeed need)> Read(string path, float side)
    {
        var list = new List<(string, PictureNeed)>();
        try
        {
            if (!File.Exists(path))
                return list;
            var lines = PlainFile.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length == 0 || lines[0] != Header + " " + Side(side))
                return list;
            foreach (var line in lines.Skip(1))
            {
                var parts = line.Split(' ', 3);
                if (parts.Length == 3 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int picture)
                    && picture is >= SpriteAtlas.MinimumSide and <= SpriteAtlas.MaximumSide
                    && parts[1] is "0" or "1" && SpriteAtlas.IsPlainName(parts[2]))
                    list.Add((parts[2], new PictureNeed(picture, parts[1] == "1")));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return list;
    }

    public static void Write(string path, float side, IEnumerable<(string name, PictureNeed need)> list)
    {
        try
        {
            var lines = list.Select(p => p.need.Side.ToString(CultureInfo.InvariantCulture) + (p.need.Mipmapped ? " 1 " : " 0 ") + p.name);
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', [Header + " " + Side(side), .. lines]) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce($"list of start pictures not written in {path}: {e.Message}");
        }
    }

    private static string Side(float side) => ((int)MathF.Round(side)).ToString(CultureInfo.InvariantCulture);
}
