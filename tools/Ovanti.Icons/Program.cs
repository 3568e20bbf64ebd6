/*
 * Reads its arguments as option and value pairs, hands the SVG's bytes to BuildIcons.Write and
 * prints each path it returns. The exit code is 0 when the icons are written, 1 when the SVG is
 * missing or cannot be drawn, and 2 for wrong usage.
 */
using Ovanti.Desktop.Icon;

// Draws the icon files a build carries from the game's icon SVG into a folder.
string? outFolder = null;
string svgPath = AppIcon.SvgPath(Path.Combine(AppContext.BaseDirectory, "assets"));
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--out": outFolder = args[i + 1]; break;
        case "--svg": svgPath = args[i + 1]; break;
        default: return Usage();
    }
}
// The loop passes over a last option that has no value, so the odd count is caught here: "--out"
// alone ends in the usage text.
if (outFolder is null || args.Length % 2 != 0)
    return Usage();
if (!File.Exists(svgPath))
{
    Console.Error.WriteLine($"Ovanti.Icons: there is no icon SVG at {svgPath}");
    return 1;
}
if (BuildIcons.Write(File.ReadAllBytes(svgPath), Path.GetFullPath(outFolder)) is not { } written)
{
    Console.Error.WriteLine($"Ovanti.Icons: {svgPath} cannot be drawn as a square icon");
    return 1;
}
foreach (var file in written)
    Console.WriteLine(file);
return 0;

static int Usage()
{
    Console.Error.WriteLine("usage: Ovanti.Icons --out DIR [--svg FILE]");
    Console.Error.WriteLine("  writes ovanti.png (256 px), ovanti.ico (Windows) and ovanti.icns (macOS) into DIR,");
    Console.Error.WriteLine("  drawn from FILE (default: the game's assets/icon/ovanti.svg)");
    return 2;
}
