namespace Ovanti.Desktop.Sprites;

/// <summary>A sprite's texture as the renderer needs it: its id, its size in pixels, and whether every pixel of it is opaque.</summary>
public readonly record struct SpriteTexture(uint Id, int Width, int Height, bool Opaque = false);

/// <summary>The textures sprites are drawn with.</summary>
public interface ISpriteTextures
{
    /// <summary>The sprite's texture, sharp at a longer side of <paramref name="drawnSide"/> target pixels, or null if it cannot be drawn.</summary>
    SpriteTexture? Get(Ovanti.Platform.Sprite sprite, float drawnSide);

    /// <summary>Whether the sprite already has a texture with no transparent pixel; asking makes nothing.</summary>
    bool IsOpaque(Ovanti.Platform.Sprite sprite) => false;
}
