using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;

namespace Ovanti.Street;

/// <summary>
/// How small the world is drawn in a window wider than the portrait screen, so that a landscape
/// window shows the lots on either side of the current one (the interface keeps its column). With
/// the window's aspect a (width / height):
/// <list type="bullet">
/// <item>up to the screen's own 9:16 the world keeps the screen's scale (1), so a portrait window
/// looks exactly as it always has;</item>
/// <item>from 9:16 to 16:9 the scale eases down (a smoothstep in a, so it neither jumps nor bends
/// where it starts or ends) to the scale at which a 16:9 view is <see cref="WideViewWidth"/> units
/// wide: the current lot and both neighbours with their stores whole and a margin beside them;</item>
/// <item>wider than 16:9 it stays there, and the view widens with the window, until the view would
/// be wider than the sky that follows the camera; from there on the world grows with the window so
/// the view stays the sky's width, and no edge of the sky ever shows (this also holds while the
/// camera is zoomed out over the home lot).</item>
/// </list>
/// The world is scaled about the point of the screen where the portrait view at rest has the sidewalk
/// under the current store: the stores stand at the height they always have (clear of the tab bar),
/// the current lot stays in the middle of the column, what the smaller scale brings into view is sky
/// above and the road's far side below. The camera's rest positions, its orthographic size and every
/// distance measured in screen units stay as they are. The host is told the window's aspect and
/// gives the camera its scale at once and after every frame, so drawing and the next frame's pointer
/// see the camera as the frame left it.
/// </summary>
public static class WorldScale
{
    /// <summary>The aspect from which the view is <see cref="WideViewWidth"/> wide.</summary>
    public const float WideAspect = 16f / 9f;

    /// <summary>Room left beside each neighbouring store at 16:9, in world units.</summary>
    public const float Margin = 1.25f;

    /// <summary>The 16:9 view's width in world units: two lot spacings, a store and a margin on each side.</summary>
    public const float WideViewWidth = 2 * StreetLayout.LotSpacing + StreetLayout.StoreSpriteSize + 2 * Margin;

    /// <summary>The point of the screen, as a viewport point, that the world is scaled about: the middle of the sidewalk line.</summary>
    public static readonly Vector2 Pivot = new(0.5f, (StreetLayout.GroundY + CameraZoom.StreetSize) / (2 * CameraZoom.StreetSize));

    private static float PortraitAspect => GameScreen.Size.X / GameScreen.Size.Y;

    /// <summary>The scale the world is drawn at, for a window of this aspect and a camera of this orthographic size.</summary>
    public static float For(float aspect, float orthographicSize)
    {
        if (!(aspect > PortraitAspect))
            return 1;
        float wide = 2 * CameraZoom.StreetSize * WideAspect / WideViewWidth;
        float t = Math.Clamp((aspect - PortraitAspect) / (WideAspect - PortraitAspect), 0, 1);
        float eased = 1 - (1 - wide) * t * t * (3 - 2 * t);
        float withinSky = 2 * orthographicSize * aspect / StreetLayout.SkySize.X;
        return Math.Max(eased, withinSky);
    }

    /// <summary>Sets the camera's scale for a window of this aspect (width over height), so drawing and the pointer agree.</summary>
    public static void Apply(Camera? camera, float aspect)
    {
        if (camera is null)
            return;
        camera.viewScale = For(aspect, camera.orthographicSize);
        camera.viewPivot = Pivot;
    }
}
