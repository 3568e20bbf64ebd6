using Ovanti.Platform;

namespace Ovanti.Core;

/// <summary>
/// The main game controller: the economy operations on amounts, the store touch dispatch and the
/// store cycle's shared parts. Split by concern into partial files.
/// </summary>
public sealed partial class Game : Behaviour
{
    [ThreadStatic]
    public static Game? staticGameScript;

    public readonly TimeSpan thirtySecondMinimum = TimeSpan.FromSeconds(30);
    public readonly TimeSpan fiveMinuteBreakTimeSpan = TimeSpan.FromMinutes(5);
    public readonly TimeSpan fifteenMinuteBreakTimeSpan = TimeSpan.FromMinutes(15);
    public readonly TimeSpan halfHourBreakTimeSpan = TimeSpan.FromMinutes(30);
    public readonly TimeSpan twentyFourHourTimeSpan = TimeSpan.FromHours(24);

    /// <summary>Time away at the last return.</summary>
    public TimeSpan timeBetweenPlayPeriods;

    /// <summary>True once the street has been built.</summary>
    public bool gameHasLoaded;

    /// <summary>Blocks input while a tutorial step runs.</summary>
    public bool tutorialLockActive;

    /// <summary>Per store: under construction.</summary>
    public bool[] currentlyConstructingBuilding = new bool[11];

    /// <summary>Store names in the build's language.</summary>
    public string[] storeNamesCurrent = new string[11];

    public string[] randomFirstNameMalePersianArray = new string[21];
    public string[] randomFirstNameFemalePersianArray = new string[21];

    protected override void Awake()
    {
        staticGameScript ??= this;
    }
}
