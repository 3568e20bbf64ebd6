/*
 * Checks what Engine.Instantiate carries over from a template tree to its copy, what it resets,
 * and when a copy's Awake runs. The Template helper builds the tree that most tests here start
 * from, with a Holder whose fields point inside the tree, outside it, or at plain values. Each
 * test then copies a tree and compares the copy with its source, or counts the Awake calls written
 * to the shared log. xUnit makes a new instance of the class for each test, so the engine and log
 * start fresh.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class InstantiateTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly EventLog log = new();

    /// <summary>A behaviour with the kinds of fields a copy must treat differently.</summary>
    public sealed class Holder : Behaviour
    {
        /// <summary>
        /// Points inside the copied tree, so a copy must point to its own child here and not to the
        /// template's. The field outside is the opposite case and must keep its target.
        /// </summary>
        public SceneObject? inside;
        public Label? insideLabel;
        public SceneObject? outside;
        public List<SceneObject> list = [];
        public int[] numbers = [];
        public Component[] parts = [];
        public int count;
        public EventLog? log;

        /// <summary>
        /// Private on purpose for the tests: a copy must not inherit this count, so a copy of a
        /// holder that has already woken reads 1 after its own Awake, not 2.
        /// </summary>
        private int awakes;

        public int Awakes => awakes;

        protected override void Awake()
        {
            awakes++;
            log?.Add(SceneObject.name + ".Awake");
        }
    }

    /// <summary>
    /// Builds the tree while its root is inactive, so Awake cannot run until the last line, when
    /// the fields and the log are already set. With active true, that last call logs one
    /// "Template.Awake"; with false, nothing is logged.
    /// </summary>
    private (SceneObject template, Holder holder, SceneObject child, SceneObject outside) Template(bool active)
    {
        var outside = engine.CreateObject("Outside");
        var template = engine.CreateObject("Template");
        template.SetActive(false);
        template.tag = "Store";
        template.localPosition = new Vector3(1, 2, 3);
        template.localScale = new Vector3(2, 2, 1);
        template.localRotation = 45;
        var child = engine.CreateObject("Child", template);
        child.AddComponent<RectTransform>();
        var label = child.AddComponent<Label>();
        label.text = "hello";
        label.inlineSprites = [Sprite.Named("gem")];
        var collider = template.AddComponent<PolygonCollider2D>();
        collider.points = [new(0, 0), new(1, 0), new(0, 1)];
        var holder = template.AddComponent<Holder>();
        holder.inside = child;
        holder.insideLabel = label;
        holder.outside = outside;
        // Mixes a target inside the tree with one outside, so a single list shows that references
        // are redirected element by element.
        holder.list = [child, outside];
        holder.numbers = [1, 2, 3];
        holder.parts = [label, collider];
        holder.count = 7;
        holder.log = log;
        template.SetActive(active);
        return (template, holder, child, outside);
    }

    [Fact]
    public void A_copy_has_the_templates_values_with_references_inside_the_tree_pointed_at_the_copy()
    {
        var (template, _, _, outside) = Template(active: false);
        var parent = engine.CreateObject("Parent");
        var copy = engine.Instantiate(template, parent);

        Assert.Same(parent, copy.Parent);
        // The copy keeps the template's own name with nothing added, and its local transform is
        // unchanged although it now sits under another parent.
        Assert.Equal(("Template", "Store", new Vector3(1, 2, 3), new Vector3(2, 2, 1), 45f, false),
            (copy.name, copy.tag, copy.localPosition, copy.localScale, copy.localRotation, copy.ActiveSelf));
        var copyChild = Assert.Single(copy.Children);
        var holder = copy.GetComponent<Holder>()!;
        Assert.Same(copyChild, holder.inside);
        Assert.Same(copyChild.GetComponent<Label>(), holder.insideLabel);
        Assert.Same(outside, holder.outside);
        // Order is kept while only the inside element changes: [child, outside] in the template
        // becomes [copyChild, outside] in the copy.
        Assert.Equal([copyChild, outside], holder.list);
        Assert.Equal([copyChild.GetComponent<Label>()!, copy.GetComponent<PolygonCollider2D>()!], holder.parts);
        Assert.Equal(7, holder.count);
        Assert.Equal("hello", copyChild.GetComponent<Label>()!.text);
        Assert.False(copyChild.GetComponent<Label>()!.raycastTarget);
    }

    [Fact]
    public void A_copy_shares_no_mutable_state_with_its_template()
    {
        var (template, original, child, _) = Template(active: false);
        var copy = engine.Instantiate(template, null);
        var holder = copy.GetComponent<Holder>()!;
        var label = copy.Children[0].GetComponent<Label>()!;
        var collider = copy.GetComponent<PolygonCollider2D>()!;

        // Changes the template only after the copy was made. A list, array or value still shared
        // between the two would show the change in the checks below.
        original.list.Add(child);
        original.numbers[0] = 99;
        original.count = 1;
        // Replaces an element instead of assigning a new array, because only a write into the
        // array itself can reveal that both labels hold the same one.
        child.GetComponent<Label>()!.inlineSprites[0] = Sprite.Named("coin");
        template.GetComponent<PolygonCollider2D>()!.points[0] = new Vector2(5, 5);
        child.GetComponent<Label>()!.text = "changed";

        Assert.Equal(2, holder.list.Count);
        Assert.Equal([1, 2, 3], holder.numbers);
        Assert.Equal(7, holder.count);
        Assert.Equal("gem", label.inlineSprites[0].Name);
        Assert.Equal(Vector2.Zero, collider.points[0]);
        Assert.Equal("hello", label.text);
    }

    [Fact]
    public void An_active_copy_wakes_its_behaviours_once_and_an_inactive_one_when_first_shown()
    {
        var (template, original, _, _) = Template(active: true);
        // Drops the entry the template logged when it was activated, so the entry checked next can
        // only come from the copy.
        log.Clear();
        var awake = engine.Instantiate(template, null);
        Assert.Equal(["Template.Awake"], log.Entries);
        Assert.Equal(1, awake.GetComponent<Holder>()!.Awakes);
        Assert.Equal(1, original.Awakes);

        // The copy takes over the template's inactive state, so making it logs nothing. The first
        // activation then runs Awake, and hiding and showing it again adds no second entry.
        template.SetActive(false);
        log.Clear();
        var asleep = engine.Instantiate(template, null);
        Assert.Empty(log.Entries);
        asleep.SetActive(true);
        asleep.SetActive(false);
        asleep.SetActive(true);
        Assert.Equal(["Template.Awake"], log.Entries);
    }

    [Fact]
    public void A_copys_private_state_starts_fresh_and_its_enabled_flag_is_kept()
    {
        var template = engine.CreateObject("Animated");
        var animator = template.AddComponent<Animator>();
        animator.controller = new AnimatorController("A", [new AnimatorState("A", null), new AnimatorState("B", null)], []);
        animator.speed = 3;
        // Moves the template away from its starting state: B plays instead of A, a trigger is set,
        // and the animator is disabled. The copy must return to A, the first state listed, with no
        // trigger set, while keeping the speed of 3 and the disabled flag.
        animator.Play("B");
        animator.SetTrigger("go");
        animator.Enabled = false;
        var source = template.AddComponent<AudioSource>();
        source.clip = new AudioClip("music");
        source.Play();

        var copy = engine.Instantiate(template, null);
        var copied = copy.GetComponent<Animator>()!;
        Assert.Equal("A", copied.GetCurrentAnimatorStateInfo().Name);
        Assert.False(copied.IsTriggerSet("go"));
        Assert.Equal(3, copied.speed);
        Assert.False(copied.Enabled);
        // Playing is running state and is not copied, whereas the clip is a field and is.
        Assert.False(copy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("music", copy.GetComponent<AudioSource>()!.clip!.Name);
    }

    [Fact]
    public void A_copys_colliders_take_part_in_hit_tests()
    {
        var template = engine.CreateObject("Box");
        template.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        // Leaves the template inactive, so only the copy can answer the hit test. Its box is 2
        // wide and centred on x 10, so it covers 9 to 11 and contains 10.5.
        template.SetActive(false);
        var copy = engine.Instantiate(template, null);
        copy.SetActive(true);
        copy.localPosition = new Vector3(10, 0, 0);
        Assert.Same(copy.GetComponent<BoxCollider2D>(), engine.Physics.OverlapPoint(new Vector2(10.5f, 0)));
    }
}
