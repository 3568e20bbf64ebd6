/*
 * Drives an Animator through Play, triggers, booleans and engine steps, then checks its state, its
 * normalised time and the pose left on the object or its children. The expected numbers count 60
 * frames to a clip of length 1, so Step(30) is half a clip. Clips and controllers are static and
 * shared, while xUnit makes a new instance for each test, so engine and animator start fresh. Most
 * tests use the animator from the constructor; a few build another where the setup itself matters.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class AnimatorTests
{
    private static readonly AnimationClip Pop = new("Pop", 1f, false,
        new AnimationTrack("", AnimatedProperty.ScaleX, [new(0, 1), new(1, 2)]));

    /// <summary>
    /// A full turn per round, so degrees read as time: a quarter of the clip is 90.
    /// </summary>
    private static readonly AnimationClip Spin = new("Spin", 1f, true,
        new AnimationTrack("", AnimatedProperty.Rotation, [new(0, 0), new(1, 360)]));

    private static readonly AnimationClip Rise = new("Rise", 1f, false,
        new AnimationTrack("", AnimatedProperty.PositionY, [new(0, 0), new(1, 10)]));

    /// <summary>
    /// One track for the animated object itself, by the empty path, and one each for descendants
    /// named Text and Sprite.
    /// </summary>
    private static readonly AnimationClip Fade = new("Fade", 1f, false,
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1), new(1, 0)]),
        new AnimationTrack("Text", AnimatedProperty.Alpha, [new(0, 1), new(1, 0)]),
        new AnimationTrack("Sprite", AnimatedProperty.Alpha, [new(0, 1), new(1, 0)]));

    /// <summary>
    /// Idle has no clip, so it leaves the last pose standing. Pop leaves for Idle with no
    /// condition, which happens once its clip has played through. Turn, SlowTurn, Rise and Fade
    /// have no way out, so a test that plays one of them stays there. SlowTurn shares Spin's clip
    /// at half speed.
    /// </summary>
    private static readonly AnimatorController Controller = new("Idle",
        [
            new AnimatorState("Idle", null), new AnimatorState("Pop", Pop), new AnimatorState("Spin", Spin),
            new AnimatorState("Turn", Spin), new AnimatorState("SlowTurn", Spin, 0.5f), new AnimatorState("Rise", Rise), new AnimatorState("Fade", Fade),
        ],
        [
            new AnimatorTransition("Idle", "Pop", Trigger: "pop"),
            new AnimatorTransition("Pop", "Idle"),
            new AnimatorTransition("Idle", "Spin", BoolName: "spin", BoolValue: true),
            new AnimatorTransition("Spin", "Idle", BoolName: "spin", BoolValue: false),
        ]);

    private readonly Engine engine = TestEngine.Create();
    private readonly Animator animator;

    public AnimatorTests()
    {
        var o = engine.CreateObject("Animated");
        animator = o.AddComponent<Animator>();
        animator.controller = Controller;
        // Hiding and showing enables the animator again with its controller in place, so it stands
        // in the default state, Idle, before any frame has run.
        o.SetActive(false);
        o.SetActive(true);
    }

    private string State => animator.GetCurrentAnimatorStateInfo(0).Name;

    private float Normalized => animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

    [Fact]
    public void A_trigger_stays_set_until_a_transition_takes_it_and_each_trigger_serves_one_transition()
    {
        animator.SetBool("spin", true);
        engine.Step();
        Assert.Equal("Spin", State);
        // Spin has no transition that takes pop, so the trigger is still waiting ten frames later.
        animator.SetTrigger("pop");
        engine.Step(10);
        Assert.True(animator.IsTriggerSet("pop"));
        Assert.Equal("Spin", State);

        // One frame makes two changes: the boolean leads from Spin to Idle, and the waiting
        // trigger leads on from Idle to Pop, which uses it up.
        animator.SetBool("spin", false);
        engine.Step();
        Assert.Equal("Pop", State);
        Assert.False(animator.IsTriggerSet("pop"));
        // Pop needs 60 frames, so 70 take it past its end and back to Idle. It does not start
        // again, because the trigger was spent.
        engine.Step(70);
        Assert.Equal("Idle", State);

        animator.SetTrigger("pop");
        animator.ResetTrigger("pop");
        engine.Step();
        Assert.Equal("Idle", State);
        animator.SetTrigger("pop");
        engine.Step();
        Assert.Equal("Pop", State);
    }

    [Fact]
    public void A_clip_with_an_exit_plays_through_once_shows_its_last_pose_then_leaves()
    {
        // The frame that takes the trigger also counts towards Pop's time, so 59 steps give 59/60
        // and not 58/60.
        animator.SetTrigger("pop");
        engine.Step(59);
        Assert.Equal("Pop", State);
        Assert.Equal(59 / 60f, Normalized, 4);
        Assert.Equal(1 + 59 / 60f, animator.SceneObject.localScale.X, 4);
        // The sixtieth frame reaches the end and leaves in the same step. The scale is still 2
        // because the last pose is written before leaving and Idle has no clip to change it.
        engine.Step();
        Assert.Equal("Idle", State);
        Assert.Equal(2, animator.SceneObject.localScale.X, 4);
    }

    [Fact]
    public void A_trigger_taken_by_a_way_out_to_no_state_lets_a_later_way_out_fire_in_the_same_frame()
    {
        // Nowhere is not among the states. Its transition comes first and uses up the trigger
        // without changing state, and the search must then go on to the transition on go.
        var controller = new AnimatorController("Idle",
            [new AnimatorState("Idle", Spin), new AnimatorState("Pop", Pop)],
            [
                new AnimatorTransition("Idle", "Nowhere", Trigger: "skip"),
                new AnimatorTransition("Idle", "Pop", BoolName: "go", BoolValue: true),
            ]);
        var o = engine.CreateObject("Gated");
        var gated = o.AddComponent<Animator>();
        gated.controller = controller;
        engine.Step();
        gated.SetBool("go", true);
        gated.SetTrigger("skip");
        engine.Step();
        Assert.False(gated.IsTriggerSet("skip"));
        Assert.Equal("Pop", gated.GetCurrentAnimatorStateInfo().Name);
        // The scale is exactly 1, Pop's first key, so no time of Pop shows in this frame. Taken
        // from an Idle without a clip, Pop already shows 1/60 in its first frame.
        Assert.Equal(1, o.localScale.X);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_shows_it_at_once()
    {
        // No frame is stepped in this test, so Play itself must write the pose: halfway from 1 to
        // 2 is 1.5.
        animator.Play("Pop", 0, 0.5f);
        Assert.Equal(("Pop", 0.5f), (State, Normalized));
        Assert.Equal(1.5f, animator.SceneObject.localScale.X, 4);
        animator.Play("Rise", -1, 1f);
        Assert.Equal(10, animator.SceneObject.localPosition.Y, 4);
        // An unknown state name is ignored and the current state stays.
        animator.Play("Missing");
        Assert.Equal("Rise", State);
    }

    /// <summary>
    /// Normalised time is frames / 60 × animator speed × state speed. For the third row that is 30
    /// / 60 × 2 × 0.5 = 0.5, or 180 degrees. In the first two rows 1.5 means one full round and a
    /// half: the count keeps its whole part, while the track is read at 0.5 and gives 180 again.
    /// </summary>
    [Theory]
    [InlineData("Turn", 1f, 90, 1.5f, 180f)]
    [InlineData("Turn", 2f, 45, 1.5f, 180f)]
    [InlineData("SlowTurn", 2f, 30, 0.5f, 180f)]
    [InlineData("SlowTurn", 0.5f, 60, 0.25f, 90f)]
    public void Normalised_time_grows_with_the_animator_and_state_speeds_and_a_loop_counts_its_rounds(
        string state, float speed, int frames, float normalized, float rotation)
    {
        animator.speed = speed;
        animator.Play(state);
        engine.Step(frames);
        Assert.Equal(normalized, Normalized, 3);
        Assert.Equal(rotation, animator.SceneObject.localRotation, 1);
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_starts_over_from_its_default_state_when_enabled()
    {
        animator.Play("Turn");
        engine.Step(15);
        // Set just before disabling, and with no frame in between, so the trigger can only be gone
        // later because enabling cleared it.
        animator.SetTrigger("pop");
        animator.Enabled = false;
        engine.Step(30);
        // Fifteen frames make 0.25 of a round, and the 30 frames spent disabled add nothing to
        // state, time or pose.
        Assert.Equal(("Turn", 0.25f), (State, Normalized));
        Assert.Equal(90, animator.SceneObject.localRotation, 1);

        animator.Enabled = true;
        Assert.Equal("Idle", State);
        Assert.False(animator.IsTriggerSet("pop"));
    }

    [Fact]
    public void A_state_chosen_while_hidden_is_the_one_shown()
    {
        // Showing an animator normally starts it over from its default state, as the constructor
        // relies on; a Play made while hidden must win over that. No frame is stepped, so Pop,
        // though at its end, has not yet left for Idle.
        animator.SceneObject.SetActive(false);
        animator.Play("Pop", 0, 1f);
        animator.SceneObject.SetActive(true);
        Assert.Equal("Pop", State);
    }

    [Fact]
    public void Position_tracks_move_the_object_from_wherever_code_puts_it_and_hiding_takes_the_offset_back()
    {
        var o = animator.SceneObject;
        // The track's value is an offset on top of the position that code sets. Half of Rise adds
        // 5 to 5, giving 10; code adds 100, giving 110; the second half adds 5 more, giving 115. X
        // has no track and stays 3.
        o.localPosition = new Vector3(3, 5, 0);
        animator.Play("Rise");
        engine.Step(30);
        Assert.Equal(10, o.localPosition.Y, 3);
        o.localPosition += new Vector3(0, 100, 0);
        engine.Step(30);
        Assert.Equal(115, o.localPosition.Y, 3);
        Assert.Equal(3, o.localPosition.X);

        // Hiding takes off the offset of 10, so 115 becomes 105. If it stayed, every hide and
        // replay would push the object further from where code put it. The next Rise starts from
        // 40 and ends at 50.
        o.SetActive(false);
        Assert.Equal(105, o.localPosition.Y, 3);
        o.localPosition = new Vector3(0, 40, 0);
        o.SetActive(true);
        animator.Play("Rise");
        engine.Step(60);
        Assert.Equal(50, o.localPosition.Y, 3);
    }

    [Fact]
    public void Alpha_tracks_fade_images_labels_and_sprites_and_keep_their_colour()
    {
        var o = animator.SceneObject;
        o.AddComponent<RectTransform>();
        var image = o.AddComponent<Image>();
        image.color = new Color(1, 0, 0);
        var text = engine.CreateObject("Text", o);
        text.AddComponent<RectTransform>();
        var label = text.AddComponent<Label>();
        label.color = new Color(0, 1, 0);
        var sprite = engine.CreateObject("Sprite", o).AddComponent<SpriteRenderer>();
        sprite.color = new Color(0, 0, 1);

        animator.Play("Fade");
        engine.Step(30);
        // Only alpha is rounded, so red, green and blue must match exactly while alpha may carry a
        // small float error.
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.color with { A = MathF.Round(image.color.A, 3) });
        Assert.Equal(new Color(0, 1, 0, 0.5f), label.color with { A = MathF.Round(label.color.A, 3) });
        Assert.Equal(new Color(0, 0, 1, 0.5f), sprite.color with { A = MathF.Round(sprite.color.A, 3) });
    }

    [Fact]
    public void A_trigger_set_during_the_frame_takes_effect_in_that_frame_whoever_set_it()
    {
        // The setter is made after the animator and sets the trigger from its own update. The
        // state still changes in that frame, so animators must move after the updates have run.
        var setter = engine.CreateObject("Setter").AddComponent<Probe>();
        setter.onUpdate = _ => animator.SetTrigger("pop");
        engine.Step();
        Assert.Equal("Pop", State);
        Assert.Equal(1 / 60f, Normalized, 4);
    }

    private static readonly AnimationClip Wave = new("Wave", 1f, true,
        new AnimationTrack("Arm", AnimatedProperty.Rotation, [new(0, 0), new(1, 360)]));

    private static readonly AnimatorController Waving = new("Wave", [new AnimatorState("Wave", Wave)], []);

    [Fact]
    public void A_track_finds_its_target_again_when_descendants_are_added_moved_or_destroyed()
    {
        var body = animator.SceneObject;
        animator.controller = Waving;
        // The clip starts before any Arm exists, so the track has to look for its target again
        // once one is added.
        animator.Play("Wave");
        var arm = engine.CreateObject("Arm", body);
        engine.Step(15);
        Assert.Equal(90, arm.localRotation, 1);

        var holder = engine.CreateObject("Holder", body);
        // With the first arm detached, the track moves on to an Arm two levels down, so the name
        // matches deeper descendants too. The detached arm keeps its 90 while the clip's time runs
        // on to 180.
        arm.SetParent(null);
        var deeperArm = engine.CreateObject("Arm", holder);
        engine.Step(15);
        Assert.Equal((90f, 180f), (arm.localRotation, MathF.Round(deeperArm.localRotation, 1)));

        arm.SetParent(body);
        // Puts arm before holder among the siblings. The track then drives arm, at 45 frames or
        // 270 degrees, and the deeper one keeps its 180.
        arm.SetAsLastSibling();
        holder.SetAsLastSibling();
        engine.Step(15);
        Assert.Equal((270f, 180f), (MathF.Round(arm.localRotation, 1), MathF.Round(deeperArm.localRotation, 1)));

        // Once arm is destroyed the track falls back to the deeper one, at 50 frames: 50 / 60 ×
        // 360 = 300.
        engine.Destroy(arm);
        engine.Step(5);
        Assert.Equal(300, deeperArm.localRotation, 1);
    }

    [Fact]
    public void A_new_controller_keeps_the_state_shown_and_brings_its_own_ways_out_and_booleans()
    {
        var grow = new AnimationClip("Grow", 1f, false, new AnimationTrack("", AnimatedProperty.ScaleY, [new(0, 1), new(1, 3)]));
        var growing = new AnimatorController("Idle",
            [new AnimatorState("Idle", null), new AnimatorState("Grow", grow)],
            [new AnimatorTransition("Idle", "Grow", BoolName: "grow"), new AnimatorTransition("Grow", "Idle", Trigger: "pop")]);
        // No transition in the first controller reads grow, so nothing happens yet. The value
        // outlasts the change of controller and opens the way to Grow, where 30 frames bring the
        // scale halfway from 1 to 3.
        animator.SetBool("grow", true);
        engine.Step();
        Assert.Equal("Idle", State);

        animator.controller = growing;
        engine.Step(30);
        Assert.Equal("Grow", State);
        Assert.Equal(2, animator.SceneObject.localScale.Y, 2);

        // This controller has no state named Grow and no way out of it. The animator stays there
        // even with pop set, which shows that the former controller's transition on pop no longer
        // counts, while Play finds the new states.
        animator.controller = Controller;
        animator.SetTrigger("pop");
        engine.Step();
        Assert.Equal("Grow", State);
        animator.Play("Rise", 0, 1f);
        Assert.Equal(10, animator.SceneObject.localPosition.Y, 3);
    }

    /// <summary>
    /// Makes a controller with one looping state, so that two animators turning at different rates
    /// can be told apart by the angle they leave.
    /// </summary>
    private static AnimatorController Turning(float degreesARound) => new("Turn",
        [new AnimatorState("Turn", new AnimationClip("Turn", 1f, true, new AnimationTrack("", AnimatedProperty.Rotation, [new(0, 0), new(1, degreesARound)])))], []);

    [Fact]
    public void Animators_move_in_the_order_they_were_made_whatever_order_they_came_alive_in()
    {
        var o = engine.CreateObject("Turned twice");
        var first = o.AddComponent<Animator>();
        first.controller = Turning(360);
        var second = o.AddComponent<Animator>();
        second.controller = Turning(720);
        // Both animators write the same rotation, so the last to move decides it. After 15 frames
        // the first gives 90 and the second 180. They are enabled in reverse, so moving in that
        // order would leave 90.
        first.Enabled = second.Enabled = false;
        second.Enabled = true;
        first.Enabled = true;
        engine.Step(15);
        Assert.Equal(180, o.localRotation, 1);
    }

    [Fact]
    public void A_label_added_to_a_faded_child_after_the_fade_began_fades_with_it()
    {
        var text = engine.CreateObject("Text", animator.SceneObject);
        text.AddComponent<RectTransform>();
        animator.Play("Fade");
        engine.Step(15);
        // The track has been running for 15 frames over a child without a label. It must notice
        // the new component, and it gives it the clip's current value, 0.5 after 30 frames, rather
        // than a fade of its own.
        var label = text.AddComponent<Label>();
        engine.Step(15);
        Assert.Equal(0.5f, label.color.A, 3);
    }

    [Fact]
    public void An_animator_built_hidden_poses_nothing_until_shown_and_then_finds_what_was_added_meanwhile()
    {
        engine.BeginScene();
        var o = engine.CreateObject("Built hidden");
        o.localScale = new Vector3(3);
        var built = o.AddComponent<Animator>();
        built.controller = Controller;
        // Hidden before the scene is finished, so the animator has not come alive when the engine
        // steps. The scale of 3 would give away any pose written too early.
        o.SetActive(false);
        engine.FinishScene();
        engine.Step();
        Assert.Equal(new Vector3(3), o.localScale);

        var text = engine.CreateObject("Text", o);
        text.AddComponent<RectTransform>();
        var label = text.AddComponent<Label>();
        o.SetActive(true);
        built.Play("Fade");
        engine.Step(30);
        Assert.Equal(0.5f, label.color.A, 3);
        // Neither Idle nor Fade has a scale track, so the object's own scale must come through
        // being shown and animated.
        Assert.Equal(new Vector3(3), o.localScale);
    }
}
