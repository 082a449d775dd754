using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Resources;

/// <summary>"#path/to/child" references to objects of the template or scene being read: the named object itself,
/// its transform, or its first component of the field's type. "#" alone names the template's root.</summary>
internal static class ObjectReference
{
    public static object Resolve(JsonItem item, Type type, string path, ReadContext context)
    {
        var text = item.Text!;
        if (context.FindObject is null)
            throw context.Fail(item, path, $"object references such as \"{text}\" only work inside templates and scenes");
        if (type != typeof(GameObject) && !typeof(Component).IsAssignableFrom(type) && !type.IsInterface)
            throw context.Fail(item, path, $"\"{text}\" names an object, but the field holds a {type.Name}");

        var target = context.FindObject(text[1..]) ?? throw context.Fail(item, path, $"no object \"{text}\" in {context.ObjectScope}");
        if (type == typeof(GameObject)) return target;
        foreach (var component in target.Components)
            if (type.IsInstanceOfType(component)) return component;
        throw context.Fail(item, path, $"\"{text}\" ('{target.Name}') has no {type.Name}");
    }

    /// <summary>Follows a '/'-separated path of child names from <paramref name="root"/>; empty = the root itself.</summary>
    public static GameObject? Find(GameObject root, string path) =>
        path.Length == 0 ? root : root.Transform.Find(path)?.GameObject;
}
