/*
 * Checks how an ObjectPooler fills itself with inactive copies of a template, hands them out and
 * grows. The constructor builds a scene holding an inactive "Coin" template and a pool of three,
 * but runs no step, so each test decides whether the pool starts first or is asked first. Whether
 * a copy is in use is judged by its active flag alone, so callers claim a copy by activating it
 * and return it by deactivating it.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class ObjectPoolerTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly EventLog log = new();
    private readonly ObjectPooler pool;

    public ObjectPoolerTests()
    {
        engine.BeginScene();
        var template = engine.CreateObject("Coin");
        template.AddComponent<Probe>().log = log;
        // An inactive template gives inactive copies, which is why filling the pool wakes nothing.
        template.SetActive(false);
        var poolObject = engine.CreateObject("Pool");
        pool = poolObject.AddComponent<ObjectPooler>();
        pool.pooledObject = template;
        pool.pooledAmount = 3;
        engine.FinishScene();
        // Discards whatever the setup logged, so later entries come from the copies.
        log.Clear();
    }

    [Fact]
    public void Starting_makes_the_copies_as_inactive_children_in_order_without_waking_them()
    {
        Assert.Empty(pool.pooledObjects);
        engine.Step();
        Assert.Equal(3, pool.pooledObjects.Count);
        // Compares order as well as content: the pool's list and its child objects must run in
        // step.
        Assert.Equal(pool.SceneObject.Children, pool.pooledObjects);
        Assert.All(pool.pooledObjects, o => Assert.False(o.ActiveSelf));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Getting_returns_the_first_inactive_copy_grows_by_one_when_all_are_in_use_and_takes_copies_back_when_deactivated()
    {
        engine.Step();
        var copies = pool.pooledObjects.ToList();
        Assert.Same(copies[0], pool.GetPooledObject());
        // Asking twice gives the same copy, because being handed out does not mark it as used;
        // only activating it does.
        Assert.Same(copies[0], pool.GetPooledObject());

        foreach (var c in copies)
            c.SetActive(true);
        // With all three copies active, the pool makes a fourth, adds it at index 3 and returns it
        // still inactive.
        var extra = pool.GetPooledObject();
        Assert.Equal(4, pool.pooledObjects.Count);
        Assert.Same(extra, pool.pooledObjects[3]);
        Assert.Same(pool.SceneObject, extra.Parent);
        Assert.False(extra.ActiveSelf);

        copies[1].SetActive(false);
        // Copies 1 and 3 are both inactive here, and the one earlier in the list wins.
        Assert.Same(copies[1], pool.GetPooledObject());
        extra.SetActive(true);
        copies[1].SetActive(true);
        var fifth = pool.GetPooledObject();
        Assert.Same(fifth, pool.pooledObjects[^1]);
        Assert.Equal(5, pool.pooledObjects.Count);
        Assert.Equal(pool.SceneObject.Children, pool.pooledObjects);
    }

    [Fact]
    public void Asking_before_the_pool_started_fills_it_first_and_starting_later_adds_nothing()
    {
        var first = pool.GetPooledObject();
        Assert.Equal(3, pool.pooledObjects.Count);
        Assert.Same(pool.pooledObjects[0], first);
        // The step runs the pool's start after the early request has already filled it; a second
        // fill would give six copies.
        engine.Step();
        Assert.Equal(3, pool.pooledObjects.Count);
    }

    [Fact]
    public void A_copy_wakes_once_when_the_caller_first_shows_it()
    {
        var copy = pool.GetPooledObject();
        Assert.Empty(log.Entries);
        copy.SetActive(true);
        copy.SetActive(false);
        copy.SetActive(true);
        // Awake appears only before the first OnEnable. No step runs in this test, so there are no
        // Start or Update entries.
        Assert.Equal(["Coin.Awake", "Coin.OnEnable", "Coin.OnDisable", "Coin.OnEnable"], log.Entries);
    }

    [Fact]
    public void A_destroyed_copy_is_never_handed_out()
    {
        var first = pool.GetPooledObject();
        engine.Destroy(first);
        // The expected copy is read from the list before the second request runs. Index 1 is right
        // because the destroyed copy still holds slot 0 at that moment and has to be skipped.
        Assert.Same(pool.pooledObjects[1], pool.GetPooledObject());
    }
}
