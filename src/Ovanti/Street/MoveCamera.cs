using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;

namespace Ovanti.Street;

/// <summary>
/// The street camera: it rests on one lot at a time and glides back to that rest position whenever
/// no scripted move holds it; the sky follows it and the cloud groups drift across the sky. Scripted
/// moves lift it into the sky and bring it down again while the street is built out of sight.
/// </summary>
public sealed class MoveCamera : Behaviour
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

    public Camera? thisCamera;
    public SceneObject? foregroundBuildings;
    public SceneObject? skyTransform;
    public SceneObject? skyObjectsTransform;
    public SceneObject[] cloudGroupsTransform = [];

    /// <summary>The lot the rest position belongs to: −1 the home lot, 0..10 the stores.</summary>
    public int currentBuildingSlot;

    /// <summary>A scripted move owns the camera: nothing else moves it.</summary>
    public bool camLockedForCodeMove;

    /// <summary>A scripted move is running.</summary>
    public bool currentlyMovingCamForCodeMove;

    /// <summary>Glide rate towards the rest position.</summary>
    public float swipeSpeed = 5f;

    public float scrollSpeed = 1.5f;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private SceneObject CameraObject => thisCamera!.SceneObject;

    protected override void Awake()
    {
        staticMoveCameraScript ??= this;
    }

    protected override void Update()
    {
        var s = State;
        if (s.currentlySaving || s.currentlyLoading || camLockedForCodeMove || thisCamera is null)
        {
            SkyAndCloudsMovement();
            return;
        }
        GlideToRest();
        SkyAndCloudsMovement();
    }

    private void GlideToRest()
    {
        var s = State;
        float t = swipeSpeed * Time.DeltaTime;
        var cam = CameraObject;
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
    /// Places the camera from the saved rest position and zoom after a load. The foreground layer
    /// takes its own saved rest position, so that later lot changes keep it 20 units a lot.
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
        if (currentBuildingSlot == -2)
        {
            currentBuildingSlot = -1;
            if (skyObjectsTransform is not null)
                skyObjectsTransform.localScale = new Vector3(1.3f, 1.3f, 1);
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
