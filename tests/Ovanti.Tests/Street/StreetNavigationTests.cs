/*
 * Feeds pointer, key and wheel input to a headless game and checks which lot the camera ends up
 * at. A lot change sets the slot and the home positions in the state at once, while the camera
 * glides there over later steps; tests therefore read the slot directly but call StepUntilRested
 * before reading the camera's position. Neighbouring store lots are 21 units apart for the camera
 * and 20 for the foreground. Flick, Press and Wheel wrap the input, and RestAt skips the travel to
 * a starting lot.
 */
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Tests.Street;

/// <summary>The finger on the street, through the real input path on the fixed 1/60 s step; the screen is 1080 units wide.</summary>
public sealed class StreetNavigationTests : IDisposable
{
    private const float Width = 1080f;
    private readonly HeadlessHost host = new();

    public StreetNavigationTests() => host.StepUntilStreetReady();

    public void Dispose() => host.Dispose();

    private MoveCamera Camera => MoveCamera.staticMoveCameraScript!;

    private Vector3 CameraPosition => Camera.thisCamera!.SceneObject.Position;

    /// <summary>A horizontal touch of a share of the screen width (negative: the finger moves left) lasting frames + 1 frames.</summary>
    private void Flick(float share, int frames)
    {
        // The start leaves room in the direction of travel: a fifth of the width is 216 units, so
        // a left flick runs from 800 to 584 and a right one from 280 to 496.
        var from = new Vector2(share < 0 ? 800 : 280, 900);
        host.Drag(from, from + new Vector2(share * Width, 0), frames);
    }

    /// <summary>
    /// Sets both home positions, the camera and the slot together, so that the camera has nothing
    /// left to glide to. Lot 10 gives 210 for the camera and 200 for the foreground's home; the
    /// foreground object itself is not moved here.
    /// </summary>
    private void RestAt(int lot)
    {
        host.State.mainCameraCurrentHomePosition = new Vector3(21 * lot, 0, -10);
        host.State.foregroundBuildingsCurrentHomePosition = new Vector3(20 * lot, 0, 0);
        Camera.thisCamera!.SceneObject.Position = host.State.mainCameraCurrentHomePosition;
        Camera.currentBuildingSlot = lot;
    }

    /// <summary>
    /// Gives up silently after the limit, 10 s at 60 steps a second, so callers must check the
    /// outcome themselves.
    /// </summary>
    private void StepUntilRested(int limit = 600)
    {
        for (int i = 0; i < limit && Vector3.Distance(CameraPosition, host.State.mainCameraCurrentHomePosition) > 0.01f; i++)
            host.Step();
    }

    [Fact]
    public void A_flick_of_a_fifth_of_the_width_in_a_tenth_of_a_second_moves_one_lot_right_and_the_camera_follows()
    {
        // The foreground's rest at the first lot is read, not assumed to be zero, and the test
        // checks only its shift of 20.
        float foreground = host.State.foregroundBuildingsCurrentHomePosition.X;
        // Five frames make a touch of six, a tenth of a second.
        Flick(-0.2f, 5);
        Assert.Equal(1, Camera.currentBuildingSlot);
        Assert.Equal(new Vector3(21, 0, -10), host.State.mainCameraCurrentHomePosition);
        Assert.Equal(foreground + 20, host.State.foregroundBuildingsCurrentHomePosition.X);
        StepUntilRested();
        Assert.Equal(21, CameraPosition.X, 1);
        Assert.Equal(foreground + 20, Camera.foregroundBuildings!.Position.X, 1);

        Flick(0.2f, 5);
        Assert.Equal(0, Camera.currentBuildingSlot);
    }

    [Fact]
    public void A_slow_drag_pulls_the_street_then_glides_back_without_changing_lot()
    {
        var from = new Vector2(800, 900);
        host.Engine.Input.SetPointer(true, from);
        host.Step();
        // The finger covers 30 × 11 = 330 units in half a second: farther than a flick needs, but
        // slower.
        for (int i = 1; i <= 30; i++)
        {
            host.Engine.Input.SetPointer(true, from - new Vector2(i * 11, 0));
            host.Step();
        }
        Assert.True(Camera.playerIsSwiping);
        float pulled = CameraPosition.X;
        Assert.True(pulled > 1, $"the camera followed the finger to {pulled}");
        host.StepSeconds(0.5f);
        // Exact equality: while the finger holds still the street must not creep.
        Assert.Equal(pulled, CameraPosition.X);
        // Releasing at the last drag position adds no movement that could count as a flick.
        host.Engine.Input.SetPointer(false, from - new Vector2(330, 0));
        host.Step();
        Assert.Equal(0, Camera.currentBuildingSlot);
        Assert.False(Camera.playerIsSwiping);
        StepUntilRested();
        Assert.Equal(0, CameraPosition.X, 1);
    }

