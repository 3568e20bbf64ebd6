using System.Numerics;

namespace Ovanti.Street;

/// <summary>
/// The lots the camera rests on and the limits of moving between them. Store lots are 21 units
/// apart for the camera and 20 for the foreground layer; the home lot lies two store widths left
/// of the first store, a little higher, and is seen from further away.
/// </summary>
public static class StreetLots
{
    /// <summary>The slot of the home lot.</summary>
    public const int HomeLot = -1;

    /// <summary>The slot of the last store, the bank.</summary>
    public const int LastLot = 10;

    public static readonly Vector3 HomeCameraRest = new(-42, 1.1f, -10);

    public static readonly Vector3 HomeForegroundRest = new(-40, 1.11f, 0);

    /// <summary>From the home lot to the first store, for the camera's rest position.</summary>
    public static readonly Vector3 HomeToStreetCamera = new(42, -1.1f, 0);

    /// <summary>From the home lot to the first store, for the foreground layer's rest position.</summary>
    public static readonly Vector3 HomeToStreetForeground = new(40, -1.11f, 0);

    /// <summary>The camera's x distance from the first store to the home lot.</summary>
    public const float StreetToHomeCameraX = 42f;

    /// <summary>
    /// Near the first store, left of this camera x, the camera is on its way to or from the home lot
    /// and glides at half speed.
    /// </summary>
    public const float StreetSideOfPassage = -0.25f;

    /// <summary>Near the home lot, right of this camera x, the camera is on the passage and glides at half speed.</summary>
    public const float HomeSideOfPassage = -41.75f;

    /// <summary>A lot change to the right is possible from every lot but the bank's.</summary>
    public static bool CanMoveRight(int slot) => slot <= LastLot - 1;

    /// <summary>A lot change to the left is possible down to the first store, or to the home lot once a home is owned.</summary>
    public static bool CanMoveLeft(int slot, bool playerOwnsAHome) => slot >= (playerOwnsAHome ? 0 : 1);

    /// <summary>
    /// The share of the way to its rest position the camera glides this frame: the glide rate times
    /// the frame time, halved on the passage between the street and the home lot, and never more
    /// than the whole way, so a long frame (a stalled window) lands the camera at rest instead of
    /// throwing it past.
    /// </summary>
    public static float GlideShare(float swipeSpeed, float deltaTime, bool playerOwnsAHome, int slot, float cameraX)
    {
        float t = swipeSpeed * deltaTime;
        bool onPassage = playerOwnsAHome
            && ((slot == 0 && cameraX < StreetSideOfPassage) || (slot == HomeLot && cameraX > HomeSideOfPassage));
        return Math.Clamp(onPassage ? t / 2 : t, 0, 1);
    }
}
