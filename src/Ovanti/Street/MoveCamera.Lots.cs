using System.Collections;
using System.Numerics;
using Ovanti.Core;

namespace Ovanti.Street;

/// <summary>
/// Moving the camera's rest position from lot to lot, and the zoom between the street and the
/// home lot that goes with the step to and from the home lot.
/// </summary>
public sealed partial class MoveCamera
{
    /// <summary>One lot left (−1) or right (+1), if the street goes on that way.</summary>
    private void ChangeLot(int direction)
    {
        if (direction > 0)
        {
            if (StreetLots.CanMoveRight(currentBuildingSlot))
                MoveCameraDirectionRight();
        }
        else if (StreetLots.CanMoveLeft(currentBuildingSlot, State.playerOwnsAHome))
            MoveCameraDirectionLeft();
    }

    /// <summary>
    /// The rest position one lot to the right; from the home lot, down to the first store with the
    /// zoom in. Refused while the tutorial holds lot changes back or a zoom runs.
    /// </summary>
    public void MoveCameraDirectionRight()
    {
        var s = State;
        if (!s.swipingIsUnlocked || lockedForCamScale)
            return;
        if (currentBuildingSlot == StreetLots.HomeLot)
        {
            s.mainCameraCurrentHomePosition += StreetLots.HomeToStreetCamera;
            s.foregroundBuildingsCurrentHomePosition += StreetLots.HomeToStreetForeground;
            currentBuildingSlot = 0;
            StartSequence(ScaleCameraDownCo());
        }
        else
        {
            s.mainCameraCurrentHomePosition += new Vector3(StreetLayout.LotSpacing, 0, 0);
            s.foregroundBuildingsCurrentHomePosition += new Vector3(StreetLayout.ForegroundLotSpacing, 0, 0);
            currentBuildingSlot = StreetLayout.LotAt(s.mainCameraCurrentHomePosition.X);
        }
        SpawnOrDespawnBankTwinkles();
    }

    /// <summary>
    /// The rest position one lot to the left; from the first store, up to the home lot with the
    /// zoom out. Refused while the tutorial holds lot changes back or a zoom runs.
    /// </summary>
    public void MoveCameraDirectionLeft()
    {
        var s = State;
        if (!s.swipingIsUnlocked || lockedForCamScale)
            return;
        if (currentBuildingSlot == 0)
        {
            s.mainCameraCurrentHomePosition -= new Vector3(StreetLots.StreetToHomeCameraX, 0, 0);
            s.foregroundBuildingsCurrentHomePosition -= StreetLots.HomeToStreetForeground;
            currentBuildingSlot = StreetLots.HomeLot;
            StartSequence(ScaleCameraUpCo());
        }
        else
        {
            s.mainCameraCurrentHomePosition -= new Vector3(StreetLayout.LotSpacing, 0, 0);
            s.foregroundBuildingsCurrentHomePosition -= new Vector3(StreetLayout.ForegroundLotSpacing, 0, 0);
            currentBuildingSlot = StreetLayout.LotAt(s.mainCameraCurrentHomePosition.X);
        }
        SpawnOrDespawnBankTwinkles();
    }

    /// <summary>With the bank owned, its sparkle shows exactly while the camera rests at its lot.</summary>
    public void SpawnOrDespawnBankTwinkles()
    {
        var game = Game.staticGameScript!;
        if (State.buildingHasBeenPurchased[Game.BankStore])
            game.bankTwinkleParticleSystem?.SetActive(currentBuildingSlot > StreetLots.LastLot - 1);
    }

    /// <summary>
    /// The zoom out to the home lot: once the camera has crossed the first store's x, the rest
    /// positions become the home lot's, and the view widens to the home lot's size a step a frame.
    /// </summary>
    public IEnumerator ScaleCameraUpCo()
    {
        lockedForCamScale = true;
        var s = State;
        while (CameraObject.Position.X > 0)
            yield return null;
        s.mainCameraCurrentHomePosition = StreetLots.HomeCameraRest;
        s.foregroundBuildingsCurrentHomePosition = StreetLots.HomeForegroundRest;
        while (CameraZoom.KeepsGrowing(thisCamera!.orthographicSize, cameraOrthographicScaleRate))
        {
            ZoomStep(+1);
            yield return null;
        }
        FinishZoom(CameraZoom.HomeSize, CameraZoom.HomeSkyScale);
    }

    /// <summary>The zoom in from the home lot to the street, a step a frame.</summary>
    public IEnumerator ScaleCameraDownCo()
    {
        lockedForCamScale = true;
        while (CameraZoom.KeepsShrinking(thisCamera!.orthographicSize, cameraOrthographicScaleRate))
        {
            ZoomStep(-1);
            yield return null;
        }
        FinishZoom(CameraZoom.StreetSize, 1);
    }

    private void ZoomStep(int direction)
    {
        cameraOrthographicScaleRate = Time.DeltaTime * CameraZoom.SizeRatePerSecond;
        skyObjectScaleRate = Time.DeltaTime * CameraZoom.SkyScaleRatePerSecond;
        thisCamera!.orthographicSize += direction * cameraOrthographicScaleRate;
        if (skyObjectsTransform is not null)
            skyObjectsTransform.localScale += new Vector3(direction * skyObjectScaleRate, direction * skyObjectScaleRate, 0);
    }

    private void FinishZoom(float size, float skyScale)
    {
        State.mainCameraCurrentOrthographicSize = size;
        thisCamera!.orthographicSize = size;
        if (skyObjectsTransform is not null)
            skyObjectsTransform.localScale = new Vector3(skyScale, skyScale, 1);
        lockedForCamScale = false;
    }
}
