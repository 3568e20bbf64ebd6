/*
 * Checks how Rigidbody2D turns forces, impulses and gravity into motion, and when a body takes
 * part in the simulation. Each Step advances time by a sixtieth of a second, so expected values
 * follow from step counts. Whether a body was simulated is read from its velocity, since gravity
 * changes it on each step that counts.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class Rigidbody2DTests
{
    private readonly Engine engine = TestEngine.Create();

    private Rigidbody2D Body(bool onCanvas = false)
    {
        var o = engine.CreateObject("Piece");
        // With a RectTransform present, the body moves anchoredPosition and leaves localPosition
        // alone.
        if (onCanvas)
            o.AddComponent<RectTransform>();
        return o.AddComponent<Rigidbody2D>();
    }

    [Fact]
    public void An_impulse_thrown_up_comes_back_down_under_gravity_and_moves_an_element_by_its_anchored_position()
    {
        engine.Physics.gravity = new Vector2(0, -10);
        var body = Body(onCanvas: true);
        body.mass = 0.5f;
        body.AddForce(new Vector2(3, 10), ForceMode2D.Impulse);
        // An impulse changes velocity at once, before any step, by impulse / mass: (3, 10) / 0.5.
        Assert.Equal(new Vector2(6, 20), body.velocity);
        // Four seconds: X reaches 6 * 4 = 24, and Y returns to 20 * 4 - 10 * 16 / 2 = 0, compared
        // loosely because stepping only approximates the curve.
        engine.Step(240);
        var rect = body.SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal(24, rect.anchoredPosition.X, 3);
        Assert.Equal(0, rect.anchoredPosition.Y, 0);
        Assert.True(body.velocity.Y < -19);
        Assert.Equal(Vector3.Zero, body.SceneObject.localPosition);
    }

    [Fact]
    public void A_force_acts_over_one_step_and_a_torque_impulse_spins_the_object()
    {
        engine.Physics.gravity = Vector2.Zero;
        var body = Body();
        body.inertia = 0.5f;
        body.AddForce(new Vector2(60, 0));
        body.AddTorque(-9, ForceMode2D.Impulse);
        engine.Step();
        // A force of 60 for 1/60 second adds 1 to the velocity; the check after 59 more steps
        // shows that it does not act again.
        Assert.Equal(1, body.velocity.X, 4);
        Assert.Equal(-18, body.angularVelocity);
        engine.Step(59);
        Assert.Equal(1, body.velocity.X, 4);
        Assert.Equal(-18, body.SceneObject.localRotation, 3);
        Assert.Equal(1, body.SceneObject.localPosition.X, 3);
    }

    [Fact]
    public void A_body_not_simulated_or_inactive_stands_still_and_a_destroyed_one_leaves_the_world()
    {
        var off = Body();
        off.simulated = false;
        var hidden = Body();
        hidden.SceneObject.SetActive(false);
        var gone = Body();
        engine.Destroy(gone.SceneObject);
        engine.Step(10);
        Assert.Equal(Vector2.Zero, off.velocity);
        Assert.Equal(Vector2.Zero, hidden.velocity);
        Assert.Equal(Vector2.Zero, gone.velocity);
    }

    [Fact]
    public void Bodies_stop_and_go_on_with_their_objects_or_a_parent_however_often_and_a_destroyed_one_never_goes_on()
    {
        var parent = engine.CreateObject("Parent");
        var bodies = Enumerable.Range(0, 4).Select(_ => Body()).ToArray();
        bodies[1].SceneObject.SetParent(parent);
        var gone = Body();
        engine.Destroy(gone.SceneObject);
        // Activating a destroyed object must not bring its body back into the world.
        gone.SceneObject.SetActive(true);

        bodies[0].SceneObject.SetActive(false);
        parent.SetActive(false);
        engine.Step(10);
        bodies[0].SceneObject.SetActive(true);
        parent.SetActive(true);
        bodies[3].SceneObject.SetActive(false);
        engine.Step(10);

        // Speed divided by gravity's 9.81 and multiplied by 60 gives the number of steps
        // simulated. Bodies 0 and 1 miss the first ten, body 3 the last ten while keeping its
        // speed, and body 2 none.
        Assert.Equal([10, 10, 20, 10], bodies.Select(b => (int)MathF.Round(-b.velocity.Y / 9.81f * 60)));
        Assert.Equal(Vector2.Zero, gone.velocity);
    }
}
