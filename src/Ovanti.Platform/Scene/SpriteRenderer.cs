using System.Numerics;

namespace Ovanti.Platform;

/// <summary>A sprite drawn in the world, centred on its object, at a size in world units.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>Drawn size in world units, before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Where the object's origin sits in the sprite, as fractions (0.5, 0.5 = centre).</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Higher orders are drawn on top.</summary>
    public int sortingOrder;

    public bool flipX;

    public bool enabled = true;
}
