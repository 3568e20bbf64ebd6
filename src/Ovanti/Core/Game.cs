using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Core;

/// <summary>
/// The main game controller. This file holds what every feature shares: the stores, the loading
/// flags, the payout texts and the sound sources, and the controller's lifecycle hooks as ordered
/// calls into the features, so that what runs each frame, at the start, on a focus change and on
/// quitting is read here. Each feature has its own partial file named after it, in the feature's
/// folder (Game.Ledger in Progression/Ledger, Game.Away in Progression/Away...), calling into that
/// folder for its rules.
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

    /// <summary>Before any controller's first frame: the air time the saved state left with.</summary>
    protected override void Start() => NoteAirTimeAtLeaving();

    /// <summary>
    /// Every frame, in this order: the autosave, the income line, a welcome-back pop-up that waited for
    /// a tutorial step, the desktop's menu keys, a FOR SALE press held for a tutorial lock, a touch on a
    /// FOR SALE sign, a tap on a store.
    /// </summary>
    protected override void Update()
    {
        AutoSaveIfDue();
        RefreshIncomeLineWhenDue();
        ShowWaitingReturnToGamePopUp();
        ReadMenuKeys();
        TouchSignHeldForLock();
        SignTouchDispatch();
        StoreTouchDispatch();
    }

    /// <summary>
    /// Losing focus stamps the time and saves (a welcome-back pop-up still up closes without a choice);
    /// regaining it closes a review request the player has answered (by going to the store page),
    /// copies the state to the cloud and pays the time away.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        applicationHasFocus = hasFocus;
        if (!State.playerPastCloudPopUp)
            return;
        if (hasFocus)
        {
            awayNotYetPaid = true;
            NoteAirTimeAtLeaving();
            CloseAnsweredReviewRequest();
            StartSequence(SaveToCloudOnGameResumeCo());
        }
        else
        {
            HideReturnToGamePopUpAtOnce();
            SaveOnLeaving();
        }
    }

    /// <summary>Quitting saves, and says so when that save failed.</summary>
    protected override void OnApplicationQuit()
    {
        if (!State.playerPastCloudPopUp)
            return;
        SaveOnLeaving();
        State.TellIfQuitSaveFailed();
    }

    /// <summary>Plays a sound effect once on the shared effects source.</summary>
    public void PlayEffect(AudioClip? clip, float volume = 1f)
    {
        if (clip is not null)
            audioCenterAudioSource?.PlayOneShot(clip, volume);
    }
}
