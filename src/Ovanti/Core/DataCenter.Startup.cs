using System.Collections;
using System.Numerics;
using Ovanti.Street;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Core;

/// <summary>
/// What the state controller does when the main scene wakes: read the save (or begin a first game),
/// build the language's tables, then either bring a returning player's street back or start the
/// tutorial's opening, which leads a new player to the load-game choice.
/// </summary>
public sealed partial class DataCenter
{
    /// <summary>The tutorial, which opens a first start and rebuilds its step after a restart.</summary>
    public TutorialListener? tutorialListenerScript;

    private void WakeUp()
    {
        saveState = new PlayerData();
        LoadLocal();
        localizerScript!.Initialize();
        if (playerPastCloudPopUp)
            StartSequence(SaveLocalDataToCloudAndLoadGameWorldCo());
        else
        {
            if (gameScript is not null)
                gameScript.tutorialLockActive = true;
            var tutorial = tutorialListenerScript!;
            tutorial.StartSequence(tutorial.BeginGameCo());
        }
    }

    /// <summary>
    /// A returning player: the camera waits in the sky while the street is built from the state (with
    /// the earnings of the time away), the state is copied to the cloud, the camera comes down to the
    /// street, and a player past the tutorial's objects is offered the welcome-back pop-up.
    /// </summary>
    public IEnumerator SaveLocalDataToCloudAndLoadGameWorldCo()
    {
        while (MoveCamera.staticMoveCameraScript is null)
            yield return null;
        var mover = MoveCamera.staticMoveCameraScript;
        mover.camLockedForCodeMove = true;
        if (mover.thisCamera is not null)
        {
            var cam = mover.thisCamera.SceneObject;
            cam.Position = new Vector3(cam.Position.X, StreetLayout.SkyHeight, cam.Position.Z);
        }
        gameScript!.SetupGameWorldFromLoad();
        SaveCloud();
        while (currentlySaving)
            yield return null;
        yield return mover.StartSequence(mover.MoveCameraDownForCloudLoadCo());
        if (tutorialIsFinished)
            tutorialListenerScript?.FinishedTutorialAtStart();
        else
            gameScript?.SpawnTutorialItemsIfNeeded();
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
        mainCameraCurrentHomePosition = new Vector3(-10.5f, 0, StreetLayout.CameraZ);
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
        mainCameraCurrentHomePosition = new Vector3(0, 0, StreetLayout.CameraZ);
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
}
