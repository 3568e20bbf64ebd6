using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui.PopUps;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The opening a new player meets: the welcome (step 0), the first FOR SALE sign (1), the load-game
/// choice, the first taps on the new store (2), the ledger tab (3), the first raise (4) and closing the
/// ledger again (5).
/// </summary>
public sealed partial class TutorialListener
{
    public const float OpeningFirstLockSeconds = 2.5f;
    public const float FirstTapLockSeconds = 0.75f;
    public const float LedgerUnlockLockSeconds = 2.5f;
    public const float TabBarShowDelaySeconds = 1f;

    /// <summary>The camera counts as down on the street at this height.</summary>
    public const float CameraDownHeight = 1f;

    /// <summary>The hand's turn when it points down at a tab.</summary>
    public const float HandOnTabRotation = -160f;

    /// <summary>The hand's turn when it points at something on the street or in a list.</summary>
    public const float HandUpRightRotation = 9f;

    /// <summary>
    /// A first start: the street is built as an empty one behind the camera in the sky, the camera
    /// comes down, then the mascot welcomes the player with the next button over the whole screen.
    /// </summary>
    public IEnumerator BeginGameCo()
    {
        while (MoveCamera.staticMoveCameraScript is null)
            yield return null;
        var mover = MoveCamera.staticMoveCameraScript;
        var game = GameScript;
        var s = State;
        mover.camLockedForCodeMove = true;
        if (mover.thisCamera is not null)
        {
            var cam = mover.thisCamera.SceneObject;
            cam.Position = new Vector3(cam.Position.X, StreetLayout.SkyHeight, cam.Position.Z);
        }
        game.SetupGameWorldFromLoad();
        mover.StartSequence(mover.MoveCameraDownForCloudLoadCo());
        while (mover.thisCamera is not null && mover.thisCamera.SceneObject.Position.Y > CameraDownHeight)
            yield return null;
        s.buildingTapRestricted = true;
        yield return ShowStepCo(0, MascotTriggerPrefix + 1, handRotation: null);
        game.tutorialLockActive = false;
    }

    /// <summary>The next button during the opening: the first sign (tap 1), the first raise (tap 2), the end (tap 3).</summary>
    private void OpeningTap(int tap)
    {
        switch (tap)
        {
            case 1:
                LockTutorialForSeconds(OpeningFirstLockSeconds);
                StartSequence(TutorialImage1Co());
                break;
            case 2:
                StartSequence(TutorialImage6BuyRaiseCo());
                break;
            case 3:
                EndOpening();
                break;
        }
    }

    /// <summary>Step 1: the camera goes to the first lot and the hand points at its FOR SALE sign.</summary>
    private IEnumerator TutorialImage1Co()
    {
        var s = State;
        s.mainCameraCurrentHomePosition = new Vector3(0, 0, StreetLayout.CameraZ);
        s.foregroundBuildingsCurrentHomePosition = Vector3.Zero;
        if (MoveCamera.staticMoveCameraScript is { } mover)
            mover.currentBuildingSlot = 0;
        yield return ShowStepCo(1, MascotTriggerPrefix + 2, HandUpRightRotation);
    }

    /// <summary>
    /// The first store bought during the opening: the bubble closes, the store is not the player's
    /// until a game is chosen, the cloud slot is read, and the load-game choice shows when the read ends.
    /// </summary>
    public IEnumerator TutorialImage2Co()
    {
        var s = State;
        var game = GameScript;
        game.tutorialLockActive = true;
        HideStep();
        ShowMascot(MascotTriggerPrefix + 3);
        s.buildingHasBeenPurchased[0] = false;
        s.numberOfStoresCurrentlyOwned = 0;
        s.LoadCloud();
        yield return null;
        while (s.currentlyLoading)
            yield return null;
        mainCharacterZarnContainerAnimator?.SceneObject.SetActive(false);
        loadCloudPopUp?.SceneObject.SetActive(true);
        GameScript.PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
        game.tutorialLockActive = false;
    }

    /// <summary>
    /// A new game chosen: the new-game values, saved locally and to the cloud; the choice goes and,
    /// once the new store's construction has ended (a store being built takes no taps), the hand
    /// points at it to tap.
    /// </summary>
    public IEnumerator TutorialImage3NewGameCo()
    {
        var s = State;
        var game = GameScript;
        s.SetNewGameValues();
        s.SaveLocal();
        s.SaveCloud();
        if (loadCloudPopUp is not null)
            yield return PopUpClose.Co(loadCloudPopUp.GetComponent<Animator>());
        while (game.currentlyConstructingBuilding[0])
            yield return null;
        yield return ShowStepCo(2, MascotTriggerPrefix + 4, HandUpRightRotation);
        s.buildingTapRestricted = false;
        game.tutorialLockActive = false;
    }

