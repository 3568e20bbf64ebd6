using System.Numerics;
using Ovanti.Bonuses;
using Ovanti.Platform;

namespace Ovanti.Core;

/// <summary>
/// The main game controller: the economy operations on amounts, the store touch dispatch and the
/// parts of the store cycle shared by all stores. Split by concern into partial files.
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

    /// <summary>Earnings while away, live only.</summary>
    public float moneyEarnedWhileAway;

    public int moneyEarnedWhileAwayTier;

    /// <summary>True once the street has been built; until then taps reach no store.</summary>
    public bool gameHasLoaded;

    /// <summary>Blocks input while a tutorial step runs.</summary>
    public bool tutorialLockActive;

    /// <summary>Per store: under construction.</summary>
    public bool[] currentlyConstructingBuilding = new bool[11];

    /// <summary>Store names in the build's language.</summary>
    public string[] storeNamesCurrent = new string[11];

    public string[] randomFirstNameMalePersianArray = new string[21];
    public string[] randomFirstNameFemalePersianArray = new string[21];

    /// <summary>The stores along the street; the index is the store number.</summary>
    public Building[] storeTypes = [];

    /// <summary>The cash counter.</summary>
    public Label? cashText;

    /// <summary>The status-currency counter of the upgrades menu.</summary>
    public Label? statusCurrencyText;

    /// <summary>The gem counter.</summary>
    public Label? gemText;

    /// <summary>Plays every sound effect.</summary>
    public AudioSource? audioCenterAudioSource;

    /// <summary>Plays the music loop.</summary>
    public AudioSource? musicCenterAudioSource;

    /// <summary>The rising "+amount" texts of store payouts.</summary>
    public ObjectPooler? greenPopUpTextPool;

    /// <summary>Where each store's green text starts, in the street canvas.</summary>
    public Vector2[] greenPopUpTextHomePositions = new Vector2[11];

    /// <summary>The sparkle over the bank, shown while the bank is owned and the camera rests at its lot.</summary>
    public SceneObject? bankTwinkleParticleSystem;

    /// <summary>The touch landed on the hot-air balloon, which may be behind a store.</summary>
    public bool pointerIsOverHotAirBalloon;

    public FlyingObjectManager? flyingObjectManagerScript;

    protected override void Awake()
    {
        staticGameScript ??= this;
    }

    /// <summary>Plays a sound effect once on the shared effects source.</summary>
    public void PlayEffect(AudioClip? clip, float volume = 1f)
    {
        if (clip is not null)
            audioCenterAudioSource?.PlayOneShot(clip, volume);
    }
}
