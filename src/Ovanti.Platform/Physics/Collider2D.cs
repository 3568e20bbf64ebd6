using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// A touch area in the world, in its object's local space (so it moves, turns and scales with the
/// object and its parents; a circle under an uneven scale becomes an ellipse). Its tag is its
/// object's tag. An object scaled to zero on an axis covers nothing.
/// </summary>
public abstract class Collider2D : Component
{
    public bool enabled = true;

    public Vector2 offset;

    internal int order;

    /// <summary>Whether a world point lies inside the area.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        for (var o = SceneObject; o is not null; o = o.Parent)
            if (o.localScale.X == 0 || o.localScale.Y == 0)
                return false;
        var local = SceneObject.InverseTransformPoint(new Vector3(world, 0));
        return ContainsLocal(new Vector2(local.X, local.Y) - offset);
    }

    protected abstract bool ContainsLocal(Vector2 local);
}

/// <summary>A polygon in the object's local space; a point on its edge may fall either way.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] points = [];

    protected override bool ContainsLocal(Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}

/// <summary>A box in the object's local space, centred on the object (plus the offset); its edges count as inside.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
}

/// <summary>A circle in the object's local space; its rim counts as inside.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= radius * radius;
}
