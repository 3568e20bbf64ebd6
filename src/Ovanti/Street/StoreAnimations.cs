using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Street;

/// <summary>The animation clips and state machines of the street.</summary>
public static class StoreAnimations
{
    /// <summary>A quick squash and bounce when a store is tapped.</summary>
    public static readonly AnimationClip Touch = new("StoreTouch", 0.28f, false,
        new AnimationTrack("", AnimatedProperty.ScaleY, [new(0, 1), new(0.07f, 0.92f), new(0.16f, 1.06f), new(0.28f, 1)]),
        new AnimationTrack("", AnimatedProperty.ScaleX, [new(0, 1), new(0.07f, 1.05f), new(0.16f, 0.97f), new(0.28f, 1)]));

    /// <summary>A slow breathing while a manager runs the store.</summary>
    public static readonly AnimationClip Managed = new("StoreManaged", 1.6f, true,
        new AnimationTrack("", AnimatedProperty.ScaleY, [new(0, 1), new(0.8f, 1.015f), new(1.6f, 1)]));

    public static readonly AnimatorController Store = new("Idle",
        [new AnimatorState("Idle", null), new AnimatorState("Touch", Touch), new AnimatorState("Managed", Managed)],
        [
            new AnimatorTransition(null, "Touch", Trigger: Building.TouchTrigger),
            new AnimatorTransition("Touch", "Idle"),
            new AnimatorTransition("Idle", "Managed", BoolName: Building.ManagerAnimationBool, BoolValue: true),
            new AnimatorTransition("Managed", "Idle", BoolName: Building.ManagerAnimationBool, BoolValue: false),
        ]);

    /// <summary>A sparkle that swells and fades, over and over; each sparkle starts at its own point of the loop.</summary>
    public static readonly AnimationClip Twinkle = new("Twinkle", 1.4f, true,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.2f), new(0.5f, 1.1f), new(1f, 0.2f), new(1.4f, 0.2f)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(0.5f, 1), new(1f, 0), new(1.4f, 0)]));

    public static readonly AnimatorController Twinkling = new("Twinkle", [new AnimatorState("Twinkle", Twinkle)], []);

    /// <summary>The payout text floats up and fades out within its second.</summary>
    public static readonly AnimationClip GreenTextRise = new("GreenTextRise", 1f, false,
        new AnimationTrack("", AnimatedProperty.PositionY, [new(0, 0), new(1f, 150)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1), new(0.7f, 1), new(1f, 0)]));

    public static readonly AnimatorController GreenText = new("Rise",
        [new AnimatorState("Rise", GreenTextRise)], []);

    /// <summary>The construction cloud's pictures, shown in turn.</summary>
    public const int ConstructionPuffs = 4;

    /// <summary>The seconds the construction cloud plays for.</summary>
    public const float ConstructionSeconds = 1f;

    /// <summary>The seconds two puffs overlap as one gives way to the next.</summary>
    private const float PuffFade = 0.06f;

    public static string PuffName(int puff) => "Puff " + puff;

    /// <summary>
    /// The construction cloud: a small puff swells into the full cloud of bricks and planks, which
    /// breaks up into drifting puffs that fade; the whole cloud swells a little as it goes.
    /// </summary>
    public static readonly AnimationClip ConstructionCloudClip = new("ConstructionCloud", ConstructionSeconds, false,
        [.. Enumerable.Range(1, ConstructionPuffs).Select(PuffTrack),
            new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.85f), new(0.5f, 1.05f), new(1f, 1.1f)])]);

    public static readonly AnimatorController ConstructionCloud = new(Game.ConstructionCloudState,
        [new AnimatorState(Game.ConstructionCloudState, ConstructionCloudClip)], []);

    /// <summary>Puff n shows through its quarter of the second; the last one fades out by the end.</summary>
    private static AnimationTrack PuffTrack(int puff)
    {
        float slot = ConstructionSeconds / ConstructionPuffs;
        float from = (puff - 1) * slot;
        float to = puff * slot;
        Keyframe[] keys = puff == ConstructionPuffs
            ? [new(0, 0), new(from, 0), new(from + PuffFade, 1), new(to - 2 * PuffFade, 1), new(to, 0)]
            : puff == 1
                ? [new(0, 1), new(to, 1), new(to + PuffFade, 0)]
                : [new(0, 0), new(from, 0), new(from + PuffFade, 1), new(to, 1), new(to + PuffFade, 0)];
        return new AnimationTrack(PuffName(puff), AnimatedProperty.Alpha, keys);
    }
}
