/*
 * Fades a store's open-doorway picture in and out by its alpha, driven by one bool.
 * CustomerBuilder gives this one controller to the animator of each door it builds, with the
 * picture's alpha already at 0.
 */
using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Street.Customers;

/// <summary>A store door's states: shut (the open doorway hidden), opening, open, and closing again.</summary>
public static class DoorAnimations
{
    public const string Open = "Open";
    public const string Closing = "Closing";

    /// <summary>
    /// Serves as both the clip's length and the time of its last key, so the fade ends exactly with
    /// the clip.
    /// </summary>
    public const float OpeningSeconds = 0.12f;
    public const float ClosingSeconds = 0.15f;

    private static readonly AnimationClip Shut = new("DoorShut", 0, false,
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0)]));

    private static readonly AnimationClip Opening = new("DoorOpening", OpeningSeconds, false,
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(OpeningSeconds, 1)]));

    private static readonly AnimationClip Shutting = new("DoorClosing", ClosingSeconds, false,
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1), new(ClosingSeconds, 0)]));

    /// <summary>
    /// Must stay below the three clips: static fields initialize in textual order, so placed above
    /// them it would capture nulls. Closing has two ways out: back to Open if the bool turns true
    /// again, or, with no bool to wait for, on to the closed state.
    /// </summary>
    public static readonly AnimatorController Door = new(Building.DoorClosedState,
        [new AnimatorState(Building.DoorClosedState, Shut), new AnimatorState(Open, Opening), new AnimatorState(Closing, Shutting)],
        [
            new AnimatorTransition(Building.DoorClosedState, Open, BoolName: Building.CustomerEnteringDoorBool, BoolValue: true),
            new AnimatorTransition(Closing, Open, BoolName: Building.CustomerEnteringDoorBool, BoolValue: true),
            new AnimatorTransition(Open, Closing, BoolName: Building.CustomerEnteringDoorBool, BoolValue: false),
            new AnimatorTransition(Closing, Building.DoorClosedState),
        ]);
}
