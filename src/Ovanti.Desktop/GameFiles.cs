namespace Ovanti.Desktop;

/// <summary>
/// The files a build carries beside its program: the assets folder with the fonts, the sprites and
/// the icon. The game reads them and writes nothing there, so it runs from a read-only folder.
/// </summary>
public static class GameFiles
{
    private static readonly string[] AssetParts = ["fonts", "sprites", "icon"];

    public static string AssetFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Null when the asset folder holds its parts, else the line that says what is missing.</summary>
    public static string? Problem(string assetFolder)
    {
        if (!Directory.Exists(assetFolder))
            return $"the game's assets folder {assetFolder} is missing; unpack the whole build again";
        foreach (var part in AssetParts)
        {
            string folder = Path.Combine(assetFolder, part);
            if (!Directory.Exists(folder))
                return $"the game's assets are incomplete: {folder} is missing; unpack the whole build again";
        }
        return null;
    }
}
