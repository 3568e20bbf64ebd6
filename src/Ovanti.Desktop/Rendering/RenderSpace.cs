using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Maps the game's spaces onto the render target: the 1080 × 1920 canvas in pixels, with y pointing
/// down as the graphics library draws. Every mapping is affine, so it is built from where three points land.
/// </summary>
public static class RenderSpace
{
    /// <summary>Screen canvas units (origin bottom left, y up) to target pixels.</summary>
    public static readonly Matrix3x2 Screen = new(1, 0, 0, -1, 0, GameScreen.Size.Y);

    /// <summary>A world point to target pixels through the camera.</summary>
    public static Vector2 WorldToTarget(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, GameScreen.Size.Y - s.Y);
    }

    /// <summary>An object's local space (before its own pivot or size) to target pixels.</summary>
    public static Matrix3x2 ObjectToTarget(SceneObject o, Camera camera) => FromPoints(
        WorldToTarget(camera, o.TransformPoint(Vector3.Zero)),
        WorldToTarget(camera, o.TransformPoint(Vector3.UnitX)),
        WorldToTarget(camera, o.TransformPoint(Vector3.UnitY)));

    /// <summary>
    /// The layout space of a top canvas to target pixels: screen units for a screen canvas, the canvas
    /// object's own local space for a world canvas.
    /// </summary>
    public static Matrix3x2 CanvasToTarget(Canvas root, Camera? camera) =>
        root.renderMode == CanvasRenderMode.ScreenSpace || camera is null ? Screen : ObjectToTarget(root.SceneObject, camera);

    /// <summary>The affine map taking (0,0), (1,0) and (0,1) to the three given points.</summary>
    public static Matrix3x2 FromPoints(Vector2 origin, Vector2 unitX, Vector2 unitY)
    {
        var ax = unitX - origin;
        var ay = unitY - origin;
        return new Matrix3x2(ax.X, ax.Y, ay.X, ay.Y, origin.X, origin.Y);
    }
}
