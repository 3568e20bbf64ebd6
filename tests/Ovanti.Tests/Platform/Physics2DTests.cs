/*
 * Checks the engine's 2D point queries against box, circle and polygon colliders. A Raycast with a
 * zero direction serves as a point query and must agree with OverlapPoint, which the Hit helper
 * and the shape test both verify. The tests cover how shapes follow their object and its parents,
 * which collider wins where several overlap, and what takes a collider out of the results.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class Physics2DTests
{
    private readonly Engine engine = TestEngine.Create();

    /// <summary>
    /// Returns the winner at a point after checking that both queries name the same collider. The
    /// result is null on a miss despite the return type, so tests that expect a miss ask the
    /// physics directly.
    /// </summary>
    private Collider2D Hit(Vector2 point)
    {
        var ray = engine.Physics.Raycast(point, Vector2.Zero);
        Assert.Same(ray.Collider, engine.Physics.OverlapPoint(point));
        return ray.Collider!;
    }

    /// <summary>
    /// The z value only sets depth, where a smaller z is nearer to the camera. It is local, so a
    /// parent's z adds to it.
    /// </summary>
    private T Add<T>(string name, SceneObject? parent = null, float z = 0) where T : Collider2D, new()
    {
        var o = engine.CreateObject(name, parent);
        o.localPosition = new Vector3(0, 0, z);
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The box ends up spanning x 7..13, y 2..4 (turned a quarter and doubled by its parent); the circle
    /// is an ellipse round (-4, 10) with half-axes 1 and 2; the polygon a triangle on (±2, 0), (0, 3).
    /// </summary>
    public static TheoryData<string, Vector2, bool> Shapes => new()
    {
        { "box", new Vector2(12.9f, 3), true },
        { "box", new Vector2(13.1f, 3), false },
        { "box", new Vector2(7.1f, 3.9f), true },
        { "box", new Vector2(10, 4.1f), false },
        { "circle", new Vector2(-4, 11.9f), true },
        { "circle", new Vector2(-4, 12.1f), false },
        { "circle", new Vector2(-5.1f, 10), false },
        { "circle", new Vector2(-3.1f, 10), true },
        { "polygon", new Vector2(0, 2), true },
        { "polygon", new Vector2(1.9f, 0.1f), true },
        { "polygon", new Vector2(2.1f, 0.1f), false },
        { "polygon", new Vector2(0.9f, 1.9f), false },
        { "polygon", new Vector2(0, -0.5f), false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_follow_their_objects_and_parents_moved_scaled_and_rotated(string shape, Vector2 point, bool inside)
    {
        var parent = engine.CreateObject("Parent");
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 1);
        parent.localRotation = 90;

        var box = Add<BoxCollider2D>("box", parent);
        // The parent doubles (1.5, 0) to (3, 0), a quarter turn makes it (0, 3), and its position
        // moves the centre to (10, 3). The size (1, 3) becomes (2, 6) and then lies on its side, 6
        // wide and 2 high.
        box.SceneObject.localPosition = new Vector3(1.5f, 0, 0);
        box.size = new Vector2(1, 3);
        box.SceneObject.tag = "Store";

        var circleObject = engine.CreateObject("circle");
        circleObject.localPosition = new Vector3(-5, 10, 0);
        circleObject.localScale = new Vector3(1, 2, 1);
        var circle = circleObject.AddComponent<CircleCollider2D>();
        circle.radius = 1;
        // The offset scales with the object but only x is set, and the x scale is 1, so the centre
        // is (-5 + 1, 10).
        circle.offset = new Vector2(1, 0);

        var polygon = Add<PolygonCollider2D>("polygon");
        // The slanted right edge follows y = 3 - 1.5x. At x 1.9 it is 0.15 high, so (1.9, 0.1) is
        // inside; at x 0.9 it is 1.65, so (0.9, 1.9) is outside.
        polygon.points = [new(-2, 0), new(2, 0), new(0, 3)];

        var expected = shape switch { "box" => (Collider2D)box, "circle" => circle, _ => polygon };
        var hit = engine.Physics.OverlapPoint(point);
        // The three shapes lie apart from each other, so a point outside the expected shape must
        // not return it, and a point inside cannot be taken by another.
        Assert.Equal(inside, hit == expected);
        Assert.Equal(inside, expected.OverlapPoint(point));
        Assert.Same(hit, engine.Physics.Raycast(point, Vector2.Zero).Collider);
        if (inside && shape == "box")
            Assert.Equal("Store", hit!.Tag);
    }

    [Fact]
    public void Where_areas_overlap_the_nearest_to_the_camera_wins_then_the_last_added()
    {
        var far = Add<BoxCollider2D>("far", z: 1);
        var first = Add<BoxCollider2D>("first");
        var second = Add<BoxCollider2D>("second");
        // First and second share z 0, so the later one wins; far, at z 1, loses to both.
        Assert.Same(second, Hit(Vector2.Zero));

        var parent = engine.CreateObject("Near");
        // The circle's own z is 0, so it can only win through its parent's -2, which shows that
        // depth is compared in world space.
        parent.localPosition = new Vector3(0, 0, -2);
        var near = Add<CircleCollider2D>("near", parent);
        Assert.Same(near, Hit(Vector2.Zero));

        // Removes the winners one at a time, by deactivating the object, disabling the collider
        // and finally destroying the object, and each time the next in order takes over.
        near.SceneObject.SetActive(false);
        Assert.Same(second, Hit(Vector2.Zero));
        second.enabled = false;
        Assert.Same(first, Hit(Vector2.Zero));
        first.SceneObject.SetActive(false);
        Assert.Same(far, Hit(Vector2.Zero));
        engine.Destroy(far.SceneObject);
        Assert.False(engine.Physics.Raycast(Vector2.Zero, Vector2.Zero).Hit);
        Assert.Null(engine.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Inactive_parents_hide_their_colliders()
    {
        var parent = engine.CreateObject("Hidden");
        Add<BoxCollider2D>("box", parent);
        parent.SetActive(false);
        Assert.Null(engine.Physics.OverlapPoint(Vector2.Zero));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void An_object_scaled_to_nothing_covers_nothing(float sx, float sy)
    {
        var parent = engine.CreateObject("Growing");
        parent.localScale = new Vector3(sx, sy, 1);
        Add<BoxCollider2D>("box", parent);
        // The distant point guards against a collapsed axis matching everywhere, and the origin
        // against the flattened box still being hit.
        Assert.Null(engine.Physics.OverlapPoint(new Vector2(100, 100)));
        Assert.Null(engine.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_ray_with_a_direction_is_refused()
    {
        // Only point queries are supported, so a direction other than zero raises an error instead
        // of giving a wrong answer.
        Assert.Throws<ArgumentException>(() => engine.Physics.Raycast(Vector2.Zero, Vector2.UnitX));
    }
}
