using System.Numerics;

namespace Ovanti.Desktop.Rendering;

/// <summary>A corner of an image's triangles: where it lies as fractions of the box (0,0 bottom left) and where it samples the sprite (0,0 top left).</summary>
public readonly record struct ImageVertex(Vector2 Position, Vector2 Uv);
