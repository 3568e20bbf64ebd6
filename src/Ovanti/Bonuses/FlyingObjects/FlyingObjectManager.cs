using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using static Ovanti.Bonuses.FlyingObjects.FlyingObjectRules;

namespace Ovanti.Bonuses.FlyingObjects;

/// <summary>
/// The kites, balloons and drones that cross the sky, one at a time, with a pause between them. Its
/// object is active only while the flying objects are switched on. Each frame it first takes a finger
/// that went down on the object in flight, then counts down to the next flight or moves the object
/// and sends it off once it is out of sight. An object is touched where it is seen: in the column or
/// beside it in a wide window, but not through a menu, a pop-up or the tutorial in front of it. The
/// object's collider stands nearer than the stores (the balloon's farther, as it flies behind them),
/// so the store touch finds the object and taps no store behind it.
/// </summary>
public sealed partial class FlyingObjectManager : Behaviour
{
    public const int Drone = 0;
    public const int HotAirBalloon = 1;
    public const int Kite = 2;

    /// <summary>The tag of the flying objects' touch areas.</summary>
    public const string FlyingObjectTag = "FlyingObject";

    /// <summary>The animator state of an object in flight.</summary>
    public const string FlyingState = "Flying";

    /// <summary>The animator trigger of a touch.</summary>
    public const string TouchFlyingObjectTrigger = "touchFlyingObject";

    /// <summary>Seconds until the next object starts; counts down while none flies.</summary>
    public float timeBetweenSpawnsInSeconds = SecondsAfterLeaving;

    /// <summary>The speed of the current flight.</summary>
    public float flyingObjectSpeed = FlightSpeed;

    /// <summary>0 drone, 1 hot-air balloon, 2 kite.</summary>
    public int flyingObjectSelected;

    /// <summary>+1 to the right, -1 to the left.</summary>
    public int directionFlyingObjectIsHeaded = 1;

    /// <summary>The three objects, by <see cref="flyingObjectSelected"/>.</summary>
    public SceneObject[] flyingObjects = [];

    public SceneObject? currentFlyingObject;
    public SceneObject? myCurrentRt;
    public Animator? myCurrentAnimator;

    public Vector3 startPos;
    public Vector3 controlPositionForArc;
    public Vector3 endOfDroneCurvePos;

    /// <summary>Seconds since the drone's arc began.</summary>
    public float droneArcCounter;

    /// <summary>An object is in flight and can be touched.</summary>
    public bool flyingObjectActive;

    public bool droneArcFinished;
    public bool droneDescending;

    /// <summary>The x left of which the drone is removed.</summary>
    public int killDroneXPos = KillDroneXWithoutHome;

    /// <summary>The current flight is the very first.</summary>
    public bool localFirstTimeFlying;

    /// <summary>A finger went down on the flying object; stores ignore that touch until it ends.</summary>
    public bool playerIsTouchingFlyingObject;

    /// <summary>The touch on the balloon fell on a store in front of it: it belongs to the store.</summary>
    public bool hotAirBalloonIsBehindBuilding;

    /// <summary>Plays the drone's motor.</summary>
    public AudioSource? droneAudioSource;

    public SceneObject? cameraRt;

    /// <summary>The layer the balloon flies in; it keeps to the camera's x.</summary>
    public SceneObject? balloonLayer;

    /// <summary>The sixteen sparkles of a touch, each with its body.</summary>
    public SceneObject? twinkleContainer;
    public SceneObject[] individualTwinkleRts = [];
    public SpriteRenderer[] individualTwinkleImgs = [];

    /// <summary>The green text showing the award.</summary>
    public SceneObject? greenPopUpHolderRT;
    public Label? greenPopUpText;

    /// <summary>The review request.</summary>
    public SceneObject? reviewPopUp;

    /// <summary>Where the kite leaves: above the view's top, as in a portrait view or higher in a wide one.</summary>
    private float kiteExitY = KiteExitY;

    /// <summary>The balloon's pace, raised in a wide view so it crosses that in the portrait view's time.</summary>
    private float balloonPaceFactor = 1;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static Game Game => Game.staticGameScript!;

    protected override void Update()
    {
        FollowCamera();
        TakeTouch();
        if (!flyingObjectActive)
        {
            timeBetweenSpawnsInSeconds -= Time.DeltaTime;
            if (timeBetweenSpawnsInSeconds <= 0)
                SelectRandomFlyingObjectAndBeginFlight(false);
            return;
        }
        switch (flyingObjectSelected)
        {
            case Kite:
                MoveKite();
                break;
            case HotAirBalloon:
                MoveBalloon();
                break;
            default:
                MoveDrone();
                break;
        }
    }

    private void FollowCamera()
    {
        if (balloonLayer is not null && cameraRt is not null)
            balloonLayer.localPosition = balloonLayer.localPosition with { X = cameraRt.Position.X };
    }

    /// <summary>Starts a flight at once: the kite on the very first, at its quicker speed; else any of the three.</summary>
    public void SelectRandomFlyingObjectAndBeginFlight(bool firstTimeFlying)
    {
        currentFlyingObject?.SetActive(false);
        localFirstTimeFlying = firstTimeFlying;
        if (firstTimeFlying)
        {
            flyingObjectSpeed = FirstFlightSpeed;
            flyingObjectSelected = Kite;
        }
        else
            flyingObjectSelected = Engine.Random.Range(0, 3);
        currentFlyingObject = flyingObjects[flyingObjectSelected];
        myCurrentRt = currentFlyingObject;
        myCurrentAnimator = currentFlyingObject.GetComponentInChildren<Animator>();
        droneArcFinished = droneDescending = false;
        switch (flyingObjectSelected)
        {
            case Kite:
                GenerateStartPositionForKite();
                break;
            case HotAirBalloon:
                GenerateStartPositionForHotAirBalloon();
                break;
            default:
                if (droneAudioSource is not null)
                    droneAudioSource.volume = 1;
                GenerateStartPositionForDrone();
                break;
        }
        hotAirBalloonIsBehindBuilding = false;
        currentFlyingObject.SetActive(true);
        myCurrentAnimator?.Play(FlyingState, -1, 0);
        flyingObjectActive = true;
    }

