using System.Numerics;

namespace Ovanti.Platform;

/// <summary>A touch area in the world. Its tag is its object's tag.</summary>
public abstract class Collider2D : Component
{
    public bool enabled = true;

    public Vector2 offset;

    internal int order;

    /// <summary>Whether a world point lies inside the area.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = sceneObject.InverseTransformPoint(new Vector3(world, 0));
        return ContainsLocal(new Vector2(local.X, local.Y) - offset);
    }

    protected abstract bool ContainsLocal(Vector2 local);
}

/// <summary>A polygon in the object's local space.</summary>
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

    /// <summary>Makes the polygon a rectangle of this size centred on the object.</summary>
    public void SetBox(Vector2 size)
    {
        var h = size / 2;
        points = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
    }
}

/// <summary>An axis-aligned box in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
}

/// <summary>A circle in the object's local space.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= radius * radius;
}
