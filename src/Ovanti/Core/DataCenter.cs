using System.Numerics;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Owns the live game state: one public field per saved field, the save record used to write and read
/// it, and the values of a first start and of a new game.
/// </summary>
public sealed partial class DataCenter : Behaviour
{
    [ThreadStatic]
    public static DataCenter? staticDataCenterScript;

    /// <summary>The local save file, in the app's data folder.</summary>
    public const string SAVE_NAME = "Ovanti_playerSaveData.dat";

    /// <summary>The temporary twin a save is written to before it replaces the save file.</summary>
    public const string SAVE_NAME2 = "Ovanti_playerSaveData1.dat";

    public Game? gameScript;
    public Localizer? localizerScript;

    /// <summary>The record instance used for saving and loading.</summary>
    public PlayerData saveState = new();

    /// <summary>A cloud save is in progress.</summary>
    public bool currentlySaving;

    /// <summary>A cloud load is in progress.</summary>
    public bool currentlyLoading;

    /// <summary>
    /// The main scene's state controller starts the game when it wakes (loads the save, applies the
    /// language, builds or opens the street); one made on its own, by tools and tests, only holds state.
    /// </summary>
    public bool startGameOnWake;

    protected override void Awake()
    {
        staticDataCenterScript ??= this;
        if (startGameOnWake)
            WakeUp();
    }

    /// <summary>The values of a very first start, before the first save.</summary>
    public void SetBeginingOfGameValues()
    {
        buildingTapRestricted = true;
        totalPrestigeMultiplier = 1.0f;
        totalGemMultiplier = 1;
        totalAdMultiplier = 1;
        tutorialObjectsNeedToSpawn = true;
        tutorialZarnNeedsToSpawn = true;
        tutorialZarnCurrentAnimTrigger = "ZarnTutorialAnimation1";
        tutorialHandPositon = new Vector3(168, -168, 0);
        mainCameraCurrentHomePosition = new Vector3(-10.5f, 0, -10);
        foregroundBuildingsCurrentHomePosition = new Vector3(-10, 0, 0);
        mainCameraCurrentOrthographicSize = 7.5f;
        tutorialHandRotation = 9;
        if (gameScript is not null)
        {
            gameScript.tutorialLockActive = true;
            gameScript.gameHasLoaded = true;
        }
    }

    /// <summary>The values of a new game, applied on top of the first-start values.</summary>
    public void SetNewGameValues()
    {
        buildingTapRestricted = true;
        totalPrestigeMultiplier = 1.0f;
        totalGemMultiplier = 1;
        totalAdMultiplier = 1;
        tutorialObjectsNeedToSpawn = true;
        lastUsedTutorialObject = 2;
        tutorialZarnNeedsToSpawn = true;
        tutorialZarnCurrentAnimTrigger = "ZarnTutorialAnimation4";
        tutorialHandPositon = new Vector3(230.4f, -38.4f, 0);
        mainCameraCurrentHomePosition = new Vector3(0, 0, -10);
        tutorialHandRotation = 9;
        var now = Engine.Clock.Now;
        dateAndTimePlayerBeginPlaying = now;
        mostRecentlySavedDateAndTime = now;
        totalTimePlayed = TimeSpan.Zero;
        if (gameScript is not null)
            gameScript.gameHasLoaded = true;
        buildingHasBeenPurchased[0] = true;
        numberOfStoresCurrentlyOwned = 1;
        playerPastCloudPopUp = true;
        currentTutorialPlayerIsOn = 1;
    }

    /// <summary>Stamps the time of a save on leaving: the play time is the wall-clock time since the game began.</summary>
    public void StampPlayTime()
    {
        var now = Engine.Clock.Now;
        mostRecentlySavedDateAndTime = now;
        totalTimePlayed = now - dateAndTimePlayerBeginPlaying;
    }
}
