/*
 * Copies an object tree in two passes that share one map from originals to copies. CopyObjects
 * builds the new objects and fills the map, then Remap rewrites the copied components' fields
 * through it. The second pass waits for the whole tree, because a field may point to an object
 * copied later. The copy has no runtime yet, so no lifecycle runs until Runtime.Instantiate puts
 * it in.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ZooPals.Engine.Core;

/// <summary>
/// Deep copy of an object with its children and its components' field values. References that
/// point inside the copied tree are redirected to the copies; lists are copied, not shared.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject CloneTree(SceneObject source)
    {
        // Keys match by identity, so a type's own Equals cannot make two originals share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyObjects(source, map);
        foreach (var (original, clone) in map)
            if (original is Component && clone is Component component) Remap(component, map);
        return copy;
    }

    private static SceneObject CopyObjects(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, source.Tag);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // A removed component stays in the list until the end of the frame, as a destroyed
            // child does below.
            if (component.IsRemoved) continue;
            var clone = component.CloneUnattached();
            map[component] = clone;
            copy.Add(clone);
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) copy.AddChild(CopyObjects(child, map));
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "Every type between a component's own and Component is a component type, whose fields Component's annotation keeps.")]
    private static void Remap(Component component, Dictionary<object, object> map)
    {
        // GetFields leaves out a base type's private fields, so each level is read by itself,
        // stopping before Component's own fields.
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(component);
                if (value is null) continue;
                // A reference to something outside the tree is not in the map and stays as it is.
                if (map.TryGetValue(value, out var replacement)) field.SetValue(component, replacement);
                else if (value is IList list && field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                    field.SetValue(component, CopyList(list, field.FieldType, map));
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067",
        Justification = "The list type is that of a live list; List's constructor is kept by the dependency below.")]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    private static IList CopyList(IList source, Type listType, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(listType)!;
        // With A inside the tree and B outside, [A, B, null] becomes [copy of A, B, null].
        foreach (var item in source) copy.Add(item is not null && map.TryGetValue(item, out var replacement) ? replacement : item);
        return copy;
    }
}
