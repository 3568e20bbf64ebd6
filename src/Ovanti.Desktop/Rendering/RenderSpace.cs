using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Maps the game's spaces onto target pixels (y pointing down, as the graphics library draws) through
/// a frame's view. Every mapping is affine, so it is built from where three points land.
/// </summary>
public static class RenderSpace
{
    /// <summary>A world point to target pixels through the camera.</summary>
    public static Vector2 WorldToTarget(Camera camera, Vector3 world, Matrix3x2 screenToTarget)
    {
        var s = camera.WorldToScreenPoint(world);
        return Vector2.Transform(new Vector2(s.X, s.Y), screenToTarget);
    }

    /// <summary>An object's local space (before its own pivot or size) to target pixels.</summary>
    public static Matrix3x2 ObjectToTarget(SceneObject o, Camera camera, Matrix3x2 screenToTarget) => FromPoints(
        WorldToTarget(camera, o.TransformPoint(Vector3.Zero), screenToTarget),
        WorldToTarget(camera, o.TransformPoint(Vector3.UnitX), screenToTarget),
        WorldToTarget(camera, o.TransformPoint(Vector3.UnitY), screenToTarget));

    /// <summary>
    /// The layout space of a top canvas to target pixels: screen units for a screen canvas, the canvas
    /// object's own local space for a world canvas.
    /// </summary>
    public static Matrix3x2 CanvasToTarget(Canvas root, Camera? camera, Matrix3x2 screenToTarget) =>
        root.renderMode == CanvasRenderMode.ScreenSpace || camera is null
            ? screenToTarget
            : ObjectToTarget(root.SceneObject, camera, screenToTarget);

    /// <summary>The affine map taking (0,0), (1,0) and (0,1) to the three given points.</summary>
    public static Matrix3x2 FromPoints(Vector2 origin, Vector2 unitX, Vector2 unitY)
    {
        var ax = unitX - origin;
        var ay = unitY - origin;
        return new Matrix3x2(ax.X, ax.Y, ay.X, ay.Y, origin.X, origin.Y);
    }
}
