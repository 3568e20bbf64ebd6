namespace Ovanti.Desktop.Icon;

/// <summary>
/// The icon files a build carries, drawn from the icon's SVG: a PNG for Linux desktops, the icon
/// file Windows puts on the program and the icon file of the macOS app bundle.
/// </summary>
public static class BuildIcons
{
    public const int PngSide = 256;

    /// <summary>The sides of the Windows icon: Explorer's views and the task bar at the usual scales.</summary>
    public static readonly int[] IcoSides = [16, 24, 32, 48, 64, 128, 256];

    public static string PngName => AppIcon.Name + ".png";

    public static string IcoName => AppIcon.Name + ".ico";

    public static string IcnsName => AppIcon.Name + ".icns";

    /// <summary>Writes the three files into the folder and gives their paths; null when the SVG cannot be drawn.</summary>
    public static IReadOnlyList<string>? Write(byte[] svg, string folder)
    {
        var pngs = AppIcon.Pngs(svg, IcoSides.Union(IcnsFile.Sides).Order());
        if (pngs is null)
            return null;
        Directory.CreateDirectory(folder);
        var files = new (string Name, byte[] Bytes)[]
        {
            (PngName, pngs.First(p => p.Side == PngSide).Png),
            (IcoName, IcoFile.Write([.. pngs.Where(p => IcoSides.Contains(p.Side))])),
            (IcnsName, IcnsFile.Write([.. pngs.Where(p => IcnsFile.Sides.Contains(p.Side))])),
        };
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        return [.. files.Select(f => Path.Combine(folder, f.Name))];
    }
}