    /// <summary>Half the view's width in street units: the portrait view's, or as far as a wide window can show.</summary>
    private float ViewHalfWidth()
    {
        var camera = Engine.MainCamera;
        return camera is null || camera.viewScale >= 1 ? PortraitHalfWidth : WideViewHalfWidth;
    }

    public void GenerateStartPositionForKite()
    {
        int side = Engine.Random.Range(0, 2);
        int y = Engine.Random.Range(KiteLowestY, KiteHighestYExcluded);
        var (position, heading) = FlyingObjectRules.KiteStart(side, y, State.mainCameraCurrentHomePosition.X, SideOffset(KiteSideOffset, ViewHalfWidth()));
        Place(position, heading);
        var camera = Engine.MainCamera;
        float top = camera is null ? 0 : ToFlyingSpace(camera.ViewportToWorldPoint(new Vector3(0.5f, 1, 0)).Y);
        kiteExitY = KiteExitFor(top);
    }

    public void GenerateStartPositionForHotAirBalloon()
    {
        int side = Engine.Random.Range(0, 2);
        int y = Engine.Random.Range(BalloonLowestY, BalloonHighestYExcluded);
        float offset = SideOffset(BalloonSideOffset, ViewHalfWidth());
        balloonPaceFactor = offset / BalloonSideOffset;
        var (position, heading) = FlyingObjectRules.BalloonStart(side, y, offset);
        Place(position, heading);
    }

    public void GenerateStartPositionForDrone()
    {
        var s = State;
        killDroneXPos = KillDroneX(s.playerOwnsAHome);
        int last = 0;
        for (int i = s.buildingHasBeenPurchased.Length - 1; i >= 0; i--)
        {
            if (s.buildingHasBeenPurchased[i])
            {
                last = i;
                break;
            }
        }
        (startPos, controlPositionForArc, endOfDroneCurvePos) = DroneArc(Game.storeTypes[last].doorPosition.X);
        droneArcCounter = 0;
        Place(startPos, -1);
    }

    /// <summary>Puts the object at its start, facing the way it heads (the pictures face right).</summary>
    private void Place(Vector3 position, int heading)
    {
        startPos = position;
        directionFlyingObjectIsHeaded = heading;
        currentFlyingObject!.localPosition = position;
        currentFlyingObject.localScale = new Vector3(heading, 1, 1);
    }

    private void MoveKite()
    {
        var o = currentFlyingObject!;
        o.localPosition = KiteStep(o.localPosition, flyingObjectSpeed, directionFlyingObjectIsHeaded);
        if (o.localPosition.Y > kiteExitY)
            ResetFlyingObjectNotTouched();
    }

    private void MoveBalloon()
    {
        var o = currentFlyingObject!;
        o.localPosition = BalloonStep(o.localPosition, flyingObjectSpeed * balloonPaceFactor, directionFlyingObjectIsHeaded);
        if (MathF.Abs(o.localPosition.X) > MathF.Abs(startPos.X))
            ResetFlyingObjectNotTouched();
    }

    private void MoveDrone()
    {
        CheckDroneAudio();
        var o = currentFlyingObject!;
        if (!droneArcFinished)
        {
            if (o.localPosition.Y > DroneCruiseY)
            {
                droneArcCounter += Time.DeltaTime;
                o.localPosition = Curve(startPos, controlPositionForArc, endOfDroneCurvePos, droneArcCounter);
            }
            else
                droneArcFinished = true;
        }
        else
            (o.localPosition, droneDescending) = DroneCruiseStep(o.localPosition, flyingObjectSpeed, directionFlyingObjectIsHeaded, droneDescending);
        if (o.localPosition.X < killDroneXPos)
        {
            droneArcFinished = false;
            ResetFlyingObjectNotTouched();
        }
    }

    /// <summary>The drone's motor runs while it flies, louder the nearer the camera, and keeps to the sound switch.</summary>
    public void CheckDroneAudio()
    {
        var source = droneAudioSource;
        if (source is null)
            return;
        source.mute = State.gameSoundIsOff;
        if (!source.IsPlaying)
        {
            source.clip = Audio.staticAudioCenterScript!.droneFlyingSound;
            source.Play();
        }
        float droneX = currentFlyingObject!.localPosition.X / UnitsPerStreetUnit;
        float cameraX = cameraRt?.Position.X ?? 0;
        source.volume = DroneVolume(droneX - cameraX);
    }

    /// <summary>The drone's motor stops.</summary>
    private void SilenceDrone()
    {
        if (droneAudioSource is null)
            return;
        droneAudioSource.volume = 0;
        droneAudioSource.Stop();
    }

    /// <summary>An object that left without a touch: the next comes after the longer pause.</summary>
    public void ResetFlyingObjectNotTouched()
    {
        hotAirBalloonIsBehindBuilding = false;
        flyingObjectActive = false;
        droneArcFinished = false;
        droneDescending = false;
        timeBetweenSpawnsInSeconds = SecondsAfterLeaving;
        if (localFirstTimeFlying)
        {
            flyingObjectSpeed = FlightSpeed;
            localFirstTimeFlying = false;
        }
        SilenceDrone();
        currentFlyingObject?.SetActive(false);
    }
}
