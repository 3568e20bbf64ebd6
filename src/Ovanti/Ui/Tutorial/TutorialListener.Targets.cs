using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// Where a step points: the screen box of its target (a FOR SALE sign or store on the street, a tab,
/// the first ledger row, the first manager card). Each frame the hole and the hand follow the target,
/// so they stay on it while the camera glides to its lot or a menu slides in.
/// </summary>
public sealed partial class TutorialListener
{
    /// <summary>
    /// How much larger than its target the hole is, on each side, in screen units. The milestone card
    /// fills its own box to its edges, so its hole is the card itself: no row of the ledger below shows.
    /// </summary>
    public const float HolePadding = 18f;

    /// <summary>The fingertip rests this far below the target's centre, so the hand does not hide it.</summary>
    public static readonly Vector2 FingertipOffset = new(0, -20);

    /// <summary>
    /// On a FOR SALE sign the fingertip rests this share of the sign's height up from its foot: on
    /// the posts under the board, since the hand hangs below its tip and would hide the price
    /// written low on the board.
    /// </summary>
    public const float SignFingertipShare = 0.22f;

    /// <summary>On a manager card the fingertip rests this share of its height up from its foot, under its name, store and price.</summary>
    public const float CardFingertipShare = 0.12f;

    /// <summary>Moves the hole and the hand onto the target of the step on screen.</summary>
    private void FollowTarget()
    {
        int step = StepOnScreen;
        var target = At(tutorialTargetArrayMap, step);
        if (step < 0 || TargetBox(target) is not var (min, max))
            return;
        if (At(tutorialShadowTypeArrayMap, step) == TutorialShadow.Hole && inverseMaskShape is not null)
        {
            float padding = target == TutorialTarget.MilestonePopUp ? 0 : HolePadding;
            var (holeMin, holeMax) = (min - new Vector2(padding), max + new Vector2(padding));
            if (IsOnStreet(target))
                (holeMin, holeMax) = MaskHole.GrownOver(holeMin, holeMax, PropBoxes());
            inverseMaskShape.ShowHole(holeMin, holeMax);
        }
        if (tutorialHandTouch is { ActiveSelf: true } && tutorialHandTouch.GetComponent<RectTransform>() is { } hand)
        {
            var tip = HandTip(target, min, max);
            hand.anchoredPosition = tip;
            State.tutorialHandPositon = new Vector3(tip, 0);
        }
    }

    /// <summary>The screen box of what the step on screen asks the player to press, if it asks for a press on something.</summary>
    public (Vector2 min, Vector2 max)? TargetBoxOnScreen()
    {
        int step = StepOnScreen;
        return step < 0 ? null : TargetBox(At(tutorialTargetArrayMap, step));
    }

    /// <summary>
    /// Where the fingertip rests on a target's box: low on a sign or a card, on the top edge of a tab
    /// (the hand hangs above it and leaves the tab's icon in sight), just under the centre elsewhere.
    /// </summary>
    public static Vector2 HandTip(TutorialTarget target, Vector2 min, Vector2 max) => target switch
    {
        TutorialTarget.FirstSign or TutorialTarget.SecondSign => LowOn(min, max, SignFingertipShare),
        TutorialTarget.FirstManagerCard => LowOn(min, max, CardFingertipShare),
        TutorialTarget.PlayerTab or TutorialTarget.UpgradesTab or TutorialTarget.LedgerTab => new((min.X + max.X) / 2, max.Y),
        _ => (min + max) / 2 + FingertipOffset,
    };

    private static Vector2 LowOn(Vector2 min, Vector2 max, float share) => new((min.X + max.X) / 2, min.Y + share * (max.Y - min.Y));

    private static bool IsOnStreet(TutorialTarget target) =>
        target is TutorialTarget.FirstSign or TutorialTarget.FirstStore or TutorialTarget.SecondSign;

    /// <summary>The screen boxes of the props in front of the stores (bushes, hydrants, benches).</summary>
    private List<(Vector2, Vector2)> PropBoxes()
    {
        var boxes = new List<(Vector2, Vector2)>();
        if (MoveCamera.staticMoveCameraScript?.foregroundBuildings is not { } props || Engine.MainCamera is not { } camera)
            return boxes;
        foreach (var prop in props.Children)
        {
            if (!prop.ActiveInHierarchy || prop.GetComponent<SpriteRenderer>() is not { enabled: true } sprite)
                continue;
            var size = sprite.size * new Vector2(prop.localScale.X, prop.localScale.Y);
            var foot = prop.Position - new Vector3(size * sprite.pivot, 0);
            var a = camera.WorldToScreenPoint(foot);
            var b = camera.WorldToScreenPoint(foot + new Vector3(size, 0));
            boxes.Add((new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
        }
        return boxes;
    }

    /// <summary>The target's box in screen units, or nothing when it is not on screen to point at.</summary>
    private (Vector2 min, Vector2 max)? TargetBox(TutorialTarget target)
    {
        var game = GameScript;
        return target switch
        {
            TutorialTarget.FirstSign or TutorialTarget.FirstStore => LotBox(0),
            TutorialTarget.SecondSign => LotBox(1),
            TutorialTarget.PlayerTab => TabBox(Game.PlayerTab),
            TutorialTarget.UpgradesTab => TabBox(Game.UpgradesTab),
            TutorialTarget.LedgerTab => TabBox(Game.LedgerTab),
            TutorialTarget.FirstLedgerRow => game.ledgerUpgradeButtonArray.Length > 0 ? ControlBox(game.ledgerUpgradeButtonArray[0].SceneObject) : null,
            TutorialTarget.FirstManagerCard => game.managerUpgradeButtonArray.Length > 0 ? ControlBox(game.managerUpgradeButtonArray[0].SceneObject) : null,
            TutorialTarget.MilestonePopUp => ControlBox(game.milestonePopUpPanel?.SceneObject),
            TutorialTarget.HouseIcon => ControlBox(game.prestigeButton),
            TutorialTarget.PageSwitch => ControlBox(upgradeTypeToggle?.SceneObject),
            _ => null,
        };
    }

    /// <summary>A lot's touch area (the FOR SALE sign's, where the store stands once bought) on the screen.</summary>
    private (Vector2, Vector2)? LotBox(int store)
    {
        var signs = GameScript.forSaleSigns;
        var camera = Engine.MainCamera;
        if (store >= signs.Length || camera is null || signs[store].SceneObject.GetComponent<BoxCollider2D>() is not { } area)
            return null;
        var centre = signs[store].SceneObject.Position + new Vector3(area.offset, 0);
        var half = new Vector3(area.size / 2, 0);
        var a = camera.WorldToScreenPoint(centre - half);
        var b = camera.WorldToScreenPoint(centre + half);
        return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>A tab with its icon, which stands up over the tab's top edge.</summary>
    private static (Vector2, Vector2)? TabBox(int tab)
    {
        var game = GameScript;
        if (ControlBox(game.uiTabTogglesArray[tab]?.SceneObject) is not var (min, max))
            return null;
        if (ControlBox(game.uiTabIconImgArray[tab]?.SceneObject) is var (iconMin, iconMax))
            return (Vector2.Min(min, iconMin), Vector2.Max(max, iconMax));
        return (min, max);
    }

    private static (Vector2, Vector2)? ControlBox(SceneObject? control)
    {
        if (control?.GetComponent<RectTransform>() is not { } rt || !control.ActiveInHierarchy)
            return null;
        var layout = rt.Layout;
        var a = layout.PointAt(Vector2.Zero);
        var b = layout.PointAt(Vector2.One);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
