using System.Collections;
using Ovanti.Bonuses.FlyingObjects;
using Ovanti.Platform;

namespace Ovanti.Core;

/// <summary>
/// Switching the flying objects on: the first time six stores are owned (a kite at once), at start-up
/// once the camera is down when six were owned and the stand has a manager, and when the stand's
/// manager is hired after six were owned. A home bought switches them off.
/// </summary>
public sealed partial class Game
{
    /// <summary>The camera is down on the street from this height.</summary>
    public const float FlyingObjectsCameraHeight = 1f;

    public Animator? flyingObjectKiteAnimator;
    public Animator? flyingObjectHotAirBalloonAnimator;
    public Animator? flyingObjectDroneAnimator;

    /// <summary>The drone's box, its behaviour and its picture.</summary>
    public SceneObject? flyingObjectDroneBoxRt;
    public DroneBox? flyingObjectDroneBoxScript;
    public SpriteRenderer? flyingObjectDroneBoxImg;

    /// <summary>The layers the objects fly in: the kite's and the drone's, and the balloon's behind the stores.</summary>
    public SceneObject? flyingObjectCanvasOne;
    public SceneObject? flyingObjectCanvasTwo;

    /// <summary>Six stores owned for the first time: the objects come on and a kite starts at once.</summary>
    partial void StartFlyingObjectsAtOnce()
    {
        ShowFlyingObjects();
        if (flyingObjectManagerScript is null)
            return;
        flyingObjectManagerScript.timeBetweenSpawnsInSeconds = 0;
        flyingObjectManagerScript.SelectRandomFlyingObjectAndBeginFlight(true);
    }

    partial void StartFlyingObjectsAfterLoad() => StartSequence(LoadFlyingObjectsWithDelayCo());

    /// <summary>Waits for the camera to come down to the street, then switches the objects on and starts a flight.</summary>
    public IEnumerator LoadFlyingObjectsWithDelayCo()
    {
        while (Engine.MainCamera is { } camera && camera.SceneObject.Position.Y > FlyingObjectsCameraHeight)
            yield return null;
        StartFlyingObjectsNow();
    }

    /// <summary>The stand's manager is hired after six stores were once owned.</summary>
    private void StartFlyingObjectsForStandManager(int store)
    {
        if (store == 0 && State.playerHasOwnedSixStoresAtOneTime)
            StartFlyingObjectsNow();
    }

    private void StartFlyingObjectsNow()
    {
        ShowFlyingObjects();
        flyingObjectManagerScript?.SelectRandomFlyingObjectAndBeginFlight(false);
    }

    private void ShowFlyingObjects()
    {
        flyingObjectCanvasOne?.SetActive(true);
        flyingObjectCanvasTwo?.SetActive(true);
        flyingObjectManagerScript?.SceneObject.SetActive(true);
    }

    /// <summary>A home bought: the object in flight leaves, and the objects and their layers are switched off.</summary>
    public void HideFlyingObjects()
    {
        flyingObjectManagerScript?.ResetFlyingObjectNotTouched();
        flyingObjectManagerScript?.SceneObject.SetActive(false);
        flyingObjectCanvasOne?.SetActive(false);
        flyingObjectCanvasTwo?.SetActive(false);
    }
}
