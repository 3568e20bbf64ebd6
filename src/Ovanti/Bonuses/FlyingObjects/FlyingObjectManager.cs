using Ovanti.Platform;

namespace Ovanti.Bonuses.FlyingObjects;

/// <summary>
/// The kites, balloons and drones that cross the sky. The store touch dispatch reads and clears its
/// touch flags, so a finger on a flying object never also taps the store behind it.
/// </summary>
public sealed class FlyingObjectManager : Behaviour
{
    /// <summary>A finger went down on the flying object; stores ignore that touch.</summary>
    public bool playerIsTouchingFlyingObject;

    /// <summary>The touch on the balloon fell on a store in front of it.</summary>
    public bool hotAirBalloonIsBehindBuilding;
}
