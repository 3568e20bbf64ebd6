using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// A node of the scene: a name, a tag, a place in the hierarchy, an active flag, a 2D transform
/// (position, uniform-or-not scale, rotation about the view axis in degrees) and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(Engine engine, string name)
    {
        this.engine = engine;
        this.name = name;
    }

    public Engine engine { get; }

    public string name;

    /// <summary>The tag colliders and look-ups test; "Untagged" by default.</summary>
    public string tag = "Untagged";

    public Vector3 localPosition;

    public Vector3 localScale = Vector3.One;

    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    public float localRotation;

    public SceneObject? parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy => activeSelf && (parent is null || parent.activeInHierarchy);

    /// <summary>Set when the object has been destroyed; it takes no further part in the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Activates or deactivates the object. Deactivating stops the sequences of its behaviours and their children's.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        bool wasActive = activeInHierarchy;
        activeSelf = value;
        bool isActive = activeInHierarchy;
        if (wasActive != isActive)
            PropagateActive(isActive);
    }

    private void PropagateActive(bool active)
    {
        for (int i = 0; i < components.Count; i++)
            components[i].OnHierarchyActiveChanged(active);
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf)
                children[i].PropagateActive(active);
    }

    /// <summary>
    /// Moves the object under another parent (or to the root), as the last child. By default it keeps
    /// its local transform (and so moves with its new parent); with <paramref name="keepWorldPosition"/>
    /// its local position, rotation and scale are recomputed so that it stays where it is in the world.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent)
            return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent!.name}'.");
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        bool wasActive = activeInHierarchy;
        if (parent is null)
            engine.RemoveRoot(this);
        else
            parent.children.Remove(this);
        parent = newParent;
        if (parent is null)
            engine.AddRoot(this);
        else
            parent.children.Add(this);
        if (keepWorldPosition)
        {
            var parentScale = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            rotation = worldRotation;
            position = worldPosition;
        }
        bool isActive = activeInHierarchy;
        if (wasActive != isActive)
            PropagateActive(isActive);
    }

    /// <summary>Index among the parent's children (or among the roots).</summary>
    public int SiblingIndex => parent is null ? engine.RootIndex(this) : parent.children.IndexOf(this);

    /// <summary>Moves the object to the end of its siblings (or of the roots), so it is drawn and hit-tested on top.</summary>
    public void SetAsLastSibling()
    {
        if (parent is null)
        {
            engine.RemoveRoot(this);
            engine.AddRoot(this);
            return;
        }
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.sceneObject = this;
        components.Add(c);
        engine.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t)
                return t;
        return null;
    }

    /// <summary>The first component of a kind on the object or its descendants (inactive ones too), searched depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first descendant with this name (inactive ones too), searched depth first.</summary>
    public SceneObject? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName)
                return child;
            var deeper = child.Find(childName);
            if (deeper is not null)
                return deeper;
        }
        return null;
    }

    /// <summary>World position of the object's origin.</summary>
    public Vector3 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation, degrees (the sum of the rotations above).</summary>
    public float rotation
    {
        get => parent is null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent is null ? value : value - parent.rotation;
    }

    /// <summary>World scale, the product of the scales above (exact while rotated parents scale uniformly).</summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    /// <summary>Maps a point of this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), localRotation);
        var p = new Vector3(rotated.X + localPosition.X, rotated.Y + localPosition.Y, scaled.Z + localPosition.Z);
        return parent is null ? p : parent.TransformPoint(p);
    }

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = parent is null ? world : parent.InverseTransformPoint(world);
        var offset = new Vector2(p.X - localPosition.X, p.Y - localPosition.Y);
        var unrotated = Rotate(offset, -localRotation);
        return new Vector3(
            SafeDivide(unrotated.X, localScale.X),
            SafeDivide(unrotated.Y, localScale.Y),
            SafeDivide(p.Z - localPosition.Z, localScale.Z));
    }

    private static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0)
            return v;
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    internal void CopyInto(SceneObject copy)
    {
        copy.tag = tag;
        copy.localPosition = localPosition;
        copy.localScale = localScale;
        copy.localRotation = localRotation;
        copy.activeSelf = activeSelf;
    }

    /// <summary>Sets the own active flag of an object that has no components yet.</summary>
    internal void SetActiveSelfDirect(bool value) => activeSelf = value;

    internal List<Component> ComponentList => components;

    internal List<SceneObject> ChildList => children;

    internal void SetParentDirect(SceneObject? p) => parent = p;

    public override string ToString() => name;
}
