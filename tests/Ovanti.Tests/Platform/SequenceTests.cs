/*
 * Pins down when sequences, iterators run by a behaviour, start, pause, resume and stop. The
 * iterator helpers write to a shared log with the frame number, and the tests compare that log
 * with the exact order expected. StartSequence runs a body at once to its first pause, at frame 0
 * when called before any step; each Step then runs the updates, the sequences that are due, and
 * last those waiting for the end of the frame. The owner probe logs its own Start and Update there
 * too, so tests that care only about sequences filter out entries beginning with "Owner.".
 */
using System.Collections;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class SequenceTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly EventLog log = new();
    private readonly Probe owner;

    public SequenceTests()
    {
        owner = engine.CreateObject("Owner").AddComponent<Probe>();
        owner.log = log;
    }

    private IEnumerator Frames(string name, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            log.Add($"{name} {i} @{engine.Time.FrameCount}");
            yield return null;
        }
        log.Add($"{name} end @{engine.Time.FrameCount}");
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_pause_and_each_null_resumes_it_on_the_next_frame_after_every_update()
    {
        var later = engine.CreateObject("Later").AddComponent<Probe>();
        later.log = log;
        // Starting from inside an update puts "S 0" between the two probes' updates, while later
        // steps come after both.
        owner.onUpdate = p =>
        {
            if (p.Engine.Time.FrameCount == 1)
                p.StartSequence(Frames("S", 2));
        };
        engine.Step(3);
        Assert.Equal(
            ["Owner.Start", "Later.Start", "Owner.Update", "S 0 @1", "Later.Update",
             "Owner.Update", "Later.Update", "S 1 @2",
             "Owner.Update", "Later.Update", "S end @3"],
            log.Entries);
    }

    /// <summary>
    /// Frames last 0.25, a value floats hold exactly, so frame n is at time 0.25n and the equal
    /// cases are reliable. A wait of 0.6 is not met at 0.5 on frame 2 but is at 0.75 on frame 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(1f, 4)]
    public void Waiting_seconds_resumes_on_the_first_later_frame_whose_time_reaches_the_start_plus_the_wait(float seconds, int expectedFrame)
    {
        int resumedAt = -1;
        owner.StartSequence(WaitThenNote(seconds, f => resumedAt = f));
        // The cap of 6 frames makes a wait that never ends fail the assertion instead of hanging
        // the test.
        for (int i = 0; i < 6 && resumedAt < 0; i++)
            engine.Frame(0.25f);
        Assert.Equal(expectedFrame, resumedAt);
    }

    /// <summary>
    /// The sequences of a frame run after its updates, and by then a zero wait has already run out;
    /// it must still be held over, or it would resume on frame 1.
    /// </summary>
    [Fact]
    public void A_zero_wait_asked_for_during_an_update_resumes_on_the_next_frame_not_the_same_one()
    {
        int resumedAt = -1;
        owner.onUpdate = p =>
        {
            if (p.Engine.Time.FrameCount == 1)
                p.StartSequence(WaitThenNote(0, f => resumedAt = f));
        };
        engine.Step();
        Assert.Equal(-1, resumedAt);
        engine.Step();
        Assert.Equal(2, resumedAt);
    }

    private IEnumerator WaitThenNote(float seconds, Action<int> note)
    {
        yield return Wait.Seconds(seconds);
        note(engine.Time.FrameCount);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_updates_and_sequences_of_the_same_frame_and_a_loop_of_them_runs_once_a_frame()
    {
        int rounds = 0;
        // Started before S, yet it resumes after S in each frame: the kind of wait decides the
        // order, not the order of starting.
        owner.StartSequence(EndOfFrameLoop(() => rounds++));
        owner.StartSequence(Frames("S", 3));
        Assert.Equal(1, rounds);
        for (int frame = 1; frame <= 3; frame++)
        {
            engine.Step();
            // One round ran at the start and one more follows each frame's end. The loop asks for
            // the next end of frame while the current one is being handled, so resuming it in that
            // same pass would never finish.
            Assert.Equal(frame + 1, rounds);
        }
        Assert.Equal(["S 0 @0", "Owner.Start", "Owner.Update", "S 1 @1", "End @1", "Owner.Update", "S 2 @2", "End @2", "Owner.Update", "S end @3", "End @3"], log.Entries);
    }

    private IEnumerator EndOfFrameLoop(Action round)
    {
        while (true)
        {
            round();
            yield return Wait.EndOfFrame;
            if (engine.Time.FrameCount > 0)
                log.Add($"End @{engine.Time.FrameCount}");
        }
    }

    [Fact]
    public void A_sequence_waiting_for_another_resumes_in_the_same_pass_that_the_other_ends_and_at_once_if_it_already_ended()
    {
        owner.StartSequence(Outer());
        engine.Step(3);
        Assert.Equal(["outer before @0", "inner 0 @0", "inner 1 @1", "inner end @2", "outer after @2", "outer again @2"], log.Entries.Where(e => !e.StartsWith("Owner.")));
    }

    private IEnumerator Outer()
    {
        log.Add($"outer before @{engine.Time.FrameCount}");
        var inner = owner.StartSequence(Frames("inner", 2));
        yield return inner;
        log.Add($"outer after @{engine.Time.FrameCount}");
        yield return inner;
        log.Add($"outer again @{engine.Time.FrameCount}");
    }

    [Fact]
    public void A_sequence_waiting_for_a_stopped_one_goes_on_at_the_next_pass()
    {
        var inner = owner.StartSequence(Frames("inner", 100));
        owner.StartSequence(WaitFor(inner));
        engine.Step();
        // Stopped between frames 1 and 2, inner never reaches its end, yet its waiter must be
        // released on frame 2 and not wait forever.
        owner.StopSequence(inner);
        engine.Step();
        Assert.Contains("waited @2", log.Entries);
    }

    private IEnumerator WaitFor(Sequence other)
    {
        yield return other;
        log.Add($"waited @{engine.Time.FrameCount}");
    }

    [Fact]
    public void A_wait_for_the_end_of_the_frame_asked_for_after_frames_without_one_resumes_at_that_frame_s_end()
    {
        owner.StartSequence(EndOfFrameLater());
        engine.Step(3);
        // Skip(2) drops "started" and "Owner.Start". Two nulls lead to frame 2, where the wait
        // begins during the sequence pass and is still met at the end of that same frame.
        Assert.Equal(["Owner.Update", "Owner.Update", "before @2", "after @2", "Owner.Update"], log.Entries.Skip(2));
    }

    private IEnumerator EndOfFrameLater()
    {
        log.Add("started");
        yield return null;
        yield return null;
        log.Add($"before @{engine.Time.FrameCount}");
        yield return Wait.EndOfFrame;
        log.Add($"after @{engine.Time.FrameCount}");
    }

    [Fact]
    public void Routines_nested_two_deep_each_go_back_to_the_one_that_ran_them()
    {
        // Calling WithNested only creates the iterator; its body first runs when Around yields it,
        // which is why "in" comes before "a".
        owner.StartSequence(Around(WithNested()));
        engine.Step(4);
        Assert.Equal(["in @0", "a @0", "n 0 @0", "n 1 @1", "n end @2", "b @2", "c @3", "out @3"], log.Entries.Where(e => !e.StartsWith("Owner.")));
    }

    private IEnumerator Around(IEnumerator inner)
    {
        log.Add($"in @{engine.Time.FrameCount}");
        yield return inner;
        log.Add($"out @{engine.Time.FrameCount}");
    }

    /// <summary>
    /// Entering a nested routine and returning from it cost no frame of their own: "n 0" shares
    /// frame 0 with "a", and "b" shares frame 2 with "n end". Only the nulls inside take time.
    /// </summary>
    [Fact]
    public void A_nested_routine_runs_inline_with_its_own_pauses()
    {
        owner.StartSequence(WithNested());
        engine.Step(3);
        Assert.Equal(["a @0", "n 0 @0", "n 1 @1", "n end @2", "b @2", "c @3"], log.Entries.Where(e => !e.StartsWith("Owner.")));
    }

    private IEnumerator WithNested()
    {
        log.Add($"a @{engine.Time.FrameCount}");
        yield return Frames("n", 2);
        log.Add($"b @{engine.Time.FrameCount}");
        yield return null;
        log.Add($"c @{engine.Time.FrameCount}");
    }

    [Fact]
    public void Stopping_ends_a_sequence_for_its_owner_only()
    {
        var other = engine.CreateObject("Other").AddComponent<Probe>();
        var one = owner.StartSequence(Frames("one", 100));
        var two = owner.StartSequence(Frames("two", 100));
        var theirs = other.StartSequence(Frames("theirs", 100));

        // Another behaviour's stop request is ignored, even with a valid handle.
        other.StopSequence(one);
        Assert.True(one.IsRunning);
        owner.StopSequence(one);
        Assert.False(one.IsRunning);
        Assert.True(two.IsRunning);
        // The two left are "two" and "theirs".
        Assert.Equal(2, engine.RunningSequenceCount);

        owner.StopAllSequences();
        Assert.False(two.IsRunning);
        Assert.True(theirs.IsRunning);
        log.Clear();
        engine.Step();
        Assert.Equal(["theirs 1 @1"], log.Entries.Where(e => !e.StartsWith("Owner.")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deactivating_the_object_or_an_ancestor_stops_its_sequences_for_good_but_disabling_the_behaviour_does_not(bool viaAncestor)
    {
        var parent = engine.CreateObject("Parent");
        var child = engine.CreateObject("Child", parent).AddComponent<Probe>();
        // A disabled behaviour can still start a sequence and have it resumed; only the object's
        // active state matters.
        child.Enabled = false;
        var sequence = child.StartSequence(Frames("s", 100));
        engine.Step();
        Assert.True(sequence.IsRunning);

        (viaAncestor ? parent : child.SceneObject).SetActive(false);
        // No frame has run since SetActive, so the stop takes effect within that call.
        // Reactivating does not bring the sequence back.
        Assert.False(sequence.IsRunning);
        (viaAncestor ? parent : child.SceneObject).SetActive(true);
        engine.Step(2);
        Assert.False(sequence.IsRunning);
        Assert.Equal(["s 0 @0", "s 1 @1"], log.Entries.Where(e => e.StartsWith("s ")));
    }

    /// <summary>
    /// Leaves the owner with a sequence that ended on frame 1, one stopped once and one stopped
    /// twice, so StopAllSequences must cope with all of these and still reach the live one.
    /// </summary>
    [Fact]
    public void Stopping_all_after_some_ended_or_were_stopped_once_or_twice_still_stops_the_running_ones()
    {
        owner.StartSequence(Frames("ended", 1));
        owner.StopSequence(owner.StartSequence(Frames("stopped", 5)));
        var twice = owner.StartSequence(Frames("stopped twice", 5));
        owner.StopSequence(twice);
        owner.StopSequence(twice);
        engine.Step(2);
        var running = owner.StartSequence(Frames("running", 5));
        owner.StopAllSequences();
        Assert.False(running.IsRunning);
        Assert.Equal(0, engine.RunningSequenceCount);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing()
    {
        var hidden = engine.CreateObject("Hidden");
        var p = hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        // A handle comes back even though the body never runs, not even to its first pause, and
        // activating the object later does not start it.
        var sequence = p.StartSequence(Frames("s", 2));
        hidden.SetActive(true);
        engine.Step(3);
        Assert.False(sequence.IsRunning);
        Assert.DoesNotContain(log.Entries, e => e.StartsWith("s "));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_that_hides_its_own_object_finishes_its_step_and_stops(bool endsRightAfter)
    {
        owner.StartSequence(HideSelf(endsRightAfter));
        engine.Step(3);
        Assert.Equal(["hidden"], log.Entries.Where(e => !e.StartsWith("Owner.")));
        Assert.Equal(0, engine.RunningSequenceCount);
    }

    /// <summary>
    /// The first pause moves the hiding into an engine step, so the sequence is stopped while its
    /// own code is running. That code goes on to its next yield or its end, hence "hidden" is
    /// logged and "never" is not. Either way the running count must come back to 0.
    /// </summary>
    private IEnumerator HideSelf(bool endsRightAfter)
    {
        yield return null;
        owner.SceneObject.SetActive(false);
        log.Add("hidden");
        if (endsRightAfter)
            yield break;
        yield return null;
        log.Add("never");
    }

    /// <summary>
    /// Failing pauses before it throws, so the exception comes out of Step on frame 1 and not out
    /// of StartSequence. The outer routine is not resumed, and the later steps run without throwing
    /// again.
    /// </summary>
    [Fact]
    public void An_exception_in_a_nested_routine_reaches_the_frame_and_ends_the_whole_sequence()
    {
        var sequence = owner.StartSequence(OuterOfFailing());
        Assert.Throws<InvalidOperationException>(() => engine.Step());
        Assert.False(sequence.IsRunning);
        engine.Step(2);
        Assert.DoesNotContain("after failure", log.Entries);
    }

    private IEnumerator OuterOfFailing()
    {
        yield return Failing();
        log.Add("after failure");
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("broken");
    }
}
