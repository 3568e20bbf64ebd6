using System.Numerics;

namespace Ovanti.Street.Customers;

/// <summary>
/// The distances and times of a customer's walk, in street units and seconds. A figure walks
/// <see cref="WalkSpeed"/> units a second, so one sent when a cycle starts reaches the door a second
/// later.
/// </summary>
public static class CustomerWalk
{
    public const float WalkSpeed = 8f;

    /// <summary>Seconds from a cycle's start to the customer's arrival at the door.</summary>
    public const float SecondsToDoor = 1f;

    /// <summary>The pause at the stand or at the door.</summary>
    public const float StandingSeconds = 0.5f;

    /// <summary>Passing through the door, in or out.</summary>
    public const float DoorPassageSeconds = 0.8f;

    /// <summary>Into the door passage, the door swings shut behind the figure and it goes in front of the frame again.</summary>
    public const float DoorClosesAfterSeconds = 0.3f;

    /// <summary>How far up the figure steps as it goes in.</summary>
    public const float StepUpHeight = 0.23f;

    /// <summary>The figure's size inside the doorway.</summary>
    public const float InsideScale = 0.83f;

    /// <summary>The size a figure already inside starts at (a resumed cycle).</summary>
    public const float ResumedInsideScale = 0.8335418f;

    /// <summary>The figure's pause inside the door before it steps out.</summary>
    public const float PauseBeforeLeavingSeconds = 0.25f;

    /// <summary>The walk away from the stand or the door.</summary>
    public const float LeavingSeconds = 1.57143f;

    /// <summary>Into the walk away, the figure starts to fade.</summary>
    public const float FadeFromSeconds = 1.25f;

    /// <summary>The fade's pace: alpha lost a second.</summary>
    public const float FadePerSecond = 2f;

    /// <summary>How far past the stand the customer walks on.</summary>
    public const float StandLeavingDistance = 11f;

    /// <summary>How far from the door the customer walks away.</summary>
    public const float DoorLeavingDistance = 10.5f;

    /// <summary>
    /// How far from the door a customer starts, for a cycle already <paramref name="secondsPassed"/>
    /// in: the way it would have walked since the cycle began is already behind it. Never less than
    /// zero, so a figure sent late starts at the door rather than past it.
    /// </summary>
    public static float StartOffset(float secondsPassed) => MathF.Max(0, WalkSpeed - WalkSpeed * secondsPassed);

    /// <summary>
    /// The walk to the newspaper stand takes the rest of the cycle, but never less than the walking
    /// pace needs, so at a stand whose cycle is shorter than a second the figure walks instead of
    /// dashing.
    /// </summary>
    public static float StandWalkSeconds(float fillTime, float secondsPassed) =>
        MathF.Max(fillTime - secondsPassed, StartOffset(secondsPassed) / WalkSpeed);

    /// <summary>The figure's opacity in the doorway once the door has begun to close: gone by the passage's end.</summary>
    public static float FadeBehindClosingDoor(float counter, float duration) =>
        Math.Clamp(1 - (counter - DoorClosesAfterSeconds) / (duration - DoorClosesAfterSeconds), 0, 1);

    /// <summary>What a door customer does when it is sent a given time into its store's cycle.</summary>
    public static DoorArrival DoorArrivalFor(float secondsPassed, float fillTime) =>
        secondsPassed < SecondsToDoor ? DoorArrival.WalkToDoor
        : secondsPassed < fillTime ? DoorArrival.AlreadyInside
        : DoorArrival.None;

    /// <summary>
    /// One frame of a timed move: with the counter moved on by the frame, the figure goes towards the
    /// target by the frame's share of the distance left over the time left, so it arrives as the
    /// time runs out (and is put on the target once none is left).
    /// </summary>
    public static Vector3 MoveStep(Vector3 from, Vector3 target, float counter, float duration, float dt)
    {
        float left = duration - counter;
        if (!(left > 0))
            return target;
        var gap = target - from;
        float distance = gap.Length();
        if (distance == 0)
            return target;
        float step = dt * distance / left;
        return step >= distance ? target : from + gap * (step / distance);
    }
}
