using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using static Ovanti.Bonuses.FlyingObjects.FlyingObjectRules;

namespace Ovanti.Bonuses.FlyingObjects;

/// <summary>
/// A touch on a flying object: it pays 27 to 37 seconds of the cash per second with sparkles, a green
/// "+amount" and a burst of money; the balloon also asks for a review; the drone drops its box, which
/// pays as it pops. A drone's award is owed from the touch: a save before it is paid (the game closing
/// while the box falls) pays it first, so it is never lost.
/// </summary>
public sealed partial class FlyingObjectManager
{
    public const float KiteOrBalloonShownAfterTouch = 1f;
    public const float DroneBoxDrop = 100f;
    public const float DroneGoneAfter = 0.73f;
    public const float DroneBoxFadeAfter = 0.15f;
    public const float DroneBoxFadeSeconds = 0.67f;
    public const float DronePaysAfter = 0.2f;
    public const float BoxEffectAbove = 75f;
    public const int ReviewGiftGems = 70;
    public const float TwinkleFadeSeconds = 0.6f;
    public const float TwinklesShownSeconds = 0.7f;
    public const float TwinklesBelow = 32f;
    public const float GreenTextBelow = 40f;
    public const float GreenTextSeconds = 1f;
    public const float FadeDelaySeconds = 0.1f;

    private bool awardOwed;
    private float owedAmount;
    private int owedTier;

