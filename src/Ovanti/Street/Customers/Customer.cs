using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Street.Customers;

/// <summary>
/// One pooled customer figure and its walk to a store. At the newspaper stand it walks up, pauses and
/// walks on; at any other store it walks to the door, the door opens, it steps up into the store and
/// out of sight, waits until the store's cycle ends, comes back out and walks away, fading. The walk
/// is a small state machine advanced each frame (<see cref="currentStep"/>) rather than a chain of
/// sequences, and the figure's legs and arms swing from its own walk phase rather than an animator, so a
/// street full of customers allocates nothing and costs a few multiplications a figure. Customers
/// only show the street at work: they read the store's cycle and never change the state.
/// </summary>
public sealed class Customer : Behaviour
{
    /// <summary>Drawn in front of the store, behind the street's bushes, benches and lamp posts.</summary>
    public const int InFrontOrder = 15;

    /// <summary>Drawn in the doorway, over the open door.</summary>
    public const int InDoorwayOrder = 10;

    public const string DoorOpen = "Open";
    public const string DoorClose = "Close";

    /// <summary>The electronics store, whose door slides.</summary>
    public const int SlidingDoorStore = 6;

    /// <summary>Seconds of one stride pair.</summary>
    public const float StrideSeconds = 0.5f;

    /// <summary>How far the legs swing either way, in degrees; the arms swing against them a little less.</summary>
    public const float LegSwing = 26f;

    public const float ArmSwing = 20f;

    /// <summary>How high the figure bobs with each stride.</summary>
    public const float Bob = 0.035f;

    /// <summary>The figure's body, whose picture the flip, colour and order describe.</summary>
    public SpriteRenderer? customerSR;

    /// <summary>Every picture of the figure, body and limbs, in drawing order.</summary>
    public SpriteRenderer[] customerParts = [];

    /// <summary>Each part's drawing order above the figure's.</summary>
    public int[] partOrders = [];

    /// <summary>What flips and bobs: the figure's pictures, under the customer's own object (which moves and scales).</summary>
    public SceneObject? figure;

    public SceneObject? legFront, legBack, armFront, armBack;

    public AudioSource? doorSoundAudioSource;

    /// <summary>The step of the walk now running; <see cref="CustomerStep.None"/> once stopped.</summary>
    public CustomerStep currentStep;

    public Building? myLinkedBuilding;

    /// <summary>Where the figure started; decides the side it leaves by.</summary>
    public Vector3 spawnPosition;

    /// <summary>Where it last stood still.</summary>
    public Vector3 currentPosition;

    public float standingAnimationTime = CustomerWalk.StandingSeconds;

    /// <summary>The scale step a frame while passing through the door.</summary>
    public float sizeModifier;

    /// <summary>The store's x, rounded: door sounds play only when the camera rests there.</summary>
    public int buildingLotXPosForAudio;

    /// <summary>Standing (true) or walking.</summary>
    public bool stoppedRunning;

    /// <summary>The picture is mirrored: the figure faces right (its pictures face left).</summary>
    public bool flipped;

    private Vector3 target;
    private float counter;
    private float duration;
    private bool doorClosedInPassage;
    private float walkPhase;
    private float alpha = 1;
    private int drawingOrder = InFrontOrder;

    /// <summary>Mirrors the figure or not.</summary>
    public void SetFlip(bool flip)
    {
        flipped = flip;
        if (figure is not null)
            figure.localScale = figure.localScale with { X = flip ? -1 : 1 };
    }

    /// <summary>Draws the figure at a drawing order (its limbs just above or below it).</summary>
    public void SetOrder(int order)
    {
        drawingOrder = order;
        for (int i = 0; i < customerParts.Length; i++)
            customerParts[i].sortingOrder = order + (i < partOrders.Length ? partOrders[i] : 0);
    }

    /// <summary>Sets the figure's opacity, keeping its colours.</summary>
    public void SetAlpha(float a)
    {
        alpha = a;
        for (int i = 0; i < customerParts.Length; i++)
            customerParts[i].color = customerParts[i].color.WithAlpha(a);
    }

