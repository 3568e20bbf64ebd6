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
    /// <summary>The bodies on objects active in the hierarchy, the only ones a step moves.</summary>
    private readonly List<Rigidbody2D> moving = [];
    private int nextOrder;

    /// <summary>The pull on every body, in its own units per second squared, before its gravity scale.</summary>
    public Vector2 gravity = new(0, -9.81f);

    /// <summary>How many bodies are in the world, moving or not: the moving list has room for all, so it never grows in the middle of play.</summary>
    private int bodyCount;

    internal void Add(Rigidbody2D b)
    {
        moving.EnsureCapacity(++bodyCount);
        SetMoving(b, b.SceneObject.ActiveInHierarchy);
    }

    internal void Remove(Rigidbody2D b)
    {
        bodyCount--;
        SetMoving(b, false);
    }

    /// <summary>
    /// A body's object became active in the hierarchy or stopped being so. Each body moves only its
    /// own object, so the order they move in is free: one that stops takes the last one's place.
    /// </summary>
    internal void SetMoving(Rigidbody2D b, bool active)
    {
        if (active == b.movingIndex >= 0)
            return;
        if (active)
        {
            b.movingIndex = moving.Count;
            moving.Add(b);
            return;
        }
        var last = moving[^1];
        moving[b.movingIndex] = last;
        last.movingIndex = b.movingIndex;
        moving.RemoveAt(moving.Count - 1);
        b.movingIndex = -1;
    }

    /// <summary>Moves every body on an active object by one frame.</summary>
    internal void Step(float dt)
    {
        for (int i = 0; i < moving.Count; i++)
            moving[i].Step(gravity, dt);
    }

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