    /// <summary>
    /// The cloud game chosen: the camera rises, the cloud game becomes the state and is saved, the
    /// street is built from it (with its time away), and the camera comes down on it. The cloud game's
    /// own tutorial step, if one was on screen, is rebuilt.
    /// </summary>
    public IEnumerator TutorialImage3LoadCloudCo()
    {
        var s = State;
        var game = GameScript;
        var mover = MoveCamera.staticMoveCameraScript!;
        loadCloudPopUp?.SceneObject.SetActive(false);
        HideStep();
        yield return mover.StartSequence(mover.MoveCameraUpForCloudLoadCo());
        s.UnloadPlayerData();
        s.playerPastCloudPopUp = true;
        s.SaveLocal();
        s.SaveCloud();
        while (s.currentlySaving)
            yield return null;
        s.returnToGamePopUpBlocked = true;
        game.SetupGameWorldFromLoad();
        yield return null;
        yield return mover.StartSequence(mover.MoveCameraDownForCloudLoadCo());
        game.tutorialLockActive = false;
        s.returnToGamePopUpBlocked = false;
        yield return Wait.EndOfFrame;
        if (s.tutorialIsFinished)
            FinishedTutorialAtStart();
        else
            game.SpawnTutorialItemsIfNeeded();
    }

    /// <summary>The first tap on the new store, with no cash yet: the street may be dragged, the settings button shows.</summary>
    public IEnumerator TutorialImage4Co()
    {
        var s = State;
        LockTutorialForSeconds(FirstTapLockSeconds);
        s.movingIsUnlocked = true;
        HideStep();
        ShowMascot(MascotTriggerPrefix + 5);
        ButtonManager.staticButtonManagerScript!.settingsCanvas?.SetActive(true);
        yield return Wait.Seconds(FirstTapLockSeconds);
        if (StepOnScreen < 0)
            mainCharacterZarnContainerAnimator?.SceneObject.SetActive(false);
    }

    /// <summary>Step 3: the first raise is affordable; the tab bar rises with the ledger tab unlocked, and the hand points at it.</summary>
    public IEnumerator TutorialImage5UnlockLedgerCo()
    {
        var s = State;
        var game = GameScript;
        s.buildingTapRestricted = true;
        game.CloseAnyOpenMenus();
        LockTutorialForSeconds(LedgerUnlockLockSeconds);
        s.buildingTapRestricted = true;
        StartSequence(ShowStepCo(3, MascotTriggerPrefix + 6, HandOnTabRotation));
        yield return Wait.Seconds(TabBarShowDelaySeconds);
        game.DisableAllUnlockedUiTabs();
        game.UnlockTab(Game.LedgerTab);
        game.myToggleGroupAnimator?.SetTrigger(Game.TabBarJustUnlockedTrigger);
    }

    /// <summary>Step 4: in the ledger, the hand points at the first row's raise; the tabs and the list hold still.</summary>
    private IEnumerator TutorialImage6BuyRaiseCo()
    {
        GameScript.DisableAllUnlockedUiTabs();
        if (ledgerScrollPanel is not null)
            ledgerScrollPanel.Enabled = false;
        yield return ShowStepCo(4, null, HandUpRightRotation);
    }

    /// <summary>Step 5: the first raise is bought; the hand points at the ledger tab to close the ledger.</summary>
    public void TutorialImage7FirstRaiseBought()
    {
        var s = State;
        s.buildingTapRestricted = false;
        GameScript.EnableTab(Game.LedgerTab);
        StartSequence(ShowStepCo(5, null, HandOnTabRotation));
    }

    /// <summary>The ledger closed after the first raise: the opening ends and the tabs answer again.</summary>
    private void EndOpening()
    {
        var s = State;
        var game = GameScript;
        EndChapterCount();
        if (ledgerScrollPanel is not null)
            ledgerScrollPanel.Enabled = true;
        HideStep();
        s.uiTabHasBeenUnlocked[Game.LedgerTab] = true;
        if (game.uiTabTogglesArray[Game.LedgerTab] is { IsOn: true } ledger)
            ledger.IsOn = false;
        s.buildingTapRestricted = false;
        game.EnableAllUnlockedTabs();
    }

    /// <summary>A finished tutorial: its objects are hidden for good and the welcome back is offered.</summary>
    public void FinishedTutorialAtStart()
    {
        tutorialContainer?.SetActive(false);
        GameScript.tutorialLockActive = false;
        GameScript.OfferWelcomeBack();
    }
}