    /// <summary>The figure's drawing order: in front of the store, or in the doorway.</summary>
    public int Order => drawingOrder;

    public float Alpha => alpha;

    /// <summary>The newspaper stand's walk: up to the stand over the rest of the cycle, a pause, then on past it.</summary>
    public void BeginCustomerSpawnWalkNewspaper(Building buildingToSpawnAround, float secondsPassed)
    {
        Link(buildingToSpawnAround);
        var s = DataCenter.staticDataCenterScript!;
        duration = CustomerWalk.StandWalkSeconds(s.fillTimes[buildingToSpawnAround.storeNumber], secondsPassed);
        Begin(CustomerStep.NewspaperMoveTowards);
    }

    /// <summary>A door store's walk: to the door as the cycle starts, or, for a cycle well under way, from inside.</summary>
    public void BeginCustomerSpawnWalkDoor(Building buildingToSpawnAround, float secondsPassed)
    {
        Link(buildingToSpawnAround);
        var s = DataCenter.staticDataCenterScript!;
        switch (CustomerWalk.DoorArrivalFor(secondsPassed, s.fillTimes[buildingToSpawnAround.storeNumber]))
        {
            case DoorArrival.WalkToDoor:
                duration = CustomerWalk.SecondsToDoor - secondsPassed;
                Begin(CustomerStep.DoorMoveToDoorOpenAndEnter);
                break;
            case DoorArrival.AlreadyInside:
                var door = buildingToSpawnAround.doorPosition;
                SetOrder(InDoorwayOrder);
                SetFlip(true);
                SceneObject.localScale = new Vector3(CustomerWalk.ResumedInsideScale);
                SceneObject.localPosition = new Vector3(door.X, door.Y + CustomerWalk.StepUpHeight, 0);
                spawnPosition = new Vector3(door.X, door.Y, 0);
                target = SceneObject.localPosition;
                BeginInside();
                break;
            default:
                DeSpawnThisCustomer();
                break;
        }
    }

    private void Link(Building store)
    {
        SetOrder(InFrontOrder);
        myLinkedBuilding = store;
        buildingLotXPosForAudio = (int)MathF.Round(store.SceneObject.Position.X);
        var here = SceneObject.localPosition;
        target = new Vector3(store.doorPosition.X, here.Y, here.Z);
        spawnPosition = currentPosition = here;
        stoppedRunning = false;
    }

    private void Begin(CustomerStep step)
    {
        currentStep = step;
        counter = 0;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        switch (currentStep)
        {
            case CustomerStep.NewspaperMoveTowards:
                if (TimedMove(dt))
                    StandAtNewspaperStand();
                break;
            case CustomerStep.NewspaperStanding:
                counter += dt;
                if (counter >= standingAnimationTime)
                    LeaveFrom(currentPosition.X, CustomerWalk.StandLeavingDistance, CustomerStep.NewspaperMoveAway);
                break;
            case CustomerStep.DoorMoveToDoorOpenAndEnter:
                if (TimedMove(dt))
                    OpenDoorToEnter();
                break;
            case CustomerStep.DoorOpenDoorToEnter:
                counter += dt;
                if (counter >= CustomerWalk.StandingSeconds)
                    BeginStepIn(dt);
                break;
            case CustomerStep.DoorMoveUpIntoStore:
                StepIn(dt);
                break;
            case CustomerStep.DoorInside:
                counter += dt;
                if (counter >= duration)
                    ComeBackToDoor();
                break;
            case CustomerStep.DoorPauseBeforeLeaving:
                counter += dt;
                if (counter >= CustomerWalk.PauseBeforeLeavingSeconds)
                    BeginStepOut(dt);
                break;
            case CustomerStep.DoorMoveDownOutOfStore:
                StepOut(dt);
                break;
            case CustomerStep.NewspaperMoveAway:
            case CustomerStep.DoorMoveAwayFromDoor:
                WalkAwayAndFade(dt);
                break;
        }
        SwingLimbs(dt);
    }

