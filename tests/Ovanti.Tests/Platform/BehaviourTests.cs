/*
 * Pins when the engine calls behaviours: waking, enabling, starting, updating, disabling, focus
 * and quit. Probes made by Make write each call to one shared log as name and call, and a test
 * compares the log with the exact order it expects. Hooks on a probe let a test switch, add or
 * destroy behaviours in the middle of a call. Engine and log are new for each test, as xUnit makes
 * an instance for each.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class BehaviourTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly EventLog log = new();

    /// <summary>
    /// The object is switched off while the probe is added, so the log is in place before Awake can
    /// write to it. An active probe wakes before Make returns unless a scene is being built, so a
    /// hook on Awake needs an inactive probe or an open scene.
    /// </summary>
    private Probe Make(string name, SceneObject? parent = null, bool active = true)
    {
        var o = engine.CreateObject(name, parent);
        o.SetActive(false);
        var p = o.AddComponent<Probe>();
        p.log = log;
        o.SetActive(active);
        return p;
    }

    [Fact]
    public void A_scene_wakes_at_its_finish_all_awakes_then_all_enables_in_creation_order_and_starts_before_updates()
    {
        engine.BeginScene();
        var a = Make("A");
        Make("B", a.SceneObject);
        var c = Make("C", active: false);
        Make("D");
        Assert.Empty(log.Entries);
        engine.FinishScene();
        Assert.Equal(["A.Awake", "B.Awake", "D.Awake", "A.OnEnable", "B.OnEnable", "D.OnEnable"], log.Entries);

        log.Clear();
        engine.Step();
        Assert.Equal(["A.Start", "B.Start", "D.Start", "A.Update", "B.Update", "D.Update"], log.Entries);

        log.Clear();
        // C wakes and is enabled at once, inside SetActive. Its start comes ahead of all updates
        // in the next frame, but its update takes its place by creation, between B and D.
        c.SceneObject.SetActive(true);
        engine.Step();
        Assert.Equal(["C.Awake", "C.OnEnable", "C.Start", "A.Update", "B.Update", "C.Update", "D.Update"], log.Entries);
    }

    [Fact]
    public void Awake_runs_once_when_first_active_and_enables_follow_the_parent_but_not_a_child_that_is_off_itself()
    {
        var parent = engine.CreateObject("Parent");
        parent.SetActive(false);
        Make("Child", parent);
        Make("Off", parent, active: false);
        Assert.Empty(log.Entries);

        // Off is switched off itself, so its parent's changes never wake it. Child wakes only on
        // the first showing; the second brings just OnEnable.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Child.OnDisable", "Child.OnEnable"], log.Entries);
    }

    [Fact]
    public void Disabling_stops_updates_and_enabling_resumes_them_without_a_second_start()
    {
        var a = Make("A");
        engine.Step();
        // The middle frame adds no update, and the second enabling leads straight to Update
        // because Start has already run.
        a.Enabled = false;
        engine.Step();
        a.Enabled = true;
        engine.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.OnDisable", "A.OnEnable", "A.Update"], log.Entries);
    }

    [Fact]
    public void A_behaviour_made_live_during_updates_starts_before_its_first_update_even_when_it_comes_later_in_order()
    {
        // The order is B, A, Enabler, Later, so one behaviour is switched on behind the one
        // updating and one ahead of it. Each shows a single update after two frames, so neither
        // ran in the frame that switched it on.
        var b = Make("B", active: false);
        Make("A").onUpdate = _ => b.SceneObject.SetActive(true);
        var enabler = Make("Enabler");
        var later = Make("Later", active: false);
        enabler.onUpdate = _ => later.SceneObject.SetActive(true);
        engine.Step(2);

        Assert.Equal(["B.Awake", "B.OnEnable", "B.Start", "B.Update"], log.Entries.Where(e => e.StartsWith("B.")));
        Assert.Equal(["Later.Awake", "Later.OnEnable", "Later.Start", "Later.Update"], log.Entries.Where(e => e.StartsWith("Later.")));
        Assert.True(log.Entries.IndexOf("B.Start") > log.Entries.IndexOf("A.Update"), "B begins on the frame after it was switched on");
    }

    [Fact]
    public void Switching_behaviours_on_and_off_around_the_one_updating_neither_repeats_nor_skips_anyone()
    {
        var p = Make("P");
        var a = Make("A");
        var b = Make("B");
        Make("C");
        engine.Step();
        p.Enabled = false;
        // A switches on P, which comes before it, and switches off B, which comes after it. That
        // frame therefore runs A and C; P waits for the next one, which runs P, A and C.
        a.onUpdate = _ =>
        {
            p.Enabled = true;
            b.Enabled = false;
        };
        log.Clear();
        engine.Step();
        a.onUpdate = null;
        engine.Step();
        Assert.Equal(["A.Update", "C.Update", "P.Update", "A.Update", "C.Update"], log.Entries.Where(e => e.EndsWith("Update")));
    }

    [Fact]
    public void A_behaviour_added_during_an_update_starts_on_the_next_frame()
    {
        Make("A").onUpdate = p =>
        {
            // Without this check a second New would be made in the second frame and add its own
            // entries to the log.
            if (p.Engine.Time.FrameCount == 1)
                Make("New");
        };
        engine.Step();
        Assert.Equal(["New.Awake", "New.OnEnable"], log.Entries.Where(e => e.StartsWith("New.")));
        engine.Step();
        Assert.Equal(["New.Awake", "New.OnEnable", "New.Start", "New.Update"], log.Entries.Where(e => e.StartsWith("New.")));
    }

    [Fact]
    public void A_start_that_throws_leaves_the_behaviours_after_it_to_start_on_the_next_frame()
    {
        Make("Faulty").onStart = _ => throw new InvalidOperationException("start failed");
        Make("After");
        // The exception passes out of Step and cuts the frame short. The next Step is not expected
        // to throw, so the failed start is not tried again, while After still gets its start
        // before its first update.
        Assert.Throws<InvalidOperationException>(() => engine.Step());
        Assert.DoesNotContain("After.Start", log.Entries);
        engine.Step();
        Assert.Equal(["After.Awake", "After.OnEnable", "After.Start", "After.Update"], log.Entries.Where(e => e.StartsWith("After.")));
    }

    /// <summary>A behaviour with a start and no update of its own.</summary>
    private sealed class Starter : Behaviour
    {
        public int starts;

        protected override void Start() => starts++;
    }

    [Fact]
    public void A_behaviour_without_an_update_of_its_own_still_starts_once_when_first_live()
    {
        var o = engine.CreateObject("Starter");
        o.SetActive(false);
        var starter = o.AddComponent<Starter>();
        engine.Step(3);
        Assert.Equal(0, starter.starts);
        o.SetActive(true);
        engine.Step(3);
        // Hiding and showing again must not lead to a second start.
        o.SetActive(false);
        o.SetActive(true);
        engine.Step();
        Assert.Equal(1, starter.starts);
    }

    [Fact]
    public void Destroying_during_updates_skips_nobody_and_the_destroyed_get_no_further_calls()
    {
        Make("A").onUpdate = p => p.Engine.Destroy(p.SceneObject);
        var b = Make("B");
        var c = Make("C");
        Make("D");
        // C is destroyed before its turn, so it gets OnDisable right away and no update, and D
        // must still get its own. B repeats the call in the second frame, when C is already gone,
        // and that must log nothing.
        b.onUpdate = p => p.Engine.Destroy(c.SceneObject);
        engine.Step();
        var updates = log.Entries.Where(e => e.EndsWith("Update") || e.EndsWith("OnDisable")).ToList();
        Assert.Equal(["A.Update", "A.OnDisable", "B.Update", "C.OnDisable", "D.Update"], updates);

        log.Clear();
        engine.Step();
        Assert.Equal(["B.Update", "D.Update"], log.Entries);
        Assert.Equal(["B", "D"], engine.Behaviours.Select(x => x.SceneObject.name));
    }

    [Fact]
    public void An_awake_that_hides_its_own_object_gets_no_enable()
    {
        engine.BeginScene();
        var built = Make("Built");
        // The scene is still open, so Built has not woken and the hook is set in time. Shown gets
        // the same chance by being made inactive.
        built.onAwake = p => p.SceneObject.SetActive(false);
        engine.FinishScene();

        var shown = Make("Shown", active: false);
        shown.onAwake = p => p.SceneObject.SetActive(false);
        shown.SceneObject.SetActive(true);

        Assert.Equal(["Built.Awake", "Shown.Awake"], log.Entries);
        Assert.False(built.IsActiveAndEnabled);
        Assert.False(shown.IsActiveAndEnabled);
    }

    [Fact]
    public void A_live_behaviour_switched_off_while_a_scene_is_built_is_disabled_and_its_sequences_stop()
    {
        var old = Make("Old");
        var sequence = old.StartSequence(Forever());
        engine.BeginScene();
        // Old was live before the scene was opened. Its state and its sequence change at once,
        // without waiting for FinishScene, although new behaviours wait for it to wake.
        old.SceneObject.SetActive(false);
        Assert.False(old.IsActiveAndEnabled);
        Assert.False(sequence.IsRunning);
        engine.FinishScene();
        Assert.Contains("Old.OnDisable", log.Entries);
    }

    [Fact]
    public void Focus_and_quit_reach_only_live_behaviours_at_the_moment_of_the_call()
    {
        var live = Make("Live");
        Make("Disabled").Enabled = false;
        Make("Inactive", active: false);
        Make("Destroyed");
        engine.Destroy(engine.Roots.First(o => o.name == "Destroyed"));
        var late = Make("Late");
        // Live is called first and switches Late off before its turn, so Late gets no Focus.
        // Enabled again, it does get Quit.
        live.onFocus = (_, _) => late.Enabled = false;
        log.Clear();

        engine.Focus(false);
        late.Enabled = true;
        engine.Quit();
        Assert.Equal(["Live.Focus False", "Late.OnDisable", "Late.OnEnable", "Live.Quit", "Late.Quit"], log.Entries);
    }

    /// <summary>
    /// Never ends by itself, so a sequence made from it can only stop running because something
    /// stopped it.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
            yield return null;
    }
}
