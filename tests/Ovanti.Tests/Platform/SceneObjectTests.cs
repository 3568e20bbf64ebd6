/*
 * Checks the scene tree: active state, transforms, parenting, search, sibling order and
 * destruction. Most expectations concern values that depend on ancestors, such as
 * ActiveInHierarchy or Position, and so must follow a change made higher up or a move to another
 * parent. Where the engine's calls into behaviours matter, a Probe records them through a log or a
 * delegate.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class SceneObjectTests
{
    private readonly Engine engine = TestEngine.Create();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Active_in_hierarchy_needs_the_object_and_every_ancestor_active()
    {
        var a = engine.CreateObject("A");
        var b = engine.CreateObject("B", a);
        var c = engine.CreateObject("C", b);
        b.SetActive(false);
        Assert.Equal([true, false, false], new[] { a, b, c }.Select(o => o.ActiveInHierarchy));
        // ActiveSelf is the object's own flag and is untouched by an ancestor going inactive.
        Assert.True(c.ActiveSelf);
        b.SetActive(true);
        a.SetActive(false);
        Assert.Equal([false, false, false], new[] { a, b, c }.Select(o => o.ActiveInHierarchy));
        Assert.Equal([a], engine.Roots);
        Assert.Equal([c], b.Children);
        Assert.Same(b, c.Parent);
    }

    private static bool[] Live(params SceneObject[] objects) => [.. objects.Select(o => o.ActiveInHierarchy)];

    [Fact]
    public void Active_in_hierarchy_follows_moves_ancestors_and_copies_through_the_whole_tree()
    {
        var hidden = engine.CreateObject("Hidden");
        hidden.SetActive(false);
        var a = engine.CreateObject("A");
        var b = engine.CreateObject("B", a);
        var c = engine.CreateObject("C", b);
        Assert.False(engine.CreateObject("Born hidden", hidden).ActiveInHierarchy);

        a.SetParent(hidden);
        Assert.Equal([false, false, false], Live(a, b, c));
        // B's own flag goes off while it is already hidden from above, so it must stay inactive
        // once A moves out.
        b.SetActive(false);
        a.SetParent(null);
        Assert.Equal([true, false, false], Live(a, b, c));
        b.SetActive(true);
        Assert.Equal([true, true, true], Live(a, b, c));

        // C leaves A's tree, so it follows Hidden and not A in the next two changes.
        c.SetParent(hidden);
        hidden.SetActive(true);
        a.SetActive(false);
        Assert.Equal([false, false, true], Live(a, b, c));
        // Moving under B makes C inactive at once, because A above B is off.
        c.SetParent(b, keepWorldPosition: true);
        Assert.False(c.ActiveInHierarchy);

        var copy = engine.Instantiate(a, null);
        // The copy takes over A's own inactive flag. Its descendants' flags are on, so one
        // SetActive on the copy brings them all to life.
        Assert.Equal([false, false], Live(copy, copy.Children[0]));
        copy.SetActive(true);
        Assert.Equal([true, true, true], Live(copy, copy.Children[0], copy.Children[0].Children[0]));
    }

    [Fact]
    public void A_behaviour_told_of_its_activation_sees_every_flag_of_the_tree_already_changed()
    {
        var top = engine.CreateObject("Top");
        var child = engine.CreateObject("Child", top);
        var leaf = engine.CreateObject("Leaf", child);
        var seen = new List<bool>();
        // Set after AddComponent returns, so an OnEnable raised while adding is not recorded. The
        // probe sits on the top object and reads the leaf two levels down, which shows whether
        // flags are updated before any behaviour is called.
        top.AddComponent<Probe>().onEnable = _ => seen.Add(leaf.ActiveInHierarchy);
        top.SetActive(false);
        top.SetActive(true);
        var mover = engine.CreateObject("Mover");
        mover.SetActive(false);
        // Top goes inactive under Mover without adding to the list; the second entry comes when
        // Mover is activated.
        top.SetParent(mover);
        mover.SetActive(true);
        Assert.Equal([true, true], seen);
    }

    /// <summary>
    /// Position, scale and rotation of the middle object, from no change at all through uneven
    /// scale to a mirrored X axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> ParentTransforms => new()
    {
        { Vector3.Zero, Vector3.One, 0f },
        { new Vector3(3, -2, 1), Vector3.One, 0f },
        { new Vector3(1, 1, 0), new Vector3(2, 0.5f, 1), 0f },
        { new Vector3(-4, 2, 0), new Vector3(1.5f, 1.5f, 1), 90f },
        { new Vector3(10, 0, 5), new Vector3(-1, 1, 1), 33f },
    };

    [Theory]
    [MemberData(nameof(ParentTransforms))]
    public void World_and_local_values_round_trip_under_moved_scaled_and_rotated_parents(Vector3 at, Vector3 scale, float degrees)
    {
        var grand = engine.CreateObject("Grand");
        grand.localPosition = new Vector3(0.5f, 0.25f, 0);
        grand.localRotation = 15;
        var parent = engine.CreateObject("Parent", grand);
        parent.localPosition = at;
        parent.localScale = scale;
        parent.localRotation = degrees;
        var child = engine.CreateObject("Child", parent);

        var world = new Vector3(7, -3, 2);
        // Setting the world position has to undo both ancestors' transforms to find the local one.
        child.Position = world;
        Near(world, child.Position);
        Near(world, parent.TransformPoint(child.localPosition));
        Near(child.localPosition, parent.InverseTransformPoint(world));

        child.Rotation = 200;
        Assert.Equal(200, child.Rotation, 3);
        // Angles simply subtract up the tree, even under the mirrored parent: in the last row 200
        // - 15 - 33 = 152.
        Assert.Equal(200 - 15 - degrees, child.localRotation, 3);
        child.localScale = new Vector3(2, 3, 1);
        // Scales multiply axis by axis without regard to rotation; the third row gives (4, 1.5,
        // 1). Grand's scale is left at its default.
        Near(new Vector3(2 * scale.X, 3 * scale.Y, scale.Z), child.LossyScale);
    }

    [Fact]
    public void A_point_is_scaled_then_rotated_then_moved()
    {
        var o = engine.CreateObject("O");
        o.localPosition = new Vector3(10, 0, 0);
        o.localScale = new Vector3(2, 1, 1);
        o.localRotation = 90;
        // (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and moved to (10, 2, 0). Turning
        // before scaling would give (10, 1, 0).
        Near(new Vector3(10, 2, 0), o.TransformPoint(new Vector3(1, 0, 0)));
        Near(new Vector3(9, 0, 0), o.TransformPoint(new Vector3(0, 1, 0)));
    }

    [Fact]
    public void Set_parent_keeps_the_local_transform_or_on_request_the_world_one()
    {
        var parent = engine.CreateObject("Parent");
        parent.localPosition = new Vector3(5, 5, 0);
        parent.localScale = new Vector3(2, 2, 1);
        parent.localRotation = 90;
        var a = engine.CreateObject("A");
        a.localPosition = new Vector3(1, 0, 0);
        var b = engine.CreateObject("B");
        b.localPosition = new Vector3(1, 0, 0);
        b.localRotation = 10;
        b.localScale = new Vector3(4, 4, 1);

        a.SetParent(parent);
        Assert.Equal(new Vector3(1, 0, 0), a.localPosition);
        // The unchanged local (1, 0, 0) is doubled, turned to (0, 2, 0) and added to (5, 5, 0).
        Near(new Vector3(5, 7, 0), a.Position);

        // To stay in place, B needs new local values: position (-2.5, 2, 0), rotation 10 - 90 =
        // -80 and scale 2.
        b.SetParent(parent, keepWorldPosition: true);
        Near(new Vector3(1, 0, 0), b.Position);
        Assert.Equal(10, b.Rotation, 3);
        Near(new Vector3(4, 4, 1), b.LossyScale);
        Assert.Equal([a, b], parent.Children);
        Assert.Equal([parent], engine.Roots);

        // A null parent makes it a root again, added after the existing ones.
        b.SetParent(null);
        Assert.Equal([parent, b], engine.Roots);
        // A is a child of parent, so this move would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    [Fact]
    public void Set_parent_under_an_inactive_object_disables_and_moving_out_enables()
    {
        var log = new EventLog();
        var hidden = engine.CreateObject("Hidden");
        hidden.SetActive(false);
        var o = engine.CreateObject("O");
        o.AddComponent<Probe>().log = log;
        // Leaves only the calls caused by the two moves to be compared.
        log.Clear();
        o.SetParent(hidden);
        Assert.False(o.ActiveInHierarchy);
        o.SetParent(null);
        Assert.Equal(["O.OnDisable", "O.OnEnable"], log.Entries);
    }

    [Fact]
    public void Find_searches_descendants_depth_first_and_last_sibling_moves_to_the_end()
    {
        var root = engine.CreateObject("Root");
        var a = engine.CreateObject("A", root);
        // Lies three levels down, while the other Target lies two levels down under B; finding
        // this one first proves depth before breadth.
        var deep = engine.CreateObject("Target", engine.CreateObject("A1", a));
        var b = engine.CreateObject("B", root);
        engine.CreateObject("Target", b);
        Assert.Same(deep, root.Find("Target"));
        Assert.Same(b, root.Find("B"));
        Assert.Null(root.Find("Missing"));
        // The search starts below the object, so its own name is not found.
        Assert.Null(root.Find("Root"));

        a.SetAsLastSibling();
        Assert.Equal([b, a], root.Children);
        Assert.Equal(1, a.SiblingIndex);
        var other = engine.CreateObject("Other");
        // An object without a parent is reordered among the engine's roots.
        root.SetAsLastSibling();
        Assert.Equal([other, root], engine.Roots);
    }

    [Fact]
    public void Destroy_removes_the_tree_and_its_parts_from_the_scene()
    {
        var root = engine.CreateObject("Root");
        var child = engine.CreateObject("Child", root);
        child.AddComponent<BoxCollider2D>();
        var probe = child.AddComponent<Probe>();
        var camera = engine.CreateObject("Camera").AddComponent<Camera>();
        var second = engine.CreateObject("Second").AddComponent<Camera>();
        // With two cameras the first one made is the main one; once it is destroyed, the second
        // must take its place.
        Assert.Same(camera, engine.MainCamera);

        engine.Destroy(root);
        engine.Destroy(camera.SceneObject);
        // No step runs after Destroy, so the whole tree, its behaviours and its colliders have to
        // be gone as soon as the call returns.
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(root, engine.Roots);
        Assert.DoesNotContain(probe, engine.Behaviours);
        Assert.Null(engine.Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(second, engine.MainCamera);
    }
}
