using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Street;

/// <summary>
/// The street camera. It rests on one lot at a time: a finger drag pulls the street along with a
/// rubber band, a quick flick moves the rest position one lot left or right, and so does a mouse drag
/// that carried the pointer more than half a lot over the street (the rules are in
/// <see cref="SwipeRules"/> and <see cref="StreetLots"/>), and whenever no finger is dragging the
/// camera glides back to its rest position. Left of the first store lies the home lot, reachable
/// once a home is owned; going there the camera zooms out, coming back it zooms in. The foreground
/// layer moves with the camera at 0.95 of its rate, the sky follows it and the cloud groups drift
/// across the sky. Scripted moves lift the camera into the sky and bring it down again while the
/// street is built out of sight; while one holds the camera nothing else moves it.
/// </summary>
public sealed partial class MoveCamera : Behaviour
{
    [ThreadStatic]
    public static MoveCamera? staticMoveCameraScript;

    /// <summary>The height at which a lift into the sky stops.</summary>
    public const float SkyStopHeight = 16f;

    /// <summary>How far below its rest height the descent aims, so that it reaches the rest height.</summary>
    public const float DescentOvershoot = 0.3f;

    /// <summary>The scripted lift and descent move at this share of the glide rate.</summary>
    public const float ScriptedMoveRate = 0.75f;

    public const float CloudDriftPerSecond = 1f / 7f;
    public const float CloudWrapX = 20f;
    public const float CloudRestartX = -10f;
    public const float CloudHeightJitter = 0.7f;

    /// <summary>The foreground layer moves this share of the camera's drag (parallax).</summary>
    public const float ForegroundDragShare = 0.95f;

    public Camera? thisCamera;
    public SceneObject? foregroundBuildings;
    public SceneObject? skyTransform;
    public SceneObject? skyObjectsTransform;
    public SceneObject[] cloudGroupsTransform = [];

    /// <summary>The lot the rest position belongs to: −1 the home lot, 0..10 the stores.</summary>
    public int currentBuildingSlot;

    /// <summary>The current touch has become a drag.</summary>
    public bool playerIsSwiping;

    /// <summary>A scripted move owns the camera: no touch handling and no gliding.</summary>
    public bool camLockedForCodeMove;

    /// <summary>A scripted move is running; menus refuse to open.</summary>
    public bool currentlyMovingCamForCodeMove;

    /// <summary>A zoom sequence is running; lot changes are refused.</summary>
    public bool lockedForCamScale;

    /// <summary>Touch positions in screen units (z 0).</summary>
    public Vector3 startPos, currentPos, lastPos, endPos;

    /// <summary>Seconds of game time at touch down and lift.</summary>
    public float startTime, endTime;

    /// <summary>Start-to-end distance of the last touch, as a share of the screen width.</summary>
    public float swipeDistanceAsPercent;

    /// <summary>Horizontal distance of the finger from its start, as a share of the screen width.</summary>
    public float touchMoveDistanceAsPercent;

    /// <summary>Horizontal distance of the camera from its rest position.</summary>
    public float distanceBetweenCamAndBuilding;

    /// <summary>The drag's resistance divisor.</summary>
    public float camSpeedDecay;

    /// <summary>The camera's horizontal step in the current frame.</summary>
    public float camXPosMoveSpeed;

    /// <summary>Glide rate towards the rest position.</summary>
    public float swipeSpeed = 5f;

    /// <summary>Drag rate.</summary>
    public float scrollSpeed = 1.5f;

    /// <summary>Zoom step per frame: frame time × 2.4.</summary>
    public float cameraOrthographicScaleRate;

    /// <summary>Sky objects' scale step per frame: frame time × 0.32.</summary>
    public float skyObjectScaleRate;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private SceneObject CameraObject => thisCamera!.SceneObject;

    private float ScreenWidth => Engine.ScreenSize.X;

    protected override void Awake()
    {
        staticMoveCameraScript ??= this;
        cameraOrthographicScaleRate = Time.DeltaTime * CameraZoom.SizeRatePerSecond;
        skyObjectScaleRate = Time.DeltaTime * CameraZoom.SkyScaleRatePerSecond;
    }

    protected override void Update()
    {
        PlayerSwipeControls();
        SkyAndCloudsMovement();
    }

    /// <summary>
    /// The finger on the street (and the desktop's keys and wheel), then the glide back to the rest
    /// position. Nothing moves while the state is being saved or loaded or a scripted move holds the
    /// camera.
    /// </summary>
    public void PlayerSwipeControls()
    {
        var s = State;
        if (s.currentlySaving || s.currentlyLoading || camLockedForCodeMove || thisCamera is null)
            return;
        var input = Engine.Input;
        if (SwipesAllowed())
        {
            if (input.TouchCount > 0)
                HandleTouch(input.GetTouch(0));
            KeysAndWheel();
        }
        if (!(playerIsSwiping && input.TouchCount > 0))
            GlideToRest();
    }