    /// <summary>One frame of the timed move to <see cref="target"/>; true once the time is up.</summary>
    private bool TimedMove(float dt)
    {
        counter += dt;
        SceneObject.localPosition = CustomerWalk.MoveStep(SceneObject.localPosition, target, counter, duration, dt);
        return counter >= duration;
    }

    private void StandAtNewspaperStand()
    {
        SceneObject.localPosition = SceneObject.localPosition with { X = target.X };
        currentPosition = SceneObject.localPosition;
        stoppedRunning = true;
        Begin(CustomerStep.NewspaperStanding);
    }

    /// <summary>Sets off from x away from the side the figure came from, over the leaving time, fading towards its end.</summary>
    private void LeaveFrom(float x, float distance, CustomerStep step)
    {
        stoppedRunning = false;
        var here = SceneObject.localPosition;
        float doorY = myLinkedBuilding?.doorPosition.Y ?? here.Y;
        target = new Vector3(spawnPosition.X > x ? x - distance : x + distance, step == CustomerStep.NewspaperMoveAway ? here.Y : doorY, here.Z);
        if (step == CustomerStep.NewspaperMoveAway)
            spawnPosition = target;
        duration = CustomerWalk.LeavingSeconds;
        Begin(step);
    }

    private void WalkAwayAndFade(float dt)
    {
        bool done = TimedMove(dt);
        if (counter >= CustomerWalk.FadeFromSeconds)
            SetAlpha(MathF.Max(0, alpha - CustomerWalk.FadePerSecond * dt));
        if (done)
            DeSpawnThisCustomer();
    }

    private void OpenDoorToEnter()
    {
        SceneObject.localPosition = target;
        currentPosition = target;
        stoppedRunning = true;
        PlayDoorSound(myLinkedBuilding!, DoorOpen);
        myLinkedBuilding!.HoldDoorOpen(true);
        Begin(CustomerStep.DoorOpenDoorToEnter);
    }

    private void BeginStepIn(float dt)
    {
        SetOrder(InDoorwayOrder);
        stoppedRunning = false;
        target += new Vector3(0, CustomerWalk.StepUpHeight, 0);
        SceneObject.localScale = Vector3.One;
        sizeModifier = dt / 5;
        doorClosedInPassage = false;
        duration = CustomerWalk.DoorPassageSeconds;
        Begin(CustomerStep.DoorMoveUpIntoStore);
    }

    /// <summary>
    /// Stepping in: the figure shrinks into the doorway; once the door swings shut behind it, it fades
    /// as the door closes over it (the closed door is part of the store's picture, under the figure).
    /// </summary>
    private void StepIn(float dt)
    {
        if (counter < duration && SceneObject.localScale.X >= CustomerWalk.InsideScale)
        {
            TimedMove(dt);
            Shrink(-sizeModifier);
            if (counter > CustomerWalk.DoorClosesAfterSeconds && !doorClosedInPassage)
                CloseDoorBehind();
            if (doorClosedInPassage)
                SetAlpha(CustomerWalk.FadeBehindClosingDoor(counter, duration));
            return;
        }
        SetAlpha(0);
        SceneObject.localScale = new Vector3(CustomerWalk.InsideScale);
        myLinkedBuilding!.CheckIfDoorIsBugged();
        BeginInside();
    }

    private void BeginInside()
    {
        stoppedRunning = true;
        duration = myLinkedBuilding!.timeLeft;
        Begin(CustomerStep.DoorInside);
    }

    private void ComeBackToDoor()
    {
        stoppedRunning = false;
        SetAlpha(1);
        PlayDoorSound(myLinkedBuilding!, DoorOpen);
        myLinkedBuilding!.HoldDoorOpen(true);
        Begin(CustomerStep.DoorPauseBeforeLeaving);
    }

