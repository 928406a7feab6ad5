using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wendra.Engine.Objects;

public sealed partial class SceneObject
{
    /// <summary>
    /// Duplicates this object and all below it as "name(Clone)". Components keep their field values; arrays, lists
    /// and dictionaries are copied, and references into the duplicated tree point at the copies. Delegates and other
    /// objects are shared, running routines are not carried over, and the creation hook does not run again.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree($"{_name}(Clone)", null, copies);
        root.Local = World;
        root.SetParent(parent);
        foreach (var component in copies.Values.OfType<Component>())
            Relink(component, copies);
        return root;
    }

    private static void Relink(Component component, Dictionary<object, object> copies)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Own).Where(field => !field.FieldType.IsValueType))
                field.SetValue(component, CopyValue(field.GetValue(component), copies));
        }
    }

    // The published build drops what nothing names, and these copies are made by reflection alone.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(Dictionary<,>))]
    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var isCollection = generic == typeof(List<>) || generic == typeof(Dictionary<,>);
        var copy = type.IsSZArray ? ((Array)value).Clone()
            : isCollection ? Activator.CreateInstance(type, value)
            : null;
        if (copy is IList list)
        {
            for (var i = 0; i < list.Count; i++)
                list[i] = CopyValue(list[i], copies);
        }

        return copy ?? value;
    }

    private SceneObject CopyTree(string copyName, SceneObject? parent, Dictionary<object, object> copies)
    {
        var copy = new SceneObject(copyName, parent) { Layer = Layer, Local = _local };
        copy.SetActive(ActiveSelf);
        copies[this] = copy;
        foreach (var component in _components)
        {
            var twin = component.CopyDetached();
            copy.Adopt(twin);
            copies[component] = twin;
        }

        foreach (var child in _children)
            child.CopyTree(child._name, copy, copies);
        return copy;
    }
}
