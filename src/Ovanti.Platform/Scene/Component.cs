namespace Ovanti.Platform;

/// <summary>
/// A piece of data or behaviour attached to one scene object. Every component type has a
/// parameterless constructor; a copy of an object gets new components with the template's public
/// fields (see <see cref="Engine.Instantiate(SceneObject, SceneObject?)"/>).
/// </summary>
public abstract class Component
{
    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The engine the object lives in.</summary>
    public Engine Engine => SceneObject.Engine;

    /// <summary>The attached object's tag.</summary>
    public string Tag => SceneObject.tag;

    /// <summary>Another component on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }

    /// <summary>For a copy: takes what the template holds beyond its public fields (which the copy has already taken).</summary>
    internal virtual void CopyTemplate(Component template)
    {
    }
}
