namespace Ovanti.Platform;

/// <summary>
/// A track of a shown clip with what it moves found once: the target object, for an alpha track the
/// images, labels and sprites on it, and for a position track the animator's offset entry it moves;
/// and where among its keys it was last evaluated.
/// </summary>
internal struct BoundTrack(AnimationTrack track, SceneObject? target, Graphic[] graphics, SpriteRenderer[] sprites, int offset)
{
    public readonly AnimationTrack track = track;
    public readonly SceneObject? target = target;
    public readonly Graphic[] graphics = graphics;
    public readonly SpriteRenderer[] sprites = sprites;

    /// <summary>The index of the offset this position track adds to its target, or -1 for other tracks.</summary>
    public readonly int offset = offset;

    /// <summary>Where among its keys the track was last evaluated.</summary>
    public int span;
}
