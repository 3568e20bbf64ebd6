using System.Numerics;

namespace Ovanti.Platform;

/// <summary>What a ray cast found: the collider, or none.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point)
{
    public bool Hit => Collider is not null;
}

/// <summary>
/// Point queries against the live colliders. Where areas overlap, the one nearest the camera (lowest
/// world z) wins, and among equals the one added last, which is drawn on top. A ray cast and an
/// overlap test at the same point therefore agree.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> colliders = [];
    private int nextOrder;

    internal void Add(Collider2D c)
    {
        c.order = nextOrder++;
        colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    /// <summary>
    /// A ray from a point. The game only casts rays of zero direction, which test the point itself;
    /// a ray with a direction is not supported.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction)
    {
        if (direction != Vector2.Zero)
            throw new ArgumentException("Only rays of zero direction (point casts) are supported.", nameof(direction));
        var c = OverlapPoint(origin);
        return new RaycastHit2D(c, origin);
    }

    /// <summary>The collider at a world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        float bestZ = 0;
        foreach (var c in colliders)
        {
            if (!c.enabled || !c.SceneObject.ActiveInHierarchy || !c.OverlapPoint(point))
                continue;
            float z = c.SceneObject.Position.Z;
            if (best is null || z < bestZ || (z == bestZ && c.order > best.order))
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }
}