    [Fact]
    public void A_long_drag_is_held_back_by_the_rubber_band()
    {
        host.Engine.Input.SetPointer(true, new Vector2(1060, 900));
        host.Step();
        // The finger travels 60 × 17 = 1020 units, almost the whole width, yet the camera gives
        // way by only about half a lot.
        for (int i = 1; i <= 60; i++)
        {
            host.Engine.Input.SetPointer(true, new Vector2(1060 - i * 17, 900));
            host.Step();
        }
        Assert.InRange(CameraPosition.X, 8f, 11f);
    }

    [Fact]
    public void A_long_frame_in_the_middle_of_a_drag_does_not_throw_the_street_a_lot_away()
    {
        host.Engine.Input.SetPointer(true, new Vector2(1000, 900));
        host.Step();
        host.Engine.Input.SetPointer(true, new Vector2(850, 900));
        host.Step();
        host.Engine.Input.SetPointer(true, new Vector2(300, 900));
        // The 550-unit jump arrives in a single frame of a third of a second; the camera must stay
        // within the pull's limit, far below the 21 units of a lot.
        host.Host.Step(1 / 3f);
        Assert.InRange(CameraPosition.X, 10f, 11f);
    }

    /// <summary>
    /// 0.15 of the width is too short where 0.2 passes in the same time, 0.3 over 31 frames is too
    /// slow, and 0.2 within one frame is too brief. The 0.96 and 0.9 cases cross nearly the whole
    /// width.
    /// </summary>
    [Theory]
    [InlineData(-0.96f, 12)]
    [InlineData(-0.15f, 5)]
    [InlineData(-0.3f, 30)]
    [InlineData(-0.2f, 0)]
    [InlineData(-0.9f, 4)]
    public void Touches_outside_the_limits_change_no_lot(float share, int frames)
    {
        Flick(share, frames);
        Assert.Equal(0, Camera.currentBuildingSlot);
        Assert.Equal(0, host.State.mainCameraCurrentHomePosition.X);
    }

    [Fact]
    public void A_fast_flick_that_never_went_a_tenth_of_the_width_sideways_is_no_swipe()
    {
        // The finger moves 600 units in height but only 70 sideways, under the 108 that make a
        // tenth of the width.
        host.Drag(new Vector2(600, 400), new Vector2(530, 1000), 5);
        Assert.False(Camera.playerIsSwiping);
        Assert.Equal(0, Camera.currentBuildingSlot);
    }

    [Fact]
    public void The_bank_lot_is_the_end_of_the_street()
    {
        RestAt(10);
        Flick(-0.2f, 5);
        Assert.Equal(10, Camera.currentBuildingSlot);
        Assert.Equal(210, host.State.mainCameraCurrentHomePosition.X);
    }

    [Fact]
    public void Without_a_home_the_first_store_is_the_end_of_the_street()
    {
        Flick(0.2f, 5);
        Assert.Equal(0, Camera.currentBuildingSlot);
        // The zoom belongs to the home lot, so a refused move must leave the size at 7.5.
        Assert.Equal(7.5f, Camera.thisCamera!.orthographicSize);
    }