    /// <summary>The tutorial allows moving and no menu or pop-up is open.</summary>
    private static bool SwipesAllowed() =>
        State.movingIsUnlocked && Game.staticGameScript!.menuTrackerValue == 0
        && !ButtonManager.staticButtonManagerScript!.settingsGemOrAdMenuIsOpen;

    private void HandleTouch(Touch touch)
    {
        var at = new Vector3(touch.Position, 0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                startPos = lastPos = at;
                startTime = Time.Time;
                playerIsSwiping = false;
                touchSpannedStall = false;
                break;
            case TouchPhase.Moved:
                NoteStall();
                DragStreet(at, touch.DeltaPosition);
                break;
            case TouchPhase.Stationary:
                NoteStall();
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                NoteStall();
                if (touchSpannedStall && MathF.Abs(at.X - startPos.X) / ScreenWidth >= SwipeRules.DragStartShare
                    && SwipeRules.IsDragMovement(touch.DeltaPosition))
                    playerIsSwiping = true;
                ReleaseFinger(at);
                break;
        }
    }

    /// <summary>A frame of the touch stalled (pictures being made): its speed and duration cannot be told.</summary>
    private bool touchSpannedStall;

    private void NoteStall()
    {
        if (Time.DeltaTime >= SwipeRules.StallSeconds)
            touchSpannedStall = true;
    }

    private void DragStreet(Vector3 at, Vector2 frameMovement)
    {
        currentPos = at;
        touchMoveDistanceAsPercent = MathF.Abs(at.X - startPos.X) / ScreenWidth;
        if (touchMoveDistanceAsPercent >= SwipeRules.DragStartShare)
        {
            if (SwipeRules.IsDragMovement(frameMovement))
                playerIsSwiping = true;
            var cam = CameraObject;
            distanceBetweenCamAndBuilding = MathF.Abs(cam.Position.X - State.mainCameraCurrentHomePosition.X);
            camSpeedDecay = SwipeRules.Resistance(distanceBetweenCamAndBuilding);
            float restX = State.mainCameraCurrentHomePosition.X;
            camXPosMoveSpeed = SwipeRules.LimitPull(cam.Position.X, restX,
                SwipeRules.DragStep(frameMovement.X, scrollSpeed, Time.DeltaTime, camSpeedDecay));
            cam.Position += new Vector3(camXPosMoveSpeed, 0, 0);
            if (foregroundBuildings is not null)
                foregroundBuildings.Position += new Vector3(ForegroundDragShare * camXPosMoveSpeed, 0, 0);
        }
        lastPos = at;
    }

    private void ReleaseFinger(Vector3 at)
    {
        endTime = Time.Time;
        endPos = at;
        swipeDistanceAsPercent = Vector3.Distance(startPos, endPos) / ScreenWidth;
        float duration = endTime - startTime;
        float speed = swipeDistanceAsPercent / duration;
        if (CheckIfPlayerSwipeQualifies(speed, duration)
            || touchSpannedStall && SwipeRules.QualifiesAcrossStall(swipeDistanceAsPercent, playerIsSwiping)
            || Engine.Input.mousePresent && SwipeRules.MouseDragChangesLot(PointerTravelOverStreet(startPos, endPos), playerIsSwiping))
            ChangeLot(endPos.X - startPos.X < 0 ? +1 : -1);
        playerIsSwiping = false;
    }

    /// <summary>How far (world units, along the street) the pointer moved between two screen points, at the scale the street is drawn.</summary>
    private float PointerTravelOverStreet(Vector3 from, Vector3 to)
    {
        if (thisCamera is null)
            return 0;
        float unit = thisCamera.ScreenToWorldPoint(new Vector3(1, 0, 0)).X - thisCamera.ScreenToWorldPoint(Vector3.Zero).X;
        return (to.X - from.X) * unit;
    }

    /// <summary>Whether the touch just lifted is a swipe (see <see cref="SwipeRules.Qualifies"/>).</summary>
    public bool CheckIfPlayerSwipeQualifies(float measuredSwipeSpeed, float measuredSwipeTime) =>
        SwipeRules.Qualifies(measuredSwipeSpeed, measuredSwipeTime, swipeDistanceAsPercent, playerIsSwiping);

