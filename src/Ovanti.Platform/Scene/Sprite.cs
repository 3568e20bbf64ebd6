namespace Ovanti.Platform;

/// <summary>
/// A picture, named after its SVG file under assets/sprites (without the extension). The game says
/// where and how large a sprite is drawn; the desktop rasterises the file at that size.
/// </summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private static readonly Lock gate = new();

    private Sprite(string name) => this.name = name;

    public string name { get; }

    /// <summary>The one sprite of this name.</summary>
    public static Sprite Named(string name)
    {
        lock (gate)
        {
            if (!byName.TryGetValue(name, out var s))
                byName[name] = s = new Sprite(name);
            return s;
        }
    }

    public override string ToString() => name;
}
