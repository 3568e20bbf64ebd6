using System.Numerics;
using Ovanti.Bonuses.FlyingObjects;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>Turns a tap on the street into a store touch.</summary>
public sealed partial class Game
{
    /// <summary>The tag of every store's touch area.</summary>
    public const string StoreTag = "Store";

    /// <summary>The touch landed on the hot-air balloon, which may be behind a store.</summary>
    public bool pointerIsOverHotAirBalloon;

    public FlyingObjectManager? flyingObjectManagerScript;

    /// <summary>A tap on a store, once the street is built and while no save, load or tutorial step holds the stores.</summary>
    private void StoreTouchDispatch()
    {
        var s = State;
        if (s.currentlySaving || s.currentlyLoading || !gameHasLoaded || s.buildingTapRestricted)
            return;
        if (Engine.Input.mousePresent)
            MouseDispatch();
        else
            TouchDispatch();
    }

    /// <summary>Touch screens: the first finger's beginning touches a store, unless it is on a flying object or on the interface.</summary>
    private void TouchDispatch()
    {
        var input = Engine.Input;
        if (input.TouchCount == 0)
            return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            bool onFlyingObject = flyingObjectManagerScript is { playerIsTouchingFlyingObject: true } && !pointerIsOverHotAirBalloon;
            bool onInterface = Engine.EventSystem.RaycastAt(touch.Position) is not null && !pointerIsOverHotAirBalloon;
            if (!onFlyingObject && !onInterface)
                TouchStoreAt(touch.Position);
        }
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            ClearFlyingObjectTouch();
    }

    /// <summary>
    /// The mouse: a press touches a store unless the pointer is over the interface (the balloon's
    /// own flag lets it through).
    /// </summary>
    private void MouseDispatch()
    {
        var input = Engine.Input;
        if (!input.GetMouseButtonDown(0))
            return;
        if (Engine.EventSystem.IsPointerOverGameObject() && !pointerIsOverHotAirBalloon)
            return;
        if (TouchStoreAt(input.MousePosition))
            ClearFlyingObjectTouch();
    }

    private bool TouchStoreAt(Vector2 screen)
    {
        var camera = Engine.MainCamera;
        if (camera is null)
            return false;
        var world3 = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var world = new Vector2(world3.X, world3.Y);
        var hit = Engine.Physics.Raycast(world, Vector2.Zero);
        if (hit.Collider is null || hit.Collider.Tag != StoreTag || Engine.Physics.OverlapPoint(world) != hit.Collider)
            return false;
        var building = hit.Collider.GetComponent<Building>();
        if (building is null)
            return false;
        TouchBuilding(building);
        return true;
    }

    private void ClearFlyingObjectTouch()
    {
        pointerIsOverHotAirBalloon = false;
        if (flyingObjectManagerScript is not null)
        {
            flyingObjectManagerScript.hotAirBalloonIsBehindBuilding = false;
            flyingObjectManagerScript.playerIsTouchingFlyingObject = false;
        }
    }

    /// <summary>A tap on a store: starts its bar unless it is busy, managed, being built or taps are blocked.</summary>
    public void TouchBuilding(Building buildingTouched)
    {
        var s = State;
        if (s.buildingTapRestricted || s.currentlySaving || s.currentlyLoading)
            return;
        int n = buildingTouched.storeNumber;
        if (currentlyConstructingBuilding[n] || s.hasAutoCollect[n] || buildingTouched.barMoving)
            return;
        PlayEffect(Audio.staticAudioCenterScript!.touchSound);
        buildingTouched.thisBuildingAnimator?.SetTrigger(Building.TouchTrigger);
        buildingTouched.wasPlayerTouched = true;
        buildingTouched.TiggerBuildingAndSpawnCustomer();
        if (!s.tutorialSwipeHasOccured)
            CheckIfBuildingTouchTriggersTutorial(buildingTouched);
    }
}
