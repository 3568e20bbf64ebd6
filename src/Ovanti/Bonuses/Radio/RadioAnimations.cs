using Ovanti.Bonuses.MoneyRain;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.PopUps;

namespace Ovanti.Bonuses.Radio;

/// <summary>The radio menu's animation clips and state machines: the menu, the host, the buttons and the bills.</summary>
public static class RadioAnimations
{
    public const string HostArmName = "Arm";
    public const string BillPaperName = "Paper";

    /// <summary>How dark the menu's shadow is once it has faded in.</summary>
    public const float ShadowAlpha = 0.62f;

    /// <summary>The menu's panel swells into place; "Exit" shrinks it within the wait before it is hidden.</summary>
    public static readonly AnimatorController Panel = OpenAndExit(
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.6f), new(0.12f, 1.04f), new(0.2f, 1)]),
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(PopUpClose.Seconds, 0.5f)]));

    public static readonly AnimatorController Shadow = OpenAndExit(
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(0.12f, ShadowAlpha)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, ShadowAlpha), new(PopUpClose.Seconds, 0)]));

    /// <summary>Off air the host breathes slowly, wing at its side; on air it bobs as it talks, wing up at its headphones.</summary>
    public static readonly AnimatorController Host = new("OffAir",
        [
            new AnimatorState("OffAir", new AnimationClip("HostResting", 2.4f, true,
                new AnimationTrack("", AnimatedProperty.ScaleY, [new(0, 1), new(1.2f, 1.025f), new(2.4f, 1)]),
                new AnimationTrack(HostArmName, AnimatedProperty.Rotation, [new(0, -58), new(1.2f, -52), new(2.4f, -58)]))),
            new AnimatorState("OnAir", new AnimationClip("HostTalking", 0.6f, true,
                new AnimationTrack("", AnimatedProperty.PositionY, [new(0, 0), new(0.15f, 12), new(0.3f, 0), new(0.45f, 7), new(0.6f, 0)]),
                new AnimationTrack(HostArmName, AnimatedProperty.Rotation, [new(0, -76), new(0.3f, -90), new(0.6f, -76)]))),
        ],
        [
            new AnimatorTransition("OffAir", "OnAir", BoolName: QorButtonAd.OnAirBool, BoolValue: true),
            new AnimatorTransition("OnAir", "OffAir", BoolName: QorButtonAd.OnAirBool, BoolValue: false),
        ]);

    /// <summary>The watch button pulses while a video is ready.</summary>
    public static readonly AnimatorController WatchButton = new("Waiting",
        [
            new AnimatorState("Waiting", null),
            new AnimatorState("Ready", new AnimationClip("WatchReady", 1.2f, true,
                new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.6f, 1.05f), new(1.2f, 1)]))),
        ],
        [
            new AnimatorTransition("Waiting", "Ready", BoolName: QorButtonAd.AdsReadyBool, BoolValue: true),
            new AnimatorTransition("Ready", "Waiting", BoolName: QorButtonAd.AdsReadyBool, BoolValue: false),
        ]);

    /// <summary>The radio button slides in from the left edge when the radio becomes available.</summary>
    public static readonly AnimatorController RadioButton = new("Idle",
        [
            new AnimatorState("Idle", null),
            new AnimatorState("SlideIn", new AnimationClip("RadioSlideIn", 0.4f, false,
                new AnimationTrack("", AnimatedProperty.PositionX, [new(0, -260), new(0.3f, 14), new(0.4f, 0)]))),
        ],
        [new AnimatorTransition(null, "SlideIn", Trigger: ButtonManager.RadioSlideInTrigger), new AnimatorTransition("SlideIn", "Idle")]);

    /// <summary>The signal waves beside the radio button pulse once when asked.</summary>
    public static readonly AnimatorController RadioSignal = new("Hidden",
        [
            new AnimatorState("Hidden", new AnimationClip("SignalHidden", 0.1f, false,
                new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0)]))),
            new AnimatorState("Pulse", new AnimationClip("SignalPulse", 1.2f, false,
                new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(0.2f, 1), new(0.5f, 0.3f), new(0.7f, 1), new(1.2f, 0)]),
                new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.8f), new(0.7f, 1.1f), new(1.2f, 1)]))),
        ],
        [new AnimatorTransition(null, "Pulse", Trigger: ButtonManager.RadioSignalTrigger), new AnimatorTransition("Pulse", "Hidden")]);

    /// <summary>A bill flutters as it falls: its paper turns over and back.</summary>
    public static readonly AnimatorController Bill = new(MoneyRainManager.FlutterState,
        [
            new AnimatorState(MoneyRainManager.FlutterState, new AnimationClip(MoneyRainManager.FlutterState, 0.7f, true,
                new AnimationTrack(BillPaperName, AnimatedProperty.ScaleY, [new(0, 1), new(0.35f, 0.25f), new(0.7f, 1)]),
                new AnimationTrack(BillPaperName, AnimatedProperty.ScaleX, [new(0, 1), new(0.35f, 0.85f), new(0.7f, 1)]))),
        ],
        []);

    /// <summary>The stand-in ad beats like a jingle: the whole card swells twice a bar.</summary>
    public static readonly AnimatorController StandInCard = new("Play",
        [
            new AnimatorState("Play", new AnimationClip("StandInPlay", 1.6f, true,
                new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.4f, 1.03f), new(0.8f, 1), new(1.2f, 1.03f), new(1.6f, 1)]))),
        ],
        []);

    private static AnimatorController OpenAndExit(AnimationTrack open, AnimationTrack exit) => new("Open",
        [
            new AnimatorState("Open", new AnimationClip("Open", 0.2f, false, open)),
            new AnimatorState(PopUpClose.ExitTrigger, new AnimationClip(PopUpClose.ExitTrigger, PopUpClose.Seconds, false, exit)),
        ],
        [new AnimatorTransition(null, PopUpClose.ExitTrigger, Trigger: PopUpClose.ExitTrigger)]);
}
