using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// An orthographic camera looking down the z axis from its object's position. The orthographic size is
/// half the height of the view in world units; the view has the screen's proportions.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 7.5f;
    public Color backgroundColor = Color.FromHex("#8FD3F4");

    public float aspect => Engine.ScreenSize.X / Engine.ScreenSize.Y;

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents => new(orthographicSize * aspect, orthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var viewport = new Vector3(screen.X / Engine.ScreenSize.X, screen.Y / Engine.ScreenSize.Y, screen.Z);
        return ViewportToWorldPoint(viewport);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Engine.ScreenSize.X, v.Y * Engine.ScreenSize.Y, v.Z);
    }

    /// <summary>Viewport (0,0 bottom left, 1,1 top right; z = distance from the camera) to world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = sceneObject.position;
        var half = HalfExtents;
        return new Vector3(c.X + (viewport.X * 2 - 1) * half.X, c.Y + (viewport.Y * 2 - 1) * half.Y, c.Z + viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = sceneObject.position;
        var half = HalfExtents;
        return new Vector3((world.X - c.X) / half.X * 0.5f + 0.5f, (world.Y - c.Y) / half.Y * 0.5f + 0.5f, world.Z - c.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Engine.ScreenSize.X, screen.Y / Engine.ScreenSize.Y, screen.Z);
}