    private void GlideToRest()
    {
        var s = State;
        var cam = CameraObject;
        float t = StreetLots.GlideShare(swipeSpeed, Time.DeltaTime, s.playerOwnsAHome, currentBuildingSlot, cam.Position.X);
        if (cam.Position != s.mainCameraCurrentHomePosition)
            cam.Position = Vector3.Lerp(cam.Position, s.mainCameraCurrentHomePosition, t);
        if (foregroundBuildings is not null && foregroundBuildings.Position != s.foregroundBuildingsCurrentHomePosition)
            foregroundBuildings.Position = Vector3.Lerp(foregroundBuildings.Position, s.foregroundBuildingsCurrentHomePosition, t);
    }

    /// <summary>The sky stays over the camera; each cloud group drifts right and comes round again.</summary>
    public void SkyAndCloudsMovement()
    {
        if (skyTransform is not null && thisCamera is not null)
            skyTransform.Position = new Vector3(CameraObject.Position.X, 0, 0);
        float step = Time.DeltaTime * CloudDriftPerSecond;
        foreach (var group in cloudGroupsTransform)
        {
            var p = group.localPosition;
            p.X += step;
            if (p.X >= CloudWrapX)
                p = new Vector3(CloudRestartX, Engine.Random.Range(-CloudHeightJitter, CloudHeightJitter), 0);
            group.localPosition = p;
        }
    }

    /// <summary>
    /// Places the camera from the saved rest position and zoom after a load; it glides down to its
    /// rest height from where it is. The foreground layer takes its own saved rest position rather
    /// than the camera's x and y: the lot changes keep that one 20 units a lot (and 1.11 up at the
    /// home lot), so the props stand where they stood before the game was closed.
    /// </summary>
    public void SetPositionsForCameraObjects()
    {
        var s = State;
        if (thisCamera is null)
            return;
        thisCamera.orthographicSize = s.mainCameraCurrentOrthographicSize;
        var rest = s.mainCameraCurrentHomePosition;
        CameraObject.Position = new Vector3(rest.X, CameraObject.Position.Y, StreetLayout.CameraZ);
        currentBuildingSlot = StreetLayout.LotAt(rest.X);
        if (currentBuildingSlot == StreetLots.HomeLot - 1)
        {
            currentBuildingSlot = StreetLots.HomeLot;
            if (skyObjectsTransform is not null)
                skyObjectsTransform.localScale = new Vector3(CameraZoom.HomeSkyScale, CameraZoom.HomeSkyScale, 1);
        }
        if (foregroundBuildings is not null)
            foregroundBuildings.Position = s.foregroundBuildingsCurrentHomePosition;
    }

    /// <summary>
    /// The share of the way to its target an ease covers in a frame of <paramref name="deltaTime"/>
    /// seconds: a 60 fps frame covers <paramref name="ratePerSecond"/> / 60 of it, and longer or shorter
    /// frames compound that share over their length, so the move lasts as long at any frame rate.
    /// </summary>
    public static float EaseShare(float ratePerSecond, float deltaTime) =>
        1f - MathF.Pow(1f - Math.Min(1f, ratePerSecond / FrameTime.TargetFrameRate), deltaTime * FrameTime.TargetFrameRate);

    /// <summary>Lifts the camera into the sky and keeps it locked there.</summary>
    public IEnumerator MoveCameraUpForCloudLoadCo()
    {
        camLockedForCodeMove = true;
        currentlyMovingCamForCodeMove = true;
        var cam = CameraObject;
        var target = new Vector3(cam.Position.X, StreetLayout.SkyHeight, StreetLayout.CameraZ);
        while (cam.Position.Y < SkyStopHeight)
        {
            cam.Position = Vector3.Lerp(cam.Position, target, EaseShare(swipeSpeed * ScriptedMoveRate, Time.DeltaTime));
            yield return null;
        }
        cam.Position = new Vector3(cam.Position.X, SkyStopHeight, StreetLayout.CameraZ);
        currentlyMovingCamForCodeMove = false;
    }

    /// <summary>Brings the camera down from the sky to its rest position and unlocks it.</summary>
    public IEnumerator MoveCameraDownForCloudLoadCo()
    {
        currentlyMovingCamForCodeMove = true;
        var rest = State.mainCameraCurrentHomePosition;
        var target = new Vector3(rest.X, rest.Y - DescentOvershoot, StreetLayout.CameraZ);
        var cam = CameraObject;
        while (cam.Position.Y > rest.Y)
        {
            cam.Position = Vector3.Lerp(cam.Position, target, EaseShare(swipeSpeed * ScriptedMoveRate, Time.DeltaTime));
            yield return null;
        }
        cam.Position = new Vector3(cam.Position.X, rest.Y, StreetLayout.CameraZ);
        camLockedForCodeMove = false;
        currentlyMovingCamForCodeMove = false;
    }
}
