namespace Ovanti.Platform;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component
{
    /// <summary>The object this component is attached to.</summary>
    public SceneObject sceneObject { get; internal set; } = null!;

    /// <summary>The engine the object lives in.</summary>
    public Engine engine => sceneObject.engine;

    /// <summary>The attached object's tag.</summary>
    public string tag => sceneObject.tag;

    /// <summary>Another component on the same object.</summary>
    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    /// <summary>
    /// Makes this component's copy for a cloned object. The default copies every field shallowly;
    /// components that own mutable state override it to copy that state.
    /// </summary>
    internal virtual Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.sceneObject = owner;
        return copy;
    }

    internal virtual void OnAttached()
    {
    }

    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }
}
