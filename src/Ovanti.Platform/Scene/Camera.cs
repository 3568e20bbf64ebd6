using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// An orthographic camera looking down the z axis from its object's position. The orthographic size is
/// half the height of the view in world units; the view has the screen's proportions. At the default
/// size of 7.5 the screen's height shows 15 world units (on a screen 1920 units high, 128 screen units to a
/// world unit).
/// Screen points have their origin at the bottom left, in screen units; viewport points run from (0, 0)
/// at the bottom left to (1, 1) at the top right. The z of a screen or viewport point is the distance in
/// front of the camera.
/// A window wider than the portrait screen may show the world smaller than the screen's own scale
/// (<see cref="viewScale"/>, about <see cref="viewPivot"/>), so more of it is seen beside the screen;
/// every mapping here takes that into account, so what is drawn and what the finger touches agree.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 7.5f;
    /// <summary>The colour the view is cleared to before the world is drawn; the game sets its own.</summary>
    public Color backgroundColor = Color.Black;

    /// <summary>The share of the screen's own scale the world is drawn at; 1 but on a window wider than the screen.</summary>
    public float viewScale = 1;

    /// <summary>The viewport point the world is scaled about when <see cref="viewScale"/> is not 1.</summary>
    public Vector2 viewPivot = new(0.5f, 0);

    public float Aspect => SceneObject.Engine.ScreenSize.X / SceneObject.Engine.ScreenSize.Y;

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents => new(orthographicSize * Aspect, orthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        if (viewScale != 1)
            viewport = new Vector3(viewPivot + (new Vector2(viewport.X, viewport.Y) - viewPivot) / viewScale, viewport.Z);
        var c = SceneObject.Position;
        var half = HalfExtents;
        return new Vector3(c.X + (viewport.X * 2 - 1) * half.X, c.Y + (viewport.Y * 2 - 1) * half.Y, c.Z + viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = SceneObject.Position;
        var half = HalfExtents;
        var v = new Vector2((world.X - c.X) / half.X * 0.5f + 0.5f, (world.Y - c.Y) / half.Y * 0.5f + 0.5f);
        if (viewScale != 1)
            v = viewPivot + (v - viewPivot) * viewScale;
        return new Vector3(v, world.Z - c.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / SceneObject.Engine.ScreenSize.X, screen.Y / SceneObject.Engine.ScreenSize.Y, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * SceneObject.Engine.ScreenSize.X, viewport.Y * SceneObject.Engine.ScreenSize.Y, viewport.Z);
}
