/*
 * Builds a detached copy of an object tree in two passes that share one map from source to copy.
 * The first pass creates all the objects and components and records each pair; the second fills in
 * component fields, looking references up in the finished map. Components are linked directly and
 * the copy has no scene, so no lifecycle call runs here.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Stardrift.Platform.Objects;

/// <summary>Deep-copies an object tree: every object, every component and every field. References that point into
/// the source tree are remapped to the copy; references outside it (resources, other scene objects) are kept.
/// Arrays and lists are copied element by element, so two copies never share a mutable list.</summary>
internal static class TemplateCopier
{
    /// <summary>
    /// Reflection results are kept per component type, since the field list depends only on the
    /// type; the concurrent dictionary allows copies from several threads.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Copy(GameObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CloneHierarchy(source, map);
        // Fields wait until the whole tree exists: a component on the root may refer to one on its
        // last child, which has no map entry any earlier.
        foreach (var (from, to) in map)
            if (from is Component c) CopyFields(c, (Component)to, map);
        return root;
    }

    static GameObject CloneHierarchy(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, source.Transform is RectTransform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // Sets the hierarchy flag from the object's own flag alone, so a copied child ignores its
        // parents until the flags are recomputed.
        copy.CopyActiveSelf(source.ActiveSelf);
        map[source] = copy;
        // The new object's constructor already made this transform, so it is only paired here and
        // the loop below skips it.
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // Runs the parameterless constructor, private ones included; a component type without
            // one makes the copy throw.
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.GameObject = copy;
            clone.CopyEnabled(c.Enabled);
            copy.components.Add(clone);
            map[c] = clone;
        }
        foreach (var child in source.Transform.children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CloneHierarchy(child.GameObject, map);
            childCopy.Transform.AttachDetachedChild(copy.Transform);
        }
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        // Placement is copied separately because the field walk stops before the fields declared
        // by Transform itself.
        if (from is Transform t) ((Transform)to).CopyPlacementFrom(t);
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, Remap(field.GetValue(from), map));
    }

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                // With A inside the tree and B outside it, a list holding A and B becomes one
                // holding A's copy and B itself.
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case string:
                return value;
            case Array array:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
            case IList list when IsGeneric(value.GetType(), typeof(List<>)):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            case IDictionary dict when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
                var newDict = (IDictionary)Activator.CreateInstance(value.GetType())!;
                // Keys are remapped as well as values, so a dictionary keyed by the tree's own
                // objects is keyed by their copies.
                foreach (DictionaryEntry e in dict) newDict[Remap(e.Key, map)!] = Remap(e.Value, map);
                return newDict;
            default:
                // Numbers and other values carry over as they are; an instance of any other class
                // is shared with the source.
                return value;
        }
    }

    static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>Instance fields declared below <see cref="Component"/> (for transforms, below <see cref="Transform"/>),
    /// leaving out delegates: event subscribers belong to the source, not the copy.</summary>
    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var stop = typeof(Transform).IsAssignableFrom(t) ? typeof(Transform) : typeof(Component);
        var fields = new List<FieldInfo>();
        // Visits each base type in turn because reflection does not return a base class's private
        // fields from the derived type. Readonly fields are left out and keep what the clone's
        // constructor gave them.
        for (var current = t; current is not null && current != stop; current = current.BaseType)
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.IsInitOnly) fields.Add(f);
        return fields.ToArray();
    });
}