    /// <summary>
    /// A finger that went down this frame on the object in flight touches it, where nothing of the
    /// interface lies over that point and no tutorial step holds the screen; the touch's end clears
    /// the touch flags, so a later press on a menu is not taken for the balloon's.
    /// </summary>
    private void TakeTouch()
    {
        var input = Engine.Input;
        if (input.TouchCount == 0)
            return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && flyingObjectActive && IsUnder(touch.Position))
            TouchFlyingObject();
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            playerIsTouchingFlyingObject = false;
            hotAirBalloonIsBehindBuilding = false;
            Game.pointerIsOverHotAirBalloon = false;
        }
    }

    private bool IsUnder(Vector2 screen)
    {
        var camera = Engine.MainCamera;
        if (camera is null || Game.tutorialLockActive || !Game.gameHasLoaded || Engine.EventSystem.RaycastAt(screen) is not null)
            return false;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var area = currentFlyingObject?.GetComponent<Collider2D>();
        return area is not null && area.OverlapPoint(new Vector2(world.X, world.Y));
    }

    /// <summary>The finger went down on the object in flight.</summary>
    public void TouchFlyingObject()
    {
        var s = State;
        if (s.currentlySaving || s.currentlyLoading || !flyingObjectActive)
            return;
        playerIsTouchingFlyingObject = true;
        if (flyingObjectSelected == HotAirBalloon)
        {
            Game.pointerIsOverHotAirBalloon = true;
            if (TouchFallsOnStore())
                hotAirBalloonIsBehindBuilding = true;
            if (hotAirBalloonIsBehindBuilding)
                return;
        }
        flyingObjectActive = false;
        droneArcFinished = false;
        timeBetweenSpawnsInSeconds = SecondsAfterTouch;
        Game.CalculateCashPerSecond();
        var (amount, tier) = Award(s.cashPerSecond, s.cashPerSecondTier, Engine.Random.Range(LeastAwardSeconds, MostAwardSeconds));
        myCurrentAnimator?.SetTrigger(TouchFlyingObjectTrigger);
        Game.PlayEffect(Audio.staticAudioCenterScript!.touchFlyingObjectSound);
        if (flyingObjectSelected == Drone)
        {
            StartSequence(TouchDroneCo(amount, tier));
            return;
        }
        StartSequence(TouchKiteOrBalloonCo(amount, tier));
        if (Game.pointerIsOverHotAirBalloon && !s.playerHasRespondedToReviewPrompt)
            AskForReview();
    }

    /// <summary>Whether the touch beginning now lies on a store (in front of the balloon).</summary>
    private bool TouchFallsOnStore()
    {
        var input = Engine.Input;
        var camera = Engine.MainCamera;
        if (input.TouchCount == 0 || camera is null || input.GetTouch(0).Phase != TouchPhase.Began)
            return false;
        var world3 = camera.ScreenToWorldPoint(new Vector3(input.GetTouch(0).Position, 0));
        var world = new Vector2(world3.X, world3.Y);
        var hit = Engine.Physics.Raycast(world, Vector2.Zero);
        return hit.Collider is { Tag: Game.StoreTag } && Engine.Physics.OverlapPoint(world) == hit.Collider;
    }

    /// <summary>The balloon's review request, with its gift of gems, on every touch until the player answers it.</summary>
    private void AskForReview()
    {
        var s = State;
        if (reviewPopUp is not null && !reviewPopUp.ActiveSelf)
        {
            reviewPopUp.SetActive(true);
            Game.PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
        }
        s.playerGems = Gems.GemProducts.AddGems(s.playerGems, ReviewGiftGems);
        if (Game.gemText is not null)
            Game.gemText.text = Game.FormatBigNumbersIntoString(s.playerGems, 0, false);
    }

    public IEnumerator TouchKiteOrBalloonCo(float amountOfMoneyToAward, int amountOfMoneyToAwardTier)
    {
        if (localFirstTimeFlying)
        {
            flyingObjectSpeed = FlightSpeed;
            localFirstTimeFlying = false;
        }
        var o = currentFlyingObject!;
        var local = o.localPosition;
        var effectAt = new Vector3(local.X, local.Y, 0);
        if (flyingObjectSelected == HotAirBalloon)
            effectAt = new Vector3(ToFlyingSpace(cameraRt?.Position.X ?? 0) + local.X, local.Y, 0);
        StartSequence(SpawnSixteenTwinklesCo(effectAt));
        StartSequence(SpawnGreenPopUpTextCo(amountOfMoneyToAward, amountOfMoneyToAwardTier, effectAt));
        var world = o.Position;
        Game.StartSequence(Game.AwardMoneyEffect(amountOfMoneyToAward, amountOfMoneyToAwardTier, new Vector3(world.X, world.Y, 0), true));
        Game.AddCash(amountOfMoneyToAward, amountOfMoneyToAwardTier);
        yield return Wait.Seconds(KiteOrBalloonShownAfterTouch);
        o.SetActive(false);
    }

    public IEnumerator TouchDroneCo(float amountOfMoneyToAward, int amountOfMoneyToAwardTier)
    {
        awardOwed = true;
        owedAmount = amountOfMoneyToAward;
        owedTier = amountOfMoneyToAwardTier;
        SilenceDrone();
        var drone = currentFlyingObject!;
        var g = Game;
        var box = g.flyingObjectDroneBoxRt;
        if (box is not null)
        {
            if (g.flyingObjectDroneBoxImg is not null)
                g.flyingObjectDroneBoxImg.color = Color.White;
            box.localPosition = new Vector3(drone.localPosition.X, drone.localPosition.Y - DroneBoxDrop, 0);
            box.SetActive(true);
            g.flyingObjectDroneBoxScript?.Drop();
        }
        yield return Wait.Seconds(DroneGoneAfter);
        var boxAt = box?.localPosition ?? drone.localPosition;
        var effectAt = new Vector3(boxAt.X, boxAt.Y + BoxEffectAbove, boxAt.Z);
        StartSequence(SpawnSixteenTwinklesCo(effectAt));
        drone.SetActive(false);
        yield return Wait.Seconds(DroneBoxFadeAfter);
        if (g.flyingObjectDroneBoxImg is not null)
            StartSequence(FadeOutObject(g.flyingObjectDroneBoxImg, DroneBoxFadeSeconds));
        yield return Wait.Seconds(DronePaysAfter);
        StartSequence(SpawnGreenPopUpTextCo(amountOfMoneyToAward, amountOfMoneyToAwardTier, effectAt));
        var world = box?.Position ?? drone.Position;
        g.StartSequence(g.AwardMoneyEffect(amountOfMoneyToAward, amountOfMoneyToAwardTier, new Vector3(world.X, world.Y, 0), true));
        PayOwedAward();
    }

    /// <summary>Pays a touched drone's award if it is still owed; the save calls it before it writes.</summary>
    public void PayOwedAward()
    {
        if (!awardOwed)
            return;
        awardOwed = false;
        Game.AddCash(owedAmount, owedTier);
    }

    /// <summary>The sixteen sparkles pop from a point and fade.</summary>
    public IEnumerator SpawnSixteenTwinklesCo(Vector3 posToSpawnSpecialEffects)
    {
        twinkleContainer?.SetActive(true);
        var random = Engine.Random;
        for (int i = 0; i < individualTwinkleRts.Length; i++)
        {
            var twinkle = individualTwinkleRts[i];
            int dx = random.Range(-33, 33);
            int dy = random.Range(-33, 33);
            twinkle.localPosition = new Vector3(posToSpawnSpecialEffects.X + dx, posToSpawnSpecialEffects.Y - TwinklesBelow + dy, posToSpawnSpecialEffects.Z);
            twinkle.SetActive(true);
            PopTwinkle(twinkle);
            if (i < individualTwinkleImgs.Length)
                StartSequence(FadeOutObject(individualTwinkleImgs[i], TwinkleFadeSeconds));
        }
        yield return Wait.Seconds(TwinklesShownSeconds);
        foreach (var twinkle in individualTwinkleRts)
            twinkle.SetActive(false);
        twinkleContainer?.SetActive(false);
    }

    /// <summary>Throws a sparkle up and to a random side, tilted and spinning.</summary>
    public void PopTwinkle(SceneObject incomingTwinkle)
    {
        var body = incomingTwinkle.GetComponent<Rigidbody2D>();
        if (body is null)
            return;
        var random = Engine.Random;
        int side = random.Range(0, 2);
        int spin = random.Range(3, 16);
        int sideways = random.Range(37, 128);
        int upward = random.Range(327, 474);
        int tilt = random.Range(0, 90);
        if (side == 1)
            spin = -spin;
        else
        {
            sideways = -sideways;
            tilt = -tilt;
        }
        body.velocity = Vector2.Zero;
        body.angularVelocity = 0;
        body.AddForce(new Vector2(sideways, 0));
        incomingTwinkle.localRotation = tilt;
        body.AddTorque(spin, ForceMode2D.Impulse);
        body.AddForce(new Vector2(0, upward));
    }

    /// <summary>The green "+amount" (the amount then "+" in Persian) rises from a point for a second.</summary>
    public IEnumerator SpawnGreenPopUpTextCo(float amountToDisplay, int amountTierToDisplay, Vector3 posToSpawnSpecialEffects)
    {
        var holder = greenPopUpHolderRT;
        if (holder is null)
            yield break;
        holder.localPosition = posToSpawnSpecialEffects;
        holder.SetActive(true);
        holder.localPosition = InView(holder, posToSpawnSpecialEffects - new Vector3(0, GreenTextBelow, 0));
        if (greenPopUpText is not null)
        {
            var localizer = Localizer.staticLocalizerScript!;
            greenPopUpText.font = localizer.currentNumberFontOutlined ?? greenPopUpText.font;
            string amount = Game.FormatBigNumbersIntoCashString(amountToDisplay, amountTierToDisplay);
            greenPopUpText.text = localizer.gameLanguage == GameLanguage.Persian ? amount + "+" : "+" + amount;
            greenPopUpText.SceneObject.GetComponent<Animator>()?.Play(Building.RiseState, -1, 0);
        }
        yield return Wait.Seconds(GreenTextSeconds);
        holder.SetActive(false);
        holder.Position = Vector3.Zero;
    }

    /// <summary>
    /// The green amount's place in its layer, kept inside the camera's view: the portrait view's sides,
    /// or in a wide window as far as that view can show (the window's own edges are the desktop's), and
    /// the view's top.
    /// </summary>
    private Vector3 InView(SceneObject holder, Vector3 at)
    {
        var camera = Engine.MainCamera;
        if (camera is null || holder.Parent is not { } layer)
            return at;
        var layerAt = layer.Position;
        float x = camera.SceneObject.Position.X;
        var (leftX, rightX) = camera.viewScale >= 1
            ? (camera.ViewportToWorldPoint(new Vector3(0, 0.5f, 0)).X, camera.ViewportToWorldPoint(new Vector3(1, 0.5f, 0)).X)
            : (x - WideViewHalfWidth, x + WideViewHalfWidth);
        float top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1, 0)).Y;
        return GreenTextInView(at, ToFlyingSpace(leftX - layerAt.X), ToFlyingSpace(rightX - layerAt.X), ToFlyingSpace(top - layerAt.Y));
    }

    /// <summary>After a tenth of a second, a picture fades out over the given time.</summary>
    public IEnumerator FadeOutObject(SpriteRenderer objectToFade, float secondsNeededToFade)
    {
        yield return Wait.Seconds(FadeDelaySeconds);
        float step = Time.DeltaTime / secondsNeededToFade;
        float alpha = 1;
        objectToFade.color = objectToFade.color.WithAlpha(alpha);
        while (true)
        {
            yield return null;
            alpha -= step;
            if (alpha < 0)
                yield break;
            objectToFade.color = objectToFade.color.WithAlpha(alpha);
        }
    }
}
