using System.Numerics;

namespace Ovanti.Bonuses.FlyingObjects;

/// <summary>
/// The flying objects' paths and payout, as pure rules. Positions are in flying-object space: 128
/// units to a street unit (x × 2688 / 21), the kite, drone and box in a layer standing still on the
/// street, the balloon in one that keeps to the camera's x. Moves are per frame, not per second,
/// except the drone's opening arc.
/// </summary>
public static class FlyingObjectRules
{
    /// <summary>Flying-object units to a street unit.</summary>
    public const float UnitsPerStreetUnit = 2688f / 21f;

    /// <summary>A lot's width in flying-object units.</summary>
    public const float LotWidth = 2688f;

    public const float FirstFlightSpeed = 3.8f;
    public const float FlightSpeed = 3f;

    /// <summary>The countdown before the next object when the last one left untouched.</summary>
    public const float SecondsAfterLeaving = 25f;

    /// <summary>The countdown before the next object when the last one was touched.</summary>
    public const float SecondsAfterTouch = 19f;

    /// <summary>The kite's start beside the camera's rest x, and its height range (the upper bound excluded).</summary>
    public const float KiteSideOffset = 960f;
    public const int KiteLowestY = -512;
    public const int KiteHighestYExcluded = 1;

    /// <summary>The kite climbs this share of its sideways pace.</summary>
    public const float KiteClimb = 0.56f;

    /// <summary>The kite is gone once above this height.</summary>
    public const float KiteExitY = 1103f;

    /// <summary>The balloon's start beside the camera, and its height range (the upper bound excluded).</summary>
    public const float BalloonSideOffset = 672f;
    public const int BalloonLowestY = 656;
    public const int BalloonHighestYExcluded = 777;

    /// <summary>The balloon drifts at this share of the speed.</summary>
    public const float BalloonPace = 1f / 6f;

    /// <summary>The drone comes from beyond the last store owned: a lot and this much to its right.</summary>
    public const float DroneStartBeyond = 808f;

    public const float DroneStartY = 1224f;
    public const float DroneCruiseY = 512f;
    public const float DroneLowY = 480f;
    public const float DroneHighY = 544f;

    /// <summary>The drone's pace: four times the speed sideways, half of it up or down.</summary>
    public const float DroneSideways = 4f;
    public const float DroneBob = 0.5f;

    /// <summary>Where the drone is removed: left of the first store, or of the home lot once a home is owned.</summary>
    public const int KillDroneXWithoutHome = -3330;
    public const int KillDroneXWithHome = -8880;

    /// <summary>A touch pays this many seconds of cash per second, at least and at most.</summary>
    public const float LeastAwardSeconds = 27f;
    public const float MostAwardSeconds = 37f;

    /// <summary>
    /// What lies beyond the portrait view in a wide window, in street units from the camera: as far as
    /// the sky reaches, which is as far as such a view can show.
    /// </summary>
    public const float WideViewHalfWidth = 27f;

    /// <summary>Portrait half-width of the view in street units: 1080 / 2 canvas units.</summary>
    public const float PortraitHalfWidth = 540f / UnitsPerStreetUnit;

    /// <summary>The top of the portrait view above the camera, in flying-object units.</summary>
    public const float PortraitHalfHeight = 960f;

    /// <summary>Where the kite leaves: its portrait mark, or as far above a taller view's top.</summary>
    public static float KiteExitFor(float viewTop) => MathF.Max(KiteExitY, viewTop + KiteExitY - PortraitHalfHeight);

    public static float ToFlyingSpace(float streetX) => streetX * UnitsPerStreetUnit;

    /// <summary>
    /// How far beside the camera an object starts so it comes in from out of sight: the portrait
    /// offsets as they are, and as much further as a wide window shows beyond the portrait view.
    /// </summary>
    public static float SideOffset(float portraitOffset, float viewHalfWidthStreet) =>
        portraitOffset + MathF.Max(0, viewHalfWidthStreet - PortraitHalfWidth) * UnitsPerStreetUnit;

