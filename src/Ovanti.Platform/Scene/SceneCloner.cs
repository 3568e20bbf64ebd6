using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ovanti.Platform;

/// <summary>
/// Copies an object tree the way a scene file would be loaded twice: each copied component is a new
/// instance (its private state starts fresh, as constructed) that takes the template's public fields
/// and its enabled flag, and what the component copies for itself (a label's text). References to
/// objects and components inside the copied tree are pointed at their copies; references outside it
/// stay. Arrays and lists in public fields are copied (with the same re-pointing), so copies never
/// share them with the template; other reference values are shared.
/// </summary>
internal static class SceneCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PublicFields = new();

    public static SceneObject Clone(Engine engine, SceneObject template, SceneObject? parent, bool active)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        var made = new List<(Component template, Component copy, SceneObject owner)>();
        var root = CopyTree(engine, template, parent, objects, components, made);
        root.SetActiveSelfDirect(active);
        foreach (var (from, to, _) in made)
            CopyFields(from, to, objects, components);
        foreach (var (_, copy, owner) in made)
            owner.Attach(copy);
        return root;
    }

    private static SceneObject CopyTree(Engine engine, SceneObject template, SceneObject? parent,
        Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components,
        List<(Component, Component, SceneObject)> made)
    {
        var copy = engine.CreateObject(template.name, parent);
        template.CopyInto(copy);
        objects[template] = copy;
        foreach (var c in template.ComponentList)
        {
            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            components[c] = fresh;
            made.Add((c, fresh, copy));
        }
        foreach (var child in template.ChildList)
            CopyTree(engine, child, copy, objects, components, made);
        return copy;
    }

    private static void CopyFields(Component from, Component to,
        Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var field in PublicFields.GetOrAdd(from.GetType(), t => t.GetFields(BindingFlags.Instance | BindingFlags.Public)))
            field.SetValue(to, CopyValue(field.GetValue(from), objects, components));
        to.CopyTemplate(from);
        if (from is Behaviour b)
            ((Behaviour)to).Enabled = b.Enabled;
    }

    private static object? CopyValue(object? value,
        Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case SceneObject or Component:
                return Point(value, objects, components);
            case Array { Rank: 1 } array when !array.GetType().GetElementType()!.IsValueType:
                var copiedArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                    copiedArray.SetValue(Point(array.GetValue(i), objects, components), i);
                return copiedArray;
            case Array array:
                return array.Clone();
            case IList list when list.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == typeof(List<>):
                var copiedList = (IList)Activator.CreateInstance(t, list.Count)!;
                foreach (var item in list)
                    copiedList.Add(Point(item, objects, components));
                return copiedList;
            default:
                return value;
        }
    }

    private static object? Point(object? value,
        Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components) => value switch
    {
        SceneObject o => objects.GetValueOrDefault(o, o),
        Component c => components.GetValueOrDefault(c, c),
        _ => value,
    };
}
