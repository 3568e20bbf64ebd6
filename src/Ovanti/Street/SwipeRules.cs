using System.Numerics;

namespace Ovanti.Street;

/// <summary>
/// How a finger on the street becomes a drag and a flick. Distances are fractions of the screen
/// width and positions are screen units: on the desktop that is the drawn interface column (1080
/// units wide), not the window around it, so a mouse flick measures the same as a finger on a phone.
/// </summary>
public static class SwipeRules
{
    /// <summary>A flick faster than this (screen widths a second) is taken for a slip, not a swipe.</summary>
    public const float MaximumSpeed = 7.77f;

    /// <summary>A flick must cover at least this many screen widths a second.</summary>
    public const float MinimumSpeed = 1.5f;

    /// <summary>A flick lasts at most this long; a slower drag only pulls the street and lets it go.</summary>
    public const float MaximumSeconds = 0.32f;

    /// <summary>A touch shorter than this is a tap.</summary>
    public const float MinimumSeconds = 0.03f;

    /// <summary>A flick must stay below this share of the screen width.</summary>
    public const float MaximumDistance = 0.94f;

    /// <summary>A flick covers at least this share of the screen width.</summary>
    public const float MinimumDistance = 0.16f;

    /// <summary>The finger pulls the street once it is this share of the screen width from where it went down.</summary>
    public const float DragStartShare = 0.1f;

    /// <summary>A frame's finger movement above this (screen units, in x or y) makes the touch a drag.</summary>
    public const float DragFrameMovement = 7f;

    /// <summary>The rubber band: resistance is 1 + (distance from rest × this)^<see cref="ResistancePower"/>.</summary>
    public const float ResistanceScale = 0.125f;

    public const float ResistancePower = 16f;

    /// <summary>
    /// Whether a finished touch is a swipe: all seven limits on speed, duration and distance hold,
    /// and the touch became a drag. A touch of no duration has an infinite (or undefined) speed and
    /// never qualifies.
    /// </summary>
    public static bool Qualifies(float speed, float seconds, float distance, bool playerIsSwiping) =>
        speed < MaximumSpeed
        && playerIsSwiping
        && speed >= MinimumSpeed
        && seconds <= MaximumSeconds
        && distance < MaximumDistance
        && distance >= MinimumDistance
        && seconds >= MinimumSeconds;

    /// <summary>The drag's resistance at a distance (world units) of the camera from its rest position.</summary>
    public static float Resistance(float distanceFromRest) =>
        1 + MathF.Pow(distanceFromRest * ResistanceScale, ResistancePower);

    /// <summary>The camera's x step for a frame's finger movement: opposite to the finger, slowed by the resistance.</summary>
    public static float DragStep(float fingerMoveX, float scrollSpeed, float deltaTime, float resistance) =>
        -(fingerMoveX * scrollSpeed * deltaTime) / resistance;

    /// <summary>
    /// How far (world units) a drag may pull the camera from its rest position. The rubber band
    /// holds it near 10 units at any steady frame rate; this only stops a single long frame (the
    /// step grows with the frame time) from throwing the street a lot or more away.
    /// </summary>
    public const float MaximumPull = 11f;

    /// <summary>
    /// A frame's drag step, cut so the camera ends no further than <see cref="MaximumPull"/> from
    /// its rest position, or than it already is when it is further.
    /// </summary>
    public static float LimitPull(float cameraX, float restX, float step)
    {
        float reach = MathF.Max(MaximumPull, MathF.Abs(cameraX - restX));
        return Math.Clamp(cameraX + step - restX, -reach, reach) + restX - cameraX;
    }

    /// <summary>Whether a frame's finger movement is enough to make the touch a drag.</summary>
    public static bool IsDragMovement(Vector2 frameMovement) =>
        MathF.Abs(frameMovement.X) > DragFrameMovement || MathF.Abs(frameMovement.Y) > DragFrameMovement;

    /// <summary>
    /// A mouse drag (the desktop's deliberate, slower movement) that the swipe rule does not take
    /// still changes the lot when the pointer travelled more than half a lot over the street drawn
    /// under it (world units): the street settles on the lot the drag brought nearest.
    /// </summary>
    public static bool MouseDragChangesLot(float pointerTravelWorld, bool playerIsSwiping) =>
        playerIsSwiping && MathF.Abs(pointerTravelWorld) > StreetLayout.LotSpacing / 2;

    /// <summary>A frame at least this long (a stall while pictures are made) leaves a touch's timing unknown.</summary>
    public const float StallSeconds = 0.1f;

    /// <summary>
    /// Whether a touch that spanned a stalled frame counts as a swipe. Its speed and duration were
    /// measured across the stall and say nothing about the finger, so it is judged by what is known:
    /// it became a drag and covered a flick's distance.
    /// </summary>
    public static bool QualifiesAcrossStall(float distance, bool playerIsSwiping) =>
        playerIsSwiping && distance >= MinimumDistance && distance < MaximumDistance;
}
