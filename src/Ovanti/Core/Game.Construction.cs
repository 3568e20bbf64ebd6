using Ovanti.Platform;
using Ovanti.Progression.Construction;

namespace Ovanti.Core;

/// <summary>Buying a lot and building its store.</summary>
public sealed partial class Game
{
    /// <summary>The FOR SALE signs; the index is the store number.</summary>
    public SignScript[] forSaleSigns = [];

    /// <summary>Per store: under construction.</summary>
    public bool[] currentlyConstructingBuilding = new bool[11];

    /// <summary>The sparkle over the bank, shown while the bank is owned and the camera rests at its lot.</summary>
    public SceneObject? bankTwinkleParticleSystem;
}
