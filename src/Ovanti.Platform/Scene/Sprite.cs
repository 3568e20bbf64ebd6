namespace Ovanti.Platform;

/// <summary>
/// A picture, named after its SVG file under assets/sprites (without the extension). The game says
/// where and how large a sprite is drawn; the desktop rasterises the file at that size.
/// </summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    private Sprite(string name) => Name = name;

    public string Name { get; }

    /// <summary>The one sprite of this name.</summary>
    public static Sprite Named(string name)
    {
        lock (Gate)
        {
            if (!ByName.TryGetValue(name, out var s))
                ByName[name] = s = new Sprite(name);
            return s;
        }
    }

    public override string ToString() => Name;
}