    [Fact]
    public void With_a_home_the_street_leads_to_the_home_lot_with_a_zoom_out_of_about_a_second_and_back()
    {
        host.State.playerOwnsAHome = true;
        // Starting the foreground from zero makes the exact values below, -40 and back to zero,
        // predictable.
        host.State.foregroundBuildingsCurrentHomePosition = Vector3.Zero;
        Flick(0.2f, 5);
        Assert.Equal(-1, Camera.currentBuildingSlot);
        Assert.True(Camera.lockedForCamScale);
        int frames = 0;
        // The cap ends the loop if the lock never opens; 200 frames are 3.3 s, which the range
        // below then rejects.
        while (Camera.lockedForCamScale && frames < 200)
        {
            host.Step();
            frames++;
        }
        // The range admits about 54 to 58 frames.
        Assert.InRange(frames * (1 / 60f), 0.9f, 0.98f);
        // 9.75 is 7.5 × 1.3, and the sky grows by the same 1.3 to match the wider view.
        Assert.Equal(9.75f, Camera.thisCamera!.orthographicSize);
        Assert.Equal(9.75f, host.State.mainCameraCurrentOrthographicSize);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1), Camera.skyObjectsTransform!.localScale);
        // The home lot lies two spacings left of the first store, -42 and not -21, and the camera
        // and foreground also rise.
        Assert.Equal(new Vector3(-42, 1.1f, -10), host.State.mainCameraCurrentHomePosition);
        Assert.Equal(new Vector3(-40, 1.11f, 0), host.State.foregroundBuildingsCurrentHomePosition);

        StepUntilRested();
        // The home lot is the new end of the street, so another flick the same way changes
        // nothing.
        Flick(0.2f, 5);
        Assert.Equal(-1, Camera.currentBuildingSlot);

        Flick(-0.2f, 5);
        Assert.Equal(0, Camera.currentBuildingSlot);
        frames = 0;
        while (Camera.lockedForCamScale && frames < 200)
        {
            host.Step();
            frames++;
        }
        Assert.InRange(frames * (1 / 60f), 0.9f, 0.98f);
        Assert.Equal(7.5f, Camera.thisCamera!.orthographicSize);
        Assert.Equal(Vector3.One, Camera.skyObjectsTransform!.localScale);
        // The way back must also undo the rise, leaving both home positions exactly where they
        // began.
        Assert.Equal(new Vector3(0, 0, -10), host.State.mainCameraCurrentHomePosition);
        Assert.Equal(Vector3.Zero, host.State.foregroundBuildingsCurrentHomePosition);
    }

    [Fact]
    public void The_zoom_out_waits_until_the_camera_has_crossed_the_first_store_and_refuses_lot_changes_meanwhile()
    {
        host.State.playerOwnsAHome = true;
        // At X = 3 the camera still has to cross the first store on its way left, which holds the
        // zoom back.
        Camera.thisCamera!.SceneObject.Position = new Vector3(3, 0, -10);
        Camera.MoveCameraDirectionLeft();
        host.Step();
        Assert.Equal(7.5f, Camera.thisCamera.orthographicSize);
        // The target's X changes at once, but its Y stays 0 until the zoom begins.
        Assert.Equal(new Vector3(-42, 0, -10), host.State.mainCameraCurrentHomePosition);
        // Refused although the zoom has not started: the slot must stay at -1.
        Camera.MoveCameraDirectionRight();
        Assert.Equal(-1, Camera.currentBuildingSlot);
        while (CameraPosition.X > 0)
            host.Step();
        // The steps after the crossing let the zoom begin, and with it the rise of the target to
        // 1.1.
        host.Step(2);
        Assert.True(Camera.thisCamera.orthographicSize > 7.5f);
        Assert.Equal(new Vector3(-42, 1.1f, -10), host.State.mainCameraCurrentHomePosition);
    }

    [Fact]
    public void With_the_bank_owned_its_sparkle_shows_exactly_while_the_camera_rests_at_its_lot()
    {
        var sparkle = host.Game.bankTwinkleParticleSystem!;
        RestAt(9);
        // First arrival with the bank not yet owned, which must leave the sparkle off.
        Camera.MoveCameraDirectionRight();
        Assert.False(sparkle.ActiveSelf);
        host.State.buildingHasBeenPurchased[10] = true;
        // Leaving and returning makes an arrival with the bank owned. No frame is stepped, so the
        // sparkle has to switch within the lot change itself.
        Camera.MoveCameraDirectionLeft();
        Camera.MoveCameraDirectionRight();
        Assert.True(sparkle.ActiveSelf);
        Camera.MoveCameraDirectionLeft();
        Assert.False(sparkle.ActiveSelf);
    }

    /// <summary>
    /// Names the conditions under test; the switch in the test maps each one to the single piece of
    /// game state that sets it.
    /// </summary>
    public enum Lock { MovingLocked, SwipingLocked, TabMenu, SettingsMenu, ScriptedMove, Saving }

    [Theory]
    [InlineData(Lock.MovingLocked, false)]
    [InlineData(Lock.SwipingLocked, true)]
    [InlineData(Lock.TabMenu, false)]
    [InlineData(Lock.SettingsMenu, false)]
    [InlineData(Lock.ScriptedMove, false)]
    [InlineData(Lock.Saving, false)]
    public void A_lock_stops_lot_changes_and_all_but_the_swiping_lock_stop_the_drag(Lock locked, bool dragMoves)
    {
        var s = host.State;
        switch (locked)
        {
            case Lock.MovingLocked: s.movingIsUnlocked = false; break;
            case Lock.SwipingLocked: s.swipingIsUnlocked = false; break;
            case Lock.TabMenu: host.Game.menuTrackerValue = 1; break;
            case Lock.SettingsMenu: ButtonManager.staticButtonManagerScript!.settingsGemOrAdMenuIsOpen = true; break;
            case Lock.ScriptedMove: Camera.camLockedForCodeMove = true; break;
            case Lock.Saving: s.currentlySaving = true; break;
        }
        var from = new Vector2(800, 900);
        host.Engine.Input.SetPointer(true, from);
        host.Step();
        // Five moves of 43 make 215 units and the release adds one more: 216, the fifth of the
        // width that changes lot when nothing is locked.
        for (int i = 1; i <= 5; i++)
        {
            host.Engine.Input.SetPointer(true, from - new Vector2(i * 43, 0));
            host.Step();
        }
        // Checked before the release, while the finger still holds the street, because afterwards
        // it would glide back.
        Assert.Equal(dragMoves, CameraPosition.X > 0.5f);
        host.Engine.Input.SetPointer(false, from - new Vector2(216, 0));
        host.Step();
        Assert.Equal(0, Camera.currentBuildingSlot);
        Assert.Equal(0, s.mainCameraCurrentHomePosition.X);
    }

    [Fact]
    public void A_load_puts_the_camera_over_its_saved_lot_and_the_foreground_at_its_own_saved_rest()
    {
        host.State.mainCameraCurrentHomePosition = new Vector3(105, 0, -10);
        host.State.foregroundBuildingsCurrentHomePosition = new Vector3(100, 0, 0);
        // Places everything directly, so no step is needed before the checks. The slot follows
        // from the saved camera position: 105 / 21 = 5.
        Camera.SetPositionsForCameraObjects();
        Assert.Equal(5, Camera.currentBuildingSlot);
        Assert.Equal(105, CameraPosition.X);
        Assert.Equal(new Vector3(100, 0, 0), Camera.foregroundBuildings!.Position);

        host.State.mainCameraCurrentHomePosition = new Vector3(-42, 1.1f, -10);
        host.State.mainCameraCurrentOrthographicSize = 9.75f;
        // A saved -42 is recognised as the home lot, and the sky's scale follows from the saved
        // size, 9.75 / 7.5 = 1.3.
        Camera.SetPositionsForCameraObjects();
        Assert.Equal(-1, Camera.currentBuildingSlot);
        Assert.Equal(9.75f, Camera.thisCamera!.orthographicSize);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1), Camera.skyObjectsTransform!.localScale);
    }

    /// <summary>
    /// All the keys are queued first and handled in one step, so a key given twice counts as two
    /// presses within a frame.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
            host.Engine.Keyboard.PressKey(key);
        host.Step();
    }

    /// <summary>
    /// Negative notches lead right, to higher lots, and positive ones left.
    /// </summary>
    private void Wheel(float notches)
    {
        host.Engine.Input.AddWheel(notches);
        host.Step();
    }

    [Fact]
    public void Arrow_keys_and_A_D_change_lot_once_a_press_within_the_street()
    {
        Press(Key.Right);
        Assert.Equal(1, Camera.currentBuildingSlot);
        // Two presses in one frame move two lots, from 1 to 3.
        Press(Key.D, Key.D);
        Assert.Equal(3, Camera.currentBuildingSlot);
        Press(Key.Up, Key.Space);
        Assert.Equal(3, Camera.currentBuildingSlot);
        // Four presses left from lot 3 stop at 0, since without a home there is no lot before it.
        Press(Key.A, Key.Left, Key.Left, Key.Left);
        Assert.Equal(0, Camera.currentBuildingSlot);
        RestAt(10);
        Press(Key.Right);
        Assert.Equal(10, Camera.currentBuildingSlot);
    }

    [Fact]
    public void Keys_and_the_wheel_do_nothing_while_a_menu_is_open_or_the_tutorial_holds_lot_changes()
    {
        // Each hold is tested alone. Every input here leads right, so a move let through in one
        // half could not be undone by the other, and one check at the end is enough.
        host.Game.menuTrackerValue = 1;
        Press(Key.Right);
        Wheel(-1);
        host.Game.menuTrackerValue = 0;
        host.State.swipingIsUnlocked = false;
        host.StepSeconds(0.3f);
        Press(Key.D);
        Wheel(-1);
        Assert.Equal(0, Camera.currentBuildingSlot);
    }

    [Fact]
    public void The_wheel_moves_a_lot_a_notch_and_rests_between_lot_changes()
    {
        // Ten notches in one frame still move one lot only.
        Wheel(-10);
        Assert.Equal(1, Camera.currentBuildingSlot);
        // Notches turned during the rest are dropped, not saved: after the wait, one more notch
        // leads to lot 2 and no farther.
        Wheel(-1);
        Wheel(-1);
        Assert.Equal(1, Camera.currentBuildingSlot);
        host.StepSeconds(MoveCamera.WheelRepeatSeconds);
        Wheel(-1);
        Assert.Equal(2, Camera.currentBuildingSlot);
        host.StepSeconds(MoveCamera.WheelRepeatSeconds);
        // Part notches add up: 0.8 is not enough, and the third brings the sum to 1.2, past a
        // whole notch.
        Wheel(-0.4f);
        Wheel(-0.4f);
        Assert.Equal(2, Camera.currentBuildingSlot);
        Wheel(-0.4f);
        Assert.Equal(3, Camera.currentBuildingSlot);
        host.StepSeconds(MoveCamera.WheelRepeatSeconds);
        Wheel(1);
        Assert.Equal(2, Camera.currentBuildingSlot);
    }

    /// <summary>
    /// Only the first row changes lot: a mouse, a landscape window and a long drag towards an
    /// existing lot. The others take away one of these each: a lot to the left, the distance, the
    /// wide window and the mouse.
    /// </summary>
    [Theory]
    [InlineData(true, -900, 30, true, 1)]
    [InlineData(true, 900, 36, true, 0)]
    [InlineData(true, -500, 30, true, 0)]
    [InlineData(false, -1000, 30, true, 0)]
    [InlineData(true, -900, 30, false, 0)]
    public void A_slow_mouse_drag_over_more_than_half_a_lot_settles_on_that_lot(bool landscape, float travel, int frames, bool mouse, int lot)
    {
        var camera = Camera.thisCamera!;
        if (landscape)
            host.Host.SetWindowAspect(1280f / 720f);
        host.Engine.Input.mousePresent = mouse;
        // Follows the change of window shape, so each case starts with the camera at rest on the
        // first lot.
        RestAt(0);
        var from = new Vector2(travel < 0 ? 1200 : -200, 700);
        host.Drag(from, from + new Vector2(travel, 0), frames);
        StepUntilRested();
        Assert.Equal(lot, Camera.currentBuildingSlot);
        Assert.Equal(21 * lot, host.State.mainCameraCurrentHomePosition.X);
    }

    [Fact]
    public void A_slow_mouse_drag_keeps_the_locks_of_a_swipe()
    {
        host.Host.SetWindowAspect(1280f / 720f);
        RestAt(0);
        host.State.swipingIsUnlocked = false;
        // The same travel and frame count as the drag that reaches lot 1 when lot changes are
        // allowed.
        host.Drag(new Vector2(1200, 700), new Vector2(300, 700), 30);
        StepUntilRested();
        Assert.Equal(0, Camera.currentBuildingSlot);
    }

    /// <summary>
    /// In a 0.6 s frame a 500-unit move counts as a flick and a 60-unit one does not; the same 500
    /// units in an ordinary frame are still refused.
    /// </summary>
    [Theory]
    [InlineData(0.6f, -500, 1)]
    [InlineData(0.6f, -60, 0)]
    [InlineData(1 / 60f, -500, 0)]
    public void A_flick_across_a_stalled_frame_is_judged_by_its_distance(float stall, float travel, int lot)
    {
        // With no mouse present, the rule that settles slow mouse drags cannot be what changes the
        // lot.
        host.Engine.Input.mousePresent = false;
        RestAt(0);
        var from = new Vector2(800, 900);
        host.Finger(true, from);
        host.Engine.Input.SetPointer(true, from + new Vector2(travel, 0));
        // The whole movement falls into this one long frame, so no positions in between are ever
        // seen.
        host.Host.Step(stall);
        host.Finger(false, from + new Vector2(travel, 0));
        StepUntilRested();
        Assert.Equal(lot, Camera.currentBuildingSlot);
    }
}
