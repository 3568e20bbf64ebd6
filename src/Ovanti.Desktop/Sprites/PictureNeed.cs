namespace Ovanti.Desktop.Sprites;

/// <summary>A picture to make for a sprite: its raster side, and whether it needs its smaller copies too.</summary>
public readonly record struct PictureNeed(int Side, bool Mipmapped);
