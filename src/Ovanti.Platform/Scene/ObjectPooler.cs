namespace Ovanti.Platform;

/// <summary>
/// A pool of copies of one template. When it starts it makes <see cref="pooledAmount"/> copies, each an
/// inactive child of the pool, kept in order in <see cref="pooledObjects"/>. <see cref="GetPooledObject"/>
/// returns the first copy that is not active (its own flag), making one more the same way when all are
/// in use, so a pool only grows. The caller places and activates the copy, which wakes its behaviours
/// then; deactivating it gives it back. A copy that was destroyed is never handed out again.
/// </summary>
public sealed class ObjectPooler : Behaviour
{
    public SceneObject? pooledObject;
    public int pooledAmount;
    public List<SceneObject> pooledObjects = [];

    private bool filled;

    protected override void Start() => Fill();

    private void Fill()
    {
        if (filled)
            return;
        filled = true;
        for (int i = 0; i < pooledAmount; i++)
            MakeCopy();
    }

    public SceneObject GetPooledObject()
    {
        Fill();
        foreach (var o in pooledObjects)
            if (!o.ActiveSelf && !o.IsDestroyed)
                return o;
        return MakeCopy();
    }

    private SceneObject MakeCopy()
    {
        var template = pooledObject ?? throw new InvalidOperationException($"Pool '{SceneObject.name}' has no template.");
        var copy = Engine.Instantiate(template, SceneObject, active: false);
        pooledObjects.Add(copy);
        return copy;
    }
}
