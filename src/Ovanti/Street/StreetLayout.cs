using System.Numerics;

namespace Ovanti.Street;

/// <summary>
/// Where things stand on the street, in world units (one unit = 128 canvas units; the camera shows
/// 15 units of height). Lots are 21 units apart for the camera and 20 for the foreground layer.
/// </summary>
public static class StreetLayout
{
    public const float PixelsPerUnit = 128f;
    public const float LotSpacing = 21f;
    public const float ForegroundLotSpacing = 20f;

    /// <summary>The height, above the street, the camera waits at while the street is built out of sight.</summary>
    public const float SkyHeight = 17f;

    /// <summary>The camera's depth: it looks at the street from in front of every layer.</summary>
    public const float CameraZ = -10f;

    /// <summary>The sidewalk line the stores stand on.</summary>
    public const float GroundY = -3.4f;

    /// <summary>Height of the street tile's centre (road and sidewalk).</summary>
    public const float StreetY = -5.5f;

    /// <summary>The street tile's height; its foot is the road's far edge.</summary>
    public const float StreetHeight = 5f;

    /// <summary>
    /// The height of the verge below the road (far curb, sidewalk, grass): out of the portrait view,
    /// it fills the foot of a wide window's smaller-scale view and of the camera zoomed out over the home lot.
    /// </summary>
    public const float VergeHeight = 8f;

    /// <summary>The verge tile's centre, right under the street tile.</summary>
    public const float VergeY = StreetY - StreetHeight / 2 - VergeHeight / 2;

    public const float StoreSpriteSize = 6.5f;

    /// <summary>
    /// The sky's size: wide enough for a 32:9 window's view and reaching from below the street to
    /// above the highest point the camera is lifted to, so its edge never shows.
    /// </summary>
    public static readonly Vector2 SkySize = new(54, 36);

    /// <summary>The sky's pivot: its object stands at the portrait view's centre height, 10.5 units above its bottom edge.</summary>
    public static readonly Vector2 SkyPivot = new(0.5f, 10.5f / 36f);

    public static float LotX(int store) => store * LotSpacing;

    /// <summary>The lot a camera rest x belongs to: −1 the home lot, 0..10 the stores.</summary>
    public static int LotAt(float x) => (int)MathF.Round(x / LotSpacing, MidpointRounding.ToEven);

    /// <summary>The roof line of a store's front: the fronts grow with the store's rank.</summary>
    public static float RoofHeight(int store) => (460f + (832f - 460f) * store / 10f) / PixelsPerUnit;

    /// <summary>Half the width of a store's touch area.</summary>
    public static float HalfWidth(int store) => (420f + (800f - 420f) * store / 10f) / PixelsPerUnit / 2f;

    /// <summary>The fill bar's centre, a little above the roof.</summary>
    public static Vector2 BarPosition(int store) => new(LotX(store), GroundY + RoofHeight(store) + 0.55f);

    /// <summary>Where a store's green payout text starts, in the street canvas's units.</summary>
    public static Vector2 GreenTextPosition(int store) => (BarPosition(store) + new Vector2(0, 0.9f)) * PixelsPerUnit;
}
