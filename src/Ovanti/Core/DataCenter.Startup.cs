using System.Collections;
using System.Numerics;
using Ovanti.Street;

namespace Ovanti.Core;

/// <summary>
/// What the state controller does when the main scene wakes: read the save (or begin a first game),
/// build the language's tables, then either bring a returning player's street back or open a new
/// player's street.
/// </summary>
public sealed partial class DataCenter
{
    /// <summary>The height the camera waits at while a returning player's street is built.</summary>
    public const float BuildOutOfSightHeight = 17f;

    private void WakeUp()
    {
        saveState = new PlayerData();
        LoadLocal();
        localizerScript?.Initialize();
        if (playerPastCloudPopUp)
            StartSequence(SaveLocalDataToCloudAndLoadGameWorldCo());
        else
        {
            if (gameScript is not null)
                gameScript.tutorialLockActive = true;
            StartSequence(OpenNewStreetCo());
        }
    }

    /// <summary>
    /// A returning player: the camera waits in the sky while the street is built from the state, the
    /// state is copied to the cloud, and the camera comes down to the street.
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
            cam.Position = new Vector3(cam.Position.X, BuildOutOfSightHeight, cam.Position.Z);
        }
        gameScript?.SetupGameWorldFromLoad();
        SaveCloud();
        while (currentlySaving)
            yield return null;
        yield return mover.StartSequence(mover.MoveCameraDownForCloudLoadCo());
        if (gameScript is not null)
            gameScript.tutorialLockActive = false;
    }

    /// <summary>
    /// A new player's street. The guided opening of the tutorial belongs here; until it exists this
    /// short opening gives a new player the first store at once: the new-game values, taps allowed,
    /// a local save, then the street built as for a returning player.
    /// </summary>
    public IEnumerator OpenNewStreetCo()
    {
        SetNewGameValues();
        buildingTapRestricted = false;
        playerPastCloudPopUp = true;
        SaveLocal();
        yield return SaveLocalDataToCloudAndLoadGameWorldCo();
    }
}
