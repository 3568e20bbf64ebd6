using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Ui.Menus;

/// <summary>The menus' and pop-ups' animation clips and state machines.</summary>
public static class MenuAnimations
{
    /// <summary>How far below its place a menu starts its slide.</summary>
    public const float SlideDistance = 1500f;

    public const float SlideSeconds = 0.24f;

    /// <summary>The state a menu rests in while hidden, until "MenuOpen" sends it sliding in.</summary>
    public const string ClosedState = "Closed";

    public const string PopUpOpenState = "Open";

    /// <summary>
    /// A menu's machine: hidden it rests in <see cref="ClosedState"/>; "MenuOpen" plays the slide up
    /// from below, easing into place; the slide's end is the open pose a replacing menu jumps to.
    /// </summary>
    public static AnimatorController Menu(string menuName)
    {
        var slide = new AnimationClip(menuName + Game.MenuAnimationSuffix, SlideSeconds, false,
            new AnimationTrack("", AnimatedProperty.PositionY,
                [new(0, -SlideDistance), new(SlideSeconds * 0.6f, -60), new(SlideSeconds * 0.85f, 8), new(SlideSeconds, 0)]));
        return new AnimatorController(ClosedState,
            [new AnimatorState(ClosedState, null), new AnimatorState(slide.Name, slide)],
            [new AnimatorTransition(ClosedState, slide.Name, BoolName: Game.MenuOpenBool, BoolValue: true)]);
    }

    /// <summary>The object of a pop-up's panel, inside its full-screen shadow.</summary>
    public const string PopUpPanelName = "Panel";

    /// <summary>How dark a pop-up's shadow is.</summary>
    public const float ShadowAlpha = 0.55f;

    /// <summary>A pop-up's panel swells into place as its shadow darkens.</summary>
    public static readonly AnimationClip PopUpOpen = new("PopUpOpen", 0.2f, false,
        new AnimationTrack(PopUpPanelName, AnimatedProperty.Scale, [new(0, 0.6f), new(0.12f, 1.05f), new(0.2f, 1)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(0.12f, ShadowAlpha)]));

    /// <summary>The "Exit" trigger shrinks the panel and lifts the shadow within the wait before the pop-up is hidden.</summary>
    public static readonly AnimationClip PopUpExit = new("PopUpExit", ButtonManager.PopUpExitSeconds, false,
        new AnimationTrack(PopUpPanelName, AnimatedProperty.Scale, [new(0, 1), new(ButtonManager.PopUpExitSeconds, 0.5f)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, ShadowAlpha), new(ButtonManager.PopUpExitSeconds, 0)]));

    public static readonly AnimatorController PopUp = new(PopUpOpenState,
        [new AnimatorState(PopUpOpenState, PopUpOpen), new AnimatorState(ButtonManager.PopUpExitTrigger, PopUpExit)],
        [new AnimatorTransition(null, ButtonManager.PopUpExitTrigger, Trigger: ButtonManager.PopUpExitTrigger)]);

    /// <summary>The tab bar rises into view when the ledger tab unlocks ("justUnlocked").</summary>
    public static readonly AnimationClip TabBarRise = new("TabBarRise", 0.4f, false,
        new AnimationTrack("", AnimatedProperty.PositionY, [new(0, -260), new(0.3f, 12), new(0.4f, 0)]));

    public static readonly AnimatorController TabBar = new("Idle",
        [new AnimatorState("Idle", null), new AnimatorState("Rise", TabBarRise)],
        [new AnimatorTransition(null, "Rise", Trigger: Game.TabBarJustUnlockedTrigger), new AnimatorTransition("Rise", "Idle")]);
}