    private void BeginStepOut(float dt)
    {
        target = new Vector3(target.X, myLinkedBuilding!.doorPosition.Y, target.Z);
        sizeModifier = dt / 5;
        doorClosedInPassage = false;
        duration = CustomerWalk.DoorPassageSeconds;
        Begin(CustomerStep.DoorMoveDownOutOfStore);
    }

    private void StepOut(float dt)
    {
        if (counter < duration && SceneObject.localScale.X <= 1)
        {
            TimedMove(dt);
            Shrink(sizeModifier);
            if (counter > CustomerWalk.DoorClosesAfterSeconds && !doorClosedInPassage)
            {
                CloseDoorBehind();
                SetOrder(InFrontOrder);
            }
            return;
        }
        SceneObject.localScale = Vector3.One;
        SetOrder(InFrontOrder);
        var store = myLinkedBuilding!;
        if (store.loadingFill is null || store.loadingFill.fillAmount == 0)
            store.CheckIfDoorIsBugged();
        LeaveFrom(store.doorPosition.X, CustomerWalk.DoorLeavingDistance, CustomerStep.DoorMoveAwayFromDoor);
    }

    private void Shrink(float by)
    {
        var scale = SceneObject.localScale;
        SceneObject.localScale = new Vector3(scale.X + by, scale.Y + by, scale.Z);
    }

    private void CloseDoorBehind()
    {
        doorClosedInPassage = true;
        PlayDoorSound(myLinkedBuilding!, DoorClose);
        myLinkedBuilding!.HoldDoorOpen(false);
    }

    /// <summary>The legs and arms swing while the figure walks and hang still while it stands.</summary>
    private void SwingLimbs(float dt)
    {
        float legs = 0, arms = 0, bob = 0;
        if (!stoppedRunning && currentStep != CustomerStep.None && currentStep != CustomerStep.DoorInside)
        {
            walkPhase = (walkPhase + dt / StrideSeconds) % 1f;
            float swing = MathF.Sin(walkPhase * MathF.Tau);
            legs = swing * LegSwing;
            arms = swing * ArmSwing;
            bob = MathF.Abs(swing) * Bob;
        }
        if (legFront is not null)
            legFront.localRotation = legs;
        if (legBack is not null)
            legBack.localRotation = -legs;
        if (armFront is not null)
            armFront.localRotation = -arms;
        if (armBack is not null)
            armBack.localRotation = arms;
        if (figure is not null)
            figure.localPosition = figure.localPosition with { Y = bob };
    }

    /// <summary>A door sound, heard only for the store the camera rests at; the electronics store's door slides.</summary>
    public void PlayDoorSound(Building buildingInQuestion, string doorStatus)
    {
        var home = DataCenter.staticDataCenterScript!.mainCameraCurrentHomePosition;
        if ((int)MathF.Round(home.X) != buildingLotXPosForAudio || doorSoundAudioSource is null)
            return;
        var audio = Audio.staticAudioCenterScript!;
        bool open = doorStatus == DoorOpen;
        if (buildingInQuestion.storeNumber == SlidingDoorStore)
            doorSoundAudioSource.PlayOneShot(open ? audio.slidingDoorOpenSound : audio.slidingDoorCloseSound, 1f);
        else
            doorSoundAudioSource.PlayOneShot(open ? audio.doorOpeningSound : audio.doorCloseSound, 0.7f);
    }

    /// <summary>The walk is over: the figure leaves its store's list and goes back to its pool, opaque again.</summary>
    public void DeSpawnThisCustomer()
    {
        myLinkedBuilding?.customersCurrentlyLinkedToStore.Remove(this);
        StopWalk();
    }

    /// <summary>Stops the walk where it is and returns the figure to its pool, drawn in front and opaque.</summary>
    public void StopWalk()
    {
        currentStep = CustomerStep.None;
        stoppedRunning = false;
        SetOrder(InFrontOrder);
        SetAlpha(1);
        SceneObject.SetActive(false);
    }
}
