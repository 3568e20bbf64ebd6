/*
 * Creates the tutorial's screen objects once, hidden, and stores them in TutorialListener's
 * fields, through which the steps show and move them. Build makes the canvas, the dimming, the
 * mask and the next button, then the bubble, the mascot and the hands, and last wraps the tab
 * handlers. The clips and controllers at the end drive the bubble, mascot and hands; their state
 * and trigger names come from TutorialListener, so both sides use the same strings. As static
 * fields are filled in written order, each clip must stay above the controller that uses it.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// Builds the tutorial's objects over the whole interface: the dimming, the mask with a hole, the
/// full-screen next button, the mascot, the two hands and the bubble; hidden until a step shows them.
/// The tabs a step asks for are bound to the next-step handler.
/// </summary>
internal static class TutorialBuilder
{
    /// <summary>Over the menus and pop-ups, under the load-game choice and the busy indicator.</summary>
    public const int CanvasOrder = 70;

    /// <summary>
    /// Shared by the full dimming and the mask's bands, so the screen is equally dark with or
    /// without a hole.
    /// </summary>
    public static readonly Color DimColor = Color.FromHex("#1B1430").WithAlpha(0.62f);
    public static readonly Color TextColor = Color.FromHex("#3A2E4F");
    public static readonly Vector2 BubbleTextSize = new(820, 250);
    public const float BubbleTextY = 20;
    /// <summary>
    /// Lower than BubbleTextY, for the bubble whose tail is at the top.
    /// </summary>
    public const float BubbleTextUnderTailY = -14;
    public static readonly Vector2 MascotSize = new(270, 330);
    /// <summary>
    /// The same box that Fingertip's fractions are taken from; a hand of other proportions needs
    /// new fractions.
    /// </summary>
    public static readonly Vector2 HandSize = new(160, 212);

    /// <summary>The hand sprite's fingertip, as a share of its box from the bottom left.</summary>
    public static readonly Vector2 Fingertip = new(70f / 160f, 1f - 16f / 212f);

    public const float MascotPopSeconds = 0.3f;
    public const float SwipeSeconds = 1.4f;
    /// <summary>
    /// Distance to either side of the middle, so a swipe travels 520 in all.
    /// </summary>
    public const float SwipeReach = 260f;
    public const float SwipeHandY = 760f;

    /// <summary>
    /// The tabs in game.uiTabTogglesArray must exist with their own handlers set before this runs,
    /// because BindTabs wraps whatever it finds there.
    /// </summary>
    public static void Build(Engine engine, Game game, TutorialListener tutorial)
    {
        var canvas = ScreenCanvas(engine, "Tutorial Canvas", CanvasOrder);
        tutorial.tutorialContainer = canvas;
        TutorialLayout.Apply(tutorial);

        var shadow = Rect(engine, "Main Shadow", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        shadow.Stretch();
        var dim = shadow.SceneObject.AddComponent<Image>();
        dim.color = DimColor;
        // The dimming only darkens; blocking or taking touches is left to the mask and the next
        // button.
        dim.raycastTarget = false;
        tutorial.tutorialMainShadowAnimator = shadow.SceneObject.AddComponent<Animator>();
        shadow.SceneObject.SetActive(false);

        tutorial.inverseMaskShape = BuildMask(engine, canvas);

        var next = Rect(engine, "Next Button", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        next.Stretch();
        // Fully transparent: it draws nothing, but gives the button a surface as large as the
        // screen to be tapped on.
        next.SceneObject.AddComponent<Image>().color = Color.White.WithAlpha(0);
        next.SceneObject.AddComponent<TutorialNextButton>();
        tutorial.tutorialMainButton = next.SceneObject;
        next.SceneObject.SetActive(false);

        BuildBubble(engine, canvas, tutorial);
        BuildMascot(engine, canvas, tutorial);
        BuildHands(engine, canvas, tutorial);
        BindTabs(game, tutorial);
    }

    private static TutorialMask BuildMask(Engine engine, SceneObject canvas)
    {
        var root = Rect(engine, "Mask With Hole", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var mask = root.SceneObject.AddComponent<TutorialMask>();
        // As many as MaskHole.Bands returns: below, above, left and right of the hole.
        mask.bands = new Image[4];
        for (int i = 0; i < mask.bands.Length; i++)
        {
            var band = Rect(engine, "Band " + i, root.SceneObject, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            // The pivot is the bottom left corner, the point from which MaskHole.Bands measures,
            // so its position and size can be applied without shifting by half a size.
            band.pivot = Vector2.Zero;
            var image = band.SceneObject.AddComponent<Image>();
            image.color = DimColor;
            mask.bands[i] = image;
        }
        root.SceneObject.SetActive(false);
        return mask;
    }

    private static void BuildBubble(Engine engine, SceneObject canvas, TutorialListener tutorial)
    {
        var bubble = Image(engine, "Bubble", canvas, "tutorial-bubble", new Vector2(0.5f, 0), new Vector2(60, TutorialLayout.MiddleBubbleY), TutorialLayout.BubbleSize);
        bubble.raycastTarget = false;
        tutorial.tutorialBubbleImg = bubble;
        tutorial.tutorialBubbleRt = bubble.RectTransform;
        // Sprites and text heights are both indexed by the tail's direction, so a change of bubble
        // must take the two from the same slot.
        tutorial.tutorialBubbleTypeSprites[TutorialLayout.TailDown] = Platform.Sprite.Named("tutorial-bubble");
        tutorial.tutorialBubbleTypeSprites[TutorialLayout.TailUp] = Platform.Sprite.Named("tutorial-bubble-up");
        tutorial.tutorialBubbleTextYPositions[TutorialLayout.TailDown] = BubbleTextY;
        tutorial.tutorialBubbleTextYPositions[TutorialLayout.TailUp] = BubbleTextUnderTailY;
        var animator = bubble.SceneObject.AddComponent<Animator>();
        animator.controller = BubbleAnimations;
        tutorial.tutorialBubbleAnimator = animator;
        // Starts at the height for the tail pointing down, matching the sprite the bubble was
        // created with.
        var text = Label(engine, "Bubble Text", bubble.SceneObject, new Vector2(0, BubbleTextY), BubbleTextSize, GameFonts.Word, 50, TextColor);
        Fitted(text, 30);
        tutorial.tutorialBubbleText = text;
        bubble.SceneObject.SetActive(false);
    }

    private static void BuildMascot(Engine engine, SceneObject canvas, TutorialListener tutorial)
    {
        var mascot = Image(engine, "Mascot", canvas, "mascot", Vector2.Zero, new Vector2(170, TutorialLayout.MascotY), MascotSize);
        mascot.raycastTarget = false;
        mascot.preserveAspect = true;
        var animator = mascot.SceneObject.AddComponent<Animator>();
        animator.controller = MascotAnimations;
        tutorial.mainCharacterZarnContainerAnimator = animator;
        tutorial.mainCharacterZarnImage = mascot;
        // One sprite for each pose number from 0 to 9; several numbers share a picture, as 2, 4, 6
        // and 7 all point. The place in this list is the pose number, so inserting a name would
        // shift those after it.
        string[] poses = ["mascot", "mascot", "mascot-point", "mascot-blink", "mascot-point", "mascot-cheer", "mascot-point", "mascot-point", "mascot", "mascot-cheer"];
        for (int i = 0; i < poses.Length; i++)
            tutorial.mainCharacterZarnPoseSprites[i] = Platform.Sprite.Named(poses[i]);
        mascot.SceneObject.SetActive(false);
    }

    private static void BuildHands(Engine engine, SceneObject canvas, TutorialListener tutorial)
    {
        var hand = Image(engine, "Hand Touch", canvas, "tutorial-hand", Vector2.Zero, Vector2.Zero, HandSize);
        hand.raycastTarget = false;
        // With the pivot on the fingertip, placing the hand at a point puts the finger there, and
        // the tap's shrinking leaves the tip in place.
        hand.RectTransform.pivot = Fingertip;
        var tap = hand.SceneObject.AddComponent<Animator>();
        tap.controller = HandTapAnimations;
        tutorial.tutorialHandTouch = hand.SceneObject;
        hand.SceneObject.SetActive(false);

        // Anchored at the bottom middle with X at 0, so the swipe's X track runs evenly about the
        // screen's centre.
        var swipe = Image(engine, "Hand Swipe", canvas, "tutorial-hand", new Vector2(0.5f, 0), new Vector2(0, SwipeHandY), HandSize);
        swipe.raycastTarget = false;
        swipe.RectTransform.pivot = Fingertip;
        swipe.SceneObject.AddComponent<Animator>().controller = HandSwipeAnimations;
        tutorial.tutorialHandSwipe = swipe.SceneObject;
        swipe.SceneObject.SetActive(false);
    }

    /// <summary>Each tab's handler runs first; then the tutorial hears whether a step asked for that tap.</summary>
    private static void BindTabs(Game game, TutorialListener tutorial)
    {
        // Must run only once: a second pass would wrap the wrapped handlers, and each tap would
        // then reach TabTapped twice.
        for (int i = 0; i < Game.TabCount; i++)
        {
            // A copy for each turn of the loop. The lambda would otherwise share i, and every tab
            // would report TabCount once the loop had ended.
            int tab = i;
            var toggle = game.uiTabTogglesArray[i];
            // Kept because the assignment below replaces the toggle's handler; it may be null,
            // hence the conditional call.
            var handler = toggle.onValueChanged;
            toggle.onValueChanged = t =>
            {
                handler?.Invoke(t);
                tutorial.TabTapped(tab, t.IsOn);
            };
        }
    }

    /// <summary>The bubble opening: it grows in and comes back to full strength, since a step may reopen it while its closing had faded it out.</summary>
    private static readonly AnimationClip BubbleOpen = new("BubbleOpen", 0.2f, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.3f), new(0.14f, 1.06f), new(0.2f, 1)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0.4f), new(0.14f, 1)]));

    /// <summary>
    /// Only shrinks and fades; the clip does not switch the bubble's object off.
    /// </summary>
    private static readonly AnimationClip BubbleClose = new("BubbleClose", 0.18f, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.18f, 0.2f)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1), new(0.18f, 0)]));

    /// <summary>
    /// Neither transition names a source state, so an opening can cut into a closing and the other
    /// way round.
    /// </summary>
    private static readonly AnimatorController BubbleAnimations = new("Idle",
        [new AnimatorState("Idle", null), new AnimatorState(TutorialListener.BubbleOpenTrigger, BubbleOpen), new AnimatorState(TutorialListener.BubbleCloseTrigger, BubbleClose)],
        [new AnimatorTransition(null, TutorialListener.BubbleOpenTrigger, Trigger: TutorialListener.BubbleOpenTrigger),
         new AnimatorTransition(null, TutorialListener.BubbleCloseTrigger, Trigger: TutorialListener.BubbleCloseTrigger)]);

    /// <summary>
    /// Grows past full size at 0.18 seconds and settles by 0.3, being fully opaque from 0.15.
    /// </summary>
    private static readonly AnimationClip MascotPop = new("MascotPop", MascotPopSeconds, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.4f), new(MascotPopSeconds * 0.6f, 1.08f), new(MascotPopSeconds, 1)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(MascotPopSeconds * 0.5f, 1)]));

    /// <summary>
    /// Nine states play the same clip, one for each numbered trigger. A pose above 9 needs both
    /// ranges raised, or its trigger has no transition.
    /// </summary>
    private static readonly AnimatorController MascotAnimations = new("Idle",
        [new AnimatorState("Idle", null), .. Enumerable.Range(1, 9).Select(n => new AnimatorState(TutorialListener.MascotTriggerPrefix + n, MascotPop))],
        [.. Enumerable.Range(1, 9).Select(n => new AnimatorTransition(null, TutorialListener.MascotTriggerPrefix + n, Trigger: TutorialListener.MascotTriggerPrefix + n))]);

    private static readonly AnimationClip HandTap = new("HandTap", 0.9f, true,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.45f, 0.86f), new(0.9f, 1)]));

    private static readonly AnimatorController HandTapAnimations = new("Tap", [new AnimatorState("Tap", HandTap)], []);

    /// <summary>
    /// The hand crosses from 260 to -260 in 0.98 seconds, then rests there while it fades until
    /// 1.4. The loop's jump back to the right thus happens at zero alpha and is not seen.
    /// </summary>
    private static readonly AnimationClip HandSwipe = new(TutorialListener.HandSwipeState, SwipeSeconds, true,
        new AnimationTrack("", AnimatedProperty.PositionX, [new(0, SwipeReach), new(SwipeSeconds * 0.7f, -SwipeReach), new(SwipeSeconds, -SwipeReach)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(0.15f, 1), new(SwipeSeconds * 0.7f, 1), new(SwipeSeconds, 0)]));

    /// <summary>
    /// Its starting state is the looping swipe and it has no transitions, so no trigger is needed,
    /// only an active object.
    /// </summary>
    private static readonly AnimatorController HandSwipeAnimations = new(TutorialListener.HandSwipeState,
        [new AnimatorState(TutorialListener.HandSwipeState, HandSwipe)], []);
}
