using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Language;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Ui.Focus;

/// <summary>
/// Play by keyboard. Tab and Shift+Tab move a ring over what can be pressed now, in
/// <see cref="FocusOrder"/>: the menus' and pop-ups' buttons, the tabs, and on the street the FOR SALE
/// signs and the stores. Something counts only while a press on it would reach it: shown, not
/// disabled, on the screen and not covered (what the finger would hit at its middle is it), so a
/// pop-up or a tutorial step leaves only what it lets through. Enter or Space press the one under the
/// ring, as a click at its middle would (the tutorial's own next button keeps those keys while it
/// shows); Up and Down move within the open menu's list and scroll it to show the one they reach.
/// When the focused thing is hidden or disabled, the ring moves on to the next one and nothing is
/// pressed. A click of the mouse puts the ring away until the next Tab. Escape stays the menus' own.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    /// <summary>The frames a keyboard click takes: its press on the next frame, its lift on the one after.</summary>
    public const int OwnClickFrames = 2;

    /// <summary>How far a list is scrolled past the item the arrows reach, so it does not sit on the edge.</summary>
    public const float ScrollMargin = 40f;

    /// <summary>The ring drawn round the focused thing; hidden while nothing has focus.</summary>
    public FocusRing? ring;

    private SceneObject? focused;
    private int focusedIndex = -1;
    private bool tutorialTargetFirst;

    /// <summary>Frames until the keyboard's own click has been taken; a press meanwhile is that click, not the mouse.</summary>
    private int ownClickFrames;
    private readonly List<FocusTarget> targets = [];

    /// <summary>What has the focus, if anything.</summary>
    public SceneObject? Focused => focused;

    protected override void Update()
    {
        var game = Game.staticGameScript;
        if (game is null || !game.gameHasLoaded && TutorialListener.staticTutorialListenerScript?.loadCloudPopUp is not { SceneObject.ActiveInHierarchy: true })
        {
            ring?.Hide();
            return;
        }
        if (ownClickFrames > 0)
            ownClickFrames--;
        else if (Engine.Input.GetMouseButtonDown(0))
        {
            focused = null;
            focusedIndex = -1;
        }
        foreach (var key in Engine.Keyboard.Pressed)
        {
            switch (key)
            {
                case Key.Tab:
                case Key.BackTab:
                    Move(key == Key.BackTab);
                    break;
                case Key.Up:
                case Key.Down:
                    MoveInList(key == Key.Up);
                    break;
                case Key.Enter:
                case Key.Space:
                    PressFocused();
                    break;
            }
        }
        FollowFocused();
    }

    /// <summary>Tab: the next (or previous) thing in focus order; while a tutorial step points at something, Tab goes there first.</summary>
    public void Move(bool backwards)
    {
        Collect(includeHiddenInLists: false);
        if (tutorialTargetFirst && targets[0].Object != focused && !backwards)
        {
            SetFocus(0);
            return;
        }
        int at = focused is null ? -1 : targets.FindIndex(t => t.Object == focused);
        if (at < 0 && focused is not null && focusedIndex >= 0)
            at = Math.Min(focusedIndex, targets.Count) - (backwards ? 0 : 1);
        int next = FocusOrder.Step(at, targets.Count, backwards);
        SetFocus(next);
    }

    /// <summary>Up or Down: the thing above or below in the focused one's list, scrolled into view.</summary>
    public void MoveInList(bool up)
    {
        Collect(includeHiddenInLists: true);
        int at = focused is null ? -1 : targets.FindIndex(t => t.Object == focused);
        var list = at >= 0 ? targets[at].List : OpenList();
        if (list is null)
            return;
        var inList = Enumerable.Range(0, targets.Count).Where(i => targets[i].List == list).ToList();
        if (inList.Count == 0)
            return;
        int position = inList.IndexOf(at);
        int next = position < 0 ? inList[up ? inList.Count - 1 : 0] : inList[Math.Clamp(position + (up ? -1 : 1), 0, inList.Count - 1)];
        ScrollIntoView(targets[next], list);
        SetFocus(next);
    }

    /// <summary>Enter or Space: a click at the middle of the focused thing, if it still takes one.</summary>
    public void PressFocused()
    {
        if (TutorialListener.staticTutorialListenerScript?.tutorialMainButton is { ActiveInHierarchy: true })
            return;
        if (focused is null)
            return;
        Collect(includeHiddenInLists: false);
        int at = targets.FindIndex(t => t.Object == focused);
        if (at < 0)
        {
            SetFocus(FocusOrder.Step(Math.Min(focusedIndex, targets.Count) - 1, targets.Count, false));
            return;
        }
        Engine.Input.Click(targets[at].PressPoint);
        ownClickFrames = OwnClickFrames;
    }

    private void SetFocus(int index)
    {
        focusedIndex = index;
        focused = index >= 0 && index < targets.Count ? targets[index].Object : null;
        FollowFocused();
    }

    /// <summary>The ring follows its thing; when the thing can no longer be pressed the ring moves on.</summary>
    private void FollowFocused()
    {
        if (focused is null)
        {
            ring?.Hide();
            return;
        }
        if (TakesPresses(focused) && Box(focused) is { } box && Reachable(box))
        {
            ring?.Show(box.Min, box.Max);
            return;
        }
        bool closedAway = !focused.ActiveInHierarchy;
        Collect(includeHiddenInLists: false);
        SetFocusAfterLoss(closedAway);
    }

    /// <summary>
    /// Where the ring goes once its thing is lost: after a pop-up closed under it, to the close button of
    /// the front-most pop-up left open (the checkout's over the realtor's office), as a dialog hands the
    /// focus back to the one it lay over; otherwise, or with none open, to the thing now at its place in the order.
    /// </summary>
    private void SetFocusAfterLoss(bool closedAway)
    {
        if (targets.Count == 0)
        {
            focused = null;
            focusedIndex = -1;
            ring?.Hide();
            return;
        }
        int close = closedAway ? FrontCloseButton() : -1;
        int index = close >= 0 ? close : Math.Clamp(focusedIndex, 0, targets.Count - 1);
        focusedIndex = index;
        focused = targets[index].Object;
        ring?.Show(targets[index].Min, targets[index].Max);
    }

    /// <summary>The target that is the close button on the highest layer, or -1.</summary>
    private int FrontCloseButton()
    {
        int best = -1;
        int bestOrder = int.MinValue;
        for (int i = 0; i < targets.Count; i++)
        {
            var o = targets[i].Object;
            if (o.GetComponent<QorButtonClose>() is null || o.GetComponent<RectTransform>()?.Canvas is not { } canvas)
                continue;
            if (canvas.sortingOrder > bestOrder)
                (best, bestOrder) = (i, canvas.sortingOrder);
        }
        return best;
    }

    /// <summary>Everything that can be pressed now, in focus order; with the items of the lists scrolled out of view when asked.</summary>
    private void Collect(bool includeHiddenInLists)
    {
        targets.Clear();
        var found = new List<FocusTarget>();
        foreach (var behaviour in Engine.Behaviours)
        {
            if (behaviour is TouchButton { TakesPresses: true } button && button.SceneObject.ActiveInHierarchy && button.Enabled)
                AddIfPressable(found, button.SceneObject, includeHiddenInLists);
            else if (behaviour is Toggle { interactable: true } toggle && toggle.SceneObject.ActiveInHierarchy)
                AddIfPressable(found, toggle.SceneObject, includeHiddenInLists);
        }
        AddStreet(found);
        var first = TutorialListener.staticTutorialListenerScript?.TargetBoxOnScreen();
        int firstIndex = first is var (min, max) ? found.FindIndex(t => Overlap(t, min, max)) : -1;
        tutorialTargetFirst = firstIndex >= 0;
        bool rightToLeft = Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian;
        foreach (int i in FocusOrder.Of([.. found.Select(t => (t.Min, t.Max))], firstIndex, rightToLeft))
            targets.Add(found[i]);
    }

    private void AddIfPressable(List<FocusTarget> found, SceneObject control, bool includeHiddenInLists)
    {
        if (Box(control) is not { } box)
            return;
        if (Reachable(box) || includeHiddenInLists && box.List is not null && InListBeyondView(box))
            found.Add(box);
    }

    /// <summary>The street's FOR SALE signs and stores that a tap would reach.</summary>
    private void AddStreet(List<FocusTarget> found)
    {
        var game = Game.staticGameScript!;
        foreach (var sign in game.forSaleSigns)
            if (sign is not null && sign.SceneObject.ActiveInHierarchy && WorldBox(sign.SceneObject) is { } box && Reachable(box))
                found.Add(box);
        foreach (var store in game.storeTypes)
            if (store.SceneObject.ActiveInHierarchy && WorldBox(store.SceneObject) is { } box && Reachable(box))
                found.Add(box);
    }

    /// <summary>An interface control's box, and the list it scrolls in.</summary>
    private static FocusTarget? Box(SceneObject control)
    {
        if (control.GetComponent<RectTransform>() is not { } rt)
            return WorldBox(control);
        if (!control.ActiveInHierarchy)
            return null;
        var layout = rt.Layout;
        var a = layout.PointAt(Vector2.Zero);
        var b = layout.PointAt(Vector2.One);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new FocusTarget(control, min, max, layout.Centre, ListOf(control));
    }

    /// <summary>A street object's touch area on the screen.</summary>
    private static FocusTarget? WorldBox(SceneObject o)
    {
        var camera = o.Engine.MainCamera;
        if (camera is null || !o.ActiveInHierarchy)
            return null;
        Vector2 low, high;
        switch (o.GetComponent<Collider2D>())
        {
            case BoxCollider2D { enabled: true } box:
                (low, high) = (box.offset - box.size / 2, box.offset + box.size / 2);
                break;
            case PolygonCollider2D { enabled: true, points.Length: > 0 } polygon:
                low = polygon.points.Aggregate(Vector2.Min) + polygon.offset;
                high = polygon.points.Aggregate(Vector2.Max) + polygon.offset;
                break;
            default:
                return null;
        }
        var scale = new Vector2(o.LossyScale.X, o.LossyScale.Y);
        var p = o.Position;
        var a = camera.WorldToScreenPoint(p + new Vector3(low * scale, 0));
        var b = camera.WorldToScreenPoint(p + new Vector3(high * scale, 0));
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return new FocusTarget(o, min, max, (min + max) / 2);
    }

    /// <summary>Whether the thing would take a press: a button not disabled, a tab that answers the finger.</summary>
    private static bool TakesPresses(SceneObject o) =>
        o.GetComponent<TouchButton>() is not { } button || button.TakesPresses && button.Enabled
        && (o.GetComponent<Toggle>() is not { } toggle || toggle.interactable);

    /// <summary>Whether a press at the target's press point reaches it: on the screen, and the first thing hit there is it or part of it.</summary>
    private bool Reachable(FocusTarget target)
    {
        var p = target.PressPoint;
        var screen = Engine.ScreenSize;
        if (p.X < 0 || p.Y < 0 || p.X > screen.X || p.Y > screen.Y)
            return false;
        var hit = Engine.EventSystem.RaycastAt(p);
        if (target.Object.GetComponent<RectTransform>() is not null)
            return hit is not null && IsWithin(hit, target.Object);
        if (hit is not null || Engine.MainCamera is not { } camera)
            return false;
        var world = camera.ScreenToWorldPoint(new Vector3(p, 0));
        return Engine.Physics.OverlapPoint(new Vector2(world.X, world.Y)) is { } collider && collider.SceneObject == target.Object;
    }

    private static bool IsWithin(SceneObject hit, SceneObject control)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == control)
                return true;
        return false;
    }

    private static ScrollPanel? ListOf(SceneObject control)
    {
        for (var o = control.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<ScrollPanel>() is { } list)
                return list;
        return null;
    }

    /// <summary>The open menu's list, for the arrows before anything has focus.</summary>
    private ScrollPanel? OpenList() => targets.Select(t => t.List).FirstOrDefault(l => l is { SceneObject.ActiveInHierarchy: true });

    /// <summary>An item of a shown list that is out of the list's view (the list's mask hides it, not a pop-up).</summary>
    private static bool InListBeyondView(FocusTarget target) =>
        target.List is { SceneObject.ActiveInHierarchy: true, viewport: { } viewport } && !viewport.Layout.Contains(target.PressPoint);

    /// <summary>Scrolls the list so the whole of the target shows.</summary>
    private static void ScrollIntoView(FocusTarget target, ScrollPanel list)
    {
        if (list.viewport is not { } viewport)
            return;
        var layout = viewport.Layout;
        float top = layout.PointAt(Vector2.One).Y;
        float bottom = layout.PointAt(Vector2.Zero).Y;
        if (target.Max.Y > top)
            list.ScrollTo(list.ScrollOffset - (target.Max.Y - top) - ScrollMargin);
        else if (target.Min.Y < bottom)
            list.ScrollTo(list.ScrollOffset + (bottom - target.Min.Y) + ScrollMargin);
    }

    private static bool Overlap(FocusTarget t, Vector2 min, Vector2 max) =>
        t.PressPoint.X >= min.X && t.PressPoint.X <= max.X && t.PressPoint.Y >= min.Y && t.PressPoint.Y <= max.Y;
}
