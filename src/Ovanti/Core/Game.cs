using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Core;

/// <summary>
/// The main game controller. This file holds what every feature shares: the stores, the loading
/// flags, the payout texts and the sound sources. Each feature has its own partial file named after
/// it (Game.Amounts, Game.Construction, Game.Touch...), calling into its own folder for its rules.
/// </summary>
public sealed partial class Game : Behaviour
{
    [ThreadStatic]
    public static Game? staticGameScript;

    /// <summary>True once the street has been built; until then taps reach no store.</summary>
    public bool gameHasLoaded;

    /// <summary>Blocks input while a tutorial step runs.</summary>
    public bool tutorialLockActive;

    /// <summary>Store names in the build's language.</summary>
    public string[] storeNamesCurrent = new string[11];

    /// <summary>The stores along the street; the index is the store number.</summary>
    public Building[] storeTypes = [];

    /// <summary>Plays every sound effect.</summary>
    public AudioSource? audioCenterAudioSource;

    /// <summary>Plays the music loop.</summary>
    public AudioSource? musicCenterAudioSource;

    /// <summary>The rising "+amount" texts of store payouts.</summary>
    public ObjectPooler? greenPopUpTextPool;

    /// <summary>Where each store's green text starts, in the street canvas.</summary>
    public Vector2[] greenPopUpTextHomePositions = new Vector2[11];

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
