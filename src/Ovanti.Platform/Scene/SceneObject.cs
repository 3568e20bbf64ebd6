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
    private bool activeInHierarchy = true;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        this.name = name;
    }

    public Engine Engine { get; }

    public string name;

    /// <summary>The tag colliders and look-ups test; "Untagged" by default.</summary>
    public string tag = "Untagged";

    public Vector3 localPosition;

    public Vector3 localScale = Vector3.One;

    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    public float localRotation;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Active itself and every ancestor active. Kept up to date whenever an own flag or a parent
    /// changes, so reading it costs no walk up the tree.
    /// </summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>
    /// Changes whenever the tree below the object changes (a descendant added, moved, reordered or
    /// removed, or a component added to the object or a descendant), so a component that looked
    /// descendants or their components up knows when to look again.
    /// </summary>
    internal int DescendantsVersion { get; private set; }

    /// <summary>Set when the object has been destroyed; it takes no further part in the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Activates or deactivates the object. Deactivating stops the sequences of its behaviours and their children's.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        bool wasActive = activeInHierarchy;
        activeSelf = value;
        RefreshActiveInHierarchy();
        if (wasActive != activeInHierarchy)
            PropagateActive(activeInHierarchy);
    }

    /// <summary>
    /// Works the object's active-in-hierarchy flag out from its own flag and its parent's, and passes a
    /// change down. Every flag of the tree is right before any component hears of a change.
    /// </summary>
    private void RefreshActiveInHierarchy()
    {
        bool value = activeSelf && (Parent is null || Parent.activeInHierarchy);
        if (value == activeInHierarchy)
            return;
        activeInHierarchy = value;
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActiveInHierarchy();
    }

    /// <summary>Tells the object and its ancestors that the tree below them changed.</summary>
    internal void DescendantsChanged()
    {
        for (var o = this; o is not null; o = o.Parent)
            o.DescendantsVersion++;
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
        if (newParent == Parent)
            return;
        for (var p = newParent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent!.name}'.");
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        bool wasActive = activeInHierarchy;
        if (Parent is null)
            Engine.RemoveRoot(this);
        else
        {
            Parent.children.Remove(this);
            Parent.DescendantsChanged();
        }
        Parent = newParent;
        if (Parent is null)
            Engine.AddRoot(this);
        else
        {
            Parent.children.Add(this);
            Parent.DescendantsChanged();
        }
        if (keepWorldPosition)
        {
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            Rotation = worldRotation;
            Position = worldPosition;
        }
        RefreshActiveInHierarchy();
        if (wasActive != activeInHierarchy)
            PropagateActive(activeInHierarchy);
    }

    /// <summary>Index among the parent's children (or among the roots).</summary>
    public int SiblingIndex => Parent is null ? Engine.RootIndex(this) : Parent.children.IndexOf(this);

    /// <summary>Moves the object to the end of its siblings (or of the roots), so it is drawn and hit-tested on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            Engine.RemoveRoot(this);
            Engine.AddRoot(this);
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Add(this);
        Parent.DescendantsChanged();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.SceneObject = this;
        components.Add(c);
        DescendantsChanged();
        Engine.ComponentAdded(c);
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
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation, degrees (the sum of the rotations above).</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => localRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, the product of the scales above (exact while rotated parents scale uniformly).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Maps a point of this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), localRotation);
        var p = new Vector3(rotated.X + localPosition.X, rotated.Y + localPosition.Y, scaled.Z + localPosition.Z);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        var offset = new Vector2(p.X - localPosition.X, p.Y - localPosition.Y);
        var unrotated = Rotate(offset, -localRotation);
        return new Vector3(
            SafeDivide(unrotated.X, localScale.X),
            SafeDivide(unrotated.Y, localScale.Y),
            SafeDivide(p.Z - localPosition.Z, localScale.Z));
    }

    private static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Turns a vector counter-clockwise by degrees, as the scene's rotations turn.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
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
        copy.SetActiveSelfDirect(activeSelf);
    }

    /// <summary>Sets the own active flag of an object whose tree has no components yet, so no component is told.</summary>
    internal void SetActiveSelfDirect(bool value)
    {
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal List<Component> ComponentList => components;

    internal List<SceneObject> ChildList => children;

    /// <summary>Places a new object, with no children or components yet, under its parent.</summary>
    internal void SetParentDirect(SceneObject p)
    {
        Parent = p;
        p.children.Add(this);
        p.DescendantsChanged();
        RefreshActiveInHierarchy();
    }

    public override string ToString() => name;
}