    /// <summary>The kite's start: from the left (side 1, heading right) or the right (side 0, mirrored).</summary>
    public static (Vector3 position, int heading) KiteStart(int side, int y, float homeStreetX, float offset)
    {
        float h = ToFlyingSpace(homeStreetX);
        return side == 1 ? (new Vector3(h - offset, y, 0), 1) : (new Vector3(h + offset, y, 0), -1);
    }

    /// <summary>The balloon's start beside the camera: from the left (side 1) or the right (side 0).</summary>
    public static (Vector3 position, int heading) BalloonStart(int side, int y, float offset) =>
        side == 1 ? (new Vector3(-offset, y, 0), 1) : (new Vector3(offset, y, 0), -1);

    /// <summary>The drone's arc: from high above, a lot and a bit beyond the last store's door, down to its cruising height.</summary>
    public static (Vector3 start, Vector3 control, Vector3 end) DroneArc(float lastDoorStreetX)
    {
        float x = ToFlyingSpace(lastDoorStreetX) + LotWidth + DroneStartBeyond;
        return (new Vector3(x, DroneStartY, 0), new Vector3(x, DroneCruiseY, 0), new Vector3(x - DroneStartBeyond, DroneCruiseY, 0));
    }

    public static int KillDroneX(bool ownsHome) => ownsHome ? KillDroneXWithHome : KillDroneXWithoutHome;

    /// <summary>The point t (clamped to 0..1) along the quadratic curve from a through control b to c.</summary>
    public static Vector3 Curve(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);
    }

    public static Vector3 KiteStep(Vector3 p, float speed, int heading) => p + new Vector3(speed * heading, speed * KiteClimb, 0);

    public static Vector3 BalloonStep(Vector3 p, float speed, int heading) => p + new Vector3(speed * BalloonPace * heading, 0, 0);

    /// <summary>The drone's cruise: sideways at four times the speed, bobbing between its low and high marks. Returns whether it now descends.</summary>
    public static (Vector3 position, bool descending) DroneCruiseStep(Vector3 p, float speed, int heading, bool descending)
    {
        if (descending && p.Y <= DroneLowY)
            descending = false;
        else if (!descending && p.Y >= DroneHighY)
            descending = true;
        float dy = descending ? -speed * DroneBob : speed * DroneBob;
        return (p + new Vector3(speed * heading * DroneSideways, dy, 0), descending);
    }

    /// <summary>
    /// The award of a touch: <paramref name="seconds"/> (27 to 37) of the cash per second, at its
    /// tier; a product of a thousand or more moves up one tier.
    /// </summary>
    public static (float amount, int tier) Award(float cashPerSecond, int cashPerSecondTier, float seconds)
    {
        float amount = seconds * cashPerSecond;
        return amount >= 1000 ? (amount / 1000, cashPerSecondTier + 1) : (amount, cashPerSecondTier);
    }

    /// <summary>Half the width of the widest green amount (the Persian "+888.88" with a long tier word and the rial), in flying-object units.</summary>
    public const float GreenTextHalfWidth = 240f;

    /// <summary>How far the green amount rises, and half its height, in flying-object units.</summary>
    public const float GreenTextRise = 150f;
    public const float GreenTextHalfHeight = 60f;

    /// <summary>
    /// Where the green amount shows: at its object, moved in from the edges of the view (its left,
    /// right and top, in flying-object units) so that the whole amount stays in sight as it rises;
    /// an object touched at the edge of the screen would otherwise show half its award.
    /// </summary>
    public static Vector3 GreenTextInView(Vector3 at, float viewLeft, float viewRight, float viewTop)
    {
        float x = Math.Clamp(at.X, viewLeft + GreenTextHalfWidth, MathF.Max(viewLeft + GreenTextHalfWidth, viewRight - GreenTextHalfWidth));
        float y = MathF.Min(at.Y, viewTop - GreenTextRise - GreenTextHalfHeight);
        return new Vector3(x, y, at.Z);
    }

    /// <summary>The drone's motor: full at the camera, silent from 33 1/3 street units away.</summary>
    public static float DroneVolume(float streetDistance) => MathF.Max(0, 1 - MathF.Min(MathF.Abs(streetDistance) * 3 / 100, 100));
}
