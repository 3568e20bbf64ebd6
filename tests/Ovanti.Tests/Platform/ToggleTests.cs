/*
 * Checks toggles and their group through the engine's pointer input, not by calling a click
 * method. Each test puts a group on a fresh canvas, adds toggles at known places and taps them,
 * stepping the engine once after the press and once after the lift. The change callback of each
 * toggle appends a line to the shared reports list, so the list shows both the order of the
 * callbacks and the group state seen from inside them.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class ToggleTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly List<string> reports = [];

    private Toggle Add(ToggleGroup group, string name, Vector2 at)
    {
        var o = engine.CreateObject(name, group.SceneObject);
        var rt = o.AddComponent<RectTransform>();
        rt.SetAnchor(Vector2.Zero);
        rt.anchoredPosition = at;
        // The toggles are 200 wide and their positions 400 apart, so a tap at one cannot also hit
        // the other.
        rt.sizeDelta = new Vector2(200, 200);
        o.AddComponent<Image>();
        var t = o.AddComponent<Toggle>();
        // The text is built while the callback runs, so "any on" is the group's state at that
        // moment, not after the tap has finished.
        t.onValueChanged = x => reports.Add($"{x.SceneObject.name} {(x.IsOn ? "on" : "off")} (any on: {x.group!.AnyTogglesOn()})");
        group.RegisterToggle(t);
        return t;
    }

    private ToggleGroup Group()
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        return canvas.AddComponent<ToggleGroup>();
    }

    private void Tap(Vector2 at)
    {
        engine.Input.SetPointer(true, at);
        engine.Step();
        engine.Input.SetPointer(false, at);
        engine.Step();
    }

    [Fact]
    public void In_a_group_the_old_toggle_reports_off_while_the_new_one_is_already_on_then_the_new_one_reports()
    {
        var group = Group();
        var a = Add(group, "A", new Vector2(200, 200));
        var b = Add(group, "B", new Vector2(600, 200));
        Tap(new Vector2(200, 200));
        Tap(new Vector2(600, 200));
        Tap(new Vector2(600, 200));
        // When A reports off, B is already on, so the group still says True; only the last tap,
        // which turns B off with nothing to replace it, gives False.
        Assert.Equal(["A on (any on: True)", "A off (any on: True)", "B on (any on: True)", "B off (any on: False)"], reports);
        Assert.False(a.IsOn || b.IsOn);
    }

    [Fact]
    public void A_tap_flips_only_an_interactable_toggle_lifted_over_it_and_a_quiet_change_reports_nothing()
    {
        var group = Group();
        var a = Add(group, "A", new Vector2(200, 200));
        a.interactable = false;
        Tap(new Vector2(200, 200));
        a.interactable = true;
        engine.Input.SetPointer(true, new Vector2(200, 200));
        engine.Step();
        // The finger goes down on the toggle but lifts far away from it, which must not count as a
        // tap.
        engine.Input.SetPointer(true, new Vector2(900, 900));
        engine.Step();
        engine.Input.SetPointer(false, new Vector2(900, 900));
        engine.Step();
        a.SetIsOnWithoutNotify(true);
        Assert.Empty(reports);
        Assert.True(a.IsOn);
        // With switching off forbidden, a tap on the one toggle that is on leaves it on, and no
        // callback runs because nothing changed.
        group.allowSwitchOff = false;
        Tap(new Vector2(200, 200));
        Assert.True(a.IsOn);
        Assert.Empty(reports);
    }
}
